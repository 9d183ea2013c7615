using System.Numerics;

namespace Engine.Physics;

/// <summary>The rectangle a collider is binned by: its bounds grown by the bin margin when it was last binned.</summary>
internal struct Bins
{
    public Vector2 Min, Max;

    /// <summary>Bins that touch nothing, for a removed collider's handle.</summary>
    public static Bins Empty => new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));

    public Bins(Vector2 min, Vector2 max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>Whether the rectangle touches another (edges included).</summary>
    public readonly bool Touches(Vector2 min, Vector2 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    /// <summary>Whether a rectangle lies wholly inside this one.</summary>
    public readonly bool Contains(Vector2 min, Vector2 max) =>
        min.X >= Min.X && min.Y >= Min.Y && max.X <= Max.X && max.Y <= Max.Y;
}
