namespace Systems.Boss;

/// <summary>The bullet patterns of a boss's volleys.</summary>
public enum BossShootType
{
    /// <summary>A ring of bullets all around, turning with the game clock.</summary>
    EveryDirection = 0,

    /// <summary>One bullet toward the player, swinging from side to side with the game clock.</summary>
    ToTargetSineWave = 1,

    /// <summary>A fan of bullets across the half turn that faces the player.</summary>
    ToTargetSplit = 2,
}
