using System.Text.Json.Serialization;
using Systems.Stats;

namespace Systems.Conditions;

/// <summary>Holds while the run's current value of one stat compares with the authored value as asked.</summary>
public sealed class StatCondition : ICondition
{
    [JsonInclude, JsonPropertyName("_statType")] private StatType _statType;
    [JsonInclude, JsonPropertyName("_value")] private float _value;
    [JsonInclude, JsonPropertyName("_valueCompareType")] private ValueCompareType _valueCompareType;

    /// <summary>An empty condition (settings reader).</summary>
    public StatCondition() { }

    /// <summary>A condition on <paramref name="statType"/>.</summary>
    public StatCondition(StatType statType, float value, ValueCompareType compareType)
    {
        _statType = statType;
        _value = value;
        _valueCompareType = compareType;
    }

    /// <inheritdoc />
    public bool Execute() => ValueCompare.Holds(StatsContainer.GetStatValue(_statType), _value, _valueCompareType);
}
