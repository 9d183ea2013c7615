using System.Numerics;
using Engine.Objects;

namespace Systems.Velocity;

/// <summary>The immovable body of an obstacle: bodies bounce off it and it never moves.</summary>
public sealed class StaticObject : Component, IVelocityController
{
    public Vector2 Velocity => Vector2.Zero;
    public float Mass => 1f;
    public float Bounciness => 0f;
    public bool IsStatic => true;
    public bool TemporaryStatic { get; set; }

    public void AddForce(Vector2 force) { }
}
