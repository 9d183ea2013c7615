using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using UI.Core.Settings;

namespace UI.Modules.Extensions;

/// <summary>Shows and hides a single button by the scale or the alpha of its image, on real time.</summary>
public static class UIAnimationExtensions
{
    /// <summary>Scales the image to 1 or fades it in over the show time; the task ends with the tween or when the
    /// button's object is destroyed.</summary>
    public static Task ShowButtonAsync(this Button button, IScreenSettings settings, CancellationToken token) =>
        AnimateAsync(button, settings.SimpleAnimationType, 1f, settings.ShowTime, settings.ShowEase, token);

    /// <summary>Scales the image to 0 or fades it out over the hide time.</summary>
    public static Task HideButtonAsync(this Button button, IScreenSettings settings, CancellationToken token) =>
        AnimateAsync(button, settings.SimpleAnimationType, 0f, settings.HideTime, settings.HideEase, token);

    /// <summary>Sets the image's scale to 0, or its alpha to 0 keeping its colour, at once.</summary>
    public static void HideButtonImmediately(this Button button, IScreenSettings settings)
    {
        var image = Image(button);
        switch (settings.SimpleAnimationType)
        {
            case UISimpleAnimationType.Scale:
                Tween.Kill(button);
                image.RectTransform.LocalScale = Vector2.Zero;
                return;
            case UISimpleAnimationType.Fade:
                Tween.Kill(button);
                image.Alpha = 0f;
                return;
            default:
                throw UnknownKind(settings.SimpleAnimationType);
        }
    }

    /// <summary>Tweens <paramref name="image"/>'s scale (for <see cref="UISimpleAnimationType.Scale"/>) or else its
    /// alpha to <paramref name="end"/> on real time, bound to <paramref name="button"/>.</summary>
    internal static Tween TweenImage(this Button button, Image image, UISimpleAnimationType kind, float end, float duration, Ease ease)
    {
        var tween = kind == UISimpleAnimationType.Scale ? image.RectTransform.ScaleTo(end, duration) : image.FadeTo(end, duration);
        return tween.SetEase(ease).SetUpdate(unscaled: true).SetTarget(button);
    }

    private static async Task AnimateAsync(Button button, UISimpleAnimationType kind, float end, float duration, Ease ease, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var image = Image(button);
        if (kind is not (UISimpleAnimationType.Scale or UISimpleAnimationType.Fade))
            throw UnknownKind(kind);
        Tween.Kill(button);
        await button.TweenImage(image, kind, end, duration, ease).AwaitCompletion();
    }

    private static Image Image(Button button) =>
        button.TargetGraphic ?? throw new InvalidOperationException($"The button '{button.GameObject.Name}' has no image.");

    private static ArgumentOutOfRangeException UnknownKind(UISimpleAnimationType kind) =>
        new(nameof(IScreenSettings.SimpleAnimationType), kind, "A button shows and hides by Scale or Fade only.");
}
