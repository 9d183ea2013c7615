namespace Systems.Conditions;

/// <summary>How a condition compares the current value with its authored one.</summary>
public enum ValueCompareType
{
    /// <summary>The current value is greater.</summary>
    More = 0,
    /// <summary>The current value is smaller.</summary>
    Less = 1,
    /// <summary>Both are equal within float tolerance.</summary>
    Equal = 2,
    /// <summary>Both differ beyond float tolerance.</summary>
    NotEqual = 3,
}
