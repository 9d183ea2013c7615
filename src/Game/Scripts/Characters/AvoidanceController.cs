using System.Numerics;
using Containers;
using Engine.Objects;
using Engine.Physics;
using Systems.Velocity;

namespace Characters;

/// <summary>Bends a move direction away from what lies just ahead: one short circle cast along the direction, each
/// hit on another object turning the direction away from it.</summary>
public sealed class AvoidanceController : Component
{
    private const float CheckDistance = 0.1f;

    /// <summary>How strongly hits bend the direction.</summary>
    public float AvoidanceForce { get; set; } = 0.4f;

    /// <summary>The radius of the cast.</summary>
    public float AvoidCheckRadius { get; set; }

    /// <summary>Where the cast starts; this object when unset.</summary>
    public Transform? AvoidOrigin { get; set; }

    /// <summary>The layers avoided.</summary>
    public LayerMask AvoidMask { get; set; }

    /// <summary><paramref name="moveDirection"/> bent away from the hits of a cast along it, normalised.</summary>
    public Vector2 CorrectMoveDirection(Vector2 moveDirection)
    {
        var hits = PhysicsArrayContainer.RaycastHits;
        Vector2 origin = (AvoidOrigin ?? Transform).Position2D;
        int count = Physics2D.CircleCast(origin, AvoidCheckRadius, moveDirection, CheckDistance, hits, AvoidMask);
        Vector2 avoid = Vector2.Zero;
        Vector2 self = Transform.Position2D;
        for (int i = 0; i < count; i++)
        {
            var collider = hits[i].Collider;
            if (collider is null || collider.GameObject == GameObject)
                continue;
            float weight = AvoidCheckRadius > 0f ? hits[i].Distance / AvoidCheckRadius : 0f;
            avoid -= BodyMath.Direction(hits[i].Point - self) * weight;
        }
        return BodyMath.Direction(moveDirection + avoid * AvoidanceForce);
    }
}
