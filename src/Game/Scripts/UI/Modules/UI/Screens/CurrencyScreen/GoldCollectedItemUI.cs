using System.Numerics;
using Characters;
using Engine.Objects;
using Engine.Tweens;
using Engine.UI;

namespace UI.Modules.UI.Screens.CurrencyScreen;

/// <summary>One gold icon flying from a mined block to the in-level gold counter: it pops in with a sparkle, then
/// moves. Both steps run on scaled time, so the icon waits while the game is paused.</summary>
public sealed class GoldCollectedItemUI : Component
{
    private RectTransform _mainRectTransform = null!;
    private RectTransform _goldImage = null!;
    private ImageFrameAnimation? _vfxAnimation;

    /// <summary>The icon's place in the flight area.</summary>
    public RectTransform MainRectTransform => _mainRectTransform;

    /// <summary>Takes the icon's parts; called while its template is built.</summary>
    public void Bind(RectTransform main, RectTransform goldImage, ImageFrameAnimation? vfxAnimation)
    {
        _mainRectTransform = main;
        _goldImage = goldImage;
        _vfxAnimation = vfxAnimation;
    }

    /// <summary>Puts the icon at <paramref name="initPos"/>, restarts the sparkle and grows the gold from nothing;
    /// cancelling stops the growth where it is.</summary>
    public async Task ShowAnimationAsync(Vector2 initPos, float showTime, Ease showEase, CancellationToken token)
    {
        _goldImage.LocalScale = Vector2.Zero;
        _mainRectTransform.AnchoredPosition = initPos;
        _vfxAnimation?.Restart();
        Tween.Kill(_goldImage);
        await _goldImage.ScaleTo(1f, showTime).SetEase(showEase).AwaitCompletion(token);
    }

    /// <summary>Moves the icon to <paramref name="screenPosition"/>, a point of the flight area; cancelling stops it
    /// where it is.</summary>
    public async Task MoveToScreenPositionAsync(float time, Ease ease, Vector2 screenPosition, CancellationToken token)
    {
        Tween.Kill(_mainRectTransform);
        await _mainRectTransform.AnchorPosTo(screenPosition, time).SetEase(ease).AwaitCompletion(token);
    }
}
