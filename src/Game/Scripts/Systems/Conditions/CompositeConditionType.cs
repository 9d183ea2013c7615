namespace Systems.Conditions;

/// <summary>How a composite condition joins its children.</summary>
public enum CompositeConditionType
{
    /// <summary>Every child holds (true without children).</summary>
    All = 0,
    /// <summary>Some child holds (false without children).</summary>
    Any = 1,
}
