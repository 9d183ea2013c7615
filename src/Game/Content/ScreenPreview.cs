using Characters;
using Containers;
using Engine.Tasks;
using EntryPoints;
using LevelController;
using Systems.Progression;
using UI.Core.UI;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.DicePopup;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseLevelPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Content;

/// <summary>Opens one screen over the main menu once start-up has finished, for looking at it (the "--open" flag):
/// "settings", "unlocks" (the first weapons as new items), "play" (presses the menu's Play: a run starts, with its
/// HUD, once the three-upgrades offer is turned down), "offer" (the same, left on the offer), "ad" (the same, the
/// offer taken: the platform's ad service serves its rewarded ad), "chooser" (the same, and
/// two seconds in the player levels up and the upgrade chooser opens), "dice" (a run with the dice popup over it, a stat
/// picked and four dice thrown one after another), "play-stop" (the same, then the run stops after a few seconds and the game goes back to the menu), "player"
/// (the selected character with its weapon in a small yard, in place of the menu), "upgrades" (the upgrade shop),
/// "skins" or "bullets" (the shop of the current weapon's skins or of the bullet colours), "enemies" (a run with
/// enemies of every kind round the player, some of them shot dead), "characters", "weapons" or "levels" (that chooser,
/// in place of the menu, whatever progression opens), "pause" (a run, then its pause popup), "gameover" (a run whose
/// player loses every heart, so the game-over popup follows) or "runend" (a run with three upgrades picked, then lost
/// through the run-end popup), "bosses" (a run with its last wave's bosses round the player at once)
/// or "bosses-win" (the same, then every boss is struck dead and the run is won), "worms" (a run with the level's first
/// worm near the player, eating, growing and cut in two), "blackhole", "explosion", "chain" or "charges" (a run with a
/// crowd round the player and that hit effect, or the charges strip, played again and again), "roots" (a pack of
/// rooted enemies whose root chain spreads and shares their hits), "collector" (a collector rolling lying orbs into
/// its ball), "debug" (debug mode on: the menu with its debug panel), "rateme" (the rate-me popup over the menu) or
/// "leaderboard" (presses the menu's Leaderboards, on a platform that has one: the fetched board in its popup).</summary>
internal static class ScreenPreview
{
    /// <summary>The names "--open" takes.</summary>
    public static readonly string[] Names = { "settings", "unlocks", "play", "play-stop", "player", "upgrades", "skins", "bullets",
        "enemies", "characters", "weapons", "levels", "pause", "gameover", "runend", "offer", "chooser", "bosses", "bosses-win", "worms",
        "dice",
        "ad", "blackhole", "explosion", "chain", "charges", "roots", "collector", "debug", "rateme",
        "leaderboard" };

    /// <summary>Seconds of the run "play-stop" plays before it stops.</summary>
    public const float PlayStopSeconds = 3f;

    // Presses the menu's Play; once the three-upgrades offer shows, turns it down with its Cancel (unless asked not to)
    // and waits for the run to be under way.
    internal static async Task PlayAsync(IUIController ui, bool turnOfferDown)
    {
        ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<MainMenuScreenView>()!.PlayButton.OnPointerClickCallback?.Invoke();
        await Wait.Until(() => ui.IsScreenShowed<SuperAdsPopupController>());
        if (!turnOfferDown)
            return;
        await Wait.RealSeconds(0.5f);
        ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<SuperAdsPopupView>(includeInactive: true)!.CancelButton.OnPointerClickCallback?.Invoke();
        await Wait.Until(static () => !RuntimeLevelController.IsBusy && PlayerProxy.Instance is not null);
    }

