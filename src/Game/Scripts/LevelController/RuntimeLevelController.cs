using Engine;

namespace LevelController;

/// <summary>The one place a run begins and ends, and the run token every in-run loop and wait is bound to.</summary>
public static class RuntimeLevelController
{
    /// <summary>The entry scene, loaded again at every run's end.</summary>
    public const string EntryScene = "Entry";

    /// <summary>The battle scene, loaded at every run's start.</summary>
    public const string BattleScene = "Battle";

    private static readonly CancellationToken NoRun = new(canceled: true);

    private static CancellationTokenSource? _cancellationTokenSource;

    /// <summary>The running run's token: made new at every start, linked to the application-exit token, cancelled at
    /// stop. Before the first start it reads as cancelled, so a loop bound to it outside a run ends at once.</summary>
    public static CancellationToken LevelToken => _cancellationTokenSource?.Token ?? NoRun;

    /// <summary>Disposes the previous run's source and makes the new run's, linked to application exit.</summary>
    internal static void RenewLevelToken()
    {
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(Application.ExitToken);
    }

    /// <summary>Cancels the run's source: every loop bound to <see cref="LevelToken"/> ends. The cancelled source stays
    /// stored until the next start.</summary>
    internal static void CancelLevelToken() => _cancellationTokenSource?.Cancel();

    internal static void Reset()
    {
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }
}
