using System.Numerics;

namespace Systems.ScreenInfoController;

/// <summary>A rectangle of the world the camera shows.</summary>
public readonly record struct ScreenBounds(Vector2 Min, Vector2 Max)
{
    /// <summary>True only when the point lies outside the bounds widened by <paramref name="error"/> on both axes at
    /// once: a point beside the rectangle but level with it counts as inside.</summary>
    public bool IsOutOfScreen(Vector2 position, float error) =>
        (position.X < Min.X - error || position.X > Max.X + error) &&
        (position.Y < Min.Y - error || position.Y > Max.Y + error);
}
