/*
 * Turns a screen's settings into tweens: the three public methods each choose a branch by
 * animation kind, and the private helpers below build the tweens. An animated branch first
 * completes what still runs on its target, so two tweens do not write the same value, then awaits
 * the new one. BaseScreenView calls these methods and passes its own HideImmediately as the
 * callback of a hide. No cancellation token is taken, so a started animation runs until it
 * completes, is killed or loses its linked object.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;
using UI.Core.Settings;

namespace UI.Core.UI.Screen.Base;

/// <summary>The show, hide and immediate-hide animations of a screen. The fade works on the canvas group (the whole
/// screen), the scale and the vertical move on the main panel. Every tween runs on real time, is bound to its part and
/// to the view's object, and its await ends early when that object is destroyed.</summary>
public static class ScreenAnimations
{
    /// <summary>Plays the show animation of <paramref name="settings"/>.</summary>
    public static async Task ShowAsync(IScreenSettings settings, CanvasGroup group, RectTransform panel, GameObject link)
    {
        switch (settings.SimpleAnimationType)
        {
            case UISimpleAnimationType.Fade:
                // A time of exactly 0 sets the shown pose and returns an already completed task,
                // so the caller goes on in the same frame.
                if (settings.ShowTime == 0f)
                {
                    group.Alpha = 1f;
                    return;
                }
                // Completing, rather than just stopping, an unfinished hide brings the alpha to
                // its end value, so the show starts from a defined pose.
                Tween.Kill(group, complete: true);
                await Fade(group, 1f, settings.ShowTime, settings.ShowEase, link).AwaitCompletion();
                // The await can also end before the tween does, so the final alpha is written once
                // more.
                group.Alpha = 1f;
                return;
            case UISimpleAnimationType.Scale:
                if (settings.ShowTime == 0f)
                {
                    panel.LocalScale = Vector2.One;
                    return;
                }
                Tween.Kill(panel, complete: true);
                await Scale(panel, 1f, settings.ShowTime, settings.ShowEase, link).AwaitCompletion();
                panel.LocalScale = Vector2.One;
                return;
            case UISimpleAnimationType.MoveY:
                // This zero-length move only takes effect on a tween update, so the kill below
                // completes it at once and puts the panel at its hidden Y. With an AdditionalValue
                // of -800 the show then runs from -800 to 0. Killing first would leave this move
                // pending beside the real one.
                MoveY(panel, settings.AdditionalValue, 0f, settings.ShowEase, link);
                Tween.Kill(panel, complete: true);
                await MoveY(panel, 0f, settings.ShowTime, settings.ShowEase, link).AwaitCompletion();
                panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, 0f);
                return;
            case UISimpleAnimationType.FadeScale:
                // The sequence has the panel as its target, so a kill by panel reaches the fade as
                // well as the scale.
                Tween.Kill(panel, complete: true);
                // The eases are crossed: the scale takes the ease of the current direction and the
                // fade takes the other one, here HideEase. The hide mirrors this.
                await FadeScale(group, panel, 1f, settings.ShowTime, settings.HideEase, settings.ShowEase, link).AwaitCompletion();
                group.Alpha = 1f;
                return;
            default:
                // Thrown inside an async method, so the caller meets it when awaiting the task and
                // not at the call.
                throw UnknownKind(settings.SimpleAnimationType);
        }
    }

    /// <summary>Plays the hide animation of <paramref name="settings"/>; a <see cref="UISimpleAnimationType.Fade"/> or
    /// <see cref="UISimpleAnimationType.Scale"/> with a hide time of 0 calls <paramref name="hideImmediately"/>.</summary>
    public static async Task HideAsync(IScreenSettings settings, CanvasGroup group, RectTransform panel, GameObject link, Action hideImmediately)
    {
        switch (settings.SimpleAnimationType)
        {
            case UISimpleAnimationType.Fade:
                if (settings.HideTime == 0f)
                {
                    // Called from BaseScreenView, this runs the view's whole immediate hide, so
                    // its OnHiding hook runs a second time; overrides must bear that.
                    hideImmediately();
                    return;
                }
                Tween.Kill(group, complete: true);
                await Fade(group, 0f, settings.HideTime, settings.HideEase, link).AwaitCompletion();
                return;
            case UISimpleAnimationType.Scale:
                if (settings.HideTime == 0f)
                {
                    hideImmediately();
                    return;
                }
                Tween.Kill(panel, complete: true);
                await Scale(panel, 0f, settings.HideTime, settings.HideEase, link).AwaitCompletion();
                return;
            case UISimpleAnimationType.MoveY:
                // The move starts from the shown Y of 0. A show still running is completed by the
                // next line and lands on 0 too. There is no shortcut for a hide time of 0 here:
                // the tween is still made and awaited.
                panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, 0f);
                Tween.Kill(panel, complete: true);
                await MoveY(panel, settings.AdditionalValue, settings.HideTime, settings.HideEase, link).AwaitCompletion();
                panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, settings.AdditionalValue);
                return;
            case UISimpleAnimationType.FadeScale:
                Tween.Kill(panel, complete: true);
                await FadeScale(group, panel, 0f, settings.HideTime, settings.ShowEase, settings.HideEase, link).AwaitCompletion();
                group.Alpha = 0f;
                return;
            default:
                throw UnknownKind(settings.SimpleAnimationType);
        }
    }

    /// <summary>Sets the hidden pose of <paramref name="settings"/> at once (a vertical move lands on the next tween update).</summary>
    public static void HideImmediately(IScreenSettings settings, CanvasGroup group, RectTransform panel, GameObject link)
    {
        switch (settings.SimpleAnimationType)
        {
            case UISimpleAnimationType.Fade:
                // The kill comes before the write, since a tween left running would overwrite the
                // alpha on its next update.
                Tween.Kill(group, complete: true);
                group.Alpha = 0f;
                return;
            case UISimpleAnimationType.Scale:
                Tween.Kill(panel, complete: true);
                panel.LocalScale = Vector2.Zero;
                return;
            case UISimpleAnimationType.MoveY:
                // The order is the reverse of the one in ShowAsync: older tweens are completed
                // first, so the new zero-length move survives to land on the next update.
                Tween.Kill(panel, complete: true);
                MoveY(panel, settings.AdditionalValue, 0f, settings.HideEase, link);
                return;
            case UISimpleAnimationType.FadeScale:
                Tween.Kill(panel, complete: true);
                panel.LocalScale = Vector2.Zero;
                group.Alpha = 0f;
                return;
            default:
                throw UnknownKind(settings.SimpleAnimationType);
        }
    }

    /// <summary>
    /// Unscaled time keeps screens animating while the game's time scale is 0, as in a pause; the
    /// link ends the tween with the view's object.
    /// </summary>
    private static Tween Fade(CanvasGroup group, float alpha, float duration, Ease ease, GameObject link) =>
        group.FadeTo(alpha, duration).SetEase(ease).SetUpdate(unscaled: true).SetLink(link);

    private static Tween Scale(RectTransform panel, float scale, float duration, Ease ease, GameObject link) =>
        panel.ScaleTo(scale, duration).SetEase(ease).SetUpdate(unscaled: true).SetLink(link);

    private static Tween MoveY(RectTransform panel, float y, float duration, Ease ease, GameObject link) =>
        panel.AnchorPosYTo(y, duration).SetEase(ease).SetUpdate(unscaled: true).SetLink(link);

    /// <summary>
    /// One end value serves both parts, as alpha and as uniform scale: 1 is shown, 0 is hidden.
    /// Both run side by side over the same duration, each with its own ease. Without
    /// SetTarget(panel) the kills by panel in the public methods would not find the sequence.
    /// </summary>
    private static Sequence FadeScale(CanvasGroup group, RectTransform panel, float end, float duration, Ease fadeEase, Ease scaleEase, GameObject link) =>
        Tween.Sequence()
            .Join(group.FadeTo(end, duration).SetEase(fadeEase))
            .Join(panel.ScaleTo(end, duration).SetEase(scaleEase))
            .SetUpdate(unscaled: true).SetTarget(panel).SetLink(link);

    /// <summary>
    /// Reached by a number outside the enum's 0 to 3, such as a 7 cast to the type.
    /// </summary>
    private static ArgumentOutOfRangeException UnknownKind(UISimpleAnimationType kind) =>
        new(nameof(IScreenSettings.SimpleAnimationType), kind, "Unknown screen animation kind.");
}
