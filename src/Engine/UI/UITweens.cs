using System.Numerics;
using Engine.Maths;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Tween shortcuts for interface parts; each tween has the part as its target, so it stops when the part's object is
/// destroyed and <c>Tween.Kill(part)</c> finds it. Canvas groups and graphics fade with
/// <see cref="FadeTweens.FadeTo"/>.
/// </summary>
public static class UITweens
{
    /// <summary>Tweens an image's fill amount.</summary>
    public static Tween FillTo(this Image image, float amount, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tween.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);
    }

    /// <summary>Tweens a graphic's colour.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tween.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);
    }

    /// <summary>Tweens a rectangle's anchored position.</summary>
    public static Tween AnchorPosTo(this RectTransform rect, Vector2 position, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration).SetTarget(rect);
    }

    /// <summary>Tweens the y of a rectangle's anchored position, leaving x free.</summary>
    public static Tween AnchorPosYTo(this RectTransform rect, float y, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, v), y, duration).SetTarget(rect);
    }

    /// <summary>Tweens a rectangle's size delta.</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 size, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.SizeDelta, s => rect.SizeDelta = s, size, duration).SetTarget(rect);
    }

    /// <summary>Tweens a rectangle's uniform scale.</summary>
    public static Tween ScaleTo(this RectTransform rect, float scale, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tween.To(() => rect.LocalScale.X, v => rect.LocalScale = new Vector2(v, v), scale, duration).SetTarget(rect);
    }
}
