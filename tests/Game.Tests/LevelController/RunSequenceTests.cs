/*
 * Runs the whole booted game through starting and stopping a run with RuntimeLevelController, from
 * the menu to the battle scene and back. Boot must come first in each test that plays a sequence:
 * it starts the game, waits for the menu and hooks a recorder to the loading progress. That
 * recorder fills _moments with a snapshot of scene, screens, player and run token at each reported
 * value, so a test can compare the order of steps as one list. Start and Stop drive the sequences
 * to their end frame by frame through Run, while tests about refusals or failures call the
 * controller directly.
 */
using Characters;
using Containers;
using Content;
using Engine;
using Engine.Time;
using EntryPoints;
using Extensions;
using Game.Tests.Support;
using LevelController;
using Systems.Ads;
using Systems.Statistics;
using Systems.Stats;
using Systems.Upgrades;
using UI.Core.UI;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.RateMePopup;
using UI.Modules.UI.Screens.BGColorScreen;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.LoadingScreen;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.LevelController;

public sealed class RunSequenceTests : IDisposable
{
    /// <summary>Counts the interstitial requests.</summary>
    private sealed class CountingAds : BaseAdsService
    {
        /// <summary>
        /// Counts requests and not ads seen, which is enough to tell one request from none or two.
        /// </summary>
        public int Interstitials { get; private set; }
        /// <summary>
        /// Both kinds report as loaded, so a missing request cannot be put down to an ad that was
        /// not ready.
        /// </summary>
        public override bool IsInterstitialLoaded => true;
        public override bool IsRewardedLoaded => true;
        public override bool TryShowInterstitialAd()
        {
            Interstitials++;
            return true;
        }
    }

    /// <summary>What the game looked like at one reported progress value.</summary>
    private sealed record Moment(float Progress, string Scene, bool Loading, bool LevelBuilt, bool Player, bool RunLive, bool Controls,
        bool Background, bool Menu);

    /// <summary>
    /// Every step lasts a sixtieth of a second, so the waits written as frame counts do not depend
    /// on the speed of the machine.
    /// </summary>
    private readonly GameFixture _game = new(fixedStep: 1.0 / 60.0);
    /// <summary>
    /// Records compare by value, so a whole list of moments can be checked with one Equal.
    /// </summary>
    private readonly List<Moment> _moments = new();

    public void Dispose() => _game.Dispose();

    private static IUIController Ui => UIController.Instance!;

    private void Boot(string? profile = null)
    {
        // The profile has to be on disk before the game starts, since it is read during the start.
        // The given text begins with a brace, which is cut off so that its fields follow the save
        // id: {"shop": ...} becomes {"saveId": 3, "shop": ...}. An empty object would leave a
        // stray comma.
        if (profile is not null)
            File.WriteAllText(_game.ProfilePath, "{\"saveId\": 3, " + profile[1..]);
        GameBootstrap.Start();
        _game.Host.Step(120);
        Assert.True(Ui.IsScreenShowed<MainMenuScreenController>());
        // Hooked up only once the menu shows, so the progress of the boot itself is not recorded.
        LoadingScreenModel.UpdateProgressBarAction += progress => _moments.Add(new Moment(progress,
            EngineRuntime.Scenes.ActiveScene.Name, Ui.IsScreenShowed<LoadingScreenController>(),
            EngineRuntime.Scenes.ActiveScene.RootObjects.Any(o => o.GetComponent<LevelProxy>() is not null), PlayerProxy.Instance is not null,
            !RuntimeLevelController.LevelToken.IsCancellationRequested, Ui.IsScreenShowed<JoysticksScreenController>(),
            Ui.IsScreenShowed<BGColorScreenController>(), Ui.IsScreenShowed<MainMenuScreenController>()));
    }

