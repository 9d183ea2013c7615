using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Engine.Time;

namespace Engine.Tasks;

/// <summary>
/// An allocation-free awaitable wait on the frame loop (see <see cref="Wait"/>). Awaiting it registers the caller's
/// continuation with the scheduler; a cancelled token resumes the caller at the next pass with
/// <see cref="OperationCanceledException"/>.
/// </summary>
public readonly struct FrameAwaitable
{
    private readonly FrameScheduler.Entry _entry;
    private readonly FrameStage _stage;

    internal FrameAwaitable(FrameStage stage, in FrameScheduler.Entry entry)
    {
        _stage = stage;
        _entry = entry;
    }

    /// <summary>Gets the awaiter.</summary>
    public Awaiter GetAwaiter() => new(this);

    /// <summary>The awaiter of a <see cref="FrameAwaitable"/>.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly FrameAwaitable _wait;

        internal Awaiter(FrameAwaitable wait) => _wait = wait;

        /// <summary>True only when the token is already cancelled: the await then throws at once.</summary>
        public bool IsCompleted => _wait._entry.Token.IsCancellationRequested;

        /// <summary>Throws when the wait ended by cancellation, or with the exception its wait-until condition threw.</summary>
        public void GetResult()
        {
            _wait._entry.Token.ThrowIfCancellationRequested();
            if (_wait._entry.Kind == FrameScheduler.WaitKind.Until && EngineRuntime.Scheduler.TakeResumeFault() is { } fault)
                ExceptionDispatchInfo.Throw(fault);
        }

        /// <inheritdoc />
        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        /// <inheritdoc />
        public void UnsafeOnCompleted(Action continuation)
        {
            var entry = _wait._entry;
            entry.Continuation = continuation;
            EngineRuntime.Scheduler.Add(_wait._stage, in entry);
        }
    }
}
