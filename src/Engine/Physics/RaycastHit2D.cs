using System.Numerics;

namespace Engine.Physics;

/// <summary>One hit of a cast. A default value (no <see cref="Collider"/>) means nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    /// <summary>Creates a hit.</summary>
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider hit, or null for no hit.</summary>
    public Collider2D? Collider { get; }

    /// <summary>Where the cast shape touches the collider, in world space (for a cast that starts overlapping, the
    /// collider's point nearest the origin).</summary>
    public Vector2 Point { get; }

    /// <summary>Unit normal of the collider's surface at the hit, pointing back toward the cast shape.</summary>
    public Vector2 Normal { get; }

    /// <summary>How far the cast travelled before touching (0 when it started overlapping).</summary>
    public float Distance { get; }

    /// <summary>The distance as a fraction of the cast's length (0 for a cast of no length).</summary>
    public float Fraction { get; }

    /// <summary>Whether this is a hit.</summary>
    public bool IsHit => Collider != null;
}