    // Runs the sequence, turning the three-upgrades offer down as soon as it shows.
    private Task Run(Task task, int maxFrames = 300)
    {
        // The frame limit turns a sequence that hangs into a failed test instead of an endless
        // loop.
        for (int i = 0; i < maxFrames && !task.IsCompleted; i++)
        {
            // A start waits for this popup to close, so it is hidden before the next step. Tests
            // that want to look at the offer must therefore step the host themselves.
            if (Ui.IsScreenShowed<SuperAdsPopupController>())
                Ui.HideScreenImmediately<SuperAdsPopupController>();
            _game.Host.Step();
        }
        // A failed or cancelled task counts as completed too, so the caller has to check how it
        // ended.
        Assert.True(task.IsCompleted, "the sequence did not finish");
        return task;
    }

    // The menu's Play hides the menu and starts the run with the menu's token.
    private Task StartFromMenu()
    {
        Ui.HideScreenImmediately<MainMenuScreenController>();
        return RuntimeLevelController.StartLevelAsync(Application.ExitToken);
    }

    private void Start() => Assert.True(Run(StartFromMenu()).IsCompletedSuccessfully);

    private void Stop() => Assert.True(Run(RuntimeLevelController.StopLevelAsync(Application.ExitToken)).IsCompletedSuccessfully);

