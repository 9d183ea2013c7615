using System.Numerics;
using System.Threading.Tasks.Sources;
using Engine.Objects;
using Engine.Time;
using Pools.Pool;
using Systems.Health;

namespace Systems.Hit;

/// <summary>The shared life of a pooled hit effect: the pool hooks (re-parent keeping the world position, switch on when
/// handed out, off when given back) and the play itself, one step a frame on scaled time. The first step runs as the
/// effect starts; then the component's update steps it once a frame until it reports the end. The play's awaitable is
/// the effect object itself, reused from play to play, so starting and awaiting an effect allocates nothing. An effect
/// destroyed while it plays ends its awaiters with a cancellation.</summary>
public abstract class PooledHitEffect : Component, ITargetActionPoolObject, IValueTaskSource
{
    private ManualResetValueTaskSourceCore<bool> _completion;
    private bool _playing;
    private long _steppedFrame = -1;

    /// <summary>The effect is playing.</summary>
    public bool IsPlaying => _playing;

    /// <inheritdoc />
    public void SetParent(Transform parent) => Transform.SetParent(parent, keepWorldPosition: true);

    /// <inheritdoc />
    public void OnPull() => GameObject.SetActive(true);

    /// <inheritdoc />
    public void OnPush() => GameObject.SetActive(false);

    /// <inheritdoc />
    /// <exception cref="InvalidOperationException">The effect is already playing.</exception>
    public ValueTask ExecuteAsync(IHealthController? fromEnemy, Vector3 position, Vector3 moveForce, float damage)
    {
        if (_playing)
            throw new InvalidOperationException($"{GetType().Name} is already playing.");
        _completion.Reset();
        _playing = true;
        Begin(fromEnemy, position, moveForce, damage);
        RunStep();
        // Already completed (or failed) when the play ended in its first step; awaiting it then reads that at once.
        return new ValueTask(this, _completion.Version);
    }

    /// <summary>Sets the play up (called as it starts, before its first step).</summary>
    protected abstract void Begin(IHealthController? fromEnemy, Vector3 position, Vector3 moveForce, float damage);

    /// <summary>One frame of the play, <paramref name="deltaTime"/> scaled seconds long; true once it has ended.</summary>
    protected abstract bool Step(float deltaTime);

    /// <inheritdoc />
    protected override void Update()
    {
        if (_playing && _steppedFrame != GameTime.FrameCount)
            RunStep();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!_playing)
            return;
        _playing = false;
        _completion.SetException(new OperationCanceledException($"{GetType().Name} was destroyed while it played."));
    }

    private void RunStep()
    {
        _steppedFrame = GameTime.FrameCount;
        bool ended;
        try
        {
            ended = Step(GameTime.DeltaTime);
        }
        catch (Exception exception)
        {
            _playing = false;
            _completion.SetException(exception);
            return;
        }
        if (!ended)
            return;
        _playing = false;
        _completion.SetResult(true);
    }

    void IValueTaskSource.GetResult(short token) => _completion.GetResult(token);

    ValueTaskSourceStatus IValueTaskSource.GetStatus(short token) => _completion.GetStatus(token);

    void IValueTaskSource.OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _completion.OnCompleted(continuation, state, token, flags);
}
