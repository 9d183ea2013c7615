using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;

namespace Engine.Tweens;

/// <summary>
/// A handle to a running tween: a value moved from where it is to an end value over a duration, through a getter
/// and a setter. Options chain (<c>Tween.To(...).SetEase(Ease.OutBack).SetUpdate(unscaled: true)</c>) and are meant
/// to be set right after creation. Tweens start playing at once and are killed when they end.
/// <para>
/// The handle is a small value: once its tween has died (completed or killed), <see cref="IsActive"/> is false and every
/// option and control call on it does nothing, even after the engine has reused the tween object for another tween.
/// </para>
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    /// <summary>The ease of a new tween until <see cref="SetEase(Ease)"/> (sequences start linear).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    internal readonly TweenCore? Core;
    internal readonly int Version;

    internal Tween(TweenCore core)
    {
        Core = core;
        Version = core.Version;
    }

    internal TweenCore? Live => Core != null && Core.Version == Version ? Core : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>Active and not paused (a tween inside a sequence plays while its sequence does).</summary>
    public bool IsPlaying
    {
        get
        {
            var core = Live;
            while (core != null)
            {
                if (core.Paused) return false;
                if (core.Parent == null) return true;
                core = core.Parent;
            }
            return false;
        }
    }

    /// <summary>The object the tween is bound to (see <see cref="SetTarget"/>), or null.</summary>
    public object? Target => Live?.Target;

    /// <summary>Seconds of one loop (for a sequence, the length of its timeline).</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Tweens a float from its current value to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        var core = Create(getter, setter, duration);
        core.Kind = TweenValueKind.Float;
        core.GetFloat = getter;
        core.SetFloat = setter;
        core.EndParameter = new Vector4(endValue, 0f, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Tweens a 2D vector from its current value to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
    {
        var core = Create(getter, setter, duration);
        core.Kind = TweenValueKind.Vector2;
        core.GetVector2 = getter;
        core.SetVector2 = setter;
        core.EndParameter = new Vector4(endValue, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Tweens a 3D vector from its current value to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    {
        var core = Create(getter, setter, duration);
        core.Kind = TweenValueKind.Vector3;
        core.GetVector3 = getter;
        core.SetVector3 = setter;
        core.EndParameter = new Vector4(endValue, 0f);
        return new Tween(core);
    }

    /// <summary>Tweens a colour (every channel, alpha included, in a straight line) to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    {
        var core = Create(getter, setter, duration);
        core.Kind = TweenValueKind.Color;
        core.GetColor = getter;
        core.SetColor = setter;
        core.EndParameter = TweenCore.ToVector(endValue);
        return new Tween(core);
    }

    /// <summary>Tweens a 4D vector to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration)
    {
        var core = Create(getter, setter, duration);
        core.Kind = TweenValueKind.Vector4;
        core.GetVector4 = getter;
        core.SetVector4 = setter;
        core.EndParameter = endValue;
        return new Tween(core);
    }

    /// <summary>
    /// Punches a 3D value: it swings towards <paramref name="punch"/> (an offset) and back, <paramref name="vibrato"/>
    /// times, fading out, and ends exactly where it started. <paramref name="elasticity"/> (0 to 1) scales the swings
    /// past the start.
    /// </summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var core = Create(getter, setter, duration);
        core.Kind = TweenValueKind.Vector3;
        core.Motion = TweenMotion.Punch;
        core.GetVector3 = getter;
        core.SetVector3 = setter;
        core.Strength = punch;
        core.Vibrato = vibrato;
        core.Elasticity = elasticity;
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    /// <summary>
    /// Shakes a 3D value by random offsets within <paramref name="strength"/> per axis, <paramref name="vibrato"/> shakes
    /// per second, each direction up to <paramref name="randomness"/> degrees (0 to 180) off the opposite of the previous
    /// one; with <paramref name="fadeOut"/> the shake dies down. Ends exactly where it started.
    /// </summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var core = Create(getter, setter, duration);
        core.Kind = TweenValueKind.Vector3;
        core.Motion = TweenMotion.Shake;
        core.GetVector3 = getter;
        core.SetVector3 = setter;
        core.Strength = strength;
        core.Vibrato = Oscillation.ShakeSegments(duration, vibrato);
        core.Randomness = randomness;
        core.FadeOut = fadeOut;
        core.Seed = NextShakeSeed();
        core.Ease = Ease.Linear;
        return new Tween(core);
    }

    /// <summary>Starts an empty sequence: add tweens, intervals and callbacks to its timeline.</summary>
    public static Sequence Sequence() => new(new Tween(TweenEngine.Rent(sequence: true)));

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenEngine.KillTarget(target, complete, all: false);

    /// <summary>Completes (jumps to the end and kills) every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Complete(object target) => TweenEngine.KillTarget(target, complete: true, all: false);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => TweenEngine.KillTarget(null, complete, all: true);

    private static TweenCore Create(Delegate getter, Delegate setter, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var core = TweenEngine.Rent(sequence: false);
        core.Duration = float.IsFinite(duration) && duration > 0f ? duration : 0f;
        return core;
    }

    private static int NextShakeSeed() => GameRandom.Range(int.MinValue, int.MaxValue);

    /// <summary>Sets a named ease.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) { c.Ease = ease; c.CustomEase = null; }
        return this;
    }

    /// <summary>
    /// Sets an authored ease curve, read from time 0 to 1 (its values are the share of the change). The tween still
    /// starts and ends exactly on its start and end values.
    /// </summary>
    public Tween SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return SetEase(curve.Evaluate);
    }

    /// <summary>Sets an authored ease: a function from progress (0 to 1) to the share of the change, called every frame.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (Live is { } c) c.CustomEase = curve;
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's clock) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.Delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1: forever; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = count < 0 ? -1 : Math.Max(1, count);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on real time (<paramref name="unscaled"/>: on while the time scale is 0) or on scaled game time (the default).</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Live is { } c) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>
    /// Binds the tween to an object, for <see cref="Kill(object, bool)"/> and <see cref="Complete(object)"/>. When the
    /// target is a <see cref="GameObject"/>, a <see cref="Component"/> or a <see cref="Transform"/>, the tween is also
    /// killed (quietly, where it stands) once that object is destroyed.
    /// </summary>
    public Tween SetTarget(object? target)
    {
        if (Live is not { } c) return this;
        c.Target = target;
        c.TargetComponent = target as Component;
        c.TargetObject = target switch
        {
            GameObject go => go,
            Transform t => t.GameObject,
            _ => null,
        };
        return this;
    }

    /// <summary>Kills the tween (quietly, where it stands) once <paramref name="gameObject"/> is destroyed.</summary>
    public Tween SetLink(GameObject gameObject)
    {
        if (Live is { } c) c.Link = gameObject;
        return this;
    }

    /// <summary>Runs when the tween starts, after its delay.</summary>
    public Tween OnStart(Action callback)
    {
        if (Live is { } c) c.StartCallback += callback;
        return this;
    }

    /// <summary>Runs every time the tween applies its value.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Live is { } c) c.UpdateCallback += callback;
        return this;
    }

    /// <summary>Runs when the tween reaches its end (also through <see cref="Complete()"/> and a kill with completion).</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } c) c.CompleteCallback += callback;
        return this;
    }

    /// <summary>Runs when the tween dies, however it ends (after <see cref="OnComplete"/> when it completes).</summary>
    public Tween OnKill(Action callback)
    {
        if (Live is { } c) c.KillCallback += callback;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } c) c.Relative = relative;
        return this;
    }

    /// <summary>
    /// Plays backwards: from the end value to the value the target has now. The end value is applied at once.
    /// Call it after <see cref="SetRelative"/> if both are wanted.
    /// </summary>
    public Tween From()
    {
        Live?.ApplyFrom();
        return this;
    }

    /// <summary>
    /// Kills the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion.
    /// A tween inside a sequence is controlled through its sequence: this does nothing on it.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { Parent: null } c) TweenEngine.Kill(c, complete);
    }

    /// <summary>Jumps to the end value, runs the completion and kills the tween.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Holds the tween where it is.</summary>
    public void Pause()
    {
        if (Live is { } c) c.Paused = true;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (Live is { } c) c.Paused = false;
    }

    /// <summary>
    /// Awaits the end of the tween without allocating. It resumes when the tween completes, is killed (with or without
    /// completion) or dies with its target or linked object; in all these cases the await ends normally, without
    /// throwing. When <paramref name="token"/> is cancelled the tween is killed where it stands (on the next tween
    /// update) and the await throws <see cref="OperationCanceledException"/>. A tween that is no longer active is
    /// awaited at once.
    /// </summary>
    public TweenAwaitable AwaitCompletion(CancellationToken token = default) => new(this, token);

    /// <summary>The same as <see cref="AwaitCompletion"/>, as a task (for <see cref="Task.WhenAll(Task[])"/>); allocates.</summary>
    public Task AsTask(CancellationToken token = default) => Await(AwaitCompletion(token));

    private static async Task Await(TweenAwaitable awaitable) => await awaitable;

    /// <inheritdoc />
    public bool Equals(Tween other) => ReferenceEquals(Core, other.Core) && Version == other.Version;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Core, Version);

    /// <summary>Same tween.</summary>
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    /// <summary>Different tweens.</summary>
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
