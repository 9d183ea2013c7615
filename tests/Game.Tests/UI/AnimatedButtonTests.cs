/*
 * Runs UI buttons on a headless host and checks their animation, click sound and callback, along
 * with the grid centring and the show and hide helpers. Most button tests get a bound button from
 * Create, drive it with the pointer or ProcessAnimation, and step the host so tweens advance
 * before reading scale or alpha. Tests that set the time scale to zero prove that an animation
 * runs on real time.
 */
using System.Numerics;
using Content;
using Engine.Objects;
using Engine.Time;
using Engine.Tweens;
using Engine.UI;
using Game.Tests.Support;
using Systems.Audio;
using UI.Core.Settings;
using UI.Modules.Extensions;
using UI.Modules.UI.Buttons;
using Content.Audio;

namespace Game.Tests.UI;

public sealed class AnimatedButtonTests : GameTestHost
{
    private readonly PointerDriver _pointer;
    private readonly GraphicRaycaster _raycaster;
    private readonly Canvas _canvas;
    /// <summary>
    /// Raised by the callback that Create installs; a test that assigns its own callback stops this
    /// count.
    /// </summary>
    private int _clicks;

    public AnimatedButtonTests()
    {
        _canvas = ScreenContent.BuildMainCanvas(null);
        _raycaster = _canvas.GameObject.GetComponent<GraphicRaycaster>()!;
        _pointer = new PointerDriver(Host);
        // The tests ask AudioSystem.Instance whether the click sound started, so an audio system
        // must exist before any click.
        new GameObject("Audio").AddComponent<AudioSystem>();
    }

    private static AnimatedButtonSettingsData Data(UISimpleAnimationType type, float end, float duration = 0.2f) =>
        new(type, Ease.Linear, duration, end);

