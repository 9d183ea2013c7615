using Engine.Randomness;
using Game.Tests.Support;
using Systems.Stats;
using Systems.Upgrades;

namespace Game.Tests.Systems.Upgrades;

/// <summary>A headless game with a profile and a run's stats (every stat's default 0, named after its type), with
/// helpers to make cards and publish a table of them.</summary>
public class UpgradeFixture : ProfileFixture
{
    public UpgradeFixture()
    {
        Stats = new StatsTable();
        foreach (var type in Enum.GetValues<StatType>())
            Stats.AllStatsSettings.Add(new StatData { Name = type.ToString(), Icon = "", Type = type, DefaultValue = 0f });
        new StatsContainer().Initialize(Stats, null, null, null, null);
    }

    public StatsTable Stats { get; }

    /// <summary>A common card with <paramref name="levels"/> levels of <see cref="Levels"/>.</summary>
    public static UpgradeSetting Card(string name, int levels = 1) => new(name, UpgradeRarityType.Common, Levels(levels));

    /// <summary>Levels where level i adds i + 1 to <paramref name="stat"/>.</summary>
    public static UpgradeData[] Levels(int count, StatType stat = StatType.BulletDamage) =>
        Enumerable.Range(0, count).Select(i => new UpgradeData([new StatValue(stat, i + 1, false)], "level " + i)).ToArray();

    /// <summary>A card read from settings JSON, as the table reads each card.</summary>
    public static UpgradeSetting CardFromJson(string json)
    {
        Assert.True(Engine.Assets.SettingsJson.TryParse<UpgradeSetting>(json, "test card", out var card));
        return card;
    }

    public static void Publish(UpgradeSetting[] cards, params UpgradeSetting[] fallback) =>
        _ = new UpgradesDataContainer(new UpgradesTable(cards, fallback));

    public static void Draws(params int[] draws) => GameRandom.Use(ScriptedRandom.Whole(draws));

    public override void Dispose()
    {
        GameRandom.Reset();
        base.Dispose();
    }
}