    /// <summary>Waits for start-up, then opens <paramref name="name"/>.</summary>
    public static async Task OpenAsync(string name)
    {
        await Wait.Until(static () => ProjectEntryPoint.Instance?.Initialization is { IsCompleted: true });
        var ui = UIController.Instance!;
        switch (name)
        {
            case "settings":
                ui.ShowScreen<SettingsScreenController>();
                break;
            case "unlocks":
                var items = new List<IInventoryItem>();
                foreach (var weapon in ProjectEntryPoint.WeaponsTable!.ItemsSettingsList)
                    items.Add(weapon);
                NewUnlocksPopupController.NewUnlocks = items.GetRange(0, Math.Min(3, items.Count));
                ui.ShowScreen<NewUnlocksPopupController>();
                break;
            case "pause":
            case "gameover":
            case "runend":
                await RunPreview.OpenAsync(name, ui);
                break;
            case "enemies":
                await PlayAsync(ui, turnOfferDown: true);
                await Content.Enemies.EnemyPreview.RunAsync();
                break;
            case "roots":
                await PlayAsync(ui, turnOfferDown: true);
                await Effects.RootChainPreview.RunAsync();
                break;
            case "collector":
                await PlayAsync(ui, turnOfferDown: true);
                await Content.Enemies.CollectorPreview.RunAsync();
                break;
            case "blackhole":
            case "explosion":
            case "chain":
            case "charges":
                await PlayAsync(ui, turnOfferDown: true);
                await Effects.EffectsPreview.RunAsync(name);
                break;
            case "offer":
                await PlayAsync(ui, turnOfferDown: false);
                break;
            case "ad":
                await PlayAsync(ui, turnOfferDown: false);
                await Systems.Platform.Clients.ClientAnswer.UntilAsync(static () => Systems.Ads.BaseAdsService.Instance?.IsRewardedLoaded ?? false,
                    10f, Engine.Application.ExitToken);
                await Wait.RealSeconds(0.5f);
                ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<SuperAdsPopupView>(includeInactive: true)!.SelectButton.OnPointerClickCallback?.Invoke();
                break;
            case "chooser":
                await PlayAsync(ui, turnOfferDown: true);
                await Wait.Seconds(2f);
                ExpirienceController.AddExpTillNextLevel();
                break;
            case "dice":
                await PlayAsync(ui, turnOfferDown: true);
                await Wait.RealSeconds(1f);
                await DicePreviewAsync(ui);
                break;
            case "bosses":
            case "bosses-win":
                await PlayAsync(ui, turnOfferDown: true);
                await Content.Bosses.BossPreview.RunAsync(win: name == "bosses-win");
                break;
            case "worms":
                await PlayAsync(ui, turnOfferDown: true);
                await Content.Bosses.BossPreview.RunWormAsync();
                break;
            case "play":
            case "play-stop":
                await PlayAsync(ui, turnOfferDown: true);
                if (name == "play")
                    break;
                await Wait.RealSeconds(PlayStopSeconds);
                await RuntimeLevelController.StopLevelAsync(Engine.Application.ExitToken);
                break;
            case "debug":
                Systems.CheatsSystem.Cheats.EnableCheatMode();
                break;
            case "rateme":
                ui.ShowScreen<UI.Modules.UI.Popups.RateMePopup.RateMePopupController>();
                break;
            case "leaderboard":
                if (!Systems.Platform.PlatformHelper.LeaderboardAllowed)
                {
                    Engine.Diagnostics.Log.Warning("This platform has no leaderboard; --platform Google has one.");
                    break;
                }
                ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<MainMenuScreenView>()!.LeaderboardsButton.OnPointerClickCallback?.Invoke();
                break;
            case "player":
                ui.HideScreenImmediately<MainMenuScreenController>();
                ui.HideScreenImmediately<CurrencyScreenController>();
                await Characters.PlayerPreview.BuildAsync(ui);
                break;
            case "characters":
                ShowChooser<ChooseCharacterPopupController>(ui);
                break;
            case "weapons":
                ShowChooser<ChooseWeaponPopupController>(ui);
                break;
            case "levels":
                ShowChooser<ChooseLevelPopupController>(ui);
                break;
            case "upgrades":
                InventoryCustomPopupController.TargetItems = ProjectEntryPoint.UpgradesTable!.Settings;
                ui.ShowScreen<InventoryCustomPopupController>();
                break;
            case "skins":
            case "bullets":
                ShopCustomPopupController.TargetItems = name == "skins"
                    ? RuntimeDataContainer.CurrentWeaponSettings?.Skins ?? (IReadOnlyList<IInventoryItem>)Array.Empty<IInventoryItem>()
                    : ProjectEntryPoint.BulletsTable!.ItemsSettingsList;
                ShopCustomPopupController.SelectedItem = name == "skins" ? RuntimeDataContainer.CurrentWeaponSkin : RuntimeDataContainer.BulletsColor;
                ui.ShowScreen<ShopCustomPopupController>();
                break;
        }
    }

    // The dice popup over the run: once the names are revealed the first stat is picked and four dice go into the tray
    // (two more than an opening gives free, so no ad is asked for).
    private static async Task DicePreviewAsync(IUIController ui)
    {
        ui.ShowScreen<DicePopupController>();
        await Wait.RealSeconds(1.5f);
        var view = ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<DicePopupView>(includeInactive: true)!;
        view.Instances[0].SimpleAnimatedButton.OnPointerClickCallback?.Invoke();
        view.ScreenModel.MaxDices = 4;
        for (int i = 0; i < 4; i++)
        {
            view.ThrowDiceButton.OnPointerClickCallback?.Invoke();
            await Wait.RealSeconds(0.35f);
        }
    }

    private static void ShowChooser<T>(IUIController ui) where T : UI.Core.UI.Screen.IScreenProvider
    {
        ui.HideScreenImmediately<MainMenuScreenController>();
        ui.ShowScreen<T>();
    }
}
