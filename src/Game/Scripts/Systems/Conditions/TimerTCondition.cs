using System.Text.Json.Serialization;
using UI.Modules.UI.Screens.TimerScreen;

namespace Systems.Conditions;

/// <summary>Holds while the level's progress (0 at the start, 1 when the waves have run their time) compares with the
/// authored value as asked.</summary>
public sealed class TimerTCondition : ICondition
{
    [JsonInclude, JsonPropertyName("_value")] private float _value;
    [JsonInclude, JsonPropertyName("_valueCompareType")] private ValueCompareType _valueCompareType;

    /// <summary>An empty condition (settings reader).</summary>
    public TimerTCondition() { }

    /// <summary>A condition on the level's progress.</summary>
    public TimerTCondition(float value, ValueCompareType compareType)
    {
        _value = value;
        _valueCompareType = compareType;
    }

    /// <inheritdoc />
    public bool Execute() => ValueCompare.Holds(TimerDataContainer.TimerT, _value, _valueCompareType);
}
