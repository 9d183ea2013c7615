using System.Text.Json.Serialization;

namespace Systems.Stats;

/// <summary>One stat modifier: adds <see cref="Value"/>, or multiplies by it when <see cref="IsMultiplier"/> is set.</summary>
public struct StatValue
{
    /// <summary>Makes a modifier.</summary>
    [JsonConstructor]
    public StatValue(StatType type, float value, bool isMultiplier)
    {
        Type = type;
        Value = value;
        IsMultiplier = isMultiplier;
    }

    /// <summary>The stat it changes.</summary>
    public StatType Type { get; set; }

    /// <summary>The amount added or the factor.</summary>
    public float Value { get; set; }

    /// <summary>True for a factor, false for an amount added.</summary>
    public bool IsMultiplier { get; set; }
}
