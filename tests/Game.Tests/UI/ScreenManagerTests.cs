/*
 * Checks the life cycle the screen manager gives a screen: hidden start, show, hide, immediate
 * hide, disposal and failure part-way. The tests call Manager, step frames and compare what
 * IsScreenShowed reports with the state of the view's canvas and with the hook names collected in
 * TestScreenController.Calls. The last test works on ScreenPrefabsTable alone and needs no Build.
 */
using Engine.Diagnostics;
using UI.Core.Settings;
using UI.Modules.UI.Popups.SimplePopup;

namespace Game.Tests.UI;

public sealed class ScreenManagerTests : ScreenFixture
{
    [Fact]
    public void Screens_start_hidden_and_a_show_then_hide_runs_the_hooks_in_order()
    {
        var view = Build();
        Assert.False(view.Canvas.GameObject.ActiveSelf);
        Assert.Equal((true, 7), (view.Canvas.OverrideSorting, view.Canvas.SortOrder));
        Assert.Equal(new[] { "init" }, TestScreenController.Calls);

        var show = Manager.ShowScreenAsync<TestScreenController>();
        // No frame has passed yet: the screen counts as shown, with its canvas active and its
        // raycaster enabled, from the call itself.
        Assert.True(Manager.IsScreenShowed<TestScreenController>());
        Assert.True(view.Canvas.GameObject.ActiveSelf);
        Assert.True(view.Raycaster!.Enabled);
        Run(show);

        // Two frames per hook make the end of the hide observable. The loop below stops once
        // "after hide" is recorded, while that hook is still waiting; by then input is off, but
        // the screen counts as shown until the hook has finished.
        TestScreenController.HookFrames = 2;
        var hide = Manager.HideScreenAsync<TestScreenController>();
        for (int i = 0; i < 100 && !TestScreenController.Calls.Contains("after hide"); i++)
            Host.Step();
        Assert.False(view.Raycaster.Enabled);
        Assert.True(Manager.IsScreenShowed<TestScreenController>());
        Run(hide);
        Assert.False(Manager.IsScreenShowed<TestScreenController>());
        Assert.False(view.Canvas.GameObject.ActiveSelf);
        Assert.Equal(new[] { "init", "before show", "after show", "before hide", "after hide" }, TestScreenController.Calls);
    }

    [Fact]
    public void A_second_show_does_nothing_and_unknown_or_hidden_screens_are_logged()
    {
        Build();
        // Capturing starts after Build so that messages from initialization cannot disturb the
        // exact comparisons below.
        using var log = Log.Capture();
        Run(Manager.ShowScreenAsync<TestScreenController>());
        Run(Manager.ShowScreenAsync<TestScreenController>());
        Assert.Equal(1, TestScreenController.Calls.Count(c => c == "before show"));
        Assert.Empty(log.Messages);

        Manager.HideScreenImmediately<TestScreenController>();
        Run(Manager.HideScreenAsync<TestScreenController>());
        Run(Manager.ShowScreenAsync<UnknownScreen>());
        Assert.Equal(new[] { "Screen is not opened TestScreenController" }, log.TextsAt(LogLevel.Warning));
        Assert.Equal(new[] { "Screen provider not found for UnknownScreen" }, log.TextsAt(LogLevel.Error));
        // Covers both hides: the immediate one skips this hook, and the later one is turned away
        // before it.
        Assert.DoesNotContain("before hide", TestScreenController.Calls);
    }

    [Fact]
    public void A_hide_started_during_the_show_ends_hidden()
    {
        var view = Build(new ScreenSettings(UISimpleAnimationType.Fade, 1f, 0.3f));
        var show = Manager.ShowScreenAsync<TestScreenController>();
        // 10 of the 60 frames of the show, so the fade is still under way when the hide begins.
        Host.Step(10);
        var hide = Manager.HideScreenAsync<TestScreenController>();
        Run(hide);
        // Both tasks have to end without an exception, and the overtaken show must not bring the
        // screen back.
        Run(show);
        Assert.False(Manager.IsScreenShowed<TestScreenController>());
        Assert.False(view.Canvas.GameObject.ActiveSelf);
        Assert.Equal(0f, view.CanvasGroup.Alpha);
    }

    [Fact]
    public void Disposing_the_manager_lets_a_running_show_finish()
    {
        var view = Build(new ScreenSettings(UISimpleAnimationType.Fade, 0.5f, 0.5f));
        var show = Manager.ShowScreenAsync<TestScreenController>();
        Host.Step(5);
        // Only 5 of the 30 frames have run, so the full alpha and the "after show" entry must come
        // about after the disposal.
        Manager.Dispose();
        Run(show);
        Assert.Equal(1f, view.CanvasGroup.Alpha);
        Assert.Contains("after show", TestScreenController.Calls);
    }

    [Fact]
    public void A_failing_hide_hook_leaves_the_screen_shown_with_its_canvas_active()
    {
        var view = Build();
        Run(Manager.ShowScreenAsync<TestScreenController>());
        TestScreenController.ThrowBeforeHide = true;
        // The hide is started inside the lambda, so a failure thrown at once and one carried by
        // the task are both caught.
        Assert.Throws<InvalidOperationException>(() => Run(Manager.HideScreenAsync<TestScreenController>()));
        Assert.True(Manager.IsScreenShowed<TestScreenController>());
        Assert.True(view.Canvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void Destroying_a_view_fails_its_next_show_at_the_first_check()
    {
        var view = Build();
        view.GameObject.Destroy();
        Host.Step();
        // Assert.Throws wants the exact type: a derived TaskCanceledException would fail the test.
        Assert.Throws<OperationCanceledException>(() => Run(Manager.ShowScreenAsync<TestScreenController>()));
        Assert.DoesNotContain("before show", TestScreenController.Calls);
    }

    [Fact]
    public void A_table_without_a_row_for_a_model_fails_with_its_name_and_the_first_matching_row_wins()
    {
        var table = new ScreenPrefabsTable(new[] { new ScreenSettingsData("PopupFadeScale", "SimplePopup") });
        Content.ScreenContent.RegisterAssets(Content.ScreenContent.LoadButtonSettings());
        var error = Assert.Throws<InvalidOperationException>(() => table.GetScreenSettings<TestScreenModel>());
        Assert.Equal("Screen View prefab not found for TestScreenModel", error.Message);

        // Both rows match SimplePopupModel and differ in their settings id, so the id in the
        // result tells which row was taken.
        var twice = new ScreenPrefabsTable(new[]
        {
            new ScreenSettingsData("PanelScale", "SimplePopup"),
            new ScreenSettingsData("PopupFadeScale", "SimplePopup"),
        });
        Assert.Equal("PanelScale", twice.GetScreenSettings<SimplePopupModel>().ScreenSettingsId);
    }

    /// <summary>
    /// Meets the type constraint of ShowScreenAsync but is not passed to InitializeScreen, so the
    /// manager has no entry for it.
    /// </summary>
    private sealed class UnknownScreen : global::UI.Core.UI.Screen.IScreenProvider
    {
        public Task ShowAsync(CancellationToken token) => Task.CompletedTask;
        public Task HideAsync(CancellationToken token) => Task.CompletedTask;
        public void HideImmediately() { }
    }
}
