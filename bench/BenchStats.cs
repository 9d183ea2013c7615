using Systems.Stats;

namespace Bench;

/// <summary>The run's stats of a benchmark: every stat 0 but the values given.</summary>
internal static class BenchStats
{
    public static void Use(List<StatValue> values)
    {
        var table = new StatsTable();
        foreach (var type in Enum.GetValues<StatType>())
            table.AllStatsSettings.Add(new StatData { Name = type.ToString(), Icon = "", Type = type, DefaultValue = 0f });
        new StatsContainer().Initialize(table, values, null, null, null);
    }
}
