/*
 * Checks how async methods behave when they wait on the frame loop: on which frame a delay ends,
 * how far a task runs before its first wait, and how cancellation, object destruction and failures
 * end it. Each test starts one or more tasks without awaiting them, steps a headless host by 0.1 s
 * frames, and then looks at local variables the tasks have written. Tasks continue only while a
 * frame is being stepped, so the variables can be compared between steps without locking.
 */
using Engine;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Tests.Core;

public sealed class WaitTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 0.25f, false, 3)]   // scaled delay of 0.25 s at 0.1 s frames resumes on frame 3
    [InlineData(0f, 0.25f, false, -1)]  // time scale 0: scaled delays never end
    [InlineData(0f, 0.25f, true, 3)]    // real delays run on under time scale 0
    [InlineData(2f, 0.25f, false, 2)]   // time scale 2: two frames of 0.2 s
    public void Delays_resume_on_the_expected_frame(float timeScale, float seconds, bool real, int expectedFrame)
    {
        GameTime.TimeScale = timeScale;
        // Stays -1 when the delay never ends, which is what the row with scaled time stopped
        // expects after ten frames.
        long resumed = -1;
        async Task Delay()
        {
            if (real) await Wait.RealSeconds(seconds); else await Wait.Seconds(seconds);
            // The absolute frame number is stored, so the rows rely on the frame count being 0
            // when the delay starts. A delay ends on the first frame where the summed time reaches
            // it: 0.1, 0.2, 0.3 passes 0.25 on frame 3.
            resumed = GameTime.FrameCount;
        }
        Delay().Forget();
        _host.Step(10);
        Assert.Equal(expectedFrame, resumed);
    }

    [Fact]
    public void A_task_started_without_awaiting_runs_synchronously_up_to_its_first_wait()
    {
        var steps = new List<int>();
        async Task Body()
        {
            steps.Add(1);
            await Wait.NextFrame();
            steps.Add(2);
        }
        Body().Forget();
        Assert.Equal(new[] { 1 }, steps);
        _host.Step();
        Assert.Equal(new[] { 1, 2 }, steps);
    }

    [Fact]
    public void Next_frame_awaited_in_update_resumes_a_frame_later_while_yield_resumes_in_the_same_frame()
    {
        long nextFrameAt = 0, yieldAt = 0;
        async Task A() { long f = GameTime.FrameCount; await Wait.NextFrame(); nextFrameAt = GameTime.FrameCount - f; }
        async Task B() { long f = GameTime.FrameCount; await Wait.Yield(); yieldAt = GameTime.FrameCount - f; }
        var go = new GameObject("x");
        // Both tasks start inside the same Update call. The continuation pass of Update comes
        // after the hooks, so Yield still catches it in that frame, while NextFrame has to let it
        // go by.
        go.AddComponent(new Starter(() => { A().Forget(); B().Forget(); }));
        _host.Step(3);
        Assert.Equal(1, nextFrameAt);
        Assert.Equal(0, yieldAt);
    }

    /// <summary>
    /// Calls the action in the first Update only; the flag is set before the call, so an action
    /// that throws is not repeated either.
    /// </summary>
    private sealed class Starter(Action action) : Component
    {
        private bool _done;
        protected internal override void Update() { if (!_done) { _done = true; action(); } }
    }

    [Fact]
    public void Until_is_checked_once_per_frame_and_cancellation_ends_a_wait_quietly_at_the_next_pass()
    {
        int checks = 0;
        bool flag = false, resumed = false, cancelled = false;
        using var cts = new CancellationTokenSource();
        async Task Until() { await Wait.Until(() => { checks++; return flag; }); resumed = true; }
        async Task Long()
        {
            // At 0.1 s a frame this delay would need 10,000 frames, so within the four stepped
            // here only the cancellation can end it.
            try { await Wait.Seconds(1000, cts.Token); }
            catch (OperationCanceledException) { cancelled = true; }
        }
        Until().Forget();
        Long().Forget();
        _host.Step(3);
        Assert.Equal(3, checks);
        // The flag and the cancellation are both set between frames, and neither resumes its task
        // until the next step.
        flag = true;
        cts.Cancel();
        Assert.False(cancelled);
        _host.Step();
        Assert.True(resumed);
        Assert.True(cancelled);
        Assert.Equal(0, EngineRuntime.PendingWaits);
    }

    [Fact]
    public void Destroy_token_cancels_an_object_loop_and_when_all_waits_for_every_task()
    {
        var go = new GameObject("enemy");
        int ticks = 0;
        bool ended = false;
        async Task ObjectLoop(CancellationToken token)
        {
            // The loop has no exit of its own; only the cancelled token, which makes the await
            // throw, can end it.
            try { while (true) { await Wait.NextFrame(token: token); ticks++; } }
            catch (OperationCanceledException) { ended = true; }
        }
        ObjectLoop(go.DestroyCancellationToken).Forget();
        bool all = false;
        // W(1) finishes on frame 1 and W(3) on frame 3, so the combined task is still open after
        // two frames and done after four.
        async Task Both() { await Task.WhenAll(W(1), W(3)); all = true; }
        static async Task W(int frames) { for (int i = 0; i < frames; i++) await Wait.NextFrame(); }
        Both().Forget();

        _host.Step(2);
        Assert.False(all);
        go.Destroy();
        _host.Step(2);
        Assert.True(all);
        Assert.True(ended);
        Assert.Equal(3, ticks); // the destroy takes effect at the end of the frame it was asked in
    }

    [Fact]
    public void An_unawaited_task_failure_is_logged_not_thrown()
    {
        // Waiting first makes the exception arise inside a stepped frame, when the task resumes,
        // and not in the call that started it.
        async Task Fails() { await Wait.NextFrame(); throw new InvalidOperationException("boom"); }
        Fails().Forget();
        _host.Step(2); // must not throw out of the frame loop
    }
}
