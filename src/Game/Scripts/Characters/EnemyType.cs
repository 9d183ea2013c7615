namespace Characters;

/// <summary>The kinds of killable characters counted in the lifetime statistics.</summary>
public enum EnemyType
{
    /// <summary>An ordinary enemy.</summary>
    Enemy = 0,

    /// <summary>A cactus.</summary>
    Cactus = 1,

    /// <summary>A destructible obstacle.</summary>
    Obstacle = 2,

    /// <summary>A boss.</summary>
    Boss = 3,
}
