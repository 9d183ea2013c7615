using System.Runtime.CompilerServices;

namespace Engine.Tweens;

/// <summary>
/// Awaits a tween's end (see <see cref="Tween.AwaitCompletion"/>). The awaiting code resumes synchronously, inside the
/// tween update or the kill that ended the tween, right after its OnComplete and OnKill callbacks.
/// </summary>
public readonly struct TweenAwaitable
{
    private readonly Tween _tween;
    private readonly CancellationToken _token;

    internal TweenAwaitable(Tween tween, CancellationToken token)
    {
        _tween = tween;
        _token = token;
    }

    /// <summary>Gets the awaiter.</summary>
    public Awaiter GetAwaiter() => new(_tween, _token);

    /// <summary>The awaiter of a <see cref="TweenAwaitable"/>.</summary>
    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly Tween _tween;
        private readonly CancellationToken _token;

        internal Awaiter(Tween tween, CancellationToken token)
        {
            _tween = tween;
            _token = token;
        }

        /// <summary>True when the tween is no longer active or the token is already cancelled.</summary>
        public bool IsCompleted => !_tween.IsActive || _token.IsCancellationRequested;

        /// <summary>Ends normally, or kills the tween and throws when the token was cancelled.</summary>
        public void GetResult()
        {
            if (!_token.IsCancellationRequested) return;
            _tween.Kill();
            throw new OperationCanceledException(_token);
        }

        /// <inheritdoc />
        public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

        /// <inheritdoc />
        public void UnsafeOnCompleted(Action continuation)
        {
            if (_tween.Live is { } core) core.AddAwaiter(continuation, _token);
            else continuation();
        }
    }
}
