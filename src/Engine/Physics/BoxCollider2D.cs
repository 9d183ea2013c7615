/*
 * Turns a local width and height into a world-space oriented box using the transform's matrix; a
 * changed size marks the base class's cached shape stale and refreshes any registration.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle that turns and scales with its transform (an oriented box).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units (default 1 by 1).</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            // The negated comparison also rejects NaN, which fails every >= test; zero is allowed.
            if (!(value.X >= 0 && value.Y >= 0) || float.IsInfinity(value.X) || float.IsInfinity(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size must be finite and not negative.");
            if (_size != value) { _size = value; ShapeChanged(); }
        }
    }

    private protected override WorldShape ComputeShape(in Matrix4x4 m)
    {
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        float scaleX = axisX.Length(), scaleY = axisY.Length();
        // Avoids dividing by a near-zero length: with x collapsed, the y axis turned a quarter
        // clockwise stands in, so (0, 2) gives (1, 0).
        var direction = scaleX > 1e-12f ? axisX / scaleX
            : scaleY > 1e-12f ? new Vector2(axisY.Y, -axisY.X) / scaleY
            : Vector2.UnitX;
        // Half extents: size 2 by 1 at scale 3 by 1 gives (3, 0.5).
        return WorldShape.Box(WorldCenter(m), new Vector2(_size.X * scaleX, _size.Y * scaleY) * 0.5f, direction);
    }
}
