using System.Numerics;

namespace Systems.Velocity;

/// <summary>A body that movement, knockback, pushes and area effects move by forces.</summary>
public interface IVelocityController
{
    /// <summary>Current velocity in units per second.</summary>
    Vector2 Velocity { get; }

    /// <summary>Divisor for forces and impulses.</summary>
    float Mass { get; }

    /// <summary>Share of a bounce impulse the body takes.</summary>
    float Bounciness { get; }

    /// <summary>Adds <paramref name="force"/> divided by the mass to the velocity.</summary>
    void AddForce(Vector2 force);

    /// <summary>The body never moves from impulses.</summary>
    bool IsStatic { get; }

    /// <summary>Frozen: the velocity is held at zero.</summary>
    bool TemporaryStatic { get; set; }
}
