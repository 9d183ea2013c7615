/*
 * Covers the life of a single tween: creation, delay, progress, loops, callbacks, ending, awaiting
 * and pooling. Most tests build a tween on a small value holder, step a headless host by 1/8 s
 * frames and compare the value. With an end of 8 over one second, a linear tween gains exactly 1
 * per frame, so a value doubles as a count of played frames. Tweens are reached either through
 * their handle or through their target. Ended tweens return to a pool, so handles must stop
 * working once their tween is over.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Maths;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A value to tween, with a trail of what was written to it.</summary>
internal sealed class Box
{
    public float Value;
    public int Writes;
    /// <summary>
    /// Linear easing keeps the expected values exact. The box is its own target, which lets tests
    /// stop the tween through Tween.Kill or Tween.Complete with the box alone.
    /// </summary>
    public Tween To(float end, float duration) =>
        Tween.To(() => Value, v => { Value = v; Writes++; }, end, duration).SetEase(Ease.Linear).SetTarget(this);
}

public sealed class TweenTests : IDisposable
{
    // 1/8 s frames add up exactly in floats.
    private readonly HeadlessHost _host = new(fixedStep: 0.125);
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Frames to the end are delay plus duration over 0.125 s: 0.5 s and a 0.25 s delay give 4 + 2
    /// = 6.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 4)]
    [InlineData(0.5f, 0.25f, 6)]
    [InlineData(0f, 0f, 1)]     // zero length: lands on the next tween update, not at creation
    [InlineData(0f, 0.25f, 2)]
    [InlineData(-1f, 0f, 1)]    // a negative duration counts as zero
    public void A_tween_reaches_its_end_value_after_its_delay_and_duration(float duration, float delay, int framesToEnd)
    {
        var box = new Box();
        var tween = box.To(8f, duration).SetDelay(delay);
        Assert.Equal(0f, box.Value);
        // Stopping one frame early shows that the tween doesn't finish too soon. In rows with one
        // frame this steps zero frames, which checks that creation alone neither writes the end
        // value nor ends the tween.
        _host.Step(framesToEnd - 1);
        Assert.True(tween.IsActive);
        Assert.NotEqual(8f, box.Value);
        _host.Step();
        Assert.Equal(8f, box.Value);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Linear after 0.25 s gives 8 * 0.25 = 2. At half time InQuad gives 8 * 0.25 = 2 and OutQuad 8
    /// * 0.75 = 6.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 2, 2f)]
    [InlineData(Ease.InQuad, 4, 2f)]
    [InlineData(Ease.OutQuad, 4, 6f)]
    public void Progress_follows_the_ease(Ease ease, int frames, float expected)
    {
        var box = new Box();
        box.To(8f, 1f).SetEase(ease);
        _host.Step(frames);
        Assert.Equal(expected, box.Value, 4);
    }

    [Fact]
    public void An_authored_curve_shapes_progress_but_the_tween_still_lands_on_its_end_value()
    {
        var box = new Box();
        // This curve ends at 2, not 1. After 0.25 s it yields 0.5, hence 4, and followed to its
        // end it would give 16. The last update must use the end value itself.
        box.To(8f, 1f).SetEase(AnimationCurve.Linear(0f, 0f, 1f, 2f));
        _host.Step(2);
        Assert.Equal(4f, box.Value, 4);
        _host.Step(6);
        Assert.Equal(8f, box.Value);
    }

    [Fact]
    public void A_colour_tweens_every_channel_including_alpha()
    {
        var colour = Color.Clear;
        Tween.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear);
        _host.Step(4);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
    }

    /// <summary>
    /// One loop is four frames, so the fourth value shows the boundary. Restart is already back at
    /// 0, Yoyo stands at 1 before it turns, and Incremental carries on from 1 towards 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f, 0.75f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f })]
    public void Two_loops_play_by_their_loop_type(LoopType type, float[] expected)
    {
        var box = new Box();
        int completions = 0;
        var tween = box.To(1f, 0.5f).SetLoops(2, type).OnComplete(() => completions++);
        var seen = new float[expected.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            _host.Step();
            seen[i] = box.Value;
        }
        Assert.Equal(expected, seen);
        Assert.False(tween.IsActive);
        // Completion is raised once for the whole tween, not once per loop.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Endless_loops_keep_playing()
    {
        // A loop count of -1 means no end: 100 frames are 12.5 s, or 50 loops of 0.25 s.
        var tween = new Box().To(1f, 0.25f).SetLoops(-1, LoopType.Yoyo);
        _host.Step(100);
        Assert.True(tween.IsPlaying);
    }

    /// <summary>
    /// The ways to stop a tween, through its handle or its target, with or without completion. The
    /// await test further down uses the same set.
    /// </summary>
    public enum Ending { Kill, KillWithComplete, Complete, KillTarget, KillTargetWithComplete, CompleteTarget }

    [Theory]
    [InlineData(Ending.Kill, 1f, false)]
    [InlineData(Ending.KillWithComplete, 8f, true)]
    [InlineData(Ending.Complete, 8f, true)]
    [InlineData(Ending.KillTarget, 1f, false)]
    [InlineData(Ending.KillTargetWithComplete, 8f, true)]
    [InlineData(Ending.CompleteTarget, 8f, true)]
    public void Killing_stops_where_it_stands_and_completing_jumps_to_the_end(Ending ending, float expected, bool completed)
    {
        var box = new Box();
        var other = new Box();
        var events = new List<string>();
        var tween = box.To(8f, 1f).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        // A tween on another target, which must go on whatever happens to the first one.
        var bystander = other.To(8f, 1f);
        _host.Step();
        switch (ending)
        {
            case Ending.Kill: tween.Kill(); break;
            case Ending.KillWithComplete: tween.Kill(complete: true); break;
            case Ending.Complete: tween.Complete(); break;
            // The returned count is the number of tweens hit. A 1 shows that the bystander wasn't
            // matched.
            case Ending.KillTarget: Assert.Equal(1, Tween.Kill(box)); break;
            case Ending.KillTargetWithComplete: Assert.Equal(1, Tween.Kill(box, complete: true)); break;
            case Ending.CompleteTarget: Assert.Equal(1, Tween.Complete(box)); break;
        }
        // The extra frame would expose a killed tween that still moves. It also takes the
        // bystander to 2.
        _host.Step();
        Assert.Equal(expected, box.Value);
        Assert.False(tween.IsActive);
        // Completing raises the complete callback before the kill callback, while a plain kill
        // raises only the latter.
        Assert.Equal(completed ? new[] { "complete", "kill" } : new[] { "kill" }, events);
        Assert.True(bystander.IsActive);
        Assert.Equal(2f, other.Value);
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_jumps_past_its_delay_to_the_end()
    {
        var box = new Box();
        bool started = false;
        // The start callback must fire even though five seconds of delay remain, so code that sets
        // things up on start isn't skipped.
        box.To(8f, 1f).SetDelay(5f).OnStart(() => started = true).Complete();
        Assert.True(started);
        Assert.Equal(8f, box.Value);
    }

    [Fact]
    public void An_old_handle_does_not_reach_the_tween_that_reuses_its_object()
    {
        // Room for a single tween makes the next one take over the same pooled object, which the
        // check on Core confirms.
        TweenEngine.SetCapacity(1, 0);
        var old = new Box().To(1f, 0f);
        _host.Step(2);
        var box = new Box();
        var reused = box.To(8f, 1f);
        Assert.Same(old.Core, reused.Core);
        Assert.False(old.IsActive);
        // All calls through the old handle must be ignored. Had they reached the reused object,
        // the box would have jumped to 8, been delayed or stood paused, instead of playing on to
        // 1.
        old.Kill(complete: true);
        old.SetDelay(10f).Pause();
        _host.Step();
        Assert.True(reused.IsPlaying);
        Assert.Equal(1f, box.Value);
    }

    /// <summary>
    /// Each name gives what is done to the target and the callback that does it.
    /// </summary>
    public enum Reentry { KillFromUpdate, KillFromComplete, CompleteFromComplete, CompleteFromUpdate }

    [Theory]
    [InlineData(Reentry.KillFromUpdate)]
    [InlineData(Reentry.KillFromComplete)]
    [InlineData(Reentry.CompleteFromComplete)]
    [InlineData(Reentry.CompleteFromUpdate)]
    public void A_target_can_stop_its_own_tweens_from_their_callbacks_without_skips_or_repeats(Reentry how)
    {
        var target = new Box();
        var updates = new int[3];
        var completions = new int[3];
        var tweens = new Tween[3];
        bool fromComplete = how is Reentry.KillFromComplete or Reentry.CompleteFromComplete;
        bool complete = how is Reentry.CompleteFromComplete or Reentry.CompleteFromUpdate;
        for (int i = 0; i < 3; i++)
        {
            // A for loop shares one variable between its closures, so each tween needs its own
            // copy to count in the right slot.
            int k = i;
            // The first tween is the shortest, so in the complete cases it finishes first and stops the others.
            tweens[i] = Tween.To(() => 0f, _ => { }, 1f, i == 0 && fromComplete ? 0.125f : 1f).SetTarget(target)
                .OnUpdate(() => updates[k]++).OnComplete(() => completions[k]++);
        }
        // These callbacks are added to the counting ones and don't replace them, so tween 0 is
        // still counted. Each stops every tween of the target, including the one whose callback is
        // running.
        tweens[0].OnUpdate(() => { if (!fromComplete) Tween.Kill(target, complete); })
            .OnComplete(() => { if (fromComplete) Tween.Kill(target, complete); });
        var bystander = new Box();
        bystander.To(8f, 1f);

        _host.Step(3);

        Assert.All(tweens, t => Assert.False(t.IsActive));
        // A tween completed from its own update applies twice that frame: its progress, then its end.
        Assert.Equal(new[] { complete && !fromComplete ? 2 : 1, complete ? 1 : 0, complete ? 1 : 0 }, updates);
        // Only a kill from the update leaves the first tween uncompleted. In the other cases it
        // completes once, and the two others complete only when the target is completed rather
        // than killed.
        Assert.Equal(new[] { fromComplete || complete ? 1 : 0, complete ? 1 : 0, complete ? 1 : 0 }, completions);
        // Changing the set of running tweens in the middle of an update must not skip or repeat
        // the bystander: three frames give exactly 3.
        Assert.Equal(3f, bystander.Value);
    }

    [Fact]
    public void A_tween_started_from_a_completion_survives_the_completion_of_its_target()
    {
        // A zero-length move landed at once, then the real move started from its completion.
        var box = new Box();
        Tween next = default;
        box.To(4f, 0f).OnComplete(() => next = box.To(0f, 0.5f));
        // Completing by target must cover only tweens that existed at the call. The callback adds
        // one to the same box, and finishing that too would put the value at 0 at once.
        Tween.Complete(box);
        Assert.Equal(4f, box.Value);
        Assert.True(next.IsActive);
        // The new tween goes from 4 to 0 in four frames, so two frames leave it at 2.
        _host.Step(2);
        Assert.Equal(2f, box.Value);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 2f)]
    public void Under_time_scale_zero_only_unscaled_tweens_move(bool unscaled, float expected)
    {
        // Scaled time now stands still while frames go on, so the unscaled tween alone gains 2 in
        // two frames.
        GameTime.TimeScale = 0f;
        var box = new Box();
        box.To(8f, 1f).SetUpdate(unscaled);
        _host.Step(2);
        Assert.Equal(expected, box.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_dies_quietly_with_its_linked_or_target_object(bool throughTarget)
    {
        var go = new GameObject("panel");
        var events = new List<string>();
        // Two ways to tie a tween to an object: the transform helper does it through its target,
        // the plain tween needs SetLink.
        var tween = throughTarget
            ? go.Transform.LocalMoveXTo(8f, 1f).SetEase(Ease.Linear)
            : Tween.To(() => go.Transform.LocalPosition.X, x => go.Transform.LocalPosition = new Vector3(x, 0, 0), 8f, 1f)
                .SetEase(Ease.Linear).SetLink(go);
        tween.OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        _host.Step();
        // The object lives through one more frame, so the tween moves twice in all and stops at 2.
        // It ends with a kill and no completion.
        go.Destroy();
        _host.Step(3);
        Assert.False(tween.IsActive);
        Assert.Equal(new[] { "kill" }, events);
        Assert.Equal(2f, go.Transform.LocalPosition.X); // destruction takes effect at the end of the next frame
    }

    [Theory]
    [InlineData(Ending.Complete, "returned", 8f)]
    [InlineData(Ending.KillWithComplete, "returned", 8f)]
    [InlineData(Ending.Kill, "returned", 1f)]
    [InlineData(Ending.CompleteTarget, "returned", 8f)]
    public void Awaiting_ends_normally_however_the_tween_ends(Ending ending, string outcome, float value)
    {
        var box = new Box();
        var tween = box.To(8f, 1f);
        string result = "waiting";
        async Task Run()
        {
            await tween.AwaitCompletion();
            result = "returned";
        }
        // Run goes as far as its await before this returns, and the result changes only once the
        // await ends.
        Run().Forget();
        _host.Step();
        Assert.Equal("waiting", result);
        switch (ending)
        {
            // This case lets the tween run out by itself: 1 + 7 frames make the full second.
            case Ending.Complete: _host.Step(7); break;
            case Ending.KillWithComplete: tween.Kill(complete: true); break;
            case Ending.Kill: tween.Kill(); break;
            case Ending.CompleteTarget: Tween.Complete(box); break;
        }
        // After the kill and complete calls no frame is stepped, so the await must resume without
        // waiting for an update.
        Assert.Equal(outcome, result);
        Assert.Equal(value, box.Value);
    }

    [Fact]
    public void Awaiting_ends_normally_when_the_linked_object_is_destroyed()
    {
        var go = new GameObject("view");
        // No link is set here. The tween made from the transform must notice the destruction by
        // itself, or the task would never end.
        var task = go.Transform.ScaleTo(0f, 1f).AsTask();
        _host.Step();
        go.Destroy();
        _host.Step(2);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_token_kills_the_tween_where_it_stands_and_the_await_throws(bool cancelledBefore)
    {
        var box = new Box();
        using var cts = new CancellationTokenSource();
        // With a token cancelled beforehand the tween must not move at all, so the value stays 0.
        // Otherwise one frame has played and it stays at 1.
        if (cancelledBefore) cts.Cancel();
        var tween = box.To(8f, 1f);
        var task = tween.AsTask(cts.Token);
        _host.Step();
        cts.Cancel();
        _host.Step();
        // The task ends as cancelled, which makes an await on it throw, unlike a kill through the
        // handle.
        Assert.True(task.IsCanceled);
        Assert.False(tween.IsActive);
        Assert.Equal(cancelledBefore ? 0f : 1f, box.Value);
    }

    [Fact]
    public void Awaiting_a_tween_that_already_ended_returns_at_once()
    {
        // The zero-length tween ends in the first frame, so the task is asked for through a handle
        // that is no longer active.
        var tween = new Box().To(1f, 0f);
        _host.Step();
        Assert.True(tween.AsTask().IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(false, false, 2f, 5f)]   // plain: from 2 to 5
    [InlineData(true, false, 2f, 7f)]    // relative: from 2 by 5
    [InlineData(false, true, 5f, 2f)]    // from: shows 5 at once and plays back to 2
    public void Relative_and_from_change_where_the_tween_starts_and_ends(bool relative, bool from, float first, float last)
    {
        var box = new Box { Value = 2f };
        var tween = box.To(5f, 0.5f).SetRelative(relative);
        // From swaps the ends: the given 5 becomes the start and the current 2 the end. It writes
        // the start at once, before any frame, as the next check shows.
        if (from) tween.From();
        Assert.Equal(from ? first : 2f, box.Value);
        _host.Step(4);
        Assert.Equal(last, box.Value);
    }

    [Fact]
    public void Pausing_holds_the_tween_and_playing_resumes_it()
    {
        var box = new Box();
        var tween = box.To(8f, 1f);
        _host.Step();
        tween.Pause();
        // Three paused frames add nothing. The tween stays active but not playing, and Play picks
        // up at 1, so the next frame gives 2 and not 5.
        _host.Step(3);
        Assert.Equal(1f, box.Value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        tween.Play();
        _host.Step();
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Callbacks_run_in_order_start_after_the_delay_updates_then_complete_then_kill()
    {
        var events = new List<string>();
        // The delay is used up in frame 1, where the tween starts and updates at zero progress.
        // The 0.25 s then take frames 2 and 3.
        new Box().To(1f, 0.25f).SetDelay(0.125f)
            .OnStart(() => events.Add($"start {GameTime.FrameCount}"))
            .OnUpdate(() => events.Add($"update {GameTime.FrameCount}"))
            .OnComplete(() => events.Add($"complete {GameTime.FrameCount}"))
            .OnKill(() => events.Add($"kill {GameTime.FrameCount}"));
        // Two frames beyond the end show that no callback comes afterwards.
        _host.Step(5);
        Assert.Equal(new[] { "start 1", "update 1", "update 2", "update 3", "complete 3", "kill 3" }, events);
    }

    [Fact]
    public void A_throwing_setter_kills_only_its_own_tween()
    {
        // The exception must not escape the step or stop the update loop. The box tween, created
        // later, still gets both of its frames.
        var broken = Tween.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        var box = new Box();
        box.To(8f, 1f);
        _host.Step(2);
        Assert.False(broken.IsActive);
        Assert.Equal(2f, box.Value);
    }

    [Fact]
    public void Pools_grow_past_the_capacity_and_reuse_their_objects()
    {
        // Four loose tweens and two parts need six tween objects, and two sequences are built, so
        // both pools have to grow.
        TweenEngine.SetCapacity(2, 1);
        var boxes = new Box[6];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = new Box();
        for (int i = 0; i < 4; i++) boxes[i].To(1f, 0.25f);
        Tween.Sequence().Append(boxes[4].To(1f, 0.25f));
        Tween.Sequence().Append(boxes[5].To(1f, 0.25f));
        // A sequence with its one part adds one to the active count, not two, which gives 4 + 2 =
        // 6.
        Assert.Equal(6, TweenEngine.ActiveCount);
        _host.Step(2);
        Assert.All(boxes, b => Assert.Equal(1f, b.Value));
        Assert.Equal(0, TweenEngine.ActiveCount);
        int tweens = TweenEngine.TweenObjects, sequences = TweenEngine.SequenceObjects;
        Assert.Equal((6, 2), (tweens, sequences));
        // The second round needs five tweens and one sequence, fewer than the pools now hold, so
        // the object counts must not change.
        for (int i = 0; i < 4; i++) boxes[i].To(0f, 0.25f);
        Tween.Sequence().Append(boxes[4].To(0f, 0.25f));
        Assert.Equal((tweens, sequences), (TweenEngine.TweenObjects, TweenEngine.SequenceObjects));
    }
}
