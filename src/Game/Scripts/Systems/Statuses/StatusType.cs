namespace Systems.Statuses;

/// <summary>The timed states a character can be in, one bit each. Bit 0 (value 1) is unused.</summary>
[Flags]
public enum StatusType
{
    None = 0,
    Fire = 2,
    Root = 4,
    Curse = 8,
    BlackHoleSuck = 16,
    Skill = 32,
    Dead = 64,
}
