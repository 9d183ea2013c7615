namespace Engine.Tweens;

/// <summary>Fade shortcut for anything with an <see cref="IFadeable.Alpha"/>.</summary>
public static class FadeTweens
{
    /// <summary>
    /// Fades the alpha to <paramref name="alpha"/>. The fadeable is the tween's target (so it dies with it when the
    /// fadeable is a component).
    /// </summary>
    public static Tween FadeTo(this IFadeable target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Tween.To(() => target.Alpha, a => target.Alpha = a, alpha, duration).SetTarget(target);
    }
}
