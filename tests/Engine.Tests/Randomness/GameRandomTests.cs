/*
 * Checks GameRandom for repeatable seeds, range limits and the spread of its shapes. GameRandom is
 * static, so its seed and source are shared by whatever runs in the process. Each test therefore
 * picks its own seed or source first, and Dispose resets the generator afterwards.
 */
using Engine.Randomness;

namespace Engine.Tests.Randomness;

public sealed class GameRandomTests : IDisposable
{
    public void Dispose() => GameRandom.Reset();

    [Fact]
    public void Same_seed_gives_the_same_draws()
    {
        GameRandom.UseSeed(42);
        // The draws mix four kinds of call, so the whole sequence has to repeat, not only the
        // first value.
        float[] first = [GameRandom.Value, GameRandom.Range(-5f, 5f), GameRandom.Range(0, 1000), GameRandom.InsideUnitCircle.X];
        GameRandom.UseSeed(42);
        float[] second = [GameRandom.Value, GameRandom.Range(-5f, 5f), GameRandom.Range(0, 1000), GameRandom.InsideUnitCircle.X];
        Assert.Equal(first, second);
    }

    [Fact]
    public void Every_engine_reset_starts_the_seed_at_reset_over_and_without_one_draws_unseeded()
    {
        // SeedAtReset is static too; it is put back in the finally block so that a failed
        // assertion cannot leave 42 or null behind.
        int? kept = GameRandom.SeedAtReset;
        try
        {
            GameRandom.SeedAtReset = 42;
            // Seed 7 and one draw move the generator away from the start of seed 42, so matching
            // values later can only come from the reset.
            GameRandom.UseSeed(7);
            _ = GameRandom.Value;
            EngineRuntime.Reset();
            float[] afterReset = [GameRandom.Value, GameRandom.Value, GameRandom.Value];
            GameRandom.UseSeed(42);
            Assert.Equal([GameRandom.Value, GameRandom.Value, GameRandom.Value], afterReset);

            GameRandom.SeedAtReset = null;
            EngineRuntime.Reset();
            float[] unseeded = [GameRandom.Value, GameRandom.Value, GameRandom.Value];
            // Three values are compared because a chance match of all three is very unlikely.
            Assert.NotEqual(afterReset, unseeded);
        }
        finally
        {
            GameRandom.SeedAtReset = kept;
            EngineRuntime.Reset();
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Int_range_excludes_the_maximum_and_reaches_every_other_value(int min, int maxExclusive)
    {
        GameRandom.UseSeed(1);
        var seen = new HashSet<int>();
        // With at most four possible values, 500 draws leave practically no chance of missing one,
        // and the fixed seed makes the outcome the same on each run.
        for (int i = 0; i < 500; i++)
        {
            int value = GameRandom.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }
        // For -2 to 2 the values are -2, -1, 0 and 1, so the set must hold 2 - (-2) = 4 entries.
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void Int_range_without_room_gives_the_minimum(int min, int maxExclusive) =>
        Assert.Equal(min, GameRandom.Range(min, maxExclusive));

    [Theory]
    [InlineData(false, 2f, 5f, 2f)]
    [InlineData(true, 2f, 5f, 5f)]
    [InlineData(true, -1.7f, 0.3f, 0.3f)]
    [InlineData(false, 3f, 1f, 3f)]
    public void Float_range_includes_both_ends(bool highestDraw, float min, float max, float expected)
    {
        GameRandom.Use(new ExtremeSource(highestDraw));
        // Compared without a tolerance: the highest draw is below 1, yet the result must be
        // exactly the maximum. With the ends reversed, as in 3 and 1, the lowest draw still gives
        // the first argument.
        Assert.Equal(expected, GameRandom.Range(min, max));
    }

    [Fact]
    public void Values_stay_in_their_shapes()
    {
        GameRandom.UseSeed(7);
        for (int i = 0; i < 1000; i++)
        {
            // InRange includes its upper end, so the limit is the largest float below 1, which
            // keeps 1 itself out.
            Assert.InRange(GameRandom.Value, 0f, 0.99999994f);
            Assert.InRange(GameRandom.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            Assert.True(GameRandom.InsideUnitCircle.Length() <= 1f);
            Assert.Equal(1f, GameRandom.OnUnitSphere.Length(), 4);
        }
    }

    [Fact]
    public void Inside_unit_circle_is_not_crowded_at_the_centre()
    {
        GameRandom.UseSeed(3);
        int inner = 0;
        for (int i = 0; i < 4000; i++)
        {
            if (GameRandom.InsideUnitCircle.Length() < 0.5f)
                inner++;
        }
        // A uniform disc puts a quarter of its points inside half the radius.
        Assert.InRange(inner, 850, 1150);
    }

    private sealed class ExtremeSource(bool highest) : IRandomSource
    {
        public float NextFloat() => highest ? 0.99999994f : 0f;

        public int NextInt(int minInclusive, int maxExclusive) => highest ? maxExclusive - 1 : minInclusive;
    }

}
