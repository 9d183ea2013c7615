/*
 * Checks the velocity that the stick gives the player's body. Each test creates a PlayerFixture
 * first, since it provides the host and the move speed, then builds a bare player with Body, feeds
 * a stick position and runs a frame. Velocity and marker angle are read straight from the returned
 * parts.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Systems.Stats;
using Systems.Velocity;

namespace Game.Tests.Characters;

public sealed class PlayerMovementTests
{
    private static (PlayerMovement Movement, VelocityController Body, Transform Marker) Body()
    {
        var go = new GameObject("player");
        var body = go.AddComponent<VelocityController>();
        body.CollideWith = default;
        var marker = new GameObject("direction", go.Transform).Transform;
        var movement = go.AddComponent<PlayerMovement>();
        movement.VelocityController = body;
        movement.MovementDirectionRepresentor = marker;
        return (movement, body, marker);
    }

    /// <summary>
    /// Slowdown is applied before squaring, so a factor of 0.5 leaves a quarter of the force: 0.5
    /// instead of 2. The body starts at rest, so its velocity after one frame equals the force.
    /// </summary>
    [Theory]
    // Move speed, the shot slowdown's factor, the stick: the speed enters squared (frames of 0.1 s).
    [InlineData(2f, 1f, 1f, 2f * 2f * 5f * 0.1f)]
    [InlineData(2f, 0.5f, 1f, 1f * 1f * 5f * 0.1f)]
    [InlineData(4f, 1f, 1f, 4f * 4f * 5f * 0.1f)]
    // A half-pushed stick gives the full force: only its direction counts.
    [InlineData(2f, 1f, 0.5f, 2f * 2f * 5f * 0.1f)]
    public void A_pushed_stick_gives_a_force_that_grows_with_the_square_of_the_speed(float moveSpeed, float slowdown,
        float stick, float force)
    {
        using var game = new PlayerFixture(isPC: false, (StatType.MoveSpeed, moveSpeed));
        var (movement, body, marker) = Body();
        movement.AdditionalSpeedMultiplier = slowdown;
        game.Feed(look: Vector2.Zero, move: new Vector2(0f, stick));
        game.Host.Step();

        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(force, body.Velocity.Y, 4);
        Assert.Equal(90f, marker.Angle, 3);
    }

    [Fact]
    public void A_resting_stick_adds_nothing_and_switching_movement_off_stops_the_body()
    {
        using var game = new PlayerFixture(isPC: false, (StatType.MoveSpeed, 2f));
        var (movement, body, marker) = Body();
        game.Feed(look: Vector2.Zero, move: new Vector2(-1f, 0f));
        game.Host.Step();
        // A length of 3e-6 counts as rest. If it were taken as a push to the right, the marker
        // would turn from 180 to 0 degrees.
        game.Feed(look: Vector2.Zero, move: new Vector2(3e-6f, 0f));
        var before = body.Velocity;
        game.Host.Step();

        Assert.Equal(before, body.Velocity);
        // The absolute value is used because 180 and -180 degrees are the same direction.
        Assert.Equal(180f, MathF.Abs(marker.Angle), 3);

        movement.Enabled = false;
        // No frame runs in between: disabling the component clears the velocity at once.
        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
