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

    private static async Task AnimateAsync(Button button, UISimpleAnimationType kind, float end, float duration, Ease ease, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        var image = Image(button);
        Tween tween;
        switch (kind)
        {
            case UISimpleAnimationType.Scale:
                Tween.Kill(button);
                var rect = image.RectTransform;
                tween = Tween.To(() => rect.LocalScale, s => rect.LocalScale = s, new Vector2(end), duration);
                break;
            case UISimpleAnimationType.Fade:
                Tween.Kill(button);
                tween = Tween.To(() => image.Alpha, a => image.Alpha = a, end, duration);
                break;
            default:
                throw UnknownKind(kind);
        }
        await tween.SetEase(ease).SetUpdate(unscaled: true).SetTarget(button).AwaitCompletion();
    }

    private static Image Image(Button button) =>
        button.TargetGraphic ?? throw new InvalidOperationException($"The button '{button.GameObject.Name}' has no image.");

    private static ArgumentOutOfRangeException UnknownKind(UISimpleAnimationType kind) =>
        new(nameof(IScreenSettings.SimpleAnimationType), kind, "A button shows and hides by Scale or Fade only.");
}
