/*
 * Exercises each main menu button and the hidden debug gate on a booted hub, with progression
 * gates and a scripted leaderboard platform deciding what the menu offers. A test first picks its
 * gates with UseGates if the closed defaults do not fit, creates a platform if it needs a board,
 * and then calls Boot, as the menu reads both when it opens. After that it clicks, steps or
 * settles the hub, and checks which screens are shown, what was logged and how often the platform
 * was asked.
 */
using Content;
using Engine.Input;
using Engine.UI;
using Game.Tests.Support;
using Systems.CheatsSystem;
using Systems.Progression;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.LoadingScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Game.Tests.UI;

public sealed class MainMenuTests : IDisposable
{
    private static readonly ProgressionData Open = ChooserFixture.OpenGate;
    private static readonly ProgressionData Closed = ChooserFixture.ClosedGate;

    /// <summary>
    /// With the three gates closed, Play goes straight to the run and Upgrades is hidden. The
    /// settings are passed as a function for the fixture to call.
    /// </summary>
    private HubFixture _hub = new(() => GameSettings.LoadShipped() with { ProgressionSettings = Gates(Closed, Closed, Closed) });

    public void Dispose() => _hub.Dispose();

    private static ProgressionSettings Gates(ProgressionData characters, ProgressionData weapons, ProgressionData upgrades) =>
        new(characters, weapons, upgrades);

    /// <summary>
    /// Replaces the whole hub, so it has to be called before Boot; anything done on the earlier hub
    /// is lost.
    /// </summary>
    private void UseGates(ProgressionData characters, ProgressionData weapons, ProgressionData upgrades)
    {
        _hub.Dispose();
        _hub = new HubFixture(() => GameSettings.LoadShipped() with { ProgressionSettings = Gates(characters, weapons, upgrades) });
    }

    private static bool Shown<T>() where T : global::UI.Core.UI.Screen.IScreenProvider => HubFixture.UI.IsScreenShowed<T>();

