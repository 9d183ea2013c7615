/*
 * Checks playback through AudioSource and AudioEngine down to the single sample: scheduling,
 * looping, pitch, seeking, one-shots, voice limits and the limiter. A test sets up sources,
 * renders frames and compares the output with the clip's own samples. Rendering or Advance moves
 * the audio clock, so the order of calls decides which frame a change takes effect on. Ramp clips
 * have a different non-zero value at each frame, which shows the exact playback position; constant
 * clips make levels easy to add up. xUnit creates the class anew for each test, so each one gets a
 * fresh engine with its clock at 0.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly AudioEngine _engine = new();

    // The master limiter's look-ahead: what the clock mixes at frame n comes out at frame n + L.
    private int L => _engine.LatencyFrames;

    private AudioSource SourceWith(AudioClip clip) => new(_engine) { Clip = clip };

    // The next output frame after the latency has passed: what the clock mixes now.
    private float HeardNext() => AudioTestKit.RenderLeft(_engine, L + 1)[L];

    /// <summary>
    /// The block sizes run from a single frame to the whole second, and 333 does not divide it
    /// evenly. Start and end must not shift to block borders.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(333)]
    [InlineData(1024)]
    [InlineData(44100)]
    public void Scheduled_start_and_end_land_on_the_exact_frame(int blockFrames)
    {
        AudioClip clip = AudioTestKit.Ramp(44100);
        AudioSource source = SourceWith(clip);
        source.PlayScheduled(0.5);
        source.SetScheduledEndTime(0.75);

        float[] left = AudioTestKit.RenderLeft(_engine, 44100, blockFrames);

        // At 44100 frames a second, 0.5 s is frame 22050. The end at 0.75 s is frame 33075 and is
        // exclusive, so 33074 is the last one heard.
        Assert.Equal(22050 + L, AudioTestKit.FirstNonZero(left));
        Assert.Equal(clip.Samples[0], left[22050 + L]);
        Assert.Equal(33074 + L, AudioTestKit.LastNonZero(left));
        Assert.Equal(clip.Samples[33074 - 22050], left[33074 + L]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Copies_of_a_loop_scheduled_end_to_end_join_without_a_gap_or_overlap()
    {
        AudioClip loop = new LoopBuilder(120f, 1).Pattern(Drum.HiHat, "x.").Note(3.5, 1, "E5").Build("bar");
        // 0.001 s is 44.1 frames and rounds to 44. The fraction is deliberate: both start times
        // have to round so that the copies still lie exactly one loop length apart.
        double start = 0.001;
        SourceWith(loop).PlayScheduled(start);
        SourceWith(loop).PlayScheduled(start + loop.Length);

        float[] left = AudioTestKit.RenderLeft(_engine, L + 44 + 2 * loop.LengthSamples + 10, 1000);

        Assert.Equal(44, _engine.ToSample(start));
        for (int k = 0; k < 2 * loop.LengthSamples; k++)
            Assert.Equal(loop.Samples[k % loop.LengthSamples], left[L + 44 + k]);
        // The ten extra frames at the end show that nothing plays after the second copy.
        Assert.Equal(0f, left[^1]);
    }

    [Fact]
    public void Scheduled_source_counts_as_playing_while_it_waits()
    {
        AudioSource source = SourceWith(AudioTestKit.Ramp(100));
        source.PlayScheduled(1.0);
        // The clock is halfway to the start, so the source is waiting: it is busy, but its
        // position has not moved.
        _engine.Advance(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void Start_time_already_passed_starts_at_the_next_mixed_frame()
    {
        _engine.Advance(1.0);
        AudioClip clip = AudioTestKit.Ramp(100);
        // The start lies 0.8 s in the past. The clip plays from its first sample and does not skip
        // ahead to make up for the delay.
        SourceWith(clip).PlayScheduled(0.2);

        Assert.Equal(clip.Samples[0], HeardNext());
    }

    [Fact]
    public void Scheduled_start_follows_the_audio_clock_advanced_in_frame_steps()
    {
        AudioClip clip = AudioTestKit.Ramp(1000);
        AudioSource source = SourceWith(clip);
        source.PlayScheduled(2.0);
        // Each step is 44100 / 60 = 735 frames, and 120 steps make 88200. 1 / 60 has no exact
        // binary form, so simply cutting each step down to whole frames could lose some along the
        // way.
        for (int frame = 0; frame < 120; frame++)
            _engine.Advance(1 / 60.0);

        Assert.Equal(88200, _engine.SamplesMixed);
        Assert.Equal(2.0, _engine.DspTime);
        Assert.Equal(clip.Samples[0], HeardNext());
    }

    [Fact]
    public void One_shots_of_the_same_clip_overlap_each_other_and_the_main_clip()
    {
        // The levels are powers of two, so the sums are exact in float and can be compared without
        // tolerance. The loudest, 0.625, stays clear of the limiter.
        AudioClip shot = AudioTestKit.Constant(100, 0.125f, "shot");
        AudioSource source = SourceWith(AudioTestKit.Constant(1000, 0.25f, "main"));
        source.Play();
        source.PlayOneShot(shot);
        AudioTestKit.RenderLeft(_engine, 50);
        source.PlayOneShot(shot, 2f);
        float[] second = AudioTestKit.RenderLeft(_engine, 100 + L);

        // Clock frame k comes out at k + L; this render began at output frame 50.
        Assert.Equal(0.25f + 0.125f, second[L - 50]);
        Assert.Equal(0.25f + 0.125f + 0.25f, second[L]);
        Assert.Equal(0.25f + 0.25f, second[L + 50]);
        // The next frame is clock frame 150, just past the second shot, so the main clip is alone
        // again.
        Assert.Equal(0.25f, AudioTestKit.RenderLeft(_engine, 1)[0]);
    }

    [Fact]
    public void One_shots_keep_the_volume_and_priority_they_started_with_and_follow_the_group()
    {
        // With one voice, only the more important sound is heard, and a lower number is more
        // important. The shot starts at 10 and beats the rival at 100. If it picked up the later
        // priority of 200, the rival's 0.125 would take over.
        _engine.MaxVoices = 1;
        _engine.Mixer.SetFloat(AudioMixer.AudioVolume, -6f);
        var source = new AudioSource(_engine) { Volume = 0.5f, Priority = 10, OutputGroup = _engine.Mixer.Effects };
        source.PlayOneShot(AudioTestKit.Constant(4000, 0.5f), 0.5f);
        var rival = new AudioSource(_engine) { Clip = AudioTestKit.Constant(4000, 0.125f), Priority = 100 };
        rival.Play();

        float first = HeardNext();
        source.Volume = 1f;
        source.Priority = 200;
        // Reading the last of 1000 frames leaves time for a volume change to glide to its end.
        float kept = AudioTestKit.RenderLeft(_engine, 1000)[^1];
        _engine.Mixer.SetFloat(AudioMixer.AudioVolume, 0f);
        float louder = AudioTestKit.RenderLeft(_engine, 1000)[^1];

        // The factors are the clip level, the source volume, the shot volume and the group gain at
        // -6 dB. The group is the only one that is still live after the start, so raising it to 0
        // dB removes just the last factor.
        Assert.Equal(0.5f * 0.5f * 0.5f * 0.50119f, first, 5);
        Assert.Equal(first, kept, 5);
        Assert.Equal(0.5f * 0.5f * 0.5f, louder, 5);
    }

    [Fact]
    public void Looping_clip_wraps_to_its_start_without_a_gap()
    {
        AudioClip clip = AudioTestKit.Ramp(100);
        AudioSource source = SourceWith(clip);
        source.Loop = true;
        source.Play();

        // Blocks of 64 do not line up with the 100-frame clip, so the wrap falls in the middle of
        // a block.
        float[] left = AudioTestKit.RenderLeft(_engine, 350 + L, 64);

        for (int i = 0; i < 350; i++)
            Assert.Equal(clip.Samples[i % 100], left[L + i]);
        Assert.True(source.IsPlaying);
        // TimeSamples follows what has been mixed, not what has been heard, so it is L frames
        // ahead of the output.
        Assert.Equal((350 + L) % 100, source.TimeSamples);
    }

    [Fact]
    public void Clip_without_loop_ends_and_leaves_the_engine()
    {
        AudioSource source = SourceWith(AudioTestKit.Ramp(100));
        source.Play();

        float[] left = AudioTestKit.RenderLeft(_engine, 200 + L, 64);

        Assert.Equal(99 + L, AudioTestKit.LastNonZero(left));
        Assert.False(source.IsPlaying);
        // A finished source must leave the engine's list by itself; otherwise each played clip
        // would stay there and cost time in the mix.
        Assert.Equal(0, _engine.ActiveSourceCount);
        Assert.Equal(0.0, source.Time);
    }

    /// <summary>
    /// The length is 1000 / pitch rounded up: at 1.5 that is 666.67, so a 667th frame still starts
    /// inside the clip. The constant level keeps each frame non-zero, which the search for the last
    /// one needs.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000)]
    [InlineData(2f, 500)]
    [InlineData(0.5f, 2000)]
    [InlineData(1.5f, 667)]
    public void Pitch_changes_how_long_the_clip_plays(float pitch, int expectedFrames)
    {
        AudioSource source = SourceWith(AudioTestKit.Constant(1000, 0.5f));
        source.Pitch = pitch;
        source.Play();

        float[] left = AudioTestKit.RenderLeft(_engine, 3000);

        Assert.Equal(expectedFrames - 1 + L, AudioTestKit.LastNonZero(left));
    }

    [Fact]
    public void Lower_pitch_interpolates_between_frames()
    {
        AudioClip clip = AudioTestKit.Ramp(10);
        AudioSource source = SourceWith(clip);
        source.Pitch = 0.5f;
        source.Play();

        // At half speed the read position goes 0, 0.5, 1, so the middle output frame is the
        // average of two neighbouring samples.
        float[] left = AudioTestKit.RenderLeft(_engine, L + 4);

        Assert.Equal(clip.Samples[0], left[L]);
        Assert.Equal((clip.Samples[0] + clip.Samples[1]) / 2, left[L + 1], 7);
        Assert.Equal(clip.Samples[1], left[L + 2]);
    }

    [Fact]
    public void Clip_at_another_sample_rate_is_resampled_to_the_output()
    {
        // 22050 frames at 22050 Hz last one second, which is 44100 output frames, so the last one
        // is 44099.
        AudioClip clip = AudioClip.FromSamples("slow", AudioTestKit.Constant(22050, 0.5f).Samples, 1, 22050);
        SourceWith(clip).Play();

        float[] left = AudioTestKit.RenderLeft(_engine, 44200 + L, 4096);

        Assert.Equal(44099 + L, AudioTestKit.LastNonZero(left));
    }

    [Fact]
    public void Mute_silences_but_playback_moves_on()
    {
        AudioClip clip = AudioTestKit.Ramp(3000);
        AudioSource source = SourceWith(clip);
        source.Mute = true;
        source.Play();

        float[] muted = AudioTestKit.RenderLeft(_engine, 300);
        source.Mute = false;
        float[] heard = AudioTestKit.RenderLeft(_engine, L + 2000);

        // Unmuted, the sound glides back in where playback has got to.
        Assert.All(muted, s => Assert.Equal(0f, s));
        // Index L - 1 is clock frame 299, the last muted one. Index L is frame 300, where the
        // glide starts and must still be below half level. Index L + 1999 is frame 2299, at full
        // level again.
        Assert.Equal(0f, heard[L - 1]);
        Assert.InRange(heard[L], 0f, clip.Samples[300] / 2);
        Assert.Equal(clip.Samples[2299], heard[L + 1999], 6);
    }

    [Fact]
    public void Stop_ends_the_clip_and_every_one_shot_and_rewinds()
    {
        AudioSource source = SourceWith(AudioTestKit.Ramp(1000));
        source.Play();
        source.PlayOneShot(AudioTestKit.Constant(1000, 0.5f));
        AudioTestKit.RenderLeft(_engine, 100);

        source.Stop();
        float[] after = AudioTestKit.RenderLeft(_engine, L + 100);

        // The first L frames are left out, because they can still carry sound that was mixed
        // before the stop.
        Assert.All(after[L..], s => Assert.Equal(0f, s));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void Time_set_before_play_is_where_playback_starts()
    {
        AudioClip clip = AudioTestKit.Ramp(44100);
        AudioSource source = SourceWith(clip);
        source.Time = 0.5;
        // 0.5 s * 44100 = 22050. Setting the time on a stopped source has to be kept until Play,
        // which must not rewind it.
        Assert.Equal(22050, source.TimeSamples);
        source.Play();

        float[] left = AudioTestKit.RenderLeft(_engine, L + 10);

        Assert.Equal(clip.Samples[22050], left[L]);
        // L + 10 frames were mixed, all counted from the seek position.
        Assert.Equal(22060 + L, source.TimeSamples);
        Assert.Equal((22060 + L) / 44100.0, source.Time, 9);
    }

    /// <summary>
    /// 10 s is far beyond a clip of 100 frames. Without loop the source ends and gives silence;
    /// with loop it continues at the first sample of the ramp, which is 0.00001.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.00001f)]
    public void Seeking_to_the_end_while_playing_ends_the_clip_or_wraps_the_loop(bool loop, float next)
    {
        AudioSource source = SourceWith(AudioTestKit.Ramp(100));
        source.Loop = loop;
        source.Play();
        AudioTestKit.RenderLeft(_engine, 10);

        source.Time = 10.0;

        Assert.Equal(next, HeardNext());
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void Play_while_playing_starts_over()
    {
        AudioClip clip = AudioTestKit.Ramp(1000);
        AudioSource source = SourceWith(clip);
        source.Play();
        AudioTestKit.RenderLeft(_engine, 200);

        // A second Play rewinds to the first sample instead of being ignored or layering a second
        // copy.
        source.Play();

        Assert.Equal(clip.Samples[0], HeardNext());
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        AudioSource source = SourceWith(AudioTestKit.Ramp(1000));
        source.Play();
        AudioTestKit.RenderLeft(_engine, 10);

        // The old position would mean nothing in the new clip, so it goes back to 0, and the new
        // clip waits for its own Play.
        source.Clip = AudioTestKit.Ramp(500, "other");

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void Stereo_clip_keeps_its_channels()
    {
        AudioClip clip = AudioClip.FromSamples("stereo", [0.1f, -0.2f, 0.3f, -0.4f], 2);
        SourceWith(clip).Play();
        var block = new float[(L + 2) * 2];

        _engine.Render(block);

        // The block is interleaved, left before right, so L frames of latency take up 2 * L
        // floats. The clip plays at the rate of the output, so its samples come through unchanged.
        Assert.Equal([0.1f, -0.2f, 0.3f, -0.4f], block[(2 * L)..]);
    }

    [Fact]
    public void Past_the_voice_limit_the_least_important_source_is_silent_but_keeps_time()
    {
        // Priority 0 wins the only voice over 200, although the background started first.
        _engine.MaxVoices = 1;
        AudioClip clip = AudioTestKit.Ramp(1000);
        var background = new AudioSource(_engine) { Clip = clip, Priority = 200 };
        var important = new AudioSource(_engine) { Clip = AudioTestKit.Constant(100, 0.5f), Priority = 0 };
        background.Play();
        important.Play();

        float[] left = AudioTestKit.RenderLeft(_engine, L + 800);

        // Only the important one is heard; when it has ended the background fades back in where it has got to.
        Assert.All(left[L..(L + 100)], s => Assert.Equal(0.5f, s));
        // The important clip ends after 100 frames, yet the background stays silent up to the end
        // of the block, so voices are not handed over in the middle of one.
        Assert.All(left[(L + 100)..(L + AudioEngine.BlockFrames)], s => Assert.Equal(0f, s));
        // By frame 700 the fade-in is over, and the sample shows that the background kept counting
        // while it was silent.
        Assert.Equal(clip.Samples[700], left[L + 700]);
    }

    [Fact]
    public void A_mix_too_loud_for_full_scale_is_held_at_the_ceiling()
    {
        // Three clips at 0.5 add up to 1.5, well over full scale.
        for (int i = 0; i < 3; i++)
            SourceWith(AudioTestKit.Constant(2000, 0.5f)).Play();

        float[] left = AudioTestKit.RenderLeft(_engine, 2000);

        // The tiny factor allows for float rounding at the ceiling itself.
        Assert.InRange(AudioLevels.Peak(left), 0f, AudioEngine.Ceiling * 1.000001f);
        // The level must also reach the ceiling, so a limiter that turns the mix down too far
        // fails here.
        Assert.Equal(AudioEngine.Ceiling, left[1000], 4);
    }

    [Fact]
    public void Nothing_to_play_does_nothing()
    {
        // The source has no clip, so Play and PlayScheduled have nothing to start, and a null
        // one-shot is ignored. None of the calls may throw or register the source.
        var source = new AudioSource(_engine);
        source.Play();
        source.PlayScheduled(1);
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, _engine.ActiveSourceCount);
    }

    /// <summary>
    /// Output is stereo, so three floats end in the middle of a frame.
    /// </summary>
    [Fact]
    public void Render_refuses_an_odd_buffer() =>
        Assert.Throws<ArgumentException>(() => _engine.Render(new float[3]));

    [Fact]
    public void Default_sources_play_through_the_current_engine_until_reset()
    {
        // Current is static and may hold an engine that another test has used, so this test starts
        // with a reset.
        AudioEngine.Reset();
        AudioEngine first = AudioEngine.Current;
        // Moving the clock makes the old engine recognisable: a count of 0 after the second reset
        // proves that Current is a fresh one.
        first.Advance(1);
        var source = new AudioSource { Clip = AudioTestKit.Ramp(10) };
        source.Play();
        Assert.Equal(1, first.ActiveSourceCount);

        AudioEngine.Reset();

        Assert.NotSame(first, AudioEngine.Current);
        Assert.Equal(0, AudioEngine.Current.SamplesMixed);
        Assert.Equal(0, AudioEngine.Current.ActiveSourceCount);
    }
}
