namespace Engine.Tasks;

/// <summary>
/// Returns every posted continuation to the game thread: posts run at the end of the update continuation pass, in order.
/// A send from the game thread runs inline.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly FrameScheduler _scheduler;
    private readonly int _threadId;

    internal FrameSynchronizationContext(FrameScheduler scheduler)
    {
        _scheduler = scheduler;
        _threadId = Environment.CurrentManagedThreadId;
    }

    /// <inheritdoc />
    public override void Post(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId != _threadId)
            throw new InvalidOperationException("The game runs on one thread: nothing may post to it from another.");
        _scheduler.Post(d, state);
    }

    /// <inheritdoc />
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId != _threadId)
            throw new InvalidOperationException("The game runs on one thread: nothing may send to it from another.");
        d(state);
    }

    /// <inheritdoc />
    public override SynchronizationContext CreateCopy() => this;
}
