/*
 * Checks how the loading bar and the background colour move over time, on the fully started game.
 * Tests send values through the static action of LoadingScreenModel or a colour request, then step
 * a counted number of frames and read the view. At 60 frames a second each frame count stands for
 * a fixed real time, so 6 frames are 0.1 seconds.
 */
using Content;
using Engine.Maths;
using EntryPoints;
using Game.Tests.Support;
using UI.Core.UI;
using UI.Modules.UI.Screens.BGColorScreen;
using UI.Modules.UI.Screens.LoadingScreen;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Game.Tests.UI;

public sealed class LoadingScreenTests : IDisposable
{
    // 60 frames a second; the world stands still (time scale 0) after start-up, so only real time moves the screens.
    private readonly GameFixture _game = new(fixedStep: 1.0 / 60.0);

    public LoadingScreenTests()
    {
        GameBootstrap.Start();
        // Two seconds of frames let the start-up finish before a test shows its own screen.
        _game.Host.Step(120);
    }

    public void Dispose() => _game.Dispose();

    private static IUIController Ui => UIController.Instance!;

    /// <summary>
    /// Inactive objects are searched too, so a view is found even while its screen is hidden.
    /// </summary>
    private static T View<T>() where T : Engine.Objects.Component =>
        ProjectEntryPoint.Instance!.GameObject.GetComponentInChildren<T>(includeInactive: true)!;

    private static float Fill => View<LoadingScreenView>().ProgressBarFillImage.FillAmount;

    private void ShowLoading()
    {
        // The returned task can finish only while frames run, so the host is stepped for half a
        // second before its completion is checked.
        var show = Ui.ShowScreenAsync<LoadingScreenController>();
        _game.Host.Step(30);
        Assert.True(show.IsCompletedSuccessfully);
    }

    [Fact]
    public void Each_reported_value_is_eased_to_over_a_quarter_second_of_real_time()
    {
        ShowLoading();

        LoadingScreenModel.UpdateProgressBarAction!(0.6f);
        // After 0.1 seconds the bar must be under way but not there yet; ten more frames make
        // about 0.27 seconds, just past the quarter second.
        _game.Host.Step(6);
        float halfway = Fill;
        _game.Host.Step(10);

        Assert.InRange(halfway, 0.05f, 0.59f);
        Assert.Equal(0.6f, Fill, 4);
    }

    [Fact]
    public void A_value_arriving_mid_way_replaces_the_running_move_from_where_the_bar_is_and_the_last_of_a_frame_wins()
    {
        ShowLoading();
        LoadingScreenModel.UpdateProgressBarAction!(1f);
        _game.Host.Step(6);
        float reached = Fill;

        // Both values arrive before the next frame, so 0.2 must leave no trace.
        LoadingScreenModel.UpdateProgressBarAction!(0.2f);
        LoadingScreenModel.UpdateProgressBarAction!(0.8f);
        _game.Host.Step(1);
        float next = Fill;
        _game.Host.Step(20);

        // One frame later the bar must lie between where it was and 0.8, which rules out a restart
        // from empty or a jump; the 0.01 only allows for rounding.
        Assert.InRange(next, MathF.Min(reached, 0.8f) - 0.01f, MathF.Max(reached, 0.8f) + 0.01f);
        Assert.Equal(0.8f, Fill, 4);
    }

    [Fact]
    public void Showing_again_starts_the_bar_empty_with_the_tips_text_and_a_hidden_screen_stops_listening()
    {
        LoadingScreenModel.TipsText = "Mine gold blocks for coins";
        ShowLoading();
        LoadingScreenModel.UpdateProgressBarAction!(1f);
        _game.Host.Step(20);
        Assert.Equal(1f, Fill);

        var hide = Ui.HideScreenAsync<LoadingScreenController>();
        _game.Host.Step(30);
        Assert.True(hide.IsCompletedSuccessfully);
        // The action may be null once the screen has stopped listening, hence the conditional
        // call. A screen still listening would move the bar to 0.3.
        LoadingScreenModel.UpdateProgressBarAction?.Invoke(0.3f);
        _game.Host.Step(20);
        Assert.Equal(1f, Fill);

        ShowLoading();
        Assert.Equal(0f, Fill);
        Assert.Equal("Mine gold blocks for coins", View<LoadingScreenView>().LoadingTipsText.Text);
    }

    [Fact]
    public void The_background_replays_the_last_request_and_a_request_of_no_duration_sets_its_colour_at_once()
    {
        var image = View<BGColorScreenView>().BgImage;
        var red = Color.FromHex("#FF0000");
        var blue = Color.FromHex("#0000FF");

        new ChangeBGColorRequestData(red, blue, 0.5f).SendRequest();
        _game.Host.Step(1);
        // The request brings up the background screen by itself; nothing here has shown it.
        Assert.True(Ui.IsScreenShowed<BGColorScreenController>());
        Assert.NotEqual(blue, image.Color);
        _game.Host.Step(40);
        Assert.Equal(blue, image.Color);

        Ui.HideScreenImmediately<BGColorScreenController>();
        Ui.ShowScreen<BGColorScreenController>();
        // The image was blue at the end of the first run, so red right after showing again means
        // that the fade starts over from its first colour.
        Assert.Equal(red, image.Color);

        new ChangeBGColorRequestData(blue, red, 0f).SendRequest();
        // No frame is stepped here: the end colour must be set within the request itself.
        Assert.Equal(red, image.Color);
    }
}
