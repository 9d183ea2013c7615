using Engine.Diagnostics;

namespace Engine.Tasks;

/// <summary>Helpers for tasks nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run on without being awaited. A failure is logged; a cancellation ends quietly.
    /// </summary>
    public static void Forget(this Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task);
            return;
        }
        task.ContinueWith(static t => Report(t), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Lets a value task run on without being awaited, as <see cref="Forget(Task)"/>.</summary>
    public static void Forget(this ValueTask task)
    {
        if (task.IsCompletedSuccessfully) return;
        task.AsTask().Forget();
    }

    private static void Report(Task t)
    {
        if (t.IsFaulted && t.Exception is { } aggregate)
        {
            foreach (var inner in aggregate.InnerExceptions)
            {
                if (inner is OperationCanceledException) continue;
                Log.Exception(inner, "A task that nobody awaited failed.");
            }
        }
    }
}
