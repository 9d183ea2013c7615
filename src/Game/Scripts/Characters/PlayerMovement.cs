using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Systems.Stats;
using Systems.Velocity;
using Systems.Weapons.Controllers;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Characters;

/// <summary>Steers the player's body from the movement stick, in update: a force along the stick's direction that
/// grows with the square of the speed (the <see cref="StatType.MoveSpeed"/> stat times
/// <see cref="AdditionalSpeedMultiplier"/>), so faster characters also reach their speed sooner.</summary>
public sealed class PlayerMovement : Component, IAttackSlowdown
{
    /// <summary>The body the force goes to.</summary>
    public VelocityController? VelocityController { get; set; }

    /// <summary>Turned to face the movement direction while the stick is moved.</summary>
    public Transform? MovementDirectionRepresentor { get; set; }

    /// <summary>The body's data, stopped when movement is switched off.</summary>
    public Rigidbody2D? Rigidbody2D { get; set; }

    /// <summary>Scales the force of the stick.</summary>
    public float MovementFactor { get; set; } = 5f;

    /// <inheritdoc />
    public float AdditionalSpeedMultiplier { get; set; } = 1f;

    /// <summary>The force of one frame for <paramref name="input"/> at <paramref name="moveSpeed"/> over
    /// <paramref name="deltaTime"/>, with the direction it moves in (zero while the stick rests).</summary>
    public Vector2 ForceFor(in InputData input, float moveSpeed, float deltaTime, out Vector2 direction)
    {
        var movement = input.MovementVector;
        direction = BodyMath.Direction(new Vector2(movement.X, movement.Y));
        float speed = moveSpeed * AdditionalSpeedMultiplier;
        Vector2 velocity = input.IsMoving ? direction * speed : Vector2.Zero;
        return velocity * speed * MovementFactor * deltaTime;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = InputProvider.InputData;
        Vector2 force = ForceFor(input, StatsContainer.GetStatValue(StatType.MoveSpeed), GameTime.DeltaTime,
            out Vector2 direction);
        if (input.IsMoving && MovementDirectionRepresentor is { } representor)
            representor.Right = direction;
        VelocityController?.AddForce(force);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        VelocityController?.Stop();
        if (Rigidbody2D is { IsAlive: true } body)
            body.Velocity = Vector2.Zero;
    }
}
