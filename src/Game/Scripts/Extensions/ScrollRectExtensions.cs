using System.Numerics;
using Engine.UI;

namespace Extensions;

/// <summary>Scroll-view positions.</summary>
public static class ScrollRectExtensions
{
    /// <summary>The content position that brings <paramref name="child"/> into view: minus the sum of the viewport's and
    /// the child's local positions. A scroll view without a viewport counts its viewport at the origin.</summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView scrollRect, RectTransform child)
    {
        Vector3 viewport = scrollRect.Viewport is { } rect ? rect.Transform.LocalPosition : Vector3.Zero;
        Vector3 local = child.Transform.LocalPosition;
        return new Vector2(-(viewport.X + local.X), -(viewport.Y + local.Y));
    }
}
