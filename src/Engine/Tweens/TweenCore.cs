using System.Numerics;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Tweens;

internal enum TweenValueKind : byte { None, Float, Vector2, Vector3, Vector4, Color }

internal enum TweenMotion : byte { Lerp, Punch, Shake }

/// <summary>One entry of a sequence: a nested tween or a callback, placed at a time on the sequence's timeline.</summary>
internal struct SequenceItem
{
    public float Time;
    public TweenCore? Child;
    public Action? Callback;
    public bool Fired;
}

/// <summary>An awaiting continuation and the token that may cancel it.</summary>
internal struct TweenAwaiterEntry
{
    public Action Continuation;
    public CancellationToken Token;
}

/// <summary>
/// The pooled state of one tween or sequence. Handles (<see cref="Tween"/>) hold it with the <see cref="Version"/> they
/// saw; the version grows when the tween dies, so a recycled core is never reached through an old handle.
/// Every value type is kept as a <see cref="Vector4"/> (a float in X, a 2D vector in X and Y, a colour as RGBA, and so on).
/// </summary>
internal sealed class TweenCore
{
    public int Version;
    public bool Dead = true;
    public readonly bool IsSequence;
    public TweenCore? Parent;

    public TweenValueKind Kind;
    public TweenMotion Motion;
    public Func<float>? GetFloat;
    public Action<float>? SetFloat;
    public Func<Vector2>? GetVector2;
    public Action<Vector2>? SetVector2;
    public Func<Vector3>? GetVector3;
    public Action<Vector3>? SetVector3;
    public Func<Vector4>? GetVector4;
    public Action<Vector4>? SetVector4;
    public Func<Color>? GetColor;
    public Action<Color>? SetColor;
    public Vector4 Start, End, EndParameter;
    public bool Relative, FromApplied;

    public Vector3 Strength;
    public int Vibrato;
    public float Elasticity, Randomness;
    public bool FadeOut;
    public int Seed;

    public float Duration, Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease;
    public Func<float, float>? CustomEase;
    public bool Unscaled, Paused;
    public float Elapsed;
    public bool Started, CompleteFired, Completing;
    public int CurrentLoop;
    /// <summary>Where the owning sequence last placed this tween (its local time).</summary>
    public float LastLocal;

    public object? Target;
    public GameObject? Link;
    public GameObject? TargetObject;
    public Component? TargetComponent;
    public Action? StartCallback, UpdateCallback, CompleteCallback, KillCallback;

    public readonly List<SequenceItem>? Items;
    public float LastPosition, LastInsertTime;

    public List<TweenAwaiterEntry>? Awaiters;

    public TweenCore(bool isSequence)
    {
        IsSequence = isSequence;
        if (isSequence) Items = new List<SequenceItem>(8);
    }

    /// <summary>Delay plus every loop; an endless tween counts one loop (how long it lasts inside a sequence).</summary>
    public float NestedDuration => Delay + Duration * Math.Max(1, Loops);

    /// <summary>True when the tween's target or link has been destroyed.</summary>
    public bool LostItsObject =>
        (Link != null && !Link.IsAlive) || (TargetObject != null && !TargetObject.IsAlive)
        || (TargetComponent != null && !TargetComponent.IsAlive);

