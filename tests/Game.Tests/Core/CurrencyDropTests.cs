/*
 * Checks how CurrencyDropData.GetValue turns a drop setting into an amount, with the random source
 * replaced so that draws are predictable.
 */
using Engine.Randomness;
using Extensions;
using Game.Tests.Support;
using Systems.Currency;

namespace Game.Tests.Core;

public sealed class CurrencyDropTests : IDisposable
{
    private readonly GameFixture _game = new();
    public void Dispose() => _game.Dispose();

    // Answers every whole-number draw with the top of its range, so an inclusive maximum shows.
    private sealed class HighestSource : IRandomSource
    {
        public float NextFloat() => 0f;
        public int NextInt(int minInclusive, int maxExclusive) => maxExclusive - 1;
    }

    /// <summary>
    /// A direct count ignores the range and is capped at int.MaxValue, so uint.MaxValue does not
    /// wrap to a negative. For 3 to 7 the source returns its exclusive bound less one, so getting 7
    /// means that 8 was passed.
    /// </summary>
    [Theory]
    [InlineData(CurrencyDropCountType.Direct, 5u, 1, 3, 5)]
    [InlineData(CurrencyDropCountType.Direct, uint.MaxValue, 0, 0, int.MaxValue)]
    [InlineData(CurrencyDropCountType.RandomRange, 5u, 3, 7, 7)]
    [InlineData(CurrencyDropCountType.RandomRange, 5u, 4, 4, 4)]
    public void A_drop_gives_its_direct_count_or_a_draw_that_can_reach_its_maximum(CurrencyDropCountType kind, uint direct,
        int min, int max, int expected)
    {
        GameRandom.Use(new HighestSource());
        var drop = new CurrencyDropData(CurrencyType.Gold, kind, direct, new Vector2Int(min, max));

        Assert.Equal(expected, drop.GetValue());
    }

    [Fact]
    public void A_drop_of_an_unknown_kind_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new CurrencyDropData(CurrencyType.Gold, (CurrencyDropCountType)2, 1u, default).GetValue());
}
