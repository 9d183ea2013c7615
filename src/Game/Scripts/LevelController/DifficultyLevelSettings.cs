using System.Text.Json.Serialization;
using Systems.Stats;
using Systems.Weapons.Settings;

namespace LevelController;

/// <summary>One difficulty of a level: the stat modifiers that become the run's global stats.</summary>
public sealed class DifficultyLevelSettings
{
    [JsonInclude, JsonPropertyName("_statValues")]
    private List<StatValue> _statValues = new();

    /// <summary>A difficulty without modifiers (settings reader).</summary>
    public DifficultyLevelSettings() { }

    /// <summary>A difficulty with these modifiers.</summary>
    public DifficultyLevelSettings(params StatValue[] statValues) => _statValues = new List<StatValue>(statValues);

    /// <summary>The modifiers, in authored order.</summary>
    [JsonIgnore]
    public IReadOnlyList<StatValue> StatValues => _statValues;

    /// <summary>The chooser's rich text: one line per modifier, in list order, defaults included.</summary>
    public string GetStatsDescription(StatsTable? table = null) => StatsDescription.BuildAll(_statValues, table);
}
