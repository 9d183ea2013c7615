/*
 * Checks how StatisticsTable maps a score to a league and to the one after it, then checks the
 * table shipped with the game. The lookup cases use a small ladder with known thresholds, and an
 * empty table covers the case without leagues. The shipped table is compared with the code's
 * default factors, and its leagues must rise in score, look different and have names in both
 * languages. League names are localization keys, so a localization is loaded before names are
 * compared.
 */
using Content;
using Engine.Art;
using Engine.Maths;
using Game.Tests.Support;
using Systems.Localization;
using Systems.Statistics;

namespace Game.Tests.Systems.Statistics;

public sealed class StatisticsTableTests : ProfileFixture
{
    /// <summary>
    /// The lowest league starts at 10 rather than 0, which leaves room for scores below every
    /// league.
    /// </summary>
    private static readonly StatisticsTable Ladder = new(new[]
    {
        new LeaderboardLeagueData(10, "Bronze League", IconKind.Medal, Color.FromHex("#C8803E")),
        new LeaderboardLeagueData(25, "Silver League", IconKind.Medal, Color.FromHex("#C9D2DC")),
        new LeaderboardLeagueData(100, "Gold League", IconKind.Trophy, Color.FromHex("#FFC84A")),
    });

    public StatisticsTableTests() => LoadLocalization();

    /// <summary>
    /// The last two numbers are indexes into the ladder, with -1 for no next league. Thresholds are
    /// inclusive: 24 is still league 0, 25 is league 1. Below 10 the current and the next league
    /// are both league 0, because the first is also the fallback for the current one.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(9, 0, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(24, 0, 1)]
    [InlineData(25, 1, 2)]
    [InlineData(99, 1, 2)]
    [InlineData(100, 2, -1)]
    [InlineData(5000, 2, -1)]
    public void A_value_falls_into_the_last_league_it_reaches_or_else_the_first_and_the_next_is_the_first_above_it(int value, int current, int next)
    {
        var leagues = Ladder.Leagues;
        Assert.Equal(LocalizationHelper.GetLocalizedString(leagues[current].Name), Ladder.GetLeagueName(value));
        // Same compares references, so a league has to hand out one sprite object each time
        // instead of drawing a new one per call.
        Assert.Same(leagues[current].IconSprite, Ladder.GetLeagueImage(value));

        bool hasNext = Ladder.TryGetNextLeagueData(value, out string name, out var icon, out int minimum);

        Assert.Equal(next >= 0, hasNext);
        if (next >= 0)
            Assert.Equal((LocalizationHelper.GetLocalizedString(leagues[next].Name), leagues[next].IconSprite, leagues[next].MinScore),
                (name, icon, minimum));
        else
            Assert.Equal(("", null, 0), (name, icon, minimum));
    }

    [Fact]
    public void Without_leagues_the_current_league_is_empty_and_there_is_no_next_one()
    {
        var empty = new StatisticsTable();
        Assert.Equal("", empty.GetLeagueName(50));
        Assert.Null(empty.GetLeagueImage(50));
        Assert.False(empty.TryGetNextLeagueData(50, out string name, out var icon, out int minimum));
        Assert.Equal(("", null, 0), (name, icon, minimum));
    }

    [Fact]
    public void The_shipped_table_keeps_the_default_factors_and_climbs_through_named_leagues_with_their_own_badges()
    {
        // The fallback throws, so a file that cannot be loaded fails the test instead of passing
        // as a table of defaults.
        var shipped = SettingsFiles.Load<StatisticsTable>("StatisticsTable", () => throw new InvalidOperationException("the table does not load"));
        var defaults = new StatisticsTable();
        Assert.Equal(
            (defaults.DealtDamageScoreFactor, defaults.KilledScoreFactor, defaults.GoldBlocksCollectedScoreFactor, defaults.ExpCollectedScoreFactor,
                defaults.ExpPerLevel, defaults.GoldForWin, defaults.KilledReputationFactor, defaults.ReputationForLevelVictory),
            (shipped.DealtDamageScoreFactor, shipped.KilledScoreFactor, shipped.GoldBlocksCollectedScoreFactor, shipped.ExpCollectedScoreFactor,
                shipped.ExpPerLevel, shipped.GoldForWin, shipped.KilledReputationFactor, shipped.ReputationForLevelVictory));

        var leagues = shipped.Leagues;
        Assert.True(leagues.Count >= 5, "at least five leagues");
        // Starting at 0 means that a new player's score really reaches the first league. The next
        // check pairs each league with its successor and rejects equal thresholds too.
        Assert.Equal(0, leagues[0].MinScore);
        Assert.All(leagues.Zip(leagues.Skip(1)), pair => Assert.True(pair.First.MinScore < pair.Second.MinScore,
            $"{pair.Second.Name} starts above {pair.First.Name}"));
        // Two leagues may share an icon or a colour, but not the same pair of both.
        Assert.Equal(leagues.Count, leagues.Select(l => (l.Icon, l.IconColor)).Distinct().Count());
        // Recording has to start before the lookups, because a missing key shows itself only as a
        // log line while the key is returned as the text.
        using var log = new LogRecorder();
        foreach (string locale in new[] { "en", "ru" })
        {
            LoadLocalization(locale);
            foreach (string key in leagues.Select(l => l.Name).Concat(new[] { shipped.DealtDamageTextKey, shipped.KilledTextKey,
                         shipped.GoldBlocksCollectedTextKey, shipped.ExpCollectedTextKey }))
                LocalizationHelper.GetLocalizedString(key);
        }
        Assert.Equal(0, log.Count("; showing the key"));
        Assert.All(leagues, l => Assert.Equal(LeaderboardLeagueData.IconSize, l.IconSprite.Texture.Width));
    }
}
