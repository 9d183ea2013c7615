using System.Numerics;
using Engine.Maths;

namespace Engine.Physics;

/// <summary>The two shapes colliders and queries are made of.</summary>
internal enum ShapeKind : byte { Circle, Box }

/// <summary>
/// A shape in world space: a circle (centre, radius) or an oriented box (centre, unit x axis, half size).
/// Plain data; the tests between shapes live in <see cref="ShapeMath"/>.
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector2 Center;
    public readonly float Radius;
    public readonly Vector2 AxisX;
    public readonly Vector2 HalfSize;

    private WorldShape(ShapeKind kind, Vector2 center, float radius, Vector2 axisX, Vector2 halfSize)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        HalfSize = halfSize;
    }

    public static WorldShape Circle(Vector2 center, float radius) =>
        new(ShapeKind.Circle, center, radius, Vector2.UnitX, default);

    /// <summary>A box whose local x axis points along <paramref name="axisX"/> (a unit vector).</summary>
    public static WorldShape Box(Vector2 center, Vector2 halfSize, Vector2 axisX) =>
        new(ShapeKind.Box, center, 0, axisX, halfSize);

    /// <summary>A box turned by an angle in degrees.</summary>
    public static WorldShape Box(Vector2 center, Vector2 halfSize, float angleDegrees)
    {
        float r = angleDegrees * Mathx.Deg2Rad;
        return Box(center, halfSize, new Vector2(MathF.Cos(r), MathF.Sin(r)));
    }

    /// <summary>The box's local y axis (the x axis turned a quarter turn counter-clockwise).</summary>
    public Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>The axis-aligned bounds.</summary>
    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        Vector2 extent;
        if (Kind == ShapeKind.Circle)
        {
            extent = new Vector2(Radius, Radius);
        }
        else
        {
            float ax = MathF.Abs(AxisX.X), ay = MathF.Abs(AxisX.Y);
            extent = new Vector2(HalfSize.X * ax + HalfSize.Y * ay, HalfSize.X * ay + HalfSize.Y * ax);
        }
        min = Center - extent;
        max = Center + extent;
    }
}
