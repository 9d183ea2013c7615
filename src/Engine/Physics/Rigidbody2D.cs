using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A body's data for the game's own movement code: no solver runs on it. Colliders on the object or its children report
/// it as their <see cref="Collider2D.AttachedRigidbody"/>.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private float _mass = 1f;

    /// <summary>Dynamic, kinematic or static (default dynamic).</summary>
    public BodyType2D BodyType { get; set; }

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Mass (default 1); must be a finite number above zero.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a finite number above zero.");
            _mass = value;
        }
    }

    /// <summary>The body's world position in the plane (the transform's, z kept).</summary>
    public new Vector2 Position
    {
        get => Transform.Position2D;
        set => Transform.Position2D = value;
    }
}