    [Fact]
    public void Reopening_the_menu_after_animated_and_immediate_hides_leaves_one_handler_per_button()
    {
        _hub.Boot();
        // Each round reopens the menu once after an animated hide and once after an immediate one,
        // since either way of hiding has to remove the handlers that the next showing adds again.
        for (int i = 0; i < 3; i++)
        {
            HubFixture.UI.HideScreen<MainMenuScreenController>();
            _hub.Settle();
            HubFixture.UI.ShowScreen<MainMenuScreenController>();
            _hub.Settle();
            HubFixture.UI.HideScreenImmediately<MainMenuScreenController>();
            HubFixture.UI.ShowScreen<MainMenuScreenController>();
            _hub.Settle();
        }
        var menu = HubFixture.Menu;
        foreach (var button in new[] { menu.PlayButton, menu.OptionsButton, menu.UpgradesButton, menu.LeaderboardsButton,
            menu.AchievementsButton, menu.CreditsButton })
            Assert.Single(button.OnPointerClickCallback!.GetInvocationList());
        int runStarts = 0;
        // A starting run reports the progress value 0.2, so counting that value counts the starts;
        // a doubled Play handler would make it two.
        LoadingScreenModel.UpdateProgressBarAction += progress => runStarts += progress == 0.2f ? 1 : 0;

        _hub.Click(menu.PlayButton);
        _hub.Settle();

        Assert.Equal(1, runStarts);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Leaderboards_shows_only_on_a_platform_with_a_board_and_Upgrades_only_once_progression_opens_the_shop(
        bool leaderboards, bool upgradesOpen)
    {
        UseGates(Closed, Closed, upgradesOpen ? Open : Closed);
        // Creating the platform is enough for the menu to find it, so the object itself is not
        // kept; it has to happen before Boot.
        if (leaderboards)
            _ = new LeaderboardPlatform();
        _hub.Boot();

        Assert.Equal(leaderboards, HubFixture.Menu.LeaderboardsButton.GameObject.ActiveSelf);
        Assert.Equal(upgradesOpen, HubFixture.Menu.UpgradesButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Characters come before weapons: with both gates open the character chooser wins, and weapons
    /// are offered only if characters are closed.
    /// </summary>
    [Theory]
    [InlineData(true, false, "characters")]
    [InlineData(true, true, "characters")]
    [InlineData(false, true, "weapons")]
    [InlineData(false, false, "run")]
    public void Play_opens_the_first_chooser_progression_allows_with_the_currency_bar_or_else_starts_the_run(bool characters,
        bool weapons, string next)
    {
        UseGates(characters ? Open : Closed, weapons ? Open : Closed, Closed);
        _hub.Boot();
        // The bar the menu opened goes, as the run start takes it down, so only Play's own request brings it back.
        HubFixture.UI.HideScreenImmediately<CurrencyScreenController>();

        _hub.Click(HubFixture.Menu.PlayButton);

        // Checked before settling, because Play must ask for the currency bar at once and not when
        // the chooser has finished opening.
        Assert.Equal(next != "run", Shown<CurrencyScreenController>());
        _hub.Settle();
        Assert.False(Shown<MainMenuScreenController>());
        Assert.Equal(next == "characters", Shown<ChooseCharacterPopupController>());
        Assert.Equal(next == "weapons", Shown<ChooseWeaponPopupController>());
        // Opening a chooser leaves the entry scene active; only a started run switches to the
        // battle scene.
        Assert.Equal(next == "run" ? global::LevelController.RuntimeLevelController.BattleScene : global::LevelController.RuntimeLevelController.EntryScene,
            Engine.EngineRuntime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Options_opens_the_settings_over_the_menu_and_Achievements_and_Credits_do_nothing()
    {
        _hub.Boot();

        _hub.Click(HubFixture.Menu.AchievementsButton);
        _hub.Click(HubFixture.Menu.CreditsButton);
        _hub.Settle();
        // Checked before Options is clicked, so that a settings screen opened by one of the other
        // two buttons would be noticed.
        Assert.False(Shown<SettingsScreenController>());
        Assert.True(Shown<MainMenuScreenController>());

        _hub.Click(HubFixture.Menu.OptionsButton);
        _hub.Settle();
        Assert.True(Shown<SettingsScreenController>());
        Assert.True(Shown<MainMenuScreenController>());
    }

    [Fact]
    public void A_leaderboard_click_is_ignored_while_fetching_and_a_failed_fetch_lets_a_later_click_try_again()
    {
        var platform = new LeaderboardPlatform();
        _hub.Boot();
        var menu = HubFixture.Menu;

        _hub.Click(menu.LeaderboardsButton);
        // One click sends one score report and asks for one fetch, which stays pending until the
        // test sets its result.
        Assert.Equal((1, 1), (platform.Reports, platform.Fetches.Count));
        Assert.False(menu.Raycaster!.Enabled);
        Assert.True(menu.LeaderboardsLoadingImage.ActiveSelf);
        // A second click reaching the handler while the fetch runs (the input catcher is off, so none gets through
        // the pointer) changes nothing.
        menu.LeaderboardsButton.OnPointerClickCallback!.Invoke();
        Assert.Equal(1, platform.Reports);

        // Each fetch gets its own recorder, so the failure of the first is not counted against the
        // second.
        using (var log = new LogRecorder())
        {
            platform.Fetches[0].SetResult(false);
            // The two frames let the menu's waiting code pick up the result and restore its state.
            _hub.Step(2);
            Assert.Equal(1, log.Count("Failed to get leaderboard data"));
        }
        Assert.True(menu.Raycaster.Enabled);
        Assert.False(menu.LeaderboardsLoadingImage.ActiveSelf);

        _hub.Click(menu.LeaderboardsButton);
        // Both counts going up shows that the failed attempt has released the guard against double
        // clicks.
        Assert.Equal((2, 2), (platform.Reports, platform.Fetches.Count));
        using (var log = new LogRecorder())
        {
            platform.Fetches[1].SetResult(true);
            _hub.Step(2);
            Assert.Equal(0, log.Count("Failed to get leaderboard data"));
        }
        Assert.True(menu.Raycaster.Enabled);
        Assert.False(menu.LeaderboardsLoadingImage.ActiveSelf);
    }

    /// <summary>
    /// The wait has to be bounded at either stage: in one case the score report stays unanswered,
    /// in the other it is answered but the test never completes the fetch.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardPlatform.Report.Never)]
    [InlineData(LeaderboardPlatform.Report.Answers)]
    public void A_platform_that_never_answers_counts_as_a_failed_fetch_after_the_bounded_wait(LeaderboardPlatform.Report report)
    {
        var platform = new LeaderboardPlatform { ReportBehaviour = report };
        _hub.Boot();
        var menu = HubFixture.Menu;
        using var log = new LogRecorder();

        _hub.Click(menu.LeaderboardsButton);
        // Stops half a second, or 30 frames, before the limit, where the loading image must still
        // be on; the next 60 frames end half a second past it.
        _hub.Step((int)(MainMenuScreenController.LeaderboardAnswerTimeout * 60f) - 30);
        Assert.True(menu.LeaderboardsLoadingImage.ActiveSelf);
        _hub.Step(60);

        Assert.Equal(1, log.Count("Failed to get leaderboard data"));
        Assert.True(menu.Raycaster!.Enabled);
        Assert.False(menu.LeaderboardsLoadingImage.ActiveSelf);
        _hub.Click(menu.LeaderboardsButton);
        // A second report proves that the timed-out attempt no longer blocks the button.
        Assert.Equal(2, platform.Reports);
    }

    [Fact]
    public void A_score_report_that_throws_is_logged_and_leaves_the_menu_usable()
    {
        var platform = new LeaderboardPlatform { ReportBehaviour = LeaderboardPlatform.Report.Throws };
        _hub.Boot();
        var menu = HubFixture.Menu;
        using var log = new LogRecorder();

        _hub.Click(menu.LeaderboardsButton);
        _hub.Step(2);

        // The exception's own text must reach the log along with the menu's general failure line.
        Assert.Contains("the games service is gone", log.Text);
        Assert.Equal(1, log.Count("Failed to get leaderboard data"));
        Assert.True(menu.Raycaster!.Enabled);
        Assert.False(menu.LeaderboardsLoadingImage.ActiveSelf);
        // The score is reported before the board is fetched, so a report that throws means no
        // fetch is ever asked for.
        Assert.Empty(platform.Fetches);
    }

    /// <summary>
    /// Seven presses 0.2 seconds apart open the prompt. Six are too few, and a gap of 0.6 seconds
    /// is too long for the presses to count as one run.
    /// </summary>
    [Theory]
    [InlineData(7, 0.2f, true)]
    [InlineData(6, 0.2f, false)]
    [InlineData(7, 0.6f, false)]
    public void The_hidden_gate_offers_the_debug_mode_only_after_a_quick_enough_run_of_presses(int presses, float spacing, bool prompt)
    {
        _hub.Boot();
        for (int i = 0; i < presses; i++)
        {
            // Turns the spacing into frames at 60 a second: 0.2 gives 12 and 0.6 gives 36.
            _hub.Step((int)(spacing * 60f));
            _hub.Pointer.Click(HubFixture.Menu.CheatsButton.GameObject.GetComponent<RectTransform>()!);
        }
        _hub.Settle();

        Assert.Equal(prompt, Shown<SimplePopupController>());
        // Without a prompt there is nothing to accept, so the cases that must not open it end
        // here.
        if (!prompt)
            return;
        var popup = HubFixture.ViewOf<SimplePopupView>();
        Assert.Equal("Enable Cheats?", popup.TitleText.Text);
        _hub.Click(popup.AcceptButton);
        _hub.Settle();
        Assert.True(Cheats.CheatsEnabled);
        Assert.False(Shown<SimplePopupController>());
    }

    [Fact]
    public void The_gate_key_counts_as_a_press_and_once_the_debug_mode_is_on_the_gate_does_nothing()
    {
        _hub.Boot();
        int frame = 0;
        // The key is down for one frame in ten and up for the other nine, so each group of ten
        // frames makes one separate press; a key held down would not give a series of presses.
        _hub.Game.Host.InputFeeder = state => state.SetKey(MainMenuScreenView.CheatKey, frame++ % 10 == 5);
        // Ten frames per press, for two presses more than the threshold.
        _hub.Step(10 * (MainMenuScreenView.CheatPressesThreshold + 2));
        _hub.Settle();
        Assert.True(Shown<SimplePopupController>());

        // The prompt is closed without accepting it and the debug mode is switched on directly, so
        // a prompt seen later can only come from new presses.
        HubFixture.UI.HideScreenImmediately<SimplePopupController>();
        Cheats.EnableCheatMode();
        // The feeder is still in place, so this sends as many presses as opened the prompt before.
        _hub.Step(10 * (MainMenuScreenView.CheatPressesThreshold + 2));
        _hub.Settle();
        Assert.False(Shown<SimplePopupController>());
    }
}
