using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Children in one row (<see cref="HorizontalLayoutGroup"/>) or one column (<see cref="VerticalLayoutGroup"/>),
/// <see cref="Spacing"/> apart. When the group controls a child's size, the child gets its preferred size, shrunk
/// toward its minimum when space is short and grown by its flexible share when space is left over.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true, _controlHeight = true;
    private bool _expandWidth, _expandHeight;

    private protected abstract Axis MainAxis { get; }

    /// <summary>Space between neighbours.</summary>
    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>The group sets its children's widths (otherwise it only places them).</summary>
    public bool ControlChildWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }

    /// <summary>The group sets its children's heights (otherwise it only places them).</summary>
    public bool ControlChildHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }

    /// <summary>Children share spare width as if each were at least flexible 1.</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; SetDirty(); } }

    /// <summary>Children share spare height as if each were at least flexible 1.</summary>
    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; SetDirty(); } }

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? _controlWidth : _controlHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? _expandWidth : _expandHeight;

    private void ChildSizes(RectTransform child, Axis axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            min = preferred = SizeOn(child, axis);
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }

    private protected override void Calculate(Axis axis)
    {
        float padding = PaddingOn(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        bool across = axis != MainAxis;
        for (int i = 0; i < Children.Count; i++)
        {
            ChildSizes(Children[i], axis, out float min, out float preferred, out float flexible);
            if (across)
            {
                totalMin = MathF.Max(totalMin, min + padding);
                totalPreferred = MathF.Max(totalPreferred, preferred + padding);
                totalFlexible = MathF.Max(totalFlexible, flexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && Children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        SetTotals(axis, totalMin, totalPreferred, totalFlexible);
    }

    internal override void SetLayout(Axis axis)
    {
        float size = SizeOn(RectTransform, axis);
        float alignment = AlignmentOn(axis);
        bool control = Controls(axis);
        if (axis != MainAxis)
        {
            float inner = size - PaddingOn(axis);
            for (int i = 0; i < Children.Count; i++)
            {
                RectTransform child = Children[i];
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                float required = Math.Clamp(inner, min, flexible > 0f ? MathF.Max(min, size) : preferred);
                float start = StartOffset(axis, required);
                if (control) Place(child, axis, start, required);
                else Place(child, axis, start + (required - SizeOn(child, axis)) * alignment);
            }
            return;
        }

        float position = PaddingStart(axis);
        float flexMultiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) <= 0f) position = StartOffset(axis, TotalPreferred(axis) - PaddingOn(axis));
            else flexMultiplier = surplus / TotalFlexible(axis);
        }
        float lerp = Mathx.InverseLerp(TotalMin(axis), TotalPreferred(axis), size);
        for (int i = 0; i < Children.Count; i++)
        {
            RectTransform child = Children[i];
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * lerp + flexible * flexMultiplier;
            if (control) Place(child, axis, position, childSize);
            else Place(child, axis, position + (childSize - SizeOn(child, axis)) * alignment);
            position += childSize + _spacing;
        }
    }
}
