/*
 * Clears the state that the game's types keep in static members, so that one run's values do not
 * leak into the next within the same process. GameBootstrap hands Reset to EngineRuntime.OnReset
 * and also calls it once itself, before content and scenes are registered. Each type clears its
 * own statics; this class only holds the list, so a new type with static state needs its own Reset
 * and a line here.
 */
using Cameras;
using Characters;
using Characters.Actions;
using Containers;
using EntryPoints;
using Extensions;
using LevelController;
using Pools.Register;
using Systems.Ads;
using Systems.Audio;
using Systems.Bullets;
using Systems.Health;
using Systems.Hit;
using Systems.Velocity;
using Systems.ScreenInfoController;
using UI.CurstomCursor;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Kill;
using Systems.Localization;
using Systems.Mining;
using Systems.Platform;
using Systems.SaveSystem;
using Systems.Statistics;
using Systems.Stats;
using Systems.Upgrades;
using UI.Core.UI;
using UI.Modules.UI.Screens.BGColorScreen;
using UI.Modules.UI.Screens.LoadingScreen;
using UI.Modules.UI.Screens.TimerScreen;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;
using LevelController.HUD;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Content;

/// <summary>Puts every static of the game back to its start value (run at every engine reset).</summary>
internal static class GameStatics
{
    /// <summary>
    /// Must stay safe to repeat, as it runs at registration and again at engine resets. The calls
    /// run in sequence with no catch, so an exception in one leaves the types after it uncleared.
    /// </summary>
    public static void Reset()
    {
        // BattleScene.Build reads the static LevelsTable of this type and registers level content
        // when it is not null, so a leftover table would reach the next run's battle scene.
        ProjectEntryPoint.Reset();
        TimeExtensions.Reset();
        GizmosExtensions.Reset();
        RuntimeDataContainer.Reset();
        RuntimeLevelController.Reset();
        UpgradesDataContainer.Reset();
        TimerDataContainer.Reset();
        LoadingScreenModel.Reset();
        BGColorDataProvider.Reset();
        GameResultContainer.Reset();
        MaterialPropertyBlockHolder.Reset();
        PoolsContainer.Reset();
        PoolRegister.Reset();
        StatsContainer.Reset();
        RuntimeStatistics.Reset();
        OnKillNotifier.Reset();
        // A static call: it gets no instance, so the Cheats object that GameSettings loads is not
        // passed in. The same goes for SaveService below.
        Cheats.Reset();
        SaveService.Reset();
        BasePlatformService.Reset();
        PlayerCurrencyWallet.Reset();
        LocalizationHelper.Reset();
        LocalizationSystem.Reset();
        BaseAdsService.Reset();
        AudioSystem.Reset();
        BulletsSystem.Reset();
        HitProcessor.Reset();
        PlayerHealth.Reset();
        PlayerProxy.Reset();
        InputProvider.Reset();
        GameStarter.Reset();
        CameraController.Reset();
        ScreenProvider.Reset();
        CustomCursor.Reset();
        CombatSounds.Reset();
        BlackHoleCooldown.Reset();
        SolidTiles.Reset();
        TileSpawner.Reset();
        SpawnedCharacters.Reset();
        SpawnMainBossAction.Reset();
        LevelController.Survivors.SpawnController.Reset();
        LevelController.Survivors.SurvivorsLevelController.Reset();
        PathController.Reset();
        AdsPopup.Reset();
        UIController.Reset();
        SimplePopupController.Reset();
        NewUnlocksPopupController.Reset();
        PlayerHealthView.Reset();
        // Levels here resolves to Content.Levels, relative to this namespace.
        Levels.LevelHud.Reset();
        UiTheme.Reset();
        ShopCustomPopupController.Reset();
        InventoryCustomPopupController.Reset();
        Screens.ItemListParts.Reset();
    }
}
