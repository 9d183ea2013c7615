/*
 * Pauses a real run from the HUD button and checks that the world's time scale follows the screens
 * that are open. Resume may restart time only when no other stopping screen is up, and Settings
 * opens on top without ending the pause. Exit goes through a confirmation popup, then to the
 * run-end popup, where the world is still stopped. Some tests also count log messages, which
 * reveals screens being hidden when they were not open.
 */
using Containers;
using Engine.Time;
using Game.Tests.Support;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.GameOverPopup;
using UI.Modules.UI.Popups.PausePopup;
using UI.Modules.UI.Popups.SimplePopup;
using UI.Modules.UI.Popups.StatisticsPopup;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Game.Tests.UI.RunEnd;

public sealed class PausePopupTests : IDisposable
{
    private readonly RunEndFixture _game = new();

    public PausePopupTests() => _game.StartRun();

    public void Dispose() => _game.Dispose();

    private static PausePopupView Popup => HubFixture.ViewOf<PausePopupView>();

    private static bool Paused => RunEndFixture.Shown<PausePopupController>();

    [Fact]
    public void Each_pause_stops_the_world_and_each_resume_hides_the_popup_once_and_lets_it_go_on()
    {
        using var log = new LogRecorder();
        // Repeating the cycle on one popup would expose handlers that pile up: a second hide in
        // the same Resume would log the message counted after the loop.
        for (int i = 0; i < 5; i++)
        {
            _game.PressPause();
            Assert.True(Paused);
            Assert.Equal(0f, GameTime.TimeScale);
            // Half a second's worth of frames at 60 per second, to show that nothing restarts time
            // while the pause is open.
            _game.Step(30);
            Assert.Equal(0f, GameTime.TimeScale);

            _game.Click(Popup.ResumeButton);
            _game.Settle();
            Assert.False(Paused);
            Assert.Equal(1f, GameTime.TimeScale);
        }
        Assert.Equal(0, log.Count("Screen is not opened"));
    }

    /// <summary>
    /// A name must match a case in the switch below. One without a case would open no second
    /// screen, Resume would set the time scale to 1, and the final check would fail.
    /// </summary>
    public static TheoryData<string> OtherStops => new() { "upgrade chooser", "upgrades offer", "game over" };

    [Theory, MemberData(nameof(OtherStops))]
    public void Resume_under_another_screen_that_stops_the_world_leaves_it_stopped(string other)
    {
        _game.PressPause();
        switch (other)
        {
            case "upgrade chooser":
                HubFixture.UI.ShowScreen<ChooseUpgradePopupController>();
                break;
            case "upgrades offer":
                HubFixture.UI.ShowScreen<SuperAdsPopupController>();
                break;
            case "game over":
                HubFixture.UI.ShowScreen<GameOverPopupController>();
                break;
        }

        // The other screen may lie over the pause popup, so Resume is pressed through its button's callback.
        Popup.ResumeButton.OnPointerClickCallback?.Invoke();
        _game.Settle();

        Assert.False(Paused);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void Settings_open_over_the_pause_and_the_world_stays_stopped()
    {
        _game.PressPause();
        _game.Click(Popup.SettingsButton);
        _game.Settle();

        Assert.True(RunEndFixture.Shown<SettingsScreenController>());
        Assert.True(Paused);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void Exit_asks_first_Cancel_keeps_the_pause_working_and_Yes_ends_the_run_as_lost()
    {
        // Starts from Win, so the Lose checked at the end must come from the confirmed exit.
        RuntimeDataContainer.GameResult = GameResult.Win;
        _game.PressPause();
        _game.Click(Popup.ExitButton);
        _game.Settle();
        Assert.Equal(("Are you sure?", true), (RunEndFixture.Message.TitleText.Text, RunEndFixture.Shown<SimplePopupController>()));

        _game.Click(RunEndFixture.Message.DeclineButton);
        _game.Settle();
        Assert.False(RunEndFixture.Shown<SimplePopupController>());
        Assert.True(Paused);
        Assert.Equal(0f, GameTime.TimeScale);

        // Recording begins after the cancelled attempt, so the count below covers only the
        // confirmed exit.
        using var log = new LogRecorder();
        _game.Click(Popup.ExitButton);
        _game.Settle();
        _game.Click(RunEndFixture.Message.AcceptButton);
        _game.Settle();

        Assert.False(Paused);
        Assert.False(RunEndFixture.Shown<SimplePopupController>());
        Assert.False(RunEndFixture.Shown<JoysticksScreenController>());
        Assert.True(RunEndFixture.Shown<StatisticsPopupController>());
        Assert.Equal((GameResult.Lose, "Defeat"), (RuntimeDataContainer.GameResult, RunEndFixture.RunEnd.TitleText.Text));
        Assert.Equal(0f, GameTime.TimeScale);
        // Settings was not opened in this test, and the exit is expected to log this message for
        // it exactly once.
        Assert.Equal(1, log.Count("Screen is not opened SettingsScreenController"));
        // The run has ended as lost but has not been stopped yet: that happens on leaving the
        // run-end popup, which is still showing.
        Assert.Equal(0, _game.Stops);
    }
}
