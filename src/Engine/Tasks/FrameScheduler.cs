using Engine.Diagnostics;
using Engine.Time;

namespace Engine.Tasks;

/// <summary>
/// Holds every asynchronous wait and resumes it on its frame stage. One continuation pass runs per stage per frame;
/// a wait registered during a pass is looked at in the next pass of its stage, never in the pass that is running.
/// </summary>
internal sealed class FrameScheduler
{
    internal enum WaitKind : byte { Yield, NextFrame, ScaledDelay, RealDelay, Until }

    internal struct Entry
    {
        public Action? Continuation;
        public SendOrPostCallback? Callback;
        public object? State;
        public Func<bool>? Predicate;
        public CancellationToken Token;
        public double Due;
        public long Frame;
        public WaitKind Kind;
    }

    private sealed class StageQueue
    {
        public Entry[] Items = new Entry[256];
        public int Count;
        public Entry[] Incoming = new Entry[64];
        public int IncomingCount;
        public bool Running;
    }

    private readonly StageQueue[] _stages;
    private Exception? _resumeFault;
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _posts = new(64);

    /// <summary>Most posts one update pass runs; posts beyond it (a post loop) wait for the next pass.</summary>
    internal const int MaxPostsPerPass = 10_000;

    public FrameScheduler()
    {
        _stages = new StageQueue[(int)FrameStage.EndOfFrame + 1];
        for (int i = 0; i < _stages.Length; i++) _stages[i] = new StageQueue();
    }

    /// <summary>Waits held right now, over all stages (for tests and diagnostics).</summary>
    public int PendingCount
    {
        get
        {
            int n = 0;
            foreach (var s in _stages) n += s.Count + s.IncomingCount;
            return n + _posts.Count;
        }
    }

    public void Add(FrameStage stage, in Entry entry)
    {
        var q = _stages[(int)stage];
        if (q.IncomingCount == q.Incoming.Length) Array.Resize(ref q.Incoming, q.Incoming.Length * 2);
        q.Incoming[q.IncomingCount++] = entry;
    }

    /// <summary>
    /// Queues a posted continuation. Posts run at the end of the update pass in order, including posts made while
    /// that pass runs, so a continuation handed over through the context resumes in the same frame.
    /// </summary>
    public void Post(SendOrPostCallback callback, object? state) => _posts.Enqueue((callback, state));

    /// <summary>Runs the continuation pass of one stage.</summary>
    public void RunPass(FrameStage stage)
    {
        var q = _stages[(int)stage];
        if (q.Running) return;
        q.Running = true;
        try
        {
            // Admit what arrived before this pass; anything added while it runs waits for the next pass.
            if (q.IncomingCount > 0)
            {
                if (q.Count + q.IncomingCount > q.Items.Length)
                    Array.Resize(ref q.Items, Math.Max(q.Items.Length * 2, q.Count + q.IncomingCount));
                Array.Copy(q.Incoming, 0, q.Items, q.Count, q.IncomingCount);
                Array.Clear(q.Incoming, 0, q.IncomingCount);
                q.Count += q.IncomingCount;
                q.IncomingCount = 0;
            }

            long frame = GameTime.FrameCount;
            double scaled = GameTime.Time;
            double real = GameTime.RealtimeSinceStartup;
            int kept = 0;
            int count = q.Count;
            for (int i = 0; i < count; i++)
            {
                ref Entry e = ref q.Items[i];
                if (!IsDue(in e, frame, scaled, real, out var fault))
                {
                    if (kept != i) q.Items[kept] = e;
                    kept++;
                    continue;
                }
                Entry run = e;
                // A condition that threw: the resumed awaiter picks the exception up in GetResult.
                _resumeFault = fault;
                Resume(in run);
                _resumeFault = null;
            }
            Array.Clear(q.Items, kept, count - kept);
            q.Count = kept;
            if (stage == FrameStage.Update) DrainPosts();
        }
        finally
        {
            q.Running = false;
        }
    }

    private void DrainPosts()
    {
        for (int n = 0; n < MaxPostsPerPass && _posts.Count > 0; n++)
        {
            var (callback, state) = _posts.Dequeue();
            Resume(new Entry { Callback = callback, State = state });
        }
    }

    /// <summary>The exception of the wait-until condition whose continuation is running now, handed over once.</summary>
    internal Exception? TakeResumeFault()
    {
        var fault = _resumeFault;
        _resumeFault = null;
        return fault;
    }

    private static bool IsDue(in Entry e, long frame, double scaled, double real, out Exception? fault)
    {
        fault = null;
        if (e.Token.IsCancellationRequested) return true;
        switch (e.Kind)
        {
            case WaitKind.Yield:
                return true;
            case WaitKind.NextFrame:
                return frame > e.Frame;
            case WaitKind.ScaledDelay:
                return frame > e.Frame && scaled >= e.Due;
            case WaitKind.RealDelay:
                return frame > e.Frame && real >= e.Due;
            case WaitKind.Until:
                try
                {
                    return e.Predicate!();
                }
                catch (Exception ex)
                {
                    fault = ex;
                    return true;
                }
            default:
                return true;
        }
    }

    private static void Resume(in Entry e)
    {
        try
        {
            if (e.Continuation != null) e.Continuation();
            else e.Callback?.Invoke(e.State);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "An asynchronous continuation threw.");
        }
    }

    /// <summary>Drops every wait without resuming it (shutdown and test reset).</summary>
    public void Clear()
    {
        _posts.Clear();
        foreach (var q in _stages)
        {
            Array.Clear(q.Items, 0, q.Count);
            Array.Clear(q.Incoming, 0, q.IncomingCount);
            q.Count = q.IncomingCount = 0;
        }
    }
}
