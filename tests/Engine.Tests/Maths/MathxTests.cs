/*
 * Checks the scalar helpers for comparing, stepping, interpolating, wrapping and damping floats.
 * The tables concentrate on the edges: reversed or empty ranges, negative input, exact multiples
 * and non-finite values. All helpers are pure except SmoothDamp, which keeps its velocity in a ref
 * variable owned by the caller, so its tests depend on the order of calls.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public class MathxTests
{
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(1f, 1.0000005f, true)]      // within a millionth of the magnitude
    [InlineData(1f, 1.000002f, false)]      // just beyond it
    [InlineData(1e6f, 1e6f + 0.5f, true)]   // tolerance scales with size
    [InlineData(1e6f, 1e6f + 2f, false)]
    [InlineData(0f, 1e-45f, true)]          // a few denormal steps near zero
    [InlineData(0f, 1e-40f, false)]
    [InlineData(-1f, 1f, false)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity, true)]
    [InlineData(float.PositiveInfinity, float.MaxValue, false)]
    [InlineData(float.NaN, float.NaN, false)]
    public void Approximately_uses_relative_tolerance(float a, float b, bool expected)
    {
        // The result must not depend on argument order, so each pair is tried both ways. At a
        // million the tolerance is about 1, which accepts a gap of 0.5 and rejects 2.
        Assert.Equal(expected, Mathx.Approximately(a, b));
        Assert.Equal(expected, Mathx.Approximately(b, a));
    }

    /// <summary>
    /// The step is a distance, so it also works downwards: 10 towards 0 by 4 gives 6, and by 40
    /// stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 12f, 10f)]
    [InlineData(10f, 0f, 4f, 6f)]
    [InlineData(10f, 0f, 40f, 0f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_without_overshooting(float current, float target, float maxDelta, float expected) =>
        Assert.Equal(expected, Mathx.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// A reversed range still counts from its first end: (10 - 2.5) / 10 = 0.75. With equal ends
    /// the answer is 0, where a plain division would give NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(3f, 3f, 3f, 0f)]
    public void InverseLerp_is_clamped_and_safe_on_empty_range(float a, float b, float value, float expected) =>
        Assert.Equal(expected, Mathx.InverseLerp(a, b, value), 5);

    /// <summary>
    /// At t = 0.3 the value is 8 - 0.3 * 6 = 6.2; t outside 0 to 1 gives an end.
    /// </summary>
    [Theory]
    [InlineData(-3f, 8f, 2f, 8f)]
    [InlineData(0.3f, 8f, 2f, 6.2f)]
    [InlineData(1.5f, 8f, 2f, 2f)]
    public void Lerp_clamps_t_and_hits_the_ends_exactly(float t, float a, float b, float expected) =>
        Assert.Equal(expected, Mathx.Lerp(a, b, t), 5);

    /// <summary>
    /// The C# remainder of -1 and 3 is -1, but wrapping must give 2. The length itself is outside
    /// the range, so 3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(-6f, 3f, 0f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathx.Repeat(t, length), 5);

    /// <summary>
    /// A full cycle is twice the length: 2.5 comes back as 4 - 2.5 = 1.5, and -0.5 mirrors to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1.5f, 2f, 1.5f)]
    [InlineData(2.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(-0.5f, 2f, 0.5f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected) =>
        Assert.Equal(expected, Mathx.PingPong(t, length), 5);

    /// <summary>
    /// From 350 to 10 the raw difference of -340 becomes +20. A half turn has two equal ways round
    /// and is given as +180, also for 540.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    public void DeltaAngle_takes_the_short_way_round(float current, float target, float expected) =>
        Assert.Equal(expected, Mathx.DeltaAngle(current, target), 4);

    [Fact]
    public void SmoothDamp_approaches_the_target_without_overshooting_and_settles()
    {
        float value = 0f, velocity = 0f, previous = 0f;
        for (int frame = 0; frame < 300; frame++)
        {
            // The same velocity variable goes into each call; resetting it would restart the
            // motion every frame. 300 frames of 1/60 s are 5 s, far longer than the smooth time of
            // 0.3.
            value = Mathx.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            Assert.True(value >= previous && value <= 10f, $"frame {frame}: {value}");
            previous = value;
        }
        Assert.Equal(10f, value, 3);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed_and_ignores_zero_delta()
    {
        float velocity = 0f;
        // At 5 units per second, 0.1 s allows 0.5; the check leaves room up to twice that, still
        // far below the distance of 100.
        float moved = Mathx.SmoothDamp(0f, 100f, ref velocity, 0.1f, 0.1f, maxSpeed: 5f);
        Assert.True(moved <= 5f * 0.1f * 2f, $"moved {moved}");
        // With no time passed the value must stay put, whatever velocity the first call left
        // behind.
        Assert.Equal(3f, Mathx.SmoothDamp(3f, 100f, ref velocity, 0.1f, 0f));
    }
}
