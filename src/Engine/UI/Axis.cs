namespace Engine.UI;

/// <summary>One of the two directions of the interface plane.</summary>
public enum Axis
{
    /// <summary>Left to right.</summary>
    Horizontal,
    /// <summary>Bottom to top.</summary>
    Vertical,
}
