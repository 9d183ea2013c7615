using Engine.Objects;

namespace Engine.UI;

/// <summary>Reads the sizes an object asks for: the largest answer of its layout elements, overridden by a <see cref="LayoutElement"/>.</summary>
public static class LayoutUtility
{
    /// <summary>The minimum size on an axis.</summary>
    public static float GetMinSize(RectTransform rect, Axis axis) => Read(rect, axis, Kind.Min);

    /// <summary>The preferred size on an axis (never below the minimum).</summary>
    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        MathF.Max(Read(rect, axis, Kind.Min), Read(rect, axis, Kind.Preferred));

    /// <summary>The flexible share on an axis.</summary>
    public static float GetFlexibleSize(RectTransform rect, Axis axis) => Read(rect, axis, Kind.Flexible);

    /// <summary>True when a layout element tells groups to skip the object.</summary>
    public static bool IsIgnored(RectTransform rect) => rect.GameObject.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    private enum Kind { Min, Preferred, Flexible }

    private static float Read(RectTransform rect, Axis axis, Kind kind)
    {
        float value = 0f;
        LayoutElement? overrides = null;
        IReadOnlyList<Component> components = rect.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.Enabled) continue;
            if (c is LayoutElement element) { overrides = element; continue; }
            if (c is ILayoutElement e) value = MathF.Max(value, Value(e, axis, kind));
        }
        if (overrides != null)
        {
            float v = kind switch
            {
                Kind.Min => axis == Axis.Horizontal ? overrides.MinWidth : overrides.MinHeight,
                Kind.Preferred => axis == Axis.Horizontal ? overrides.PreferredWidth : overrides.PreferredHeight,
                _ => axis == Axis.Horizontal ? overrides.FlexibleWidth : overrides.FlexibleHeight,
            };
            if (v >= 0f) value = v;
        }
        return value;
    }

    private static float Value(ILayoutElement e, Axis axis, Kind kind) => kind switch
    {
        Kind.Min => axis == Axis.Horizontal ? e.MinWidth : e.MinHeight,
        Kind.Preferred => axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight,
        _ => axis == Axis.Horizontal ? e.FlexibleWidth : e.FlexibleHeight,
    };
}
