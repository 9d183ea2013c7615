using System.Text.Json.Serialization;

namespace Systems.Conditions;

/// <summary>Joins child conditions with all or any; evaluation stops at the first child that decides.</summary>
public sealed class CompositeCondition : ICondition
{
    [JsonInclude, JsonPropertyName("_type")] private CompositeConditionType _type;
    [JsonInclude, JsonPropertyName("_conditions")] private ICondition[] _conditions = Array.Empty<ICondition>();

    /// <summary>An empty condition (settings reader).</summary>
    public CompositeCondition() { }

    /// <summary>A condition joining <paramref name="conditions"/>.</summary>
    public CompositeCondition(CompositeConditionType type, params ICondition[] conditions)
    {
        _type = type;
        _conditions = conditions;
    }

    /// <summary>The children, in authored order.</summary>
    [JsonIgnore]
    public IReadOnlyList<ICondition> Conditions => _conditions;

    /// <inheritdoc />
    /// <exception cref="ArgumentOutOfRangeException">An unknown way of joining.</exception>
    public bool Execute()
    {
        switch (_type)
        {
            case CompositeConditionType.All:
                foreach (var condition in _conditions)
                {
                    if (!condition.Execute())
                        return false;
                }
                return true;
            case CompositeConditionType.Any:
                foreach (var condition in _conditions)
                {
                    if (condition.Execute())
                        return true;
                }
                return false;
            default:
                throw new ArgumentOutOfRangeException(nameof(_type), _type, "Unknown composite condition type.");
        }
    }
}
