/*
 * Checks the pure calculations behind moving bodies: bounce impulse, unit direction, damping and
 * pushing a circle out of solid tiles. The calls need no host or scene, only vectors and a tile
 * field. PushOutOnce changes the position it is given by reference and returns whether it pushed,
 * so callers repeat it until it returns false.
 */
using System.Numerics;
using Game.Tests.Support;
using Systems.Velocity;

namespace Game.Tests.Combat;

public sealed class BodyMathTests
{
    [Theory]
    // Straight into the normal at contact: the full speed along the normal.
    [InlineData(-1f, 0f, 0f, 1f, 4f)]
    // Sliding along the surface: half of it.
    [InlineData(0f, 1f, 0f, 1f, 2f)]
    // Overlapping (negative distance) counts as contact.
    [InlineData(-1f, 0f, -0.3f, 1f, 4f)]
    // Half a radius away: half the falloff.
    [InlineData(-1f, 0f, 0.5f, 1f, 2f)]
    // At or beyond one radius nothing.
    [InlineData(-1f, 0f, 1.5f, 1f, 0f)]
    public void Bounce_impulse_scales_with_angle_and_distance(float vx, float vy, float distance, float radius, float expected)
    {
        // The rows give a unit direction, and the speed is always 4. Head-on at half a radius that
        // makes 4 × (1 − 0.5) = 2, and past one radius the falloff stays at 0 and doesn't turn
        // negative.
        var velocity = new Vector2(vx, vy) * 4f;
        var normal = new Vector2(1f, 0f);
        var impulse = BodyMath.BounceImpulse(normal, velocity, distance, radius);
        Assert.Equal(expected, impulse.X, 4);
        Assert.Equal(0f, impulse.Y, 4);
    }

    [Theory]
    [InlineData(3f, 4f, 0.6f, 0.8f)]
    [InlineData(-2f, 0f, -1f, 0f)]
    // Too short to point anywhere: no direction rather than a blown-up one.
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.000001f, 0f, 0f, 0f)]
    public void Direction_is_a_unit_vector_or_zero(float x, float y, float expectedX, float expectedY)
    {
        var direction = BodyMath.Direction(new Vector2(x, y));
        Assert.Equal(expectedX, direction.X, 5);
        Assert.Equal(expectedY, direction.Y, 5);
    }

    [Fact]
    public void A_body_at_rest_gets_no_impulse()
    {
        // At contact the falloff is full, so only the missing velocity can make this zero; having
        // no direction of travel must not yield NaN.
        Assert.Equal(Vector2.Zero, BodyMath.BounceImpulse(Vector2.UnitX, Vector2.Zero, 0f, 1f));
    }

    /// <summary>
    /// The share lost is damping times time, held to at most 1. So 5 × 0.1 removes half, while 5 ×
    /// 1 removes everything and doesn't reverse the velocity.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 5f, 0.5f)]
    [InlineData(1f, 5f, 0f)]
    [InlineData(0f, 5f, 1f)]
    public void Damping_moves_toward_zero_by_a_clamped_share(float deltaTime, float damping, float remaining)
    {
        Assert.Equal(remaining * 10f, BodyMath.Damp(new Vector2(10f, 0f), damping, deltaTime).X, 4);
    }

    [Fact]
    public void A_body_in_a_corner_leaves_one_cell_per_pass_until_clear()
    {
        // Tiles are unit squares starting at their index. From (0.5, 0.5) a radius of 0.6 reaches
        // 0.1 into the right and upper tiles, so both axes need a push.
        var field = new SolidCells((0, 1), (1, 0), (1, 1));
        var position = new Vector2(0.5f, 0.5f);
        // The limit of 15 ends the loop if the pushes never settle.
        int pushes = 0;
        while (pushes < 15 && BodyMath.PushOutOnce(field, ref position, 0.6f))
            pushes++;
        Assert.InRange(pushes, 2, 3);
        Assert.False(BodyMath.PushOutOnce(field, ref position, 0.6f));
        Assert.True(position.X < 0.5f && position.Y < 0.5f);
    }

    [Fact]
    public void A_body_touching_one_cell_is_moved_just_clear_of_it()
    {
        var field = new SolidCells((1, 0));
        // The right edge is at 0.8 + 0.5 = 1.3, which is 0.3 inside the tile that starts at 1, so
        // X drops to 0.5. The body then just touches the tile, and touching doesn't count as
        // overlap.
        var position = new Vector2(0.8f, 0.5f);
        Assert.True(BodyMath.PushOutOnce(field, ref position, 0.5f));
        Assert.Equal(0.5f, position.X, 4);
        Assert.Equal(0.5f, position.Y, 4);
        Assert.False(BodyMath.PushOutOnce(field, ref position, 0.5f));
    }

    [Fact]
    public void The_empty_field_never_pushes()
    {
        var position = new Vector2(3.2f, -1.7f);
        Assert.False(BodyMath.PushOutOnce(SolidTiles.Empty, ref position, 2f));
    }
}
