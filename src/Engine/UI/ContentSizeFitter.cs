using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Sizes its own rectangle to what its content asks for (a label's text, a layout group's children), on each axis by
/// its fit mode. Scroll view content uses it to grow with its items.
/// </summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontal, _vertical;

    /// <summary>How the width is set.</summary>
    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; SetDirty(); } }

    /// <summary>How the height is set.</summary>
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; SetDirty(); } }

    private RectTransform? Rect => GameObject?.GetComponent<RectTransform>();

    internal void SetLayout(Axis axis)
    {
        FitMode mode = axis == Axis.Horizontal ? _horizontal : _vertical;
        if (mode == FitMode.Unconstrained || Rect is not { } rect) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    /// <inheritdoc />
    protected internal override void Awake() => UISystem.RequireRect(GameObject).Fitter = this;

    /// <inheritdoc />
    protected internal override void OnEnable() => LayoutRebuilder.Register(this, Rect);

    /// <inheritdoc />
    protected internal override void OnDisable() => LayoutRebuilder.Unregister(this, Rect);

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (Rect is { } rect && rect.Fitter == this) rect.Fitter = null;
    }

    private void SetDirty() => LayoutRebuilder.MarkForRebuild(Rect);
}