    [Fact]
    public void A_start_loads_the_battle_scene_and_the_level_behind_the_loading_screen_then_spawns_the_player()
    {
        Boot();

        Start();

        // One thing changes at a time: the run token is live before the scene changes, then comes
        // the battle scene, then the level, then the player. The controls stay hidden up to the
        // last value and appear after the loading screen has gone.
        Assert.Equal(new[]
        {
            new Moment(0.2f, "Entry", Loading: true, LevelBuilt: false, Player: false, RunLive: true, Controls: false, Background: true, Menu: false),
            new Moment(0.6f, "Battle", Loading: true, LevelBuilt: false, Player: false, RunLive: true, Controls: false, Background: true, Menu: false),
            new Moment(0.8f, "Battle", Loading: true, LevelBuilt: true, Player: false, RunLive: true, Controls: false, Background: true, Menu: false),
            new Moment(1f, "Battle", Loading: true, LevelBuilt: true, Player: true, RunLive: true, Controls: false, Background: true, Menu: false),
        }, _moments);
        Assert.False(Ui.IsScreenShowed<LoadingScreenController>());
        Assert.False(Ui.IsScreenShowed<BGColorScreenController>());
        Assert.True(Ui.IsScreenShowed<JoysticksScreenController>());
        Assert.Equal(1f, GameTime.TimeScale);
        // Half a second more, to catch something that would stop the time again after the start
        // has finished.
        _game.Host.Step(30);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_runs_stats_come_from_the_difficulty_the_character_the_weapon_and_its_skin()
    {
        // Selects a level and a difficulty other than the first, so that stats taken from a
        // default choice would not match.
        Boot("{\"shop\": {\"selected_items\": {\"LevelSettigns\": \"Canyon\"}}, \"statistics\": {\"last_difficulty\": {\"Canyon\": 1}}}");
        var difficulty = RuntimeDataContainer.CurrentLevelSettings!.DifficultyLevels[1];
        var weapon = RuntimeDataContainer.CurrentWeaponSettings!;

        Start();

        Assert.Equal("Canyon", RuntimeDataContainer.CurrentLevelSettings.Name);
        var health = difficulty.StatValues.Single(s => s.Type == StatType.EnemyHealthFactor);
        Assert.Equal(health.Value, StatsContainer.GetStatValue(StatType.EnemyHealthFactor), 4);
        // The expected damage is the table's default plus the amounts added by weapon, skin and
        // character. Multipliers of the skin and character are left out of this sum, since adding
        // a factor as an amount would give a wrong total.
        float damage = ProjectEntryPoint.StatsTable!.GetDataForType(StatType.BulletDamage).DefaultValue
            + weapon.WeaponStats.Where(s => s.Type == StatType.BulletDamage).Sum(s => s.Value)
            + RuntimeDataContainer.CurrentWeaponSkin!.AdditionalStats.Where(s => s.Type == StatType.BulletDamage && !s.IsMultiplier).Sum(s => s.Value)
            + RuntimeDataContainer.CurrentCharacterSettings!.DefaultPlayerStats.Where(s => s.Type == StatType.BulletDamage && !s.IsMultiplier).Sum(s => s.Value);
        Assert.Equal(damage, StatsContainer.GetStatValue(StatType.BulletDamage), 3);
    }

    [Fact]
    public void While_the_ad_offer_shows_the_world_stands_still_and_closing_it_restarts_it_with_the_controls_in_the_same_frame()
    {
        Boot();

        // Does not go through Run, which would close the offer at once. The loop stops as soon as
        // the popup shows.
        var start = RuntimeLevelController.StartLevelAsync(Application.ExitToken);
        for (int i = 0; i < 120 && !Ui.IsScreenShowed<SuperAdsPopupController>(); i++)
            _game.Host.Step();
        // Keeps the offer open for 30 frames to show that the start really waits for it, with time
        // at 0 and without controls.
        _game.Host.Step(30);

        Assert.True(Ui.IsScreenShowed<SuperAdsPopupController>());
        Assert.False(start.IsCompleted);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.False(Ui.IsScreenShowed<JoysticksScreenController>());

        Ui.HideScreenImmediately<SuperAdsPopupController>();
        // A single frame is allowed, so time and controls have to come back together and not one
        // after the other.
        _game.Host.Step();

        Assert.True(start.IsCompletedSuccessfully);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(Ui.IsScreenShowed<JoysticksScreenController>());
    }

    [Fact]
    public void A_stop_ends_the_runs_loops_then_goes_back_to_the_entry_scene_clears_the_run_and_opens_the_menu()
    {
        Boot();
        Start();
        // Taken during the run, because the check afterwards is about the token the run's loops
        // hold.
        var token = RuntimeLevelController.LevelToken;
        var card = ProjectEntryPoint.UpgradesTable!.Settings[0];
        // An upgrade, magnet time and a gold count are set here so that the checks after the stop
        // can tell a cleared run from one that was empty anyway.
        UpgradesDataContainer.AddPlayerUpgrade(card);
        RuntimeDataContainer.SuperMagnetTimer = 20f;
        RuntimeStatistics.Instance!.OnGoldCollected(System.Numerics.Vector3.Zero);
        var root = ProjectEntryPoint.Instance;
        // Drops the four moments of the start, so the list holds only those of the stop.
        _moments.Clear();

        Stop();

        // The token is already cancelled at the first value, while level and player still exist,
        // so loops end before their objects vanish. The controls go next, then the scene changes
        // to Entry, and the menu is opened behind the loading screen before the last value.
        Assert.Equal(new[]
        {
            new Moment(0.2f, "Battle", Loading: true, LevelBuilt: true, Player: true, RunLive: false, Controls: true, Background: false, Menu: false),
            new Moment(0.4f, "Battle", Loading: true, LevelBuilt: true, Player: true, RunLive: false, Controls: false, Background: true, Menu: false),
            new Moment(0.75f, "Entry", Loading: true, LevelBuilt: false, Player: false, RunLive: false, Controls: false, Background: true, Menu: false),
            new Moment(1f, "Entry", Loading: true, LevelBuilt: false, Player: false, RunLive: false, Controls: false, Background: true, Menu: true),
        }, _moments);
        Assert.True(token.IsCancellationRequested);
        // Going back to the entry scene must not create a second project entry point.
        Assert.Same(root, ProjectEntryPoint.Instance);
        Assert.Empty(UpgradesDataContainer.AllChoosenUpgrades);
        Assert.Equal(0, RuntimeStatistics.Instance.GoldBlocksCounter);
        Assert.Equal(0f, RuntimeDataContainer.SuperMagnetTimer);
        Assert.False(Ui.IsScreenShowed<LoadingScreenController>());
        // In the menu the time stands still, just as it did before the run.
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void A_run_can_follow_a_stopped_run()
    {
        Boot();
        Start();
        Stop();

        Start();

        Assert.Equal("Battle", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.NotNull(PlayerProxy.Instance);
        // The stop cancelled the first run's token, so a live one here shows that the second start
        // made its own.
        Assert.False(RuntimeLevelController.LevelToken.IsCancellationRequested);
    }

    /// <summary>
    /// The prompt is due after a win with 0 or 2 wins but not with 1, and not after a loss unless
    /// the debug switch is on. Being due is not enough to hold back the interstitial: if platform
    /// or profile forbids the prompt, both values are true and the ad is asked for.
    /// </summary>
    [Theory]
    // result, wins of the level, debug switch, platform can show rate-me, profile allows it → prompt due, interstitial
    [InlineData(GameResult.Win, 2, false, true, true, true, false)]
    [InlineData(GameResult.Win, 1, false, true, true, false, true)]
    [InlineData(GameResult.Win, 0, false, true, true, true, false)]
    [InlineData(GameResult.Win, 2, false, false, true, true, true)]
    [InlineData(GameResult.Win, 2, false, true, false, true, true)]
    [InlineData(GameResult.Lose, 2, false, true, true, false, true)]
    [InlineData(GameResult.Lose, 1, true, true, true, true, false)]
    [InlineData(GameResult.Lose, 1, true, false, true, true, true)]
    public void The_end_of_a_run_asks_for_an_interstitial_unless_the_rate_me_prompt_is_due_and_allowed(GameResult result, int wins,
        bool cheats, bool platform, bool profile, bool rateMeDue, bool interstitial) =>
        Assert.Equal(new RunEndPrompt(rateMeDue, interstitial), RunEndPrompt.Decide(result, wins, cheats, platform, profile));

    /// <summary>
    /// The same rule through a real stop: 2 wins with permission give the popup and no ad, while 3
    /// wins, a missing permission or a loss give one ad and no popup.
    /// </summary>
    [Theory]
    [InlineData(GameResult.Win, 2, true, 0, 1)]
    [InlineData(GameResult.Win, 3, true, 1, 0)]
    [InlineData(GameResult.Win, 2, false, 1, 0)]
    [InlineData(GameResult.Lose, 2, true, 1, 0)]
    public void A_stop_makes_exactly_one_interstitial_request_unless_the_rate_me_popup_shows(GameResult result, int wins, bool allowed,
        int interstitials, int rateMe)
    {
        // Wins are stored by level name, and the profile selects no level, so the count has to be
        // under the level that a fresh game starts with.
        Boot("{\"_canShowRateMe\": " + (allowed ? "true" : "false") + ", \"statistics\": {\"levels_completed\": {\"Meadow\": " + wins + "}}}");
        var ads = new CountingAds();
        Start();
        // No run is played out here, so the result is set by hand. It must be there before the
        // stop, which decides between popup and ad by it.
        RuntimeDataContainer.GameResult = result;

        Stop();

        Assert.Equal((interstitials, rateMe == 1), (ads.Interstitials, Ui.IsScreenShowed<RateMePopupController>()));
    }

    [Fact]
    public void A_start_asked_for_while_one_runs_is_refused()
    {
        Boot();
        using var log = new LogRecorder();

        // The three calls follow each other without a frame between them, so the second start and
        // the stop both meet a start that is still under way.
        var first = StartFromMenu();
        var second = RuntimeLevelController.StartLevelAsync(Application.ExitToken);
        var stop = RuntimeLevelController.StopLevelAsync(Application.ExitToken);
        Run(first);

        // A refusal is not an error: the refused tasks complete normally and leave only a line in
        // the log.
        Assert.True(second.IsCompletedSuccessfully && stop.IsCompletedSuccessfully && first.IsCompletedSuccessfully);
        Assert.Equal(1, log.Count("this start is refused"));
        Assert.Equal(1, log.Count("this stop is refused"));
        // One set of four values proves that the refused calls did not run a part of the sequence.
        Assert.Equal([0.2f, 0.6f, 0.8f, 1f], _moments.Select(m => m.Progress));
    }

    /// <summary>
    /// With 3 difficulties the valid indexes are 0 to 2, so 7 becomes 2 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void A_difficulty_out_of_the_levels_range_is_clamped_with_a_warning_before_anything_shows(int saved, int started)
    {
        Boot();
        // Set after the boot, so the bad value reaches the start directly.
        RuntimeDataContainer.CurrentDifficultyLevel = saved;
        using var log = new LogRecorder();

        Start();

        Assert.Contains($"The difficulty {saved} is not one of the 3", log.Text);
        // The corrected index is written back, so later readers of the container see the
        // difficulty that is really played.
        Assert.Equal(started, RuntimeDataContainer.CurrentDifficultyLevel);
        var level = RuntimeDataContainer.CurrentLevelSettings!.DifficultyLevels[started];
        Assert.Equal(level.StatValues.Single(s => s.Type == StatType.EnemyHealthFactor).Value,
            StatsContainer.GetStatValue(StatType.EnemyHealthFactor), 4);
    }

    [Fact]
    public void A_level_without_difficulties_or_no_level_at_all_is_refused_with_an_error_and_nothing_shows()
    {
        Boot();
        using var log = new LogRecorder();

        // This level has a name and a content object but no difficulties, so there is nothing to
        // clamp to and the start has to refuse it.
        RuntimeDataContainer.CurrentLevelSettings = new LevelSettigns("Empty", "Level_Meadow");
        var empty = RuntimeLevelController.StartLevelAsync(Application.ExitToken);
        RuntimeDataContainer.CurrentLevelSettings = null;
        var none = RuntimeLevelController.StartLevelAsync(Application.ExitToken);
        // Gives a wrongly accepted start time to show itself before the checks that no screen,
        // progress or scene change came of it.
        _game.Host.Step(30);

        Assert.True(empty.IsCompletedSuccessfully && none.IsCompletedSuccessfully);
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("the level has no difficulties", log.Errors[0]);
        Assert.Contains("no level is selected", log.Errors[1]);
        Assert.False(Ui.IsScreenShowed<LoadingScreenController>());
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Empty(_moments);
        Assert.Equal("Entry", EngineRuntime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_failure_behind_the_loading_screen_is_logged_and_leads_back_to_the_menu_while_the_task_still_fails()
    {
        Boot();
        // Without a character the start gets as far as the loading screen and then fails, which is
        // the case where the player could be left stuck behind it.
        RuntimeDataContainer.CurrentCharacterSettings = null;
        using var log = new LogRecorder();

        var start = Run(StartFromMenu());

        // The task wraps its exception in an AggregateException, so the real one is the inner
        // exception.
        Assert.IsType<InvalidOperationException>(start.Exception!.InnerException);
        Assert.Contains("could not start; back to the main menu", log.Text);
        Assert.Equal("Entry", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.True(Ui.IsScreenShowed<MainMenuScreenController>());
        Assert.False(Ui.IsScreenShowed<LoadingScreenController>());
        Assert.True(RuntimeLevelController.LevelToken.IsCancellationRequested);
        // The busy mark must be taken off after a failure too, or later starts would be refused.
        Assert.False(RuntimeLevelController.IsBusy);
    }

    [Fact]
    public void A_start_whose_callers_token_is_cancelled_on_the_way_fails_and_goes_back_to_the_menu()
    {
        Boot();
        using var source = new CancellationTokenSource();
        using var log = new LogRecorder();

        Ui.HideScreenImmediately<MainMenuScreenController>();
        var start = RuntimeLevelController.StartLevelAsync(source.Token);
        // Cancelled before the first frame is stepped, so the start meets the cancellation on its
        // way and not after it has finished.
        source.Cancel();
        Run(start);

        // Both endings are accepted, because what matters is that the caller learns of the abort
        // and the game is back in the menu with time stopped.
        Assert.True(start.IsCanceled || start.IsFaulted);
        Assert.True(Ui.IsScreenShowed<MainMenuScreenController>());
        Assert.Equal("Entry", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.Equal(0f, TimeExtensions.TimeScale);
    }
}
