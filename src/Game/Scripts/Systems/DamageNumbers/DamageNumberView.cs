using System.Numerics;
using Containers;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Engine.Tweens;
using Engine.UI;
using Pools.Pool;

namespace Systems.DamageNumbers;

/// <summary>One number on the interface: it pops up to its size while it drifts a little, then shrinks away where it
/// stopped, on scaled time. <see cref="MainRectTransform"/> is the anchor the controller keeps over the hit's world
/// point; the animation scales and moves the child <see cref="InsideRect"/>, which holds the label.</summary>
public sealed class DamageNumberView : Component, IPoolObject
{
    private readonly Func<float> _getScale;
    private readonly Action<float> _setScale;
    private readonly Func<Vector2> _getPosition;
    private readonly Action<Vector2> _setPosition;
    private readonly Action _onSequenceComplete;
    private Sequence _sequence;

    /// <summary>Makes the view with its tween hooks, so a showing allocates no new ones.</summary>
    public DamageNumberView()
    {
        _getScale = () => InsideRect.LocalScale.X;
        _setScale = value => InsideRect.LocalScale = new Vector2(value, value);
        _getPosition = () => InsideRect.AnchoredPosition;
        _setPosition = value => InsideRect.AnchoredPosition = value;
        _onSequenceComplete = () => OnComplete?.Invoke();
    }

    /// <summary>The label that shows the number.</summary>
    public Label Text { get; set; } = null!;

    /// <summary>The same text under the label, offset, so the number reads over any ground; optional.</summary>
    public Label? Shadow { get; set; }

    /// <summary>The number's anchor, placed over its world point every frame.</summary>
    public RectTransform MainRectTransform { get; set; } = null!;

    /// <summary>The child the animation scales and moves.</summary>
    public RectTransform InsideRect { get; set; } = null!;

    /// <summary>The ease of the whole animation.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Seconds of the pop-up.</summary>
    public float ShowDuration { get; set; } = 0.3f;

    /// <summary>Seconds of the shrink at size 1 (a bigger number shrinks for longer).</summary>
    public float HideDuration { get; set; } = 0.4f;

    /// <summary>The drift of the pop-up, in canvas units.</summary>
    public Vector2 MoveVector { get; set; } = new(0f, 60f);

    /// <summary>The largest random extra drift on each axis.</summary>
    public float RandomDirectionRange { get; set; } = 20f;

    /// <summary>The world point the number stands over.</summary>
    public Vector3 WorldPos { get; set; }

    /// <summary>Called when the animation ends.</summary>
    public Action? OnComplete;

    /// <summary>The animation is playing.</summary>
    public bool IsAnimating => _sequence.IsActive;

    /// <summary>Shows <paramref name="text"/> in <paramref name="color"/> and plays the animation up to
    /// <paramref name="strength"/>; <paramref name="onAnimationEnd"/> runs when it ends. A running animation is killed
    /// first, without its end.</summary>
    public void ShowTextAnimated(float strength, string text, Color color, Action onAnimationEnd)
    {
        if (RuntimeDataContainer.LevelFont is { } font)
        {
            Text.Font = font;
            if (Shadow is not null)
                Shadow.Font = font;
        }
        Text.Text = text;
        if (Shadow is not null)
            Shadow.Text = text;
        Text.Color = color;
        OnComplete = onAnimationEnd;

        InsideRect.LocalScale = Vector2.Zero;
        InsideRect.AnchoredPosition = Vector2.Zero;
        _sequence.Kill();

        float rx = GameRandom.Range(-RandomDirectionRange, RandomDirectionRange);
        float ry = GameRandom.Range(-RandomDirectionRange, RandomDirectionRange);
        var start = InsideRect.AnchoredPosition;
        var end = new Vector2(start.X + MoveVector.X + rx, start.Y + MoveVector.Y + ry);
        float hide = HideDuration * strength;
        _sequence = Tween.Sequence()
            .SetTarget(this)
            .SetEase(Ease)
            .Append(Tween.To(_getScale, _setScale, strength, ShowDuration))
            .Join(Tween.To(_getPosition, _setPosition, end, ShowDuration))
            .Append(Tween.To(_getScale, _setScale, 0f, hide))
            .Join(Tween.To(_getPosition, _setPosition, end, hide))
            .OnComplete(_onSequenceComplete);
    }

    /// <summary>Puts the anchor at <paramref name="screenPoint"/>.</summary>
    public void SetPosition(Vector3 screenPoint)
    {
        if (MainRectTransform.ParentRect is { } parent && parent.ScreenPointToLocalPoint(new Vector2(screenPoint.X, screenPoint.Y), out var local))
            MainRectTransform.AnchoredPosition = local;
    }

    /// <inheritdoc />
    public void SetParent(Transform parent) => Transform.SetParent(parent, keepWorldPosition: true);

    /// <summary>Shows the view.</summary>
    public void OnPull() => GameObject.SetActive(true);

    /// <summary>Forgets the end action and hides the view.</summary>
    public void OnPush()
    {
        OnComplete = null;
        GameObject.SetActive(false);
    }
}
