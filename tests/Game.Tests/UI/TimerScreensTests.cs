/*
 * Checks the timer screen and the two timed popups, which show values pushed through static
 * callbacks or count down by themselves. The constructor adds table rows for the three screens and
 * initializes them hidden. Show requests a screen and runs ten frames of 0.1 s, so one second has
 * already passed when it returns. Any countdown in these tests has to reckon with that second.
 */
using Content;
using Engine.Objects;
using Game.Tests.Support;
using UI.Core.Settings;
using UI.Core.UI;
using UI.Modules.UI.Popups.SimpleCountDownTimerPopup;
using UI.Modules.UI.Popups.TimeredButtonPopup;
using UI.Modules.UI.Screens.TimerScreen;

namespace Game.Tests.UI;

public sealed class TimerScreensTests : GameTestHost
{
    private readonly UIController _ui;
    private readonly Engine.UI.Canvas _canvas;

    // Made once the base has set the engine up: a screen manager made earlier would be tied to the previous test's
    // application exit, which has already happened.
    public TimerScreensTests()
    {
        _ui = new UIController();
        _canvas = ScreenContent.BuildMainCanvas(null);
        // Steps of 0.1 s turn the frame counts into tenths of a second: Step(20) is two seconds.
        Host.FixedStep = 0.1;
        var buttons = ScreenContent.LoadButtonSettings();
        ScreenContent.RegisterAssets(buttons);
        var rows = ScreenContent.LoadScreenTable().Rows.Concat(new[]
        {
            new ScreenSettingsData("ScreenFade", "TimerScreen"),
            new ScreenSettingsData("PopupFadeScale", "TimeredButtonPopup"),
            new ScreenSettingsData("PopupFadeScale", "SimpleCountDownTimerPopup"),
        });
        _ui.Initialize(_canvas.Transform, null, new ScreenPrefabsTable(rows));
        _ui.InitializeScreen<TimerScreenController, TimerScreenModel, TimerScreenView>(_canvas.Transform, hideImmediately: true);
        _ui.InitializeScreen<TimeredButtonPopupController, TimeredButtonPopupModel, TimeredButtonPopupView>(_canvas.Transform, hideImmediately: true);
        _ui.InitializeScreen<SimpleCountDownTimerPopupController, SimpleCountDownTimerPopupModel, SimpleCountDownTimerPopupView>(_canvas.Transform, hideImmediately: true);
    }

    /// <summary>
    /// Inactive objects are included because some tests read a view's text after its screen was
    /// hidden.
    /// </summary>
    private T View<T>() where T : Component => _canvas.GameObject.GetComponentInChildren<T>(includeInactive: true)!;

    private void Show<T>() where T : global::UI.Core.UI.Screen.IScreenProvider
    {
        _ui.ShowScreen<T>();
        Host.Step(10);
    }

    [Theory]
    [InlineData(0.4f, "00:00")]
    [InlineData(125.7f, "02:05")]
    [InlineData(600f, "10:00")]
    public void The_timer_screen_shows_whole_minutes_and_seconds(float remaining, string shown)
    {
        Show<TimerScreenController>();

        // The screen has to be shown first, since a hidden one does not follow the clock.
        // Fractions are cut off, not rounded: 125.7 gives 125 s, which is 2 minutes and 5 seconds.
        TimerDataContainer.OnTimerValueChanged?.Invoke(remaining);

        Assert.Equal(shown, View<TimerScreenView>().TimerText.Text);
    }

    [Fact]
    public void The_timer_screen_stops_following_the_clock_once_hidden()
    {
        Show<TimerScreenController>();
        _ui.HideScreen<TimerScreenController>();
        Host.Step(10);

        TimerDataContainer.OnTimerValueChanged?.Invoke(90f);

        // A screen still following the clock would show "01:30" for the 90 seconds.
        Assert.Equal("00:00", View<TimerScreenView>().TimerText.Text);
    }

    [Fact]
    public void A_timered_popup_pressed_before_its_end_runs_the_action_once_and_hides_once()
    {
        using var log = new LogRecorder();
        int clicks = 0;
        TimeredButtonPopupController.SetData("Go", 3f, () => clicks++);
        Show<TimeredButtonPopupController>();
        var view = View<TimeredButtonPopupView>();
        Assert.Equal("Go", view.ButtonText.Text);

        // Two presses without a frame between them, so the second arrives before any hide
        // animation could have finished.
        view.SimpleAnimatedButton.OnPointerClickCallback?.Invoke();
        view.SimpleAnimatedButton.OnPointerClickCallback?.Invoke();
        // Four seconds run past the 3 s countdown. If the countdown went on after the press, its
        // own hide would come too late and log "Screen is not opened".
        Host.Step(40);

        Assert.Equal(1, clicks);
        Assert.False(_ui.IsScreenShowed<TimeredButtonPopupController>());
        Assert.Equal(0, log.Count("Screen is not opened"));
    }

    [Fact]
    public void A_timered_popup_left_alone_counts_down_and_hides_itself_without_the_action()
    {
        int clicks = 0;
        TimeredButtonPopupController.SetData("Go", 2f, () => clicks++);
        Show<TimeredButtonPopupController>();
        // One of the two seconds has gone by inside Show.
        Assert.Equal("1", View<TimeredButtonPopupView>().TimerText.Text);

        Host.Step(20);

        Assert.False(_ui.IsScreenShowed<TimeredButtonPopupController>());
        Assert.Equal(0, clicks);
        Assert.Equal("0", View<TimeredButtonPopupView>().TimerText.Text);
    }

    [Fact]
    public void The_count_down_popup_shows_the_value_fed_to_it_only_while_shown()
    {
        Show<SimpleCountDownTimerPopupController>();
        SimpleCountDownTimerPopupController.OnTimerValueChanged?.Invoke(4.6f);
        // Unlike the timer screen this popup does not cut fractions off: 4.6 shows as 5. A value
        // just below zero shows a plain 0 without a minus sign.
        Assert.Equal("5", View<SimpleCountDownTimerPopupView>().TimerText.Text);
        SimpleCountDownTimerPopupController.OnTimerValueChanged?.Invoke(-0.2f);
        Assert.Equal("0", View<SimpleCountDownTimerPopupView>().TimerText.Text);

        _ui.HideScreen<SimpleCountDownTimerPopupController>();
        Host.Step(10);

        // The callback is static and outlives the popup, so hiding has to remove the handler; null
        // means that no subscriber is left.
        Assert.Null(SimpleCountDownTimerPopupController.OnTimerValueChanged);
    }
}
