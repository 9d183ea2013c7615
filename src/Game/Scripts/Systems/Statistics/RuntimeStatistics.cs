using System.Globalization;
using System.Numerics;
using System.Text;
using Characters;
using Containers;
using Engine.Diagnostics;
using Extensions;
using LevelController;
using Systems.Damage;
using Systems.Hit;
using Systems.Kill;
using Systems.Localization;
using Systems.SaveSystem;
using Systems.Upgrades;

namespace Systems.Statistics;

/// <summary>What the player achieves in one run: damage dealt, kills in total and per enemy type, ore blocks mined.
/// Turns the run into a score and its breakdown text, writes it into the profile's lifetime statistics and relays ore
/// pick-ups to the in-level gold counter. Built once by the composition root; cleared at every run's stop. Only the
/// player's doing counts: damage and kills by enemies are left out.</summary>
public sealed class RuntimeStatistics : IDisposable
{
    private StatisticsTable _statisticsTable = new();
    private readonly Dictionary<EnemyType, uint> _killed = new();
    private readonly Action<int, KilledData> _onKill;
    private readonly Action<DamageInfo> _onTakeDamage;
    private OnKillNotifier? _subscribedBus;

    /// <summary>Makes the counters; <see cref="Initialize"/> publishes and connects them.</summary>
    public RuntimeStatistics()
    {
        _onKill = OnKill;
        _onTakeDamage = OnTakeDamage;
    }

    /// <summary>The live statistics, published by <see cref="Initialize"/>.</summary>
    public static RuntimeStatistics? Instance { get; private set; }

    /// <summary>An ore block was mined, at this position; raised after the counter has grown.</summary>
    public static event Action<Vector3>? OnGoldBlockCollected;

    /// <summary>The run's experience, after the multiplier (tests put their own figure in).</summary>
    internal static Func<float> ExperienceCollected { get; set; } = static () => ExpirienceController.ExpCounter;

    /// <summary>The table this run is scored with.</summary>
    public StatisticsTable Table => _statisticsTable;

    /// <summary>The run's damage dealt, each hit truncated to a whole number.</summary>
    public int DamageDealt { get; private set; }

    /// <summary>The run's kills.</summary>
    public int KilledCounter { get; private set; }

    /// <summary>The run's ore blocks mined.</summary>
    public int GoldBlocksCounter { get; private set; }

    /// <summary>The run's kills per enemy type; a type appears with its first kill.</summary>
    public IReadOnlyDictionary<EnemyType, uint> Killed => _killed;

    /// <summary>Keeps the table, publishes this object and listens to the kill bus and to every applied damage.</summary>
    public void Initialize(StatisticsTable statisticsTable)
    {
        ArgumentNullException.ThrowIfNull(statisticsTable);
        _statisticsTable = statisticsTable;
        Instance = this;
        _subscribedBus = OnKillNotifier.Instance;
        if (_subscribedBus is not null)
            _subscribedBus.OnKillWithKilledData += _onKill;
        else
            Log.Warning("The kill bus is not active: the run statistics count no kills.");
        HitProcessor.OnTakeDamage += _onTakeDamage;
    }

    /// <summary>Stops listening (at shutdown).</summary>
    public void Dispose()
    {
        if (_subscribedBus is not null)
            _subscribedBus.OnKillWithKilledData -= _onKill;
        _subscribedBus = null;
        HitProcessor.OnTakeDamage -= _onTakeDamage;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The player's pickaxe broke an ore block at <paramref name="position"/>: counts it and tells the gold
    /// counter.</summary>
    public void OnGoldCollected(Vector3 position)
    {
        GoldBlocksCounter = SaturatingMath.Add(GoldBlocksCounter, 1);
        OnGoldBlockCollected?.Invoke(position);
    }

    /// <summary>Puts the counters back to 0 and forgets the kills per type (at the run's stop).</summary>
    public void Clear()
    {
        DamageDealt = 0;
        KilledCounter = 0;
        GoldBlocksCounter = 0;
        _killed.Clear();
    }

    /// <summary>The run's score, truncated to a whole number: the victory bonus of a won run, plus each counter times
    /// its factor, the experience collected times its factor and the player level times the score per level.</summary>
    public int CalculateScore()
    {
        var table = _statisticsTable;
        float score = (RuntimeDataContainer.GameResult == GameResult.Win ? table.GoldForWin : 0f)
            + table.DealtDamageScoreFactor * DamageDealt
            + table.KilledScoreFactor * KilledCounter
            + table.GoldBlocksCollectedScoreFactor * GoldBlocksCounter
            + table.ExpCollectedScoreFactor * ExperienceCollected()
            + table.ExpPerLevel * UpgradesDataContainer.PlayerLevelExpirience;
        return (int)score;
    }

    /// <summary>The score's breakdown: damage, kills, ore blocks and experience, each as its localized label, " = " and
    /// the whole value, the middle lines set apart by a blank line.</summary>
    public string CalculateScoreText()
    {
        var table = _statisticsTable;
        return new StringBuilder()
            .Append(Line(table.DealtDamageTextKey, DamageDealt)).Append('\n')
            .Append(Line(table.KilledTextKey, KilledCounter)).Append("\n\n")
            .Append(Line(table.GoldBlocksCollectedTextKey, GoldBlocksCounter)).Append("\n\n")
            .Append(Line(table.ExpCollectedTextKey, ExperienceCollected())).Append('\n')
            .ToString();
    }

    /// <summary>Adds the run to the profile's lifetime statistics: damage and ore blocks, the kills per type, and on a
    /// won run the level's completion at the current difficulty. Nothing without a profile.</summary>
    public void OnLevelCompleteSaveStatistics()
    {
        if (SaveService.Profile is not { } profile)
        {
            Log.Error("There is no profile: the run's statistics are not saved.");
            return;
        }
        var statistics = profile.Statistic;
        statistics.DamageDealt = SaturatingMath.Add(statistics.DamageDealt, (uint)Math.Max(DamageDealt, 0));
        statistics.GoldCollectedCount = SaturatingMath.Add(statistics.GoldCollectedCount, (uint)Math.Max(GoldBlocksCounter, 0));
        statistics.RegisterKilledEnemies(_killed);
        if (RuntimeDataContainer.GameResult == GameResult.Win && RuntimeDataContainer.CurrentLevelSettings is { } level)
            statistics.OnLevelCompleted(level.SaveFileName, RuntimeDataContainer.CurrentDifficultyLevel);
        Log.Info("Statstics was saved");
    }

    private void OnTakeDamage(DamageInfo info)
    {
        if (info.SourceType != DamageSourceType.Enemy)
            DamageDealt = SaturatingMath.Add(DamageDealt, (int)info.Value);
    }

    private void OnKill(int id, KilledData data)
    {
        if (data.DamageInfo.SourceType == DamageSourceType.Enemy)
            return;
        KilledCounter = SaturatingMath.Add(KilledCounter, 1);
        var type = data.EnemyInfo.Type;
        _killed[type] = SaturatingMath.Add(_killed.GetValueOrDefault(type), 1u);
    }

    private static string Line(string key, double value) =>
        LocalizationHelper.GetLocalizedString(key) + " = " + value.ToString("0", CultureInfo.InvariantCulture);

    internal static void Reset()
    {
        Instance?.Dispose();
        Instance = null;
        OnGoldBlockCollected = null;
        ExperienceCollected = static () => ExpirienceController.ExpCounter;
    }
}
