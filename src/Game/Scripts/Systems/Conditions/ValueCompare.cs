using Engine.Maths;

namespace Systems.Conditions;

/// <summary>The comparison the stat and timer conditions share.</summary>
public static class ValueCompare
{
    /// <summary>Compares <paramref name="current"/> with <paramref name="value"/>; equality is within float tolerance.</summary>
    /// <exception cref="ArgumentOutOfRangeException">An unknown comparison.</exception>
    public static bool Holds(float current, float value, ValueCompareType compareType) => compareType switch
    {
        ValueCompareType.More => current > value,
        ValueCompareType.Less => current < value,
        ValueCompareType.Equal => Mathx.Approximately(value, current),
        ValueCompareType.NotEqual => !Mathx.Approximately(value, current),
        _ => throw new ArgumentOutOfRangeException(nameof(compareType), compareType, "Unknown value comparison."),
    };
}
