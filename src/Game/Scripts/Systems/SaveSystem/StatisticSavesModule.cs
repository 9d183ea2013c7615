using Characters;
using Extensions;

namespace Systems.SaveSystem;

/// <summary>Lifetime statistics. Counters stop at their maximum instead of wrapping.</summary>
public sealed class StatisticSavesModule : BaseSavesModule
{
    internal uint _goldCollected;
    internal uint _damageDealt;
    internal readonly Dictionary<EnemyType, uint> _killedEnemiesCount = new();
    internal readonly Dictionary<string, int> _levelsCompletedDifficultyLevel = new();
    internal readonly Dictionary<string, int> _lastPlayedDifficultyLevel = new();
    internal readonly Dictionary<string, int> _levelsCompletedCount = new();

    /// <summary>Makes an empty module.</summary>
    public StatisticSavesModule(Action? onDirtyAction) : base(onDirtyAction) { }

    /// <summary>Lifetime gold collected in runs.</summary>
    public uint GoldCollectedCount
    {
        get => _goldCollected;
        set
        {
            _goldCollected = value;
            OnDirtyAction?.Invoke();
        }
    }

    /// <summary>Lifetime damage dealt.</summary>
    public uint DamageDealt
    {
        get => _damageDealt;
        set
        {
            _damageDealt = value;
            OnDirtyAction?.Invoke();
        }
    }

    /// <summary>Lifetime kills of one type.</summary>
    public uint GetAllKilledEnemiesCount(EnemyType type) => _killedEnemiesCount.GetValueOrDefault(type);

    /// <summary>Wins counted for the level.</summary>
    public int GetLevelCompletedCount(string level) => _levelsCompletedCount.GetValueOrDefault(level);

    /// <summary>The highest difficulty won on the level (0 also when never won).</summary>
    public int GetMaxCompletedDifficultyForLevel(string level) => _levelsCompletedDifficultyLevel.GetValueOrDefault(level);

    /// <summary>The last difficulty chosen for the level.</summary>
    public int GetLastPlayedDifficultyLevel(string level) => _lastPlayedDifficultyLevel.GetValueOrDefault(level);

    /// <summary>The sum of every level's win count.</summary>
    public int GetLevelCompletedCountSum()
    {
        int sum = 0;
        foreach (int count in _levelsCompletedCount.Values)
            sum = SaturatingMath.Add(sum, count);
        return sum;
    }

    /// <summary>Stores the last difficulty chosen for the level.</summary>
    public void SetLastPlayedDifficultyLevel(string level, int difficultyLevel)
    {
        _lastPlayedDifficultyLevel[level] = difficultyLevel;
        OnDirtyAction?.Invoke();
    }

    /// <summary>Adds one run's kills to the lifetime counts; marks dirty once, also for an empty map.</summary>
    public void RegisterKilledEnemies(IReadOnlyDictionary<EnemyType, uint> killed)
    {
        foreach (var (type, count) in killed)
            _killedEnemiesCount[type] = SaturatingMath.Add(_killedEnemiesCount.GetValueOrDefault(type), count);
        OnDirtyAction?.Invoke();
    }

    /// <summary>Records a win: only a win above the level's highest won difficulty counts.</summary>
    public void OnLevelCompleted(string levelName, int levelDifficulty)
    {
        if (_levelsCompletedDifficultyLevel.TryGetValue(levelName, out int best) && best >= levelDifficulty)
            return;
        _levelsCompletedDifficultyLevel[levelName] = levelDifficulty;
        _levelsCompletedCount[levelName] = SaturatingMath.Add(_levelsCompletedCount.GetValueOrDefault(levelName), 1);
        OnDirtyAction?.Invoke();
    }
}
