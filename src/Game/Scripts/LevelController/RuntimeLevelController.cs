using Containers;
using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Tasks;
using Engine.Time;
using EntryPoints;
using Extensions;
using Pools.Register;
using Systems.Ads;
using Systems.CheatsSystem;
using Systems.Platform;
using Systems.SaveSystem;
using Systems.Statistics;
using Systems.Stats;
using Systems.Upgrades;
using UI.Core.UI;
using UI.CurstomCursor;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.RateMePopup;
using UI.Modules.UI.Screens.BGColorScreen;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.LoadingScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using Systems.Audio;

namespace LevelController;

/// <summary>The one place a run begins and ends, and the run token every in-run loop and wait is bound to. Only one
/// start or stop runs at a time; a start or stop asked for meanwhile is refused with a log entry.</summary>
public static class RuntimeLevelController
{
    /// <summary>The entry scene, loaded again at every run's end.</summary>
    public const string EntryScene = "Entry";

    /// <summary>The battle scene, loaded at every run's start.</summary>
    public const string BattleScene = "Battle";

    private static readonly CancellationToken NoRun = new(canceled: true);

    private static CancellationTokenSource? _cancellationTokenSource;
    private static bool _isBusy;

    /// <summary>The running run's token: made new at every start, linked to the application-exit token, cancelled at
    /// stop. Before the first start it reads as cancelled, so a loop bound to it outside a run ends at once.</summary>
    public static CancellationToken LevelToken => _cancellationTokenSource?.Token ?? NoRun;

    /// <summary>True from the start of a start or stop sequence to its end.</summary>
    public static bool IsBusy => _isBusy;

