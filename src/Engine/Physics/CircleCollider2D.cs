using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the transform's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units (default 0.5).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A circle's radius must be a finite number of zero or more.");
            if (_radius != value) { _radius = value; ShapeChanged(); }
        }
    }

    /// <summary>The radius in world units.</summary>
    public float WorldRadius { get { UpdateShapeIfMoved(); return Shape.Radius; } }

    private protected override WorldShape ComputeShape(in Matrix4x4 m)
    {
        float scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float scaleY = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return WorldShape.Circle(WorldCenter(m), _radius * MathF.Max(scaleX, scaleY));
    }
}
