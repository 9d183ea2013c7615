using Engine.Maths;
using Engine.Objects;

namespace Engine.Tweens;

/// <summary>
/// A handle to a sequence: tweens, intervals and callbacks on one timeline, played (and eased, looped, awaited) as one
/// tween. Set a tween's own options before adding it; once added, the tween belongs to the sequence, is driven by it
/// and dies with it. Callbacks run when the playhead passes their time going forward. Converts to <see cref="Tween"/>,
/// so a sequence can be nested in another one.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(Tween tween) => _tween = tween;

    /// <summary>The sequence as a plain tween handle.</summary>
    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    /// <summary>True until the sequence completes or is killed.</summary>
    public bool IsActive => _tween.IsActive;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => _tween.IsPlaying;

    /// <summary>The length of the timeline (one loop) in seconds.</summary>
    public float Duration => _tween.Duration;

    /// <summary>Adds a tween at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(_tween.Live?.Duration ?? 0f, tween);

    /// <summary>Adds a tween at the same time as the most recently added one.</summary>
    public Sequence Join(Tween tween) => Insert(_tween.Live?.LastInsertTime ?? 0f, tween);

    /// <summary>Adds a tween at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (_tween.Live is not { } seq) return this;
        var child = tween.Live;
        if (child == null) return this;
        if (child.Parent != null || child == seq || child.Started)
            throw new InvalidOperationException("Only a tween that has not started and is in no sequence can be added to a sequence.");
        time = Math.Max(0f, time);
        child.Parent = seq;
        seq.Items!.Add(new SequenceItem { Time = time, Child = child });
        seq.LastInsertTime = time;
        seq.Duration = Math.Max(seq.Duration, time + child.NestedDuration);
        return this;
    }

    /// <summary>Adds an empty stretch at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (_tween.Live is { } seq && seconds > 0f) seq.Duration += seconds;
        return this;
    }

    /// <summary>Adds an empty stretch at the start of the timeline, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (_tween.Live is not { } seq || !(seconds > 0f)) return this;
        var items = seq.Items!;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Time += seconds;
            items[i] = item;
        }
        seq.Duration += seconds;
        seq.LastInsertTime += seconds;
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_tween.Live?.Duration ?? 0f, callback);

    /// <summary>Adds a callback at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_tween.Live is not { } seq) return this;
        time = Math.Max(0f, time);
        seq.Items!.Add(new SequenceItem { Time = time, Callback = callback });
        seq.Duration = Math.Max(seq.Duration, time);
        return this;
    }

    /// <summary>Eases the whole timeline (the nested tweens keep their own eases too).</summary>
    public Sequence SetEase(Ease ease) { _tween.SetEase(ease); return this; }

    /// <summary>Eases the whole timeline with an authored curve.</summary>
    public Sequence SetEase(AnimationCurve curve) { _tween.SetEase(curve); return this; }

    /// <summary>Eases the whole timeline with an authored function.</summary>
    public Sequence SetEase(Func<float, float> curve) { _tween.SetEase(curve); return this; }

    /// <summary>Waits before starting.</summary>
    public Sequence SetDelay(float seconds) { _tween.SetDelay(seconds); return this; }

    /// <summary>Loops the whole timeline (<see cref="LoopType.Incremental"/> plays as <see cref="LoopType.Restart"/>).</summary>
    public Sequence SetLoops(int count, LoopType type = LoopType.Restart)
    {
        _tween.SetLoops(count, type == LoopType.Incremental ? LoopType.Restart : type);
        return this;
    }

    /// <summary>Real time or scaled time, for the whole sequence.</summary>
    public Sequence SetUpdate(bool unscaled) { _tween.SetUpdate(unscaled); return this; }

    /// <summary>Binds the sequence to an object (see <see cref="Tween.SetTarget"/>).</summary>
    public Sequence SetTarget(object? target) { _tween.SetTarget(target); return this; }

    /// <summary>Kills the sequence once the object is destroyed.</summary>
    public Sequence SetLink(GameObject gameObject) { _tween.SetLink(gameObject); return this; }

    /// <summary>Runs when the sequence starts.</summary>
    public Sequence OnStart(Action callback) { _tween.OnStart(callback); return this; }

    /// <summary>Runs every time the sequence updates.</summary>
    public Sequence OnUpdate(Action callback) { _tween.OnUpdate(callback); return this; }

    /// <summary>Runs when the sequence reaches its end.</summary>
    public Sequence OnComplete(Action callback) { _tween.OnComplete(callback); return this; }

    /// <summary>Runs when the sequence dies.</summary>
    public Sequence OnKill(Action callback) { _tween.OnKill(callback); return this; }

    /// <summary>Kills the sequence and everything in it (see <see cref="Tween.Kill(bool)"/>).</summary>
    public void Kill(bool complete = false) => _tween.Kill(complete);

    /// <summary>Jumps to the end of the timeline, completing everything in it, and kills the sequence.</summary>
    public void Complete() => _tween.Complete();

    /// <summary>Holds the sequence where it is.</summary>
    public void Pause() => _tween.Pause();

    /// <summary>Resumes a paused sequence.</summary>
    public void Play() => _tween.Play();

    /// <summary>Awaits the end of the sequence (see <see cref="Tween.AwaitCompletion"/>).</summary>
    public TweenAwaitable AwaitCompletion(CancellationToken token = default) => _tween.AwaitCompletion(token);

    /// <summary>Awaits the end of the sequence as a task.</summary>
    public Task AsTask(CancellationToken token = default) => _tween.AsTask(token);

    /// <inheritdoc />
    public bool Equals(Sequence other) => _tween.Equals(other._tween);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => _tween.GetHashCode();

    /// <summary>Same sequence.</summary>
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    /// <summary>Different sequences.</summary>
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
