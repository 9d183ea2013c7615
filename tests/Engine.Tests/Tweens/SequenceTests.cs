/*
 * Builds timelines from several tweens and checks when each part runs, which value it leaves and
 * who controls it. Each test steps a headless host by 1/8 s frames, so the expected times turn
 * into whole frame numbers. Once a tween is added to a sequence, the sequence drives it: kills,
 * completion, easing, loops and unscaled time are applied to the whole, and the part no longer
 * answers on its own.
 */
using Engine.Hosting;
using Engine.Time;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.125);
    public void Dispose() => _host.Dispose();

    private static long Frame => GameTime.FrameCount;

    [Fact]
    public void Appended_joined_and_inserted_parts_and_callbacks_play_at_their_times()
    {
        var log = new List<string>();
        // Logs the frame number and name, with + at the start and ! at completion, so one list
        // proves both timing and order.
        Tween Part(string name, Box box, float duration) =>
            box.To(1f, duration).OnStart(() => log.Add($"{Frame}:{name}+")).OnComplete(() => log.Add($"{Frame}:{name}!"));
        Box a = new(), b = new(), c = new();
        // The times noted beside the parts are those before the prepend, which moves everything by
        // one frame. So c runs over frames 1 to 2, b over 3 to 5 and a over 3 to 7. The callback
        // at 0.5 s moves to frame 5.
        var sequence = Tween.Sequence()
            .AppendInterval(0.25f)
            .Append(Part("a", a, 0.5f))        // 0.25 .. 0.75
            .Join(Part("b", b, 0.25f))         // 0.25 .. 0.5
            .AppendCallback(() => log.Add($"{Frame}:end"))
            .Insert(0f, Part("c", c, 0.125f))   // 0 .. 0.125
            .InsertCallback(0.5f, () => log.Add($"{Frame}:half"))
            .PrependInterval(0.125f)            // everything 1/8 s later
            .OnComplete(() => log.Add($"{Frame}:sequence!"));
        Assert.Equal(0.875f, sequence.Duration);

        _host.Step(5);
        // Five frames are 0.625 s. Part a began at 0.375 s, so it has played 0.25 s of its 0.5 s.
        Assert.Equal(0.5f, a.Value);
        _host.Step(3);

        // Within one frame the order counts too: b completes before the callback set for the same
        // time, and the sequence reports its end last.
        Assert.Equal(new[] { "1:c+", "2:c!", "3:a+", "3:b+", "5:b!", "5:half", "7:a!", "7:end", "7:sequence!" }, log);
        Assert.Equal((1f, 1f, 1f), (a.Value, b.Value, c.Value));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void The_sequence_ease_shapes_the_whole_timeline()
    {
        var box = new Box();
        Tween.Sequence().Append(box.To(1f, 0.5f)).Append(box.To(2f, 0.5f)).SetEase(Ease.InQuad);
        _host.Step(4); // half time, an eased quarter of the timeline: half of the first part
        Assert.Equal(0.5f, box.Value, 5);
    }

    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 1.5f, 0f, 0.5f, 1f, 1.5f, 2f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 1.5f, 2f, 1.5f, 1f, 0.5f, 0f })]
    public void Looping_sequences_replay_parts_on_one_value_in_timeline_order(LoopType type, float[] expected)
    {
        var box = new Box();
        // The fourth frame falls on the loop boundary at 0.5 s. Restart already shows the start of
        // the next loop there, 0, while Yoyo shows the far end, 2, and then plays both parts
        // backwards. Only the last frame of Restart reaches 2.
        Tween.Sequence().Append(box.To(1f, 0.25f)).Append(box.To(2f, 0.25f)).SetLoops(2, type);
        var seen = new float[expected.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            _host.Step();
            seen[i] = box.Value;
        }
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(false, 0.5f, 0f)]
    [InlineData(true, 1f, 1f)]
    public void Killing_a_sequence_kills_its_parts_and_completing_it_completes_them(bool complete, float first, float second)
    {
        Box a = new(), b = new();
        var kills = 0;
        var partA = a.To(1f, 0.25f).OnKill(() => kills++);
        var partB = b.To(1f, 0.25f).OnKill(() => kills++);
        // The sequence itself takes a as its target, which is how the kill by target below finds
        // it.
        var sequence = Tween.Sequence().Append(partA).Append(partB).SetTarget(a);
        // One frame is half of the first part, so a plain kill leaves 0.5 and 0, while completing
        // sets both to 1.
        _host.Step();
        Tween.Kill(a, complete);
        Assert.False(sequence.IsActive);
        Assert.False(partA.IsActive || partB.IsActive);
        // Each part raises its kill callback once, whether or not it was completed first.
        Assert.Equal(2, kills);
        Assert.Equal((first, second), (a.Value, b.Value));
    }

    [Fact]
    public void A_part_inside_a_sequence_is_left_alone_by_kills_of_its_own_target()
    {
        var box = new Box();
        var part = box.To(1f, 0.5f);
        var sequence = Tween.Sequence().Append(part);
        // The count is 0 because the part belongs to the sequence. Killing it through its own
        // handle has no effect either, so the value still arrives after four frames.
        Assert.Equal(0, Tween.Kill(box));
        part.Kill();
        _host.Step(4);
        Assert.Equal(1f, box.Value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Joined_parts_run_together_on_real_time_and_the_sequence_can_be_awaited()
    {
        GameTime.TimeScale = 0f;
        Box alpha = new(), scale = new();
        // Unscaled time is set only on the sequence, and the parts follow it although the time
        // scale is zero.
        var sequence = Tween.Sequence().Append(alpha.To(1f, 0.5f)).Join(scale.To(1f, 0.5f).SetEase(Ease.OutBack)).SetUpdate(unscaled: true);
        var task = sequence.AsTask();
        _host.Step(2);
        Assert.Equal(0.5f, alpha.Value);
        // At half time OutBack has already overshot to about 1.09, whereas a linear part would
        // stand at exactly 0.5.
        Assert.True(scale.Value > 0.5f);
        _host.Step(2);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal((1f, 1f), (alpha.Value, scale.Value));
    }

    [Fact]
    public void A_sequence_nests_in_another_one()
    {
        Box a = new(), b = new();
        var inner = Tween.Sequence().Append(b.To(1f, 0.25f));
        Tween.Sequence().Append(a.To(1f, 0.25f)).Append(inner);
        // Three frames are 0.375 s: a is done after 0.25 s and the inner sequence is halfway
        // through its own 0.25 s.
        _host.Step(3);
        Assert.Equal((1f, 0.5f), (a.Value, b.Value));
        _host.Step();
        Assert.Equal(1f, b.Value);
    }

    [Fact]
    public void Adding_a_tween_to_a_second_sequence_fails()
    {
        var part = new Box().To(1f, 1f);
        // The first append claims the part, so the second one must throw instead of letting two
        // timelines drive it.
        Tween.Sequence().Append(part);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(part));
    }
}
