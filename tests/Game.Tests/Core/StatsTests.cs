/*
 * Tests how a stat's value is built from its table default and its modifiers, and whether the
 * shipped table is complete. Initialize fills a StatsContainer from a table and up to four
 * modifier lists, and the static methods then answer from it. Results are cached, so a later
 * modifier has to invalidate the earlier reading.
 */
using Game.Tests.Support;
using Systems.Localization;
using Systems.Stats;

namespace Game.Tests.Core;

public sealed class StatsTests : IDisposable
{
    private readonly GameFixture _game = new();
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Only BulletDamage gets the given default. AddMissing then adds entries for the remaining
    /// types, so the container works with a complete table.
    /// </summary>
    private static StatsTable Table(float defaultValue)
    {
        var table = new StatsTable();
        table.AllStatsSettings.Add(new StatData { Name = "Bullet damage", Type = StatType.BulletDamage, DefaultValue = defaultValue });
        table.AddMissing();
        return table;
    }

    private static StatValue Add(float v) => new(StatType.BulletDamage, v, false);
    private static StatValue Mul(float v) => new(StatType.BulletDamage, v, true);

    /// <summary>
    /// The value is the default plus all additions, times all factors: (10 + 5 + 3) × 2 × 1.5 = 54.
    /// A factor of 0 must not be mistaken for "not set yet", so (10 + 2) × 0 × 4 stays 0. After a
    /// reset an existing additive entry still counts: a default of 1 gives 2, but only 1 where no
    /// entry existed.
    /// </summary>
    public static TheoryData<string, float, StatValue[], bool, float> Cases => new()
    {
        { "no modifiers", 10f, [], false, 10f },
        { "sums and products", 10f, [Add(5), Add(3), Mul(2), Mul(1.5f)], false, 54f },
        { "a first ×0 stays", 10f, [Mul(0), Mul(4), Add(2)], false, 0f },
        { "reset with both entries", 1f, [Add(3), Mul(5)], true, 2f },
        { "reset with only an additive entry", 1f, [Add(3)], true, 2f },
        { "reset with no entries", 1f, [], true, 1f },
        { "reset of a stat whose default is 0", 0f, [Add(3), Mul(2)], true, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Stat_values_follow_the_formula(string _, float defaultValue, StatValue[] modifiers, bool reset, float expected)
    {
        new StatsContainer().Initialize(Table(defaultValue), modifiers, null, null, null);
        if (reset)
            StatsContainer.RemoveAdditionalStat(StatType.BulletDamage);

        Assert.Equal(expected, StatsContainer.GetStatValue(StatType.BulletDamage), 4);
    }

    [Fact]
    public void A_change_after_a_cached_read_is_seen_and_lists_are_added_in_order()
    {
        var container = new StatsContainer();
        container.Initialize(Table(10), [Add(1)], [Mul(2)], null, [Add(1)]);
        // This read fills the cache: (10 + 1 + 1) × 2 = 24. Without it the next assert would not
        // show that adding 3 discards the cached value and gives (10 + 5) × 2 = 30.
        Assert.Equal(24f, StatsContainer.GetStatValue(StatType.BulletDamage));

        StatsContainer.AddAdditionalStat(Add(3));

        Assert.Equal(30f, StatsContainer.GetStatValue(StatType.BulletDamage));
    }

    [Fact]
    public void Table_errors_name_the_missing_type_and_add_missing_appends_each_absent_type_once()
    {
        var table = new StatsTable();
        table.AllStatsSettings.Add(new StatData { Name = "x", Type = StatType.BulletDamage, DefaultValue = 3 });

        var missing = Assert.Throws<KeyNotFoundException>(() => table.GetDataForType(StatType.Free));
        Assert.Equal("StatData not found for type Free", missing.Message);

        var fresh = new StatsTable();
        // Fills the types numbered 0 to 47 and so leaves out only Free. AddMissing must append it
        // at index 48, named after the type and with default 1, without touching the 48 entries
        // already there.
        for (int i = 0; i < 48; i++)
            fresh.AllStatsSettings.Add(new StatData { Name = "s", Type = (StatType)i, DefaultValue = 5 });
        fresh.AddMissing();
        Assert.Equal(49, fresh.AllStatsSettings.Count);
        Assert.Equal(("Free", 1f), (fresh.AllStatsSettings[48].Name, fresh.AllStatsSettings[48].DefaultValue));
    }

    [Fact]
    public void The_changed_stats_text_lists_only_changed_stats()
    {
        // Null modifier lists are accepted and count as no modifiers, so nothing differs from the
        // defaults and the text is empty.
        new StatsContainer().Initialize(Table(10), null, null, null, null);
        Assert.Equal("", StatsContainer.GetAllStatsText(false));
    }

    [Fact]
    public void The_shipped_table_describes_every_stat_once_with_a_name_and_icon_in_both_languages()
    {
        var table = Content.GameSettings.LoadShipped().StatsTable;
        var tables = new JsonLocalizationFacility().Tables;

        Assert.Equal(49, table.AllStatsSettings.Count);
        // GetDataForType throws for an absent type, so the loop proves that each one is present,
        // and the count of 49 leaves no room for duplicates.
        foreach (StatType type in Enum.GetValues<StatType>())
        {
            var data = table.GetDataForType(type);
            Assert.False(string.IsNullOrWhiteSpace(data.Icon));
            tables.SelectLocale("ru");
            // The stat's name is itself the localization key. Russian must return a different
            // text, which shows that a translation exists, while English must return the name
            // unchanged.
            Assert.NotEqual(data.Name, tables.GetString(data.Name));
            tables.SelectLocale("en");
            Assert.Equal(data.Name, tables.GetString(data.Name));
        }
    }
}
