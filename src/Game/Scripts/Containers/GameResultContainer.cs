namespace Containers;

/// <summary>The standings of a finished run and the callbacks of its end screen. Kept for a results screen; nothing in
/// the game fills it yet.</summary>
public sealed class GameResultContainer
{
    private List<GameResultData> _winStatisticsDatas;

    /// <summary>Makes an empty container and publishes it.</summary>
    public GameResultContainer()
    {
        _winStatisticsDatas = new List<GameResultData>();
        Instance = this;
    }

    /// <summary>The published container.</summary>
    public static GameResultContainer? Instance { get; private set; }

    /// <summary>Called when the player leaves the results.</summary>
    public static Action? OnLeaveAction { get; set; }

    /// <summary>Called when the player respawns after a lost run.</summary>
    public static Action? OnRespawnAfterLoseAction { get; set; }

    /// <summary>The player's own standing.</summary>
    public static GameResultData PlayerStatisticData { get; set; }

    /// <summary>Every team's standing.</summary>
    public IReadOnlyList<GameResultData> StatisticsDatas => _winStatisticsDatas;

    /// <summary>Replaces the standings with <paramref name="statistics"/>.</summary>
    public void SetStatistics(List<GameResultData> statistics) => _winStatisticsDatas = statistics;

    /// <summary>Zeroes the player's standing, empties the standings and drops both callbacks.</summary>
    public void Clear()
    {
        PlayerStatisticData = default;
        _winStatisticsDatas.Clear();
        OnLeaveAction = null;
        OnRespawnAfterLoseAction = null;
    }

    internal static void Reset()
    {
        Instance = null;
        OnLeaveAction = null;
        OnRespawnAfterLoseAction = null;
        PlayerStatisticData = default;
    }
}
