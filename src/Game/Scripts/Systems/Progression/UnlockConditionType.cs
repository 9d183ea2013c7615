namespace Systems.Progression;

/// <summary>What a <see cref="GlobalUnlockCondition"/> measures (3 to 6 are not used).</summary>
public enum UnlockConditionType
{
    /// <summary>Kills of one enemy type over all runs.</summary>
    KilledEnemyCount = 0,
    /// <summary>Wins on one level.</summary>
    LevelsCompleted = 1,
    /// <summary>Gold collected over all runs.</summary>
    GoldColected = 2,
    /// <summary>Kills of one enemy type in the current run.</summary>
    KillEnemyCountInOneLevel = 7,
    /// <summary>Gold collected in the current run.</summary>
    GoldCollectedInOneLevel = 8,
    /// <summary>One weapon is selected.</summary>
    WeaponType = 9,
    /// <summary>One level is selected.</summary>
    LevelType = 10,
}
