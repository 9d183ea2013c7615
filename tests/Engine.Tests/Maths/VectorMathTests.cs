/*
 * Pins down the conventions of the vector helpers: angles in degrees, counter-clockwise from the x
 * axis, and length limits that leave short inputs alone. Each test compares with hand-worked
 * results.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Tests.Maths;

public class VectorMathTests
{
    [Theory]
    [InlineData(1f, 0f, 90f, 0f, 1f)]
    [InlineData(1f, 0f, -90f, 0f, -1f)]
    [InlineData(0f, 2f, 90f, -2f, 0f)]
    [InlineData(1f, 1f, 180f, -1f, -1f)]
    [InlineData(3f, 4f, 360f, 3f, 4f)]
    public void RotateDegrees_turns_counter_clockwise(float x, float y, float degrees, float expectedX, float expectedY)
    {
        Vector2 rotated = new Vector2(x, y).RotateDegrees(degrees);
        // Rounded to five decimals because the sine and cosine of a float angle rarely give an
        // exact 0 or 1.
        Assert.Equal(expectedX, rotated.X, 5);
        Assert.Equal(expectedY, rotated.Y, 5);
    }

    /// <summary>
    /// Downwards is -90, not 270, and the zero vector, which has no direction, must give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -3f, -90f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 0f, 0f)]
    public void AngleDegrees_measures_from_the_x_axis(float x, float y, float expected) =>
        Assert.Equal(expected, new Vector2(x, y).AngleDegrees(), 4);

    [Theory]
    [InlineData(30f)]
    [InlineData(-135f)]
    [InlineData(179f)]
    public void FromAngleDegrees_inverts_AngleDegrees(float degrees)
    {
        Vector2 direction = VectorMath.FromAngleDegrees(degrees);
        Assert.Equal(1f, direction.Length(), 5);
        // The round trip only works for angles in the range AngleDegrees reports, so 270 would
        // come back as -90.
        Assert.Equal(degrees, direction.AngleDegrees(), 3);
    }

    [Fact]
    public void MoveTowards_stops_at_the_target()
    {
        Assert.Equal(new Vector2(3f, 0f), VectorMath.MoveTowards(Vector2.Zero, new Vector2(10f, 0f), 3f));
        // The target is about 1.41 away, less than the step of 5, so the result is the target
        // itself without overshoot.
        Assert.Equal(new Vector2(1f, 1f), VectorMath.MoveTowards(Vector2.Zero, new Vector2(1f, 1f), 5f));
        Assert.Equal(new Vector3(0f, 0f, 2f), VectorMath.MoveTowards(Vector3.Zero, new Vector3(0f, 0f, 9f), 2f));
    }

    [Fact]
    public void ClampLength_shortens_only_long_vectors()
    {
        // Length 5 is scaled by 1/5 to give (0.6, 0.8); the next vector has length 0.5 and must
        // come back unchanged.
        Assert.Equal(new Vector2(0.6f, 0.8f), new Vector2(3f, 4f).ClampLength(1f));
        Assert.Equal(new Vector2(0.3f, 0.4f), new Vector2(0.3f, 0.4f).ClampLength(1f));
    }
}
