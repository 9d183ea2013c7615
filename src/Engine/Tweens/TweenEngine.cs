using Engine.Time;

namespace Engine.Tweens;

/// <summary>
/// Runs every tween once per frame (after the component updates) and keeps the pools of tween objects.
/// Killed tweens go back to their pool at the end of the next <see cref="Tick"/>, so the running list is never
/// changed while it is walked: tweens created during a tick first play on the next one.
/// </summary>
public static class TweenEngine
{
    private static readonly Stack<TweenCore> TweenPool = new();
    private static readonly Stack<TweenCore> SequencePool = new();
    private static readonly List<TweenCore> ToRecycle = new();
    private static TweenCore[] _active = new TweenCore[64];
    private static int _activeCount;
    private static bool _ticking;

    static TweenEngine() => EngineRuntime.OnReset(Reset);

    /// <summary>Tween objects created so far, pooled or in use (diagnostics).</summary>
    public static int TweenObjects { get; private set; }

    /// <summary>Sequence objects created so far, pooled or in use (diagnostics).</summary>
    public static int SequenceObjects { get; private set; }

    /// <summary>Tweens and sequences playing or paused right now, nested ones excluded.</summary>
    public static int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _activeCount; i++)
                if (!_active[i].Dead && _active[i].Parent == null) n++;
            return n;
        }
    }

    /// <summary>
    /// Makes room for this many tweens and sequences up front, so the game does not allocate them while it plays.
    /// The pools still grow when more are needed.
    /// </summary>
    public static void SetCapacity(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        while (TweenObjects < tweens) { TweenPool.Push(new TweenCore(false)); TweenObjects++; }
        while (SequenceObjects < sequences) { SequencePool.Push(new TweenCore(true)); SequenceObjects++; }
        if (_active.Length < tweens + sequences) Array.Resize(ref _active, tweens + sequences);
        if (ToRecycle.Capacity < tweens + sequences) ToRecycle.Capacity = tweens + sequences;
    }

    /// <summary>Advances every tween: scaled ones by <see cref="GameTime.DeltaTime"/>, unscaled ones by <see cref="GameTime.UnscaledDeltaTime"/>.</summary>
    public static void Tick()
    {
        if (_ticking) return;
        _ticking = true;
        try
        {
            float scaled = GameTime.DeltaTime;
            float unscaled = GameTime.UnscaledDeltaTime;
            int count = _activeCount;
            for (int i = 0; i < count; i++)
            {
                var core = _active[i];
                if (core.Dead || core.Parent != null) continue;
                if (core.LostItsObject || core.HasCancelledAwaiter())
                {
                    Kill(core, false);
                    continue;
                }
                if (core.Paused) continue;
                core.Elapsed += core.Unscaled ? unscaled : scaled;
                core.Render(core.Elapsed, false);
            }
        }
        finally
        {
            Compact();
            _ticking = false;
        }
    }

    private static void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _activeCount; i++)
        {
            var core = _active[i];
            if (core.Dead || core.Parent != null) continue;
            _active[kept++] = core;
        }
        Array.Clear(_active, kept, _activeCount - kept);
        _activeCount = kept;

        for (int i = 0; i < ToRecycle.Count; i++)
        {
            var core = ToRecycle[i];
            core.Clear();
            (core.IsSequence ? SequencePool : TweenPool).Push(core);
        }
        ToRecycle.Clear();
    }

    internal static TweenCore Rent(bool sequence)
    {
        var pool = sequence ? SequencePool : TweenPool;
        if (!pool.TryPop(out var core))
        {
            core = new TweenCore(sequence);
            if (sequence) SequenceObjects++; else TweenObjects++;
        }
        core.Dead = false;
        core.Ease = sequence ? Ease.Linear : Tween.DefaultEase;
        if (_activeCount == _active.Length) Array.Resize(ref _active, _active.Length * 2);
        _active[_activeCount++] = core;
        return core;
    }

    /// <summary>
    /// Kills a tween: with <paramref name="complete"/> it first jumps to its end and runs its completion. Then OnKill
    /// runs, nested tweens die with their sequence and whoever awaits the tween resumes.
    /// </summary>
    internal static void Kill(TweenCore core, bool complete)
    {
        if (core.Dead) return;
        if (complete && !core.CompleteFired)
        {
            // Asked again from one of its own callbacks while it completes: the running completion finishes it.
            if (core.Completing) return;
            core.Completing = true;
            core.Render(core.Elapsed, true);
            if (core.Dead) return;
        }
        core.Dead = true;
        core.Version++;
        TweenCore.Invoke(core.KillCallback, "OnKill");
        if (core.Items is { } items)
            for (int i = 0; i < items.Count; i++)
                if (items[i].Child is { } child) Kill(child, false);
        core.ResumeAwaiters();
        ToRecycle.Add(core);
    }

    internal static int KillTarget(object? target, bool complete, bool all)
    {
        if (!all && target == null) return 0;
        int n = 0;
        int count = _activeCount;
        for (int i = 0; i < count; i++)
        {
            var core = _active[i];
            if (core.Dead || core.Parent != null) continue;
            if (!all && !ReferenceEquals(core.Target, target)) continue;
            Kill(core, complete);
            n++;
        }
        return n;
    }

    /// <summary>Drops every tween without running callbacks or resuming awaiters, and empties the pools.</summary>
    internal static void Reset()
    {
        for (int i = 0; i < _activeCount; i++) Retire(_active[i]);
        foreach (var core in ToRecycle) Retire(core);
        Array.Clear(_active, 0, _activeCount);
        _activeCount = 0;
        ToRecycle.Clear();
        TweenPool.Clear();
        SequencePool.Clear();
        TweenObjects = SequenceObjects = 0;
        _ticking = false;
    }

    private static void Retire(TweenCore core)
    {
        if (core.Items is { } items)
            foreach (var item in items)
                if (item.Child is { } child) Retire(child);
        if (!core.Dead) core.Version++;
        core.Dead = true;
        core.Awaiters?.Clear();
    }
}
