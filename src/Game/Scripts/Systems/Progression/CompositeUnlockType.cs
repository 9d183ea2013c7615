namespace Systems.Progression;

/// <summary>How a <see cref="CompositeUnlockCondition"/> joins its conditions.</summary>
public enum CompositeUnlockType
{
    /// <summary>Every condition holds (an empty list holds).</summary>
    All = 0,
    /// <summary>At least one condition holds (an empty list does not).</summary>
    Any = 1,
}
