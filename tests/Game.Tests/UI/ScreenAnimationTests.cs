/*
 * Checks how the screen animation kinds move a view's alpha, scale and vertical position between
 * the hidden and the shown pose. A test builds the manager with its own ScreenSettings, starts a
 * show or hide through Manager and advances frames by hand with Host.Step or Run before it reads
 * the view. A frame lasts 1/60 s, so the frame counts follow from the durations in the settings.
 * The starting pose comes from the immediate hide that Build performs.
 */
using System.Numerics;
using Engine.Time;
using Engine.Tweens;
using UI.Core.Settings;

namespace Game.Tests.UI;

public sealed class ScreenAnimationTests : ScreenFixture
{
    private static (float Alpha, float Scale, float Y) Pose(TestScreenView view) =>
        (view.CanvasGroup.Alpha, view.MainRectTransform.LocalScale.X, view.MainRectTransform.AnchoredPosition.Y);

    /// <summary>
    /// The parts a kind does not animate hold 1, 1 and 0 in both poses, so a row also catches a
    /// kind that touches too much. The -500 of MoveY repeats the additional value given to
    /// ScreenSettings in the test below and must change with it.
    /// </summary>
    public static TheoryData<UISimpleAnimationType, float, float, float, float, float, float> Kinds => new()
    {
        // kind, hidden alpha, scale, y, shown alpha, scale, y
        { UISimpleAnimationType.Fade, 0f, 1f, 0f, 1f, 1f, 0f },
        { UISimpleAnimationType.Scale, 1f, 0f, 0f, 1f, 1f, 0f },
        { UISimpleAnimationType.MoveY, 1f, 1f, -500f, 1f, 1f, 0f },
        { UISimpleAnimationType.FadeScale, 0f, 0f, 0f, 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_plays_on_real_time_while_the_game_stands_still(UISimpleAnimationType kind,
        float hiddenAlpha, float hiddenScale, float hiddenY, float shownAlpha, float shownScale, float shownY)
    {
        var view = Build(new ScreenSettings(kind, 0.5f, 0.25f, Ease.OutQuad, Ease.InQuad, -500f));
        Host.Step();
        Assert.Equal((hiddenAlpha, hiddenScale, hiddenY), Pose(view));
        // With game time stopped, a tween on scaled time would stay at the hidden pose and the
        // show would not complete.
        GameTime.TimeScale = 0f;

        var show = Manager.ShowScreenAsync<TestScreenController>();
        Host.Step(15);
        var halfway = Pose(view);
        Assert.NotEqual((shownAlpha, shownScale, shownY), halfway);
        // 15 + 17 frames are about 0.53 s, just past the 0.5 s show. The 18 frames of the hide are
        // 0.3 s against 0.25 s.
        Host.Step(17);
        Assert.True(show.IsCompletedSuccessfully);
        Assert.Equal((shownAlpha, shownScale, shownY), Pose(view));

        var hide = Manager.HideScreenAsync<TestScreenController>();
        Host.Step(18);
        Assert.True(hide.IsCompletedSuccessfully);
        Assert.Equal((hiddenAlpha, hiddenScale, hiddenY), Pose(view));
    }

    // Halfway through, with a linear show ease and an in-quad hide ease: linear gives 0.5 of the way, in-quad 0.25.
    // The fade of a fade-and-scale takes the other ease than its scale.
    [Theory]
    [InlineData(UISimpleAnimationType.Fade, 0.5f, 1f, 0f, 0.75f, 1f, 0f)]
    [InlineData(UISimpleAnimationType.Scale, 1f, 0.5f, 0f, 1f, 0.75f, 0f)]
    [InlineData(UISimpleAnimationType.MoveY, 1f, 1f, -50f, 1f, 1f, -25f)]
    [InlineData(UISimpleAnimationType.FadeScale, 0.25f, 0.5f, 0f, 0.5f, 0.75f, 0f)]
    public void Each_kind_takes_its_authored_eases(UISimpleAnimationType kind, float showAlpha, float showScale, float showY,
        float hideAlpha, float hideScale, float hideY)
    {
        // One second each way puts the middle at frame 30. The slide starts at -100, so the linear
        // show stands at -50 there, and the in-quad hide has gone a quarter of the way back, to
        // -25.
        var view = Build(new ScreenSettings(kind, 1f, 1f, Ease.Linear, Ease.InQuad, -100f));
        Host.Step();
        var show = Manager.ShowScreenAsync<TestScreenController>();
        Host.Step(30);
        AssertPose((showAlpha, showScale, showY), Pose(view));
        Run(show);
        var hide = Manager.HideScreenAsync<TestScreenController>();
        Host.Step(30);
        AssertPose((hideAlpha, hideScale, hideY), Pose(view));
        Run(hide);
    }

    private static void AssertPose((float Alpha, float Scale, float Y) expected, (float Alpha, float Scale, float Y) actual)
    {
        Assert.Equal(expected.Alpha, actual.Alpha, 3);
        Assert.Equal(expected.Scale, actual.Scale, 3);
        // Y runs over 100 units where alpha and scale run over 1, so the same timing error weighs
        // more here and gets a coarser tolerance.
        Assert.Equal(expected.Y, actual.Y, 2);
    }

    [Theory]
    [InlineData(UISimpleAnimationType.Fade)]
    [InlineData(UISimpleAnimationType.Scale)]
    public void A_hide_time_of_zero_hides_through_the_views_own_immediate_hide(UISimpleAnimationType kind)
    {
        var view = Build(new ScreenSettings(kind, 0.2f, 0f));
        // Read after Build so that its own immediate hide is not counted.
        int before = view.ImmediateHides;
        Run(Manager.ShowScreenAsync<TestScreenController>());
        Run(Manager.HideScreenAsync<TestScreenController>());
        Assert.Equal(before + 1, view.ImmediateHides);
        Assert.False(view.Canvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_immediate_hide_leaves_the_part_it_does_not_animate_alone()
    {
        var view = Build(new ScreenSettings(UISimpleAnimationType.Scale, 0.2f, 0.2f));
        view.CanvasGroup.Alpha = 0.4f;
        view.HideImmediately();
        Assert.Equal((0.4f, 0f), (view.CanvasGroup.Alpha, view.MainRectTransform.LocalScale.X));
    }

    [Fact]
    public void A_fade_shown_in_no_time_sets_full_alpha_without_stopping_a_running_fade()
    {
        var view = Build(new ScreenSettings(UISimpleAnimationType.Fade, 0f, 0.2f));
        // The tween has the canvas group as its target, so a show that killed the group's tweens
        // would leave it inactive.
        var running = Tween.To(() => view.CanvasGroup.Alpha, a => view.CanvasGroup.Alpha = a, 0.5f, 1f).SetTarget(view.CanvasGroup);
        Run(Manager.ShowScreenAsync<TestScreenController>());
        Assert.True(running.IsActive);
        Assert.Equal(1f, view.CanvasGroup.Alpha);
        running.Kill();
    }

    [Fact]
    public void A_slide_shown_in_no_time_still_lands_through_its_tween()
    {
        var view = Build(new ScreenSettings(UISimpleAnimationType.MoveY, 0f, 0.2f, additionalValue: -300f));
        Host.Step();
        var show = Manager.ShowScreenAsync<TestScreenController>();
        // Even with a duration of zero the task is still open right after the call, so the landing
        // has to be awaited.
        Assert.False(show.IsCompleted);
        Run(show);
        Assert.Equal(Vector2.Zero, view.MainRectTransform.AnchoredPosition);
    }

    [Fact]
    public void An_unknown_kind_fails_already_at_the_immediate_hide_of_the_build()
    {
        // No show is requested here, so the exception has to come out of Build.
        Assert.Throws<ArgumentOutOfRangeException>(() => Build(new ScreenSettings((UISimpleAnimationType)9, 0.2f, 0.2f)));
        Assert.False(Manager.IsScreenShowed<TestScreenController>());
    }
}
