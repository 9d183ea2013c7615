using System.Text.Json.Serialization;

namespace Systems.Stats;

/// <summary>Every stat's description and default (settings file "StatsTable").</summary>
public sealed class StatsTable
{
    [JsonInclude, JsonPropertyName("_statsSettings")]
    private List<StatData> _statsSettings = new();

    [JsonInclude, JsonPropertyName("statsForDiceiniGame")]
    private List<StatType> statsForDiceiniGame = new();

    private Dictionary<StatType, StatData>? _cache;

    /// <summary>Every stat's description, in authored order.</summary>
    [JsonIgnore]
    public List<StatData> AllStatsSettings => _statsSettings;

    /// <summary>The stats the dice mini-game offers.</summary>
    [JsonIgnore]
    public IReadOnlyList<StatType> StatsForDiceiniGame => statsForDiceiniGame;

    /// <summary>The description of <paramref name="type"/>; built into a lookup at the first call.</summary>
    /// <exception cref="ArgumentException">Two entries share a type (at the first call).</exception>
    /// <exception cref="KeyNotFoundException">The table has no entry for the type.</exception>
    public StatData GetDataForType(StatType type)
    {
        if (_cache is null)
        {
            var cache = new Dictionary<StatType, StatData>();
            foreach (var data in _statsSettings)
                cache.Add(data.Type, data);
            _cache = cache;
        }
        if (_cache.TryGetValue(type, out var found))
            return found;
        throw new KeyNotFoundException("StatData not found for type " + type);
    }

    /// <summary>Authoring help: appends an entry (named after the type, default 1) for every type that has none.</summary>
    public void AddMissing()
    {
        foreach (StatType type in Enum.GetValues<StatType>())
        {
            bool present = false;
            foreach (var data in _statsSettings)
                present |= data.Type == type;
            if (!present)
                _statsSettings.Add(new StatData { Name = type.ToString(), Icon = "", Type = type, DefaultValue = 1f });
        }
    }
}