    public bool HasCancelledAwaiter()
    {
        var list = Awaiters;
        if (list == null) return false;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Token.IsCancellationRequested) return true;
        return false;
    }

    /// <summary>
    /// Places the tween at <paramref name="elapsed"/> seconds since it was created (delay included), applying the value and
    /// running the callbacks that are due. <paramref name="forceDone"/> jumps to the end of the last (or, for endless
    /// loops, the current) loop. A root tween that reaches its end is killed here.
    /// </summary>
    public void Render(float elapsed, bool forceDone)
    {
        int version = Version;
        if (!forceDone && !Started && elapsed < Delay) return;
        float t = MathF.Max(0f, elapsed - Delay);
        if (!Started)
        {
            Started = true;
            if (!CaptureStart()) return;
            Invoke(StartCallback, "OnStart");
            if (version != Version) return;
        }

        bool done;
        int loop;
        float p;
        if (forceDone)
        {
            done = true;
            loop = Loops < 0 ? CurrentLoop : Loops - 1;
            p = 1f;
        }
        else if (Duration <= 0f)
        {
            done = true;
            loop = Math.Max(1, Loops) - 1;
            p = 1f;
        }
        else if (Loops >= 0 && t >= Duration * Loops)
        {
            done = true;
            loop = Loops - 1;
            p = 1f;
        }
        else
        {
            done = false;
            loop = (int)(t / Duration);
            p = (t - loop * Duration) / Duration;
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;

        bool loopChanged = loop != CurrentLoop;
        CurrentLoop = loop;
        float eased = EvaluateEase(p);

        if (IsSequence) RenderChildren(eased, loopChanged);
        else Apply(eased, loop);
        if (version != Version) return;

        Invoke(UpdateCallback, "OnUpdate");
        if (version != Version) return;

        if (!done)
        {
            CompleteFired = false;
            return;
        }
        if (!CompleteFired)
        {
            CompleteFired = true;
            Invoke(CompleteCallback, "OnComplete");
            if (version != Version) return;
        }
        if (Parent == null) TweenEngine.Kill(this, false);
    }

    private float EvaluateEase(float p)
    {
        if (CustomEase == null) return EaseFunctions.Evaluate(Ease, p);
        if (!(p > 0f)) return 0f;
        if (p >= 1f) return 1f;
        try { return CustomEase(p); }
        catch (Exception ex)
        {
            Log.Exception(ex, "A tween's ease curve threw; it plays linear.");
            CustomEase = null;
            return p;
        }
    }

    private void Apply(float eased, int loop)
    {
        Vector4 value;
        switch (Motion)
        {
            case TweenMotion.Punch:
                value = Start + new Vector4(Oscillation.Punch(Strength, eased, Vibrato, Elasticity), 0f);
                break;
            case TweenMotion.Shake:
                value = Start + new Vector4(Oscillation.Shake(Strength, eased, Vibrato, Randomness, FadeOut, Seed), 0f);
                break;
            default:
                var change = End - Start;
                value = Start + change * eased;
                if (LoopType == LoopType.Incremental) value += change * loop;
                break;
        }
        Write(value);
    }

    // Children are placed in order when the playhead moves forward and in reverse order when it moves back, so that
    // of two tweens on one property the one that is earlier on the timeline wins when rewinding.
    private void RenderChildren(float eased, bool loopChanged)
    {
        var items = Items!;
        int version = Version;
        if (loopChanged && LoopType != LoopType.Yoyo)
        {
            PlaceChildren(items, 0f, backward: true);
            if (version != Version) return;
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                item.Fired = false;
                items[i] = item;
            }
            LastPosition = 0f;
        }
        float position = Math.Clamp(eased * Duration, 0f, Duration);
        if (eased >= 1f) position = Duration;
        bool back = position < LastPosition;
        LastPosition = position;
        PlaceChildren(items, position, back);
    }

    private void PlaceChildren(List<SequenceItem> items, float position, bool backward)
    {
        int version = Version;
        int n = items.Count;
        for (int k = 0; k < n; k++)
        {
            int i = backward ? n - 1 - k : k;
            if (i >= items.Count) continue;
            var item = items[i];
            if (item.Callback != null)
            {
                if (!backward && !item.Fired && position >= item.Time)
                {
                    item.Fired = true;
                    items[i] = item;
                    Invoke(item.Callback, "sequence callback");
                }
                else if (backward && item.Fired && position < item.Time)
                {
                    item.Fired = false;
                    items[i] = item;
                }
            }
            else if (item.Child is { Dead: false } child)
            {
                float local = position - item.Time;
                float full = child.NestedDuration;
                if (local < 0f)
                {
                    if (child.Started && child.LastLocal > 0f)
                    {
                        child.LastLocal = 0f;
                        child.Render(child.Delay, false);
                    }
                }
                else if (local >= full)
                {
                    if (!child.CompleteFired || child.LastLocal < full)
                    {
                        child.LastLocal = full;
                        child.Render(full, true);
                    }
                }
                else
                {
                    child.LastLocal = local;
                    child.Render(local, false);
                }
            }
            if (version != Version) return;
        }
    }

    private bool CaptureStart()
    {
        if (IsSequence || Kind == TweenValueKind.None) return true;
        if (Motion == TweenMotion.Lerp && FromApplied) return true;
        if (!TryRead(out Start)) return false;
        if (Motion == TweenMotion.Lerp) End = Relative ? Start + EndParameter : EndParameter;
        return true;
    }

    /// <summary>Makes the tween play from its end value to the current value, and shows the end value at once.</summary>
    public void ApplyFrom()
    {
        if (IsSequence || Motion != TweenMotion.Lerp || Kind == TweenValueKind.None) return;
        if (!TryRead(out var current)) return;
        Start = Relative ? current + EndParameter : EndParameter;
        End = current;
        FromApplied = true;
        Write(Start);
    }

    private bool TryRead(out Vector4 value)
    {
        try
        {
            value = Kind switch
            {
                TweenValueKind.Float => new Vector4(GetFloat!(), 0f, 0f, 0f),
                TweenValueKind.Vector2 => new Vector4(GetVector2!(), 0f, 0f),
                TweenValueKind.Vector3 => new Vector4(GetVector3!(), 0f),
                TweenValueKind.Color => ToVector(GetColor!()),
                _ => GetVector4!(),
            };
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "A tween's getter threw; the tween is killed.");
            value = default;
            TweenEngine.Kill(this, false);
            return false;
        }
    }

    private void Write(Vector4 v)
    {
        try
        {
            switch (Kind)
            {
                case TweenValueKind.Float: SetFloat!(v.X); break;
                case TweenValueKind.Vector2: SetVector2!(new Vector2(v.X, v.Y)); break;
                case TweenValueKind.Vector3: SetVector3!(new Vector3(v.X, v.Y, v.Z)); break;
                case TweenValueKind.Vector4: SetVector4!(v); break;
                case TweenValueKind.Color: SetColor!(new Color(v.X, v.Y, v.Z, v.W)); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "A tween's setter threw; the tween is killed.");
            TweenEngine.Kill(this, false);
        }
    }

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    public static void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex, $"A tween's {what} callback threw."); }
    }

    public void AddAwaiter(Action continuation, CancellationToken token)
    {
        (Awaiters ??= new List<TweenAwaiterEntry>(2)).Add(new TweenAwaiterEntry { Continuation = continuation, Token = token });
    }

    public void ResumeAwaiters()
    {
        var list = Awaiters;
        if (list == null || list.Count == 0) return;
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Continuation(); }
            catch (Exception ex) { Log.Exception(ex, "A continuation awaiting a tween threw."); }
        }
        list.Clear();
    }

    /// <summary>Back to the pooled state; the version is kept (it only grows).</summary>
    public void Clear()
    {
        Parent = null;
        Kind = TweenValueKind.None;
        Motion = TweenMotion.Lerp;
        GetFloat = null; SetFloat = null; GetVector2 = null; SetVector2 = null;
        GetVector3 = null; SetVector3 = null; GetVector4 = null; SetVector4 = null;
        GetColor = null; SetColor = null;
        Start = End = EndParameter = default;
        Relative = FromApplied = false;
        Strength = default; Vibrato = 0; Elasticity = Randomness = 0f; FadeOut = false; Seed = 0;
        Duration = Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        CustomEase = null;
        Unscaled = Paused = false;
        Elapsed = 0f;
        Started = CompleteFired = Completing = false;
        CurrentLoop = 0;
        LastLocal = 0f;
        Target = null; Link = null; TargetObject = null; TargetComponent = null;
        StartCallback = UpdateCallback = CompleteCallback = KillCallback = null;
        Items?.Clear();
        LastPosition = LastInsertTime = 0f;
        Awaiters?.Clear();
    }
}
