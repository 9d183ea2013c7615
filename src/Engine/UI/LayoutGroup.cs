using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Places the active children of its object (those not marked <see cref="LayoutElement.IgnoreLayout"/>) inside its
/// rectangle, less <see cref="Padding"/>, and reports the size the arrangement needs to size fitters and parent groups.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private Padding _padding;
    private ChildAlignment _childAlignment = ChildAlignment.UpperLeft;
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];

    /// <summary>The children being laid out, gathered at the start of each horizontal calculation.</summary>
    private protected readonly List<RectTransform> Children = new();

    private RectTransform? _rect;

    /// <summary>The group's rectangle (added with the group when missing).</summary>
    public RectTransform RectTransform => _rect ?? Attach();

    /// <summary>Space kept free inside the edges.</summary>
    public Padding Padding { get => _padding; set { _padding = value; SetDirty(); } }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public ChildAlignment ChildAlignment { get => _childAlignment; set { _childAlignment = value; SetDirty(); } }

    /// <inheritdoc />
    public float MinWidth => _totalMin[0];
    /// <inheritdoc />
    public float PreferredWidth => _totalPreferred[0];
    /// <inheritdoc />
    public float FlexibleWidth => _totalFlexible[0];
    /// <inheritdoc />
    public float MinHeight => _totalMin[1];
    /// <inheritdoc />
    public float PreferredHeight => _totalPreferred[1];
    /// <inheritdoc />
    public float FlexibleHeight => _totalFlexible[1];

    /// <inheritdoc />
    public virtual void CalculateLayoutInputHorizontal()
    {
        Children.Clear();
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject child = t.GetChild(i).GameObject;
            if (!child.ActiveInHierarchy || child.GetComponent<RectTransform>() is not { } rect || LayoutUtility.IsIgnored(rect)) continue;
            Children.Add(rect);
        }
        Calculate(Axis.Horizontal);
    }

    /// <inheritdoc />
    public void CalculateLayoutInputVertical() => Calculate(Axis.Vertical);

    /// <summary>Asks for the layout to run again before the next events or drawing.</summary>
    public void SetDirty() => LayoutRebuilder.MarkForRebuild(RectTransform);

    /// <summary>Works out the totals for one axis (through <see cref="SetTotals"/>).</summary>
    private protected abstract void Calculate(Axis axis);

    /// <summary>Places and sizes the children on one axis.</summary>
    internal abstract void SetLayout(Axis axis);

    private protected void SetTotals(Axis axis, float min, float preferred, float flexible)
    {
        int i = (int)axis;
        _totalMin[i] = min;
        _totalPreferred[i] = MathF.Max(min, preferred);
        _totalFlexible[i] = flexible;
    }

    private protected float TotalMin(Axis axis) => _totalMin[(int)axis];
    private protected float TotalPreferred(Axis axis) => _totalPreferred[(int)axis];
    private protected float TotalFlexible(Axis axis) => _totalFlexible[(int)axis];

    private protected float PaddingOn(Axis axis) => axis == Axis.Horizontal ? _padding.Horizontal : _padding.Vertical;

    private protected float PaddingStart(Axis axis) => axis == Axis.Horizontal ? _padding.Left : _padding.Top;

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    private protected float AlignmentOn(Axis axis) => axis == Axis.Horizontal ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content that needs <paramref name="requiredSpace"/> (padding excluded) starts, from the left or top edge.</summary>
    private protected float StartOffset(Axis axis, float requiredSpace)
    {
        float size = SizeOn(RectTransform, axis);
        float surplus = size - requiredSpace - PaddingOn(axis);
        return PaddingStart(axis) + surplus * AlignmentOn(axis);
    }

    /// <summary>Pins a child to the left (horizontal) or top (vertical) edge at <paramref name="position"/> with a size.</summary>
    private protected static void Place(RectTransform child, Axis axis, float position, float size) =>
        child.SetInsetAndSizeFromParentEdge(axis == Axis.Horizontal ? RectEdge.Left : RectEdge.Top, position, size);

    /// <summary>Pins a child to the left or top edge at <paramref name="position"/>, keeping its size.</summary>
    private protected static void Place(RectTransform child, Axis axis, float position) =>
        Place(child, axis, position, SizeOn(child, axis));

    /// <inheritdoc />
    protected internal override void Awake() => Attach();

    // Components added while a template or scene is built wake up later, so the rectangle is also found on first use.
    private RectTransform Attach()
    {
        _rect ??= UISystem.RequireRect(GameObject);
        _rect.LayoutGroup = this;
        return _rect;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => LayoutRebuilder.Register(this, RectTransform);

    /// <inheritdoc />
    protected internal override void OnDisable() => LayoutRebuilder.Unregister(this, RectTransform);

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (_rect != null && _rect.LayoutGroup == this) _rect.LayoutGroup = null;
    }

    /// <summary>The rectangle's width (horizontal) or height (vertical).</summary>
    private protected static float SizeOn(RectTransform rect, Axis axis) => RectTransform.Get(rect.Rect.Size, (int)axis);
}
