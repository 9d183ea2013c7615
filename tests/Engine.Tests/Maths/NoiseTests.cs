/*
 * Samples Noise.Perlin at many points and checks properties that callers can rely on, not stored
 * values: range, spread, mean, continuity, determinism and a period of 256. Each test stands alone
 * and shares no state.
 */
using Engine.Maths;

namespace Engine.Tests.Maths;

public class NoiseTests
{
    [Fact]
    public void Values_stay_in_zero_to_one_and_cover_most_of_it()
    {
        float min = 1f, max = 0f;
        double sum = 0;
        int count = 0;
        // The two uneven strides rarely land on whole coordinates, so about 169,000 samples (463
        // by 366) fall at varied offsets within the cells.
        for (float x = -40f; x < 40f; x += 0.173f)
        {
            for (float y = -40f; y < 40f; y += 0.219f)
            {
                float value = Noise.Perlin(x, y);
                Assert.InRange(value, 0f, 1f);
                min = MathF.Min(min, value);
                max = MathF.Max(max, value);
                sum += value;
                count++;
            }
        }
        Assert.True(min < 0.2f && max > 0.8f, $"range {min}..{max}");
        Assert.InRange(sum / count, 0.47, 0.53);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(-120f, 255f)]
    public void Whole_number_points_give_one_half(float x, float y) => Assert.Equal(0.5f, Noise.Perlin(x, y));

    [Fact]
    public void Small_steps_give_small_changes_also_across_cell_borders()
    {
        // A change below 0.01 over a step of 0.001 allows a slope of up to 10 per unit, so only a
        // real jump fails.
        const float step = 1e-3f;
        for (float x = -5.5f; x < 5.5f; x += 0.37f)
        {
            for (float y = -5.5f; y < 5.5f; y += 0.41f)
            {
                float here = Noise.Perlin(x, y);
                Assert.True(MathF.Abs(Noise.Perlin(x + step, y) - here) < 0.01f, $"x step at ({x}, {y})");
                Assert.True(MathF.Abs(Noise.Perlin(x, y + step) - here) < 0.01f, $"y step at ({x}, {y})");
            }
        }
        // Either side of a cell edge.
        Assert.True(MathF.Abs(Noise.Perlin(2f - step, 0.5f) - Noise.Perlin(2f + step, 0.5f)) < 0.01f);
    }

    [Fact]
    public void Same_point_gives_same_value_and_the_pattern_repeats_every_256()
    {
        Assert.Equal(Noise.Perlin(12.34f, 56.78f), Noise.Perlin(12.34f, 56.78f));
        // Shifting x by 256 must give the same value to four decimals, while swapping x and y must
        // not, which rules out a pattern mirrored along the diagonal.
        Assert.Equal(Noise.Perlin(1.25f, 2.5f), Noise.Perlin(257.25f, 2.5f), 4);
        Assert.NotEqual(Noise.Perlin(1.25f, 2.5f), Noise.Perlin(2.5f, 1.25f));
    }
}