    /// <summary>Starts a run with the current selection: the world restarts, the loading screen covers the load of the
    /// battle scene and the level, the player spawns, the ad offer holds the world still while it shows, then the
    /// gameplay controls appear. A selection that cannot start (no level, or a level without difficulties) is refused
    /// with a logged error before anything shows; a saved difficulty beyond the level's is clamped into range with a
    /// warning. A failure once the loading screen shows is logged and leads back to the main menu; the returned task
    /// still carries it. <paramref name="cancellationToken"/> (the caller's screen) ends the loads and the level's
    /// preparation.</summary>
    public static async Task StartLevelAsync(CancellationToken cancellationToken)
    {
        if (RefuseWhileBusy("start"))
            return;
        if (!TryTakeSelection(out var level, out int difficulty))
            return;
        _isBusy = true;
        try
        {
            RenewLevelToken();
            TimeExtensions.SetTimeScale(1f);
            var ui = Ui();
            await ui.ShowScreenAsync<LoadingScreenController>();
            try
            {
                await PrepareRunAsync(ui, level, difficulty, cancellationToken);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"The run on {level} could not start; back to the main menu");
                await ReturnAfterFailedStartAsync(ui);
                throw;
            }
        }
        finally
        {
            _isBusy = false;
        }
    }

    /// <summary>Ends the run: the rate-me prompt or an interstitial ad is chosen, every loop bound to
    /// <see cref="LevelToken"/> ends, the entry scene loads again behind the loading screen, the run's pools, upgrades
    /// and statistics are cleared and the main menu opens, with the rate-me prompt over it when due and allowed.</summary>
    public static async Task StopLevelAsync(CancellationToken cancellationToken)
    {
        if (RefuseWhileBusy("stop"))
            return;
        _isBusy = true;
        try
        {
            CustomCursor.EnableCursor(false, false);
            RuntimeDataContainer.SuperMagnetTimer = 0f;
            int completed = RuntimeDataContainer.CurrentLevelSettings is { } level
                ? SaveService.Profile?.Statistic.GetLevelCompletedCount(level.SaveFileName) ?? 0
                : 0;
            var prompt = RunEndPrompt.Decide(RuntimeDataContainer.GameResult, completed, Cheats.CheatsEnabled,
                PlatformCanShowRateMe(), ProfileAllowsRateMe());
            if (prompt.RequestInterstitial)
                BaseAdsService.Instance?.TryShowInterstitialAd();
            var ui = Ui();
            await ReturnToMenuAsync(ui, cancellationToken);
            if (prompt.RateMeDue && PlatformCanShowRateMe() && ProfileAllowsRateMe())
                ui.ShowScreen<RateMePopupController>();
        }
        finally
        {
            _isBusy = false;
        }
    }

    /// <summary>Disposes the previous run's source and makes the new run's, linked to application exit.</summary>
    internal static void RenewLevelToken()
    {
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(Application.ExitToken);
    }

    /// <summary>Cancels the run's source: every loop bound to <see cref="LevelToken"/> ends. The cancelled source stays
    /// stored until the next start.</summary>
    internal static void CancelLevelToken() => _cancellationTokenSource?.Cancel();

    // Start steps 4 to 18: stats, the battle scene, the level, then the ad offer with the world held still.
    private static async Task PrepareRunAsync(IUIController ui, LevelSettigns level, int difficulty, CancellationToken token)
    {
        ui.HideScreen<CurrencyScreenController>();
        ReportProgress(0.2f);
        var weaponStats = new List<StatValue>();
        if (RuntimeDataContainer.CurrentWeaponSettings is { } weapon)
            weaponStats.AddRange(weapon.WeaponStats);
        if (RuntimeDataContainer.CurrentWeaponSkin is { } skin)
            weaponStats.AddRange(skin.AdditionalStats);
        new StatsContainer().Initialize(ProjectEntryPoint.StatsTable ?? new StatsTable(), level.DifficultyLevels[difficulty].StatValues,
            RuntimeDataContainer.CurrentCharacterSettings?.DefaultPlayerStats, weaponStats, null);
        await EngineRuntime.Scenes.LoadAsync(BattleScene);
        token.ThrowIfCancellationRequested();
        ReportProgress(0.6f);
        var content = await AssetRegistry.InstantiateAsync(level.LevelProxyAsset);
        token.ThrowIfCancellationRequested();
        ReportProgress(0.8f);
        var proxy = content.GetComponent<LevelProxy>()
            ?? throw new InvalidOperationException($"The content object '{level.LevelProxyAsset}' of {level} has no {nameof(LevelProxy)}.");
        RuntimeDataContainer.CurrentLevelView = proxy;
        await proxy.StartLevelAsync(token);
        ReportProgress(1f);
        if (ui.IsScreenShowed<BGColorScreenController>())
            ui.HideScreenImmediately<BGColorScreenController>();
        await ui.HideScreenAsync<LoadingScreenController>();
        await ui.ShowScreenAsync<SuperAdsPopupController>();
        TimeExtensions.SetTimeScale(0f);
        CustomCursor.EnableCursor(true, false);
        while (ui.IsScreenShowed<SuperAdsPopupController>())
            await Wait.NextFrame(FrameStage.Update, token);
        TimeExtensions.SetTimeScale(1f);
        ui.ShowScreen<JoysticksScreenController>();
        MusicSystem.ResetVolumeForLayer(MusicLayerType.Melody);
    }

    // Stop steps 6 to 17: behind the loading screen the run's loops end, the entry scene comes back, the run's state
    // is cleared and the main menu opens.
    private static async Task ReturnToMenuAsync(IUIController ui, CancellationToken token)
    {
        await ui.ShowScreenAsync<LoadingScreenController>();
        CancelLevelToken();
        ReportProgress(0.2f);
        MusicSystem.StopAllMusic();
        MusicSystem.ResetVolumeForLayer(MusicLayerType.Melody);
        MusicSystem.ResetVolumeForLayer(MusicLayerType.Drums);
        if (ui.IsScreenShowed<JoysticksScreenController>())
            ui.HideScreenImmediately<JoysticksScreenController>();
        ui.ShowScreen<BGColorScreenController>();
        ReportProgress(0.4f);
        await EngineRuntime.Scenes.LoadAsync(EntryScene);
        token.ThrowIfCancellationRequested();
        ReportProgress(0.75f);
        PoolRegister.ClearSceneTempPools();
        PhysicsArrayContainer.Release();
        RuntimeDataContainer.CurrentLevelView = null;
        UpgradesDataContainer.Clear();
        RuntimeStatistics.Instance?.Clear();
        await ui.ShowScreenAsync<MainMenuScreenController>();
        ReportProgress(1f);
        await ui.HideScreenAsync<LoadingScreenController>();
    }

    // A start that failed behind the loading screen goes back to the menu the way a stop does, without an ad or a
    // prompt; a failure on the way back is only logged.
    private static async Task ReturnAfterFailedStartAsync(IUIController ui)
    {
        try
        {
            CustomCursor.EnableCursor(false, false);
            RuntimeDataContainer.SuperMagnetTimer = 0f;
            await ReturnToMenuAsync(ui, Application.ExitToken);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The way back to the main menu after a failed start failed as well");
        }
    }

    // The level and difficulty to start on: refused without a level or on a level without difficulties; a difficulty
    // out of range is clamped and stored.
    private static bool TryTakeSelection(out LevelSettigns level, out int difficulty)
    {
        level = RuntimeDataContainer.CurrentLevelSettings!;
        difficulty = 0;
        if (level is null)
        {
            Log.Error("A run cannot start: no level is selected.");
            return false;
        }
        int count = level.DifficultyLevels.Count;
        if (count == 0)
        {
            Log.Error($"A run cannot start on {level}: the level has no difficulties.");
            return false;
        }
        difficulty = RuntimeDataContainer.CurrentDifficultyLevel;
        if (difficulty < 0 || difficulty >= count)
        {
            int clamped = Math.Clamp(difficulty, 0, count - 1);
            Log.Warning($"The difficulty {difficulty} is not one of the {count} of {level}; the run starts on {clamped}.");
            difficulty = clamped;
            RuntimeDataContainer.CurrentDifficultyLevel = clamped;
        }
        return true;
    }

    private static bool RefuseWhileBusy(string what)
    {
        if (!_isBusy)
            return false;
        Log.Warning($"A run is already starting or stopping; this {what} is refused.");
        return true;
    }

    private static IUIController Ui() =>
        UIController.Instance ?? throw new InvalidOperationException("A run needs the screens, and they are not built.");

    private static void ReportProgress(float progress) => LoadingScreenModel.UpdateProgressBarAction?.Invoke(progress);

    private static bool PlatformCanShowRateMe() => BasePlatformService.Instance?.CanShowRateMe ?? false;

    private static bool ProfileAllowsRateMe() => SaveService.Profile?.CanShowRateMe ?? false;

    internal static void Reset()
    {
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
        _isBusy = false;
    }
}
