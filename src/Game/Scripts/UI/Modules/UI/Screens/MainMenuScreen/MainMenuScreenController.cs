using Engine.Diagnostics;
using Engine.Tasks;
using Engine.Time;
using EntryPoints;
using Extensions;
using LevelController;
using Systems.Audio;
using Systems.Platform;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Core.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.LeaderboardsPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace UI.Modules.UI.Screens.MainMenuScreen;

/// <summary>The hub between runs. Opening it sends the background colour, stops the world and shows the currency
/// bar; Play leads into a run, Upgrades to the upgrade shop, Options to the settings, Leaderboards reports the
/// player's reputation, fetches the board and shows it in the leaderboard popup; Achievements and Credits do
/// nothing.</summary>
public sealed class MainMenuScreenController : SubscribedScreenController<MainMenuScreenView, MainMenuScreenModel>
{
    /// <summary>Seconds of real time the platform gets to answer the score report, and again the fetch, before the
    /// attempt counts as failed.</summary>
    public const float LeaderboardAnswerTimeout = 10f;

    private bool _processingLeaderboards;

    private readonly Action _onPlay;
    private readonly Action _onOptions;
    private readonly Action _onAchievements;
    private readonly Action _onCredits;
    private readonly Action _onUpgrades;
    private readonly Action _onLeaderboards;

    /// <summary>Makes the controller with its click handlers.</summary>
    public MainMenuScreenController()
    {
        _onPlay = OnPlayClicked;
        _onOptions = OnOptionsClicked;
        _onAchievements = static () => { };
        _onCredits = static () => { };
        _onUpgrades = OnUpgradesClicked;
        _onLeaderboards = OnLeaderboardsClicked;
    }

    /// <summary>True while a Leaderboards click is being answered; further clicks are ignored meanwhile.</summary>
    public bool IsProcessingLeaderboards => _processingLeaderboards;

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        View.GameStartBGColorRequest.SendRequest();
        TimeExtensions.SetTimeScale(0f);
        Subscribe();
        UIController.Instance?.ShowScreen<CurrencyScreenController>();
        PlayMenuMusic();
        return Task.CompletedTask;
    }

    /// <summary>Starts the menu's music unless it plays already (coming back from the choosers, it never stopped).</summary>
    internal static void PlayMenuMusic()
    {
        if (ProjectEntryPoint.MenuMusic is { } music && !MusicSystem.IsPlaying(music))
            MusicSystem.PlayMusic(music);
    }

    private void Subscribe()
    {
        Model.OnPlayClicked = Model.OnPlayClicked.AddOnce(_onPlay);
        Model.OnOptionsClicked = Model.OnOptionsClicked.AddOnce(_onOptions);
        Model.OnAchievementsClicked = Model.OnAchievementsClicked.AddOnce(_onAchievements);
        Model.OnCreditsClicked = Model.OnCreditsClicked.AddOnce(_onCredits);
        Model.OnUpgradesClicked = Model.OnUpgradesClicked.AddOnce(_onUpgrades);
        Model.OnLeaderboardsClicked = Model.OnLeaderboardsClicked.AddOnce(_onLeaderboards);
    }

    /// <inheritdoc />
    protected override void Unsubscribe()
    {
        Model.OnPlayClicked = Model.OnPlayClicked.Without(_onPlay);
        Model.OnOptionsClicked = Model.OnOptionsClicked.Without(_onOptions);
        Model.OnAchievementsClicked = Model.OnAchievementsClicked.Without(_onAchievements);
        Model.OnCreditsClicked = Model.OnCreditsClicked.Without(_onCredits);
        Model.OnUpgradesClicked = Model.OnUpgradesClicked.Without(_onUpgrades);
        Model.OnLeaderboardsClicked = Model.OnLeaderboardsClicked.Without(_onLeaderboards);
    }

    // The character chooser first when progression opens it, else the weapon chooser, else straight into a run with
    // the current selections.
    private void OnPlayClicked()
    {
        View.ToAnotherScreenBGColorRequest.SendRequest();
        var ui = UIController.Instance;
        ui?.HideScreen<MainMenuScreenController>();
        if (ProgressionHelper.CanShowCharacters)
        {
            ui?.ShowScreen<CurrencyScreenController>();
            ui?.ShowScreen<ChooseCharacterPopupController>();
        }
        else if (ProgressionHelper.CanShowWeapons)
        {
            ui?.ShowScreen<CurrencyScreenController>();
            ui?.ShowScreen<ChooseWeaponPopupController>();
        }
        else
        {
            StartRun();
        }
    }

    private void StartRun() => RuntimeLevelController.StartLevelAsync(CancellationTokenSource!.Token).Forget();

    // The upgrade shop over the menu, listing the upgrade cards, with the currency bar.
    private static void OnUpgradesClicked()
    {
        InventoryCustomPopupController.TargetItems = ProjectEntryPoint.UpgradesTable?.Settings ?? (IReadOnlyList<IInventoryItem>)Array.Empty<IInventoryItem>();
        var ui = UIController.Instance;
        ui?.ShowScreen<InventoryCustomPopupController>();
        ui?.ShowScreen<CurrencyScreenController>();
    }

    private static void OnOptionsClicked() => UIController.Instance?.ShowScreen<SettingsScreenController>();

    private void OnLeaderboardsClicked()
    {
        if (_processingLeaderboards)
            return;
        ProcessLeaderboardsAsync(CancellationTokenSource!.Token).Forget();
    }

    // Reports the score, then fetches the board; the menu ignores input meanwhile. A failure of either step, an
    // exception from the platform or a platform that does not answer in time all end the same way: the warning is
    // logged and the button works again.
    private async Task ProcessLeaderboardsAsync(CancellationToken token)
    {
        _processingLeaderboards = true;
        View.SetLeaderboardsLoading(true);
        var list = new List<LeaderboardItem>();
        var player = new LeaderboardItem();
        bool success = false;
        try
        {
            var platform = BasePlatformService.Instance
                ?? throw new InvalidOperationException("No platform service answers the leaderboard.");
            bool reported = false;
            platform.ReportScore(Reputation(), _ => reported = true);
            if (await AnsweredInTimeAsync(() => reported, token))
            {
                var fetch = platform.GetLeaderboardDataAsync(list, player);
                success = await AnsweredInTimeAsync(() => fetch.IsCompleted, token) && await fetch;
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception, "The leaderboard could not be reached");
        }
        finally
        {
            View.SetLeaderboardsLoading(false);
            _processingLeaderboards = false;
        }
        if (success)
            ShowLeaderboard(list, player);
        else
            Log.Warning("Failed to get leaderboard data");
    }

    private static async Task<bool> AnsweredInTimeAsync(Func<bool> answered, CancellationToken token)
    {
        double deadline = GameTime.RealtimeSinceStartup + LeaderboardAnswerTimeout;
        await Wait.Until(() => answered() || GameTime.RealtimeSinceStartup >= deadline, token);
        return answered();
    }

    private static long Reputation() => SavesHelper.CalculateReputation();

    private static void ShowLeaderboard(List<LeaderboardItem> list, LeaderboardItem player)
    {
        LeaderboardsPopupModel.LeaderboardList = list;
        LeaderboardsPopupModel.PlayerData = player;
        UIController.Instance?.ShowScreen<LeaderboardsPopupController>();
    }
}