    /// <summary>
    /// Pressing plays the first animation, to scale 0.5, and hovering the third, to alpha 0.8; the
    /// other two end at 1. Without a raycaster Bind receives null, and the button then clicks but
    /// does not animate.
    /// </summary>
    private SimpleAnimatedButton Create(bool withRaycaster, UISimpleAnimationType downKind = UISimpleAnimationType.Scale)
    {
        var settings = new AnimatedButtonSettings(GameAudio.Sound(UiSounds.ClickId), Data(downKind, 0.5f), Data(UISimpleAnimationType.Scale, 1f),
            Data(UISimpleAnimationType.Fade, 0.8f), Data(UISimpleAnimationType.Fade, 1f));
        var go = new GameObject("Button", _canvas.Transform);
        go.AddComponent<RectTransform>().Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 80f));
        var image = go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var animated = go.AddComponent<SimpleAnimatedButton>();
        animated.Bind(button, settings, withRaycaster ? _raycaster : null);
        animated.OnPointerClickCallback = () => _clicks++;
        Host.Step();
        return animated;
    }

    private static RectTransform Rect(SimpleAnimatedButton button) => button.GameObject.GetComponent<RectTransform>()!;

    [Fact]
    public void Pointer_events_animate_on_real_time_and_a_click_sounds_before_calling_back()
    {
        var button = Create(withRaycaster: true);
        // Scaled time now stands still, so the hover and press values below can be reached only on
        // unscaled time.
        GameTime.TimeScale = 0f;
        _pointer.MoveTo(Rect(button));
        Host.Step(15);
        Assert.Equal(0.8f, button.Button.TargetGraphic!.Alpha, 3);
        bool soundFirst = false;
        // The lookup runs inside the callback, so it succeeds only if the sound was started before
        // the callback was called.
        button.OnPointerClickCallback = () => soundFirst = AudioSystem.Instance!.TryGetLastStart("click", out _);
        _pointer.Press();
        Host.Step(15);
        Assert.Equal(0.5f, Rect(button).LocalScale.X, 3);
        _pointer.Release();
        Assert.True(soundFirst);
    }

    [Fact]
    public void A_click_on_a_button_that_is_not_interactable_plays_nothing_and_calls_nothing()
    {
        var button = Create(withRaycaster: true);
        button.SetInteractible(false);
        _pointer.Click(Rect(button));
        Assert.Equal(0, _clicks);
        Assert.False(AudioSystem.Instance!.TryGetLastStart("click", out _));
    }

    [Fact]
    public void A_button_without_an_input_catcher_never_animates_but_still_clicks()
    {
        var button = Create(withRaycaster: false);
        _pointer.Click(Rect(button));
        // Steps give any animation time to show itself; scale and alpha must both still be 1
        // afterwards.
        Host.Step(20);
        Assert.Equal(1, _clicks);
        Assert.Equal((1f, 1f), (Rect(button).LocalScale.X, button.Button.TargetGraphic!.Alpha));
    }

    [Fact]
    public void A_new_pointer_animation_jumps_the_running_one_to_its_end()
    {
        var button = Create(withRaycaster: true);
        button.ProcessAnimation(Data(UISimpleAnimationType.Scale, 0.5f, 1f));
        // Five steps leave the one-second tween part of the way, so the exact 0.5 read below can
        // come only from the jump.
        Host.Step(5);
        button.ProcessAnimation(Data(UISimpleAnimationType.Fade, 0.3f, 1f));
        Assert.Equal(0.5f, Rect(button).LocalScale.X, 3);
        // A MoveY animation finishes the running fade at 0.3 but starts nothing itself, so the
        // Kill below finds no tween left on the button.
        button.ProcessAnimation(Data(UISimpleAnimationType.MoveY, 0f));
        Assert.Equal(0.3f, button.Button.TargetGraphic!.Alpha, 3);
        Assert.False(Tween.Kill(button.Button) > 0);
    }

    /// <summary>
    /// The expected steps are count / 2 - index, so 5 elements at index 4 give 2.5 - 4 = -1.5. One
    /// step is a cell plus its spacing, 100 + 20 = 120, which makes x -180. An empty grid goes to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0.5f)]
    [InlineData(5, 0, 2.5f)]
    [InlineData(5, 4, -1.5f)]
    [InlineData(1, 0, 0.5f)]
    [InlineData(0, 0, 0f)]
    public void A_grid_centres_on_one_element(int count, int index, float steps)
    {
        var grid = new GameObject("Grid", _canvas.Transform).AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(20f, 0f);
        Host.Step();
        // The 7 must be replaced, not added to, while the 33 must survive, since only the
        // horizontal position is set.
        grid.RectTransform.AnchoredPosition = new Vector2(7f, 33f);
        grid.MoveLayoutGroupToElementHorizontal(index, count);
        Assert.Equal(new Vector2(steps * 120f, 33f), grid.RectTransform.AnchoredPosition);
    }

    [Theory]
    [InlineData(UISimpleAnimationType.Scale)]
    [InlineData(UISimpleAnimationType.Fade)]
    public void A_single_button_shows_and_hides_by_its_image(UISimpleAnimationType kind)
    {
        var button = Create(withRaycaster: true).Button;
        var settings = new ScreenSettings(kind, 0.2f, 0.2f);
        button.HideButtonImmediately(settings);
        var image = button.TargetGraphic!;
        Assert.Equal(0f, kind == UISimpleAnimationType.Scale ? image.RectTransform.LocalScale.X : image.Alpha);
        GameTime.TimeScale = 0f;
        // The task is not awaited, because it completes only as the host is stepped below.
        var show = button.ShowButtonAsync(settings, CancellationToken.None);
        Host.Step(14);
        Assert.True(show.IsCompletedSuccessfully);
        Assert.Equal(1f, kind == UISimpleAnimationType.Scale ? image.RectTransform.LocalScale.X : image.Alpha, 3);
        // MoveY is not supported for a single button. The error arrives through the returned task,
        // wrapped in an AggregateException, so the call itself does not throw.
        var slide = button.ShowButtonAsync(new ScreenSettings(UISimpleAnimationType.MoveY, 0.2f, 0.2f), CancellationToken.None);
        Assert.IsType<ArgumentOutOfRangeException>(slide.Exception?.InnerException);
    }
}
