/*
 * Drives a headless frame loop with a fixed step of 0.1 and checks on which frame, and in which
 * stage's continuation pass, each kind of wait resumes. Four systems placed last in their stages
 * write the stage name into one shared phase field, and a resumed task reads that field to learn
 * which pass it is in. Waits are started from a component hook, from an earlier pass or from
 * outside the loop; then frames are stepped and the outcome is compared. Each test ends by
 * checking that no wait is still pending.
 */
using Engine.Hosting;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Tests.Core;

/// <summary>Where and when each wait resumes, cancellation before a wait is first looked at, and posted continuations.</summary>
public sealed class SchedulerTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    /// <summary>
    /// Name of the stage whose last system ran most recently. It is not cleared between frames, so
    /// it is meaningful only when read from a continuation that is running.
    /// </summary>
    private string _phase = "";

    public SchedulerTests()
    {
        // The last system of each stage runs just before that stage's continuation pass.
        _host.Loop.AddSystem(FrameStage.Update, int.MaxValue, () => _phase = "update");
        _host.Loop.AddSystem(FrameStage.LateUpdate, int.MaxValue, () => _phase = "late");
        _host.Loop.AddSystem(FrameStage.AfterUpdate, int.MaxValue, () => _phase = "after");
        _host.Loop.AddSystem(FrameStage.EndOfFrame, int.MaxValue, () => _phase = "end");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Turns a name from the test data into a new wait, since attribute arguments must be constants
    /// and cannot hold an awaitable. An unknown name throws, so a misspelt row fails instead of
    /// testing some other wait.
    /// </summary>
    private static FrameAwaitable MakeWait(string wait, CancellationToken token = default) => wait switch
    {
        "yield" => Wait.Yield(token: token),
        "yield-late" => Wait.Yield(FrameStage.LateUpdate, token),
        "next" => Wait.NextFrame(token: token),
        "next-after" => Wait.NextFrame(FrameStage.AfterUpdate, token),
        "seconds-0" => Wait.Seconds(0, token),
        "real-0" => Wait.RealSeconds(0, token),
        "until-true" => Wait.Until(static () => true, token),
        "end" => Wait.EndOfFrame(token),
        _ => throw new ArgumentException(wait),
    };

    /// <summary>
    /// Runs Action once from inside a running frame, in Update or in LateUpdate as InLate says.
    /// </summary>
    private sealed class Starter : Component
    {
        public bool InLate;
        public Action? Action;
        protected internal override void Update() { if (!InLate) Fire(); }
        protected internal override void LateUpdate() { if (InLate) Fire(); }
        /// <summary>
        /// The field is emptied before the call, so the action runs once although the hook is
        /// called on every stepped frame.
        /// </summary>
        private void Fire() { var a = Action; Action = null; a?.Invoke(); }
    }

    // startIn: the hook the wait is awaited from, or the continuation pass it is awaited from ("update-pass",
    // "end-pass": the task first yields there). Expected: frames later, and the pass it resumes in.
    [Theory]
    [InlineData("update", "yield", 0, "update")]
    [InlineData("update", "yield-late", 0, "late")]
    [InlineData("update", "next", 1, "update")]
    [InlineData("update", "next-after", 1, "after")]
    [InlineData("update", "seconds-0", 1, "update")]
    [InlineData("update", "real-0", 1, "update")]
    [InlineData("update", "until-true", 0, "update")]
    [InlineData("update", "end", 0, "end")]
    [InlineData("late", "yield", 1, "update")]
    [InlineData("late", "yield-late", 0, "late")]
    [InlineData("late", "next", 1, "update")]
    [InlineData("late", "seconds-0", 1, "update")]
    [InlineData("late", "until-true", 1, "update")]
    [InlineData("late", "end", 0, "end")]
    [InlineData("update-pass", "yield", 1, "update")]
    [InlineData("update-pass", "yield-late", 0, "late")]
    [InlineData("update-pass", "end", 0, "end")]
    [InlineData("end-pass", "end", 1, "end")]
    [InlineData("end-pass", "yield", 1, "update")]
    public void Each_wait_resumes_on_its_frame_and_stage(string startIn, string wait, int frames, string phase)
    {
        // No row expects -1 or an empty phase, so a wait that never resumes fails the comparison
        // instead of passing as zero frames.
        long delta = -1;
        string resumedIn = "";
        async Task Run()
        {
            // This first wait carries the task out of the Update hook into the Update continuation
            // pass. The wait under test then begins while that pass is already running, which is
            // why "yield" takes 1 frame from here but 0 from the hook.
            if (startIn == "update-pass") await Wait.Yield();
            if (startIn == "end-pass") await Wait.EndOfFrame();
            // Read after the leading wait, so only the frames spent in the wait under test are
            // counted.
            long start = GameTime.FrameCount;
            await MakeWait(wait);
            delta = GameTime.FrameCount - start;
            resumedIn = _phase;
        }
        // Only "late" picks the LateUpdate hook; "update", "update-pass" and "end-pass" all begin
        // in Update.
        new GameObject("s").AddComponent(new Starter { InLate = startIn == "late", Action = () => Run().Forget() });
        // No row expects more than one frame between start and resumption, so four frames leave
        // room to spare.
        _host.Step(4);
        Assert.Equal((frames, phase), ((int)delta, resumedIn));
        Assert.Equal(0, EngineRuntime.PendingWaits);
    }

    /// <summary>
    /// Kept by hand in step with MakeWait: a wait added there gets the two cancellation tests only
    /// when its name is added here as well.
    /// </summary>
    public static TheoryData<string> EveryWait => new() { "yield", "yield-late", "next", "next-after", "seconds-0", "real-0", "until-true", "end" };

    [Theory]
    [MemberData(nameof(EveryWait))]
    public void A_wait_cancelled_before_its_first_pass_ends_with_cancellation_at_that_pass(string wait)
    {
        using var cts = new CancellationTokenSource();
        Exception? ended = null;
        bool ranOn = false;
        async Task Run()
        {
            try { await MakeWait(wait, cts.Token); ranOn = true; }
            catch (Exception ex) { ended = ex; }
        }
        // Run goes synchronously as far as its await, so the wait is already counted on the next
        // line, before any frame has run.
        Run().Forget();
        Assert.Equal(1, EngineRuntime.PendingWaits);
        // Cancelling does not resume the task by itself. The wait looks at the token in its pass,
        // so nothing has ended until the frame below is stepped. Even "until-true", whose
        // condition already holds, must then report cancellation and not success.
        cts.Cancel();
        Assert.Null(ended);
        _host.Step();
        Assert.IsAssignableFrom<OperationCanceledException>(ended);
        Assert.False(ranOn);
        Assert.Equal(0, EngineRuntime.PendingWaits);
    }

    [Theory]
    [MemberData(nameof(EveryWait))]
    public void A_wait_on_an_already_cancelled_token_throws_at_once(string wait)
    {
        using var cts = new CancellationTokenSource();
        cts.Cancel();
        // The task must be over when Run returns, with no frame stepped. An async method left by
        // an OperationCanceledException ends as cancelled, not as faulted.
        var task = Run();
        async Task Run() => await MakeWait(wait, cts.Token);
        Assert.True(task.IsCanceled);
        Assert.Equal(0, EngineRuntime.PendingWaits);
    }

    [Theory]
    [InlineData(FrameStage.Input)]
    [InlineData(FrameStage.Render)]
    public void Stages_without_a_continuation_pass_are_refused_by_every_wait(FrameStage stage)
    {
        // The stage is checked when the wait is made, so the call itself throws and no await is
        // needed.
        Assert.Throws<ArgumentOutOfRangeException>(() => Wait.Yield(stage));
        Assert.Throws<ArgumentOutOfRangeException>(() => Wait.NextFrame(stage));
        Assert.Throws<ArgumentOutOfRangeException>(() => Wait.Seconds(1, default, stage));
        Assert.Throws<ArgumentOutOfRangeException>(() => Wait.RealSeconds(1, default, stage));
        Assert.Throws<ArgumentOutOfRangeException>(() => Wait.Until(static () => true, default, stage));
        Assert.Equal(0, EngineRuntime.PendingWaits);
    }

    [Fact]
    public void A_condition_that_throws_fails_the_waiting_task_instead_of_letting_it_run_on()
    {
        int checks = 0;
        bool ranOn = false;
        async Task Run()
        {
            // The first check returns false and keeps the wait alive; the second throws. Three
            // frames are stepped, so a count that stays at 2 shows that the failed wait is not
            // checked again.
            await Wait.Until(() => ++checks == 2 ? throw new InvalidOperationException("bad condition") : false);
            ranOn = true;
        }
        var task = Run();
        _host.Step(3);
        Assert.False(ranOn);
        Assert.Equal(2, checks);
        Assert.True(task.IsFaulted);
        // Task.Exception wraps the failure in an AggregateException, so the condition's own
        // exception is the inner one.
        Assert.Equal("bad condition", task.Exception!.InnerException!.Message);
        Assert.Equal(0, EngineRuntime.PendingWaits);
    }

    [Fact]
    public void Posts_made_by_posts_run_in_the_same_pass_up_to_the_cap_and_the_rest_next_frame()
    {
        var context = EngineRuntime.SynchronizationContext;
        // Five posts more than one pass may run: the first frame runs MaxPostsPerPass of them and
        // the second frame the remaining 5.
        int total = FrameScheduler.MaxPostsPerPass + 5;
        int ran = 0;
        void Chain(object? _)
        {
            // Each run posts its successor before it returns, so the queue never holds more than
            // one link of the chain and only the cap can stop the pass.
            if (++ran < total) context.Post(Chain, null);
        }
        context.Post(Chain, null);
        Assert.Equal(0, ran);
        _host.Step();
        Assert.Equal(FrameScheduler.MaxPostsPerPass, ran);
        _host.Step();
        Assert.Equal(total, ran);
        Assert.Equal(0, EngineRuntime.PendingWaits);
    }
}
