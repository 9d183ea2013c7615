using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Audio;
using Game.Tests.Support;
using Systems.Audio;

namespace Game.Tests.Systems;

/// <summary>The music player on the virtual audio clock of a recording host (one frame is 735 samples), with pieces
/// of plain clips whose samples are easy to recognise in the output.</summary>
public sealed class MusicSystemTests : GameTestHost
{
    private const int Rate = AudioClip.DefaultSampleRate;

    public MusicSystemTests()
        : base(() => new RecordingHost())
    {
    }

    private AudioRecording Recording => ((RecordingHost)Host).Recording;

    private static int Latency => AudioEngine.Current.LatencyFrames;

    private static double Now => AudioEngine.Current.DspTime;

    private static MusicSystem Player(int sources = MusicSystem.DefaultSourceCount)
    {
        var player = new GameObject("Music").AddComponent<MusicSystem>();
        if (sources != MusicSystem.DefaultSourceCount)
            player.UseSources(sources);
        return player;
    }

    /// <summary>A piece at <paramref name="bpm"/> in 4/4 of <paramref name="bars"/> bars, with a melody and (when
    /// given) a drums clip of its exact length.</summary>
    private static PlayMusicData Piece(float bpm, uint bars, AudioClip melody, AudioClip? drums = null, float volume = 1f)
    {
        var piece = new PlayMusicData { BPM = bpm, BeatsPerBar = 4, LenghtInBars = bars };
        piece.AudioDataLoop.Add(new MusicLayerData(MusicLayerType.Melody, new AudioData { Clip = melody, Volume = volume }));
        if (drums is not null)
            piece.AudioDataLoop.Add(new MusicLayerData(MusicLayerType.Drums, new AudioData { Clip = drums, Volume = volume }));
        return piece;
    }

    private static int Frames(float bpm, uint bars) => LoopBuilder.LengthInSamples(bpm, (int)bars);

    private static PlayMusicData Constant(float bpm, uint bars, float value, bool drums = false, float volume = 1f) =>
        Piece(bpm, bars, Level(Frames(bpm, bars), value, "melody"), drums ? Level(Frames(bpm, bars), value, "drums") : null, volume);

    private static AudioClip Level(int frames, float value, string name)
    {
        var samples = new float[frames];
        Array.Fill(samples, value);
        return AudioClip.FromSamples(name, samples);
    }

    private void RunUntil(double clock)
    {
        while (Now < clock)
            Host.Step();
    }

    private float Out(int clockFrame) => Recording.Left(clockFrame + Latency);

    private static MusicSystem.PlayingMusicData Melody => MusicSystem.Playing(MusicLayerType.Melody)!;

    [Theory]
    [InlineData(110f, 4, 28u, 2.1818, 61.0909)]
    [InlineData(120f, 4, 8u, 2.0, 16.0)]
    [InlineData(90f, 3, 5u, 2.0, 10.0)]
    public void A_piece_counts_its_bars_and_its_loop_in_seconds(float bpm, int beats, uint bars, double bar, double loop)
    {
        var piece = new PlayMusicData { BPM = bpm, BeatsPerBar = beats, LenghtInBars = bars };

        Assert.Equal(bar, piece.BarDuration, 4);
        Assert.Equal(loop, piece.GetLenght, 4);
        Assert.False(piece._hasAnyTracks);
        Assert.Equal((110f, 4, 28u), (new PlayMusicData().BPM, new PlayMusicData().BeatsPerBar, new PlayMusicData().LenghtInBars));
    }

    [Theory]
    // Nothing plays: the clock's own grid.
    [InlineData(10.0, 4.363636, null, 13.090909)]
    [InlineData(8.727272, 4.363636, null, 13.090909)]
    // A piece that began on the clock's grid: the same boundary.
    [InlineData(10.0, 4.363636, 4.364636, 13.090909)]
    // A piece that began off it (after a piece at another tempo): its own bars.
    [InlineData(10.0, 4.0, 3.001, 11.0)]
    // Its next copy is already scheduled ahead of now: still its bars.
    [InlineData(10.0, 4.0, 11.001, 11.0)]
    public void A_new_piece_starts_on_the_next_unit_boundary(double now, double unit, double? playingStart, double expected) =>
        Assert.Equal(expected, MusicSystem.NextUnitStart(now, unit, playingStart), 5);

    [Fact]
    public void A_piece_asked_for_at_ten_seconds_starts_on_its_sample_at_the_next_two_bar_multiple()
    {
        Player();
        RunUntil(10.0);
        Assert.Equal(10.0, Now, 9);

        MusicSystem.PlayMusic(Constant(110f, 28, 0.25f));
        double start = Melody.StartTime;
        RunUntil(start + 0.1);

        Assert.Equal(13.0919, start, 3);
        int first = (int)AudioEngine.Current.ToSample(start);
        Assert.Equal(0f, Out(first - 1));
        Assert.Equal(0.25f, Out(first), 3);
    }

    [Fact]
    public void A_cross_fade_starts_the_new_piece_on_the_old_ones_boundary_while_the_old_fades_from_the_call()
    {
        Player();
        PlayMusicData old = Constant(120f, 4, 0.3f, volume: 0.3f), next = Constant(120f, 4, 0.5f);
        MusicSystem.PlayMusic(old);
        double oldStart = Melody.StartTime;
        RunUntil(oldStart + 1.5);
        AudioSource oldSource = Melody.UsedSources[0];
        double call = Now;

        MusicSystem.PlayMusic(next);
        double start = Melody.StartTime;

        // The unit is 4 s: the boundary after 1.5 s into the old piece is 4 s into it.
        Assert.Equal(oldStart + 4.0, start, 6);
        // The old piece fades from the call, under a ceiling falling from 1: its 0.3 holds until 70 % of the unit.
        RunUntil(call + 0.5 * 4.0);
        Assert.Equal(0.3f, oldSource.Volume, 3);
        RunUntil(call + 0.85 * 4.0);
        Assert.InRange(oldSource.Volume, 0.1f, 0.2f);
        RunUntil(call + 4.1);
        Assert.False(oldSource.IsPlaying);
        Assert.Same(next, Melody.PlayMusicData);
        int first = (int)AudioEngine.Current.ToSample(start);
        Assert.Equal(0.5f, Out(first + 10) - Out(first - 1), 2);
    }

    [Fact]
    public void After_a_piece_of_another_tempo_the_next_piece_still_lands_on_the_bars_of_the_one_playing()
    {
        Player();
        MusicSystem.PlayMusic(Constant(96f, 4, 0.2f));
        RunUntil(Melody.StartTime + 1.0);
        MusicSystem.PlayMusic(Constant(120f, 4, 0.2f));
        double fastStart = Melody.StartTime;
        RunUntil(fastStart + 2.5);

        MusicSystem.PlayMusic(Constant(120f, 4, 0.3f));

        double bars = (Melody.StartTime - fastStart) / 2.0;
        Assert.Equal(Math.Round(bars), bars, 6);
        Assert.True(Melody.StartTime > Now);
    }

    [Theory]
    // A loop of a whole number of samples, and one of 192,436.36 samples whose copies' start times round both ways.
    [InlineData(120f, 4u)]
    [InlineData(110f, 2u)]
    public void Each_loop_copy_starts_one_length_after_the_last_and_joins_it_on_the_same_sample(float bpm, uint bars)
    {
        Player();
        int frames = Frames(bpm, bars);
        // Frame k of the clip holds 0.1 + k / frames / 2: each output frame names the clip frame it came from.
        var ramp = new float[frames];
        for (int k = 0; k < frames; k++)
            ramp[k] = 0.1f + k / (float)frames / 2f;
        var piece = Piece(bpm, bars, AudioClip.FromSamples("ramp", ramp));
        MusicSystem.PlayMusic(piece);
        double first = Melody.StartTime, length = piece.GetLenght;

        for (int copy = 1; copy <= 6; copy++)
        {
            double seam = first + copy * length;
            RunUntil(seam - 2 * piece.BarDuration + 0.1);
            Assert.Equal(seam, Melody.StartTime, 9);
            RunUntil(seam + 0.1);
            long seamSample = AudioEngine.Current.ToSample(seam);
            for (long at = seamSample - 20; at < seamSample + 20; at++)
            {
                // A copy that would end a sample short of the next plays on into its own start: the loop's sound.
                long clipFrame = (at < seamSample ? at - AudioEngine.Current.ToSample(seam - length) : at - seamSample) % frames;
                // (The new copy's volume, rising frame by frame over the unit before it, may still lack a fraction of a per cent.)
                Assert.Equal(0.1f + clipFrame / (float)frames / 2f, Out((int)at), 2e-3f);
            }
        }
    }

    [Fact]
    public void A_forced_layer_volume_outlives_new_pieces_and_the_stop_until_it_is_reset()
    {
        Player();
        PlayMusicData first = Constant(120f, 4, 0.2f, drums: true, volume: 0.8f), second = Constant(120f, 4, 0.2f, drums: true, volume: 0.7f);

        // Nothing plays yet: nothing is kept.
        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, 0.1f);
        MusicSystem.PlayMusic(first);
        Assert.Equal(0.8f, Melody.UsedSources[0].Volume);

        RunUntil(Melody.StartTime + 1.0);
        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, 0.1f);
        RunUntil(Now + 2.01);
        Assert.Equal(0.1f, Melody.UsedSources[0].Volume, 3);
        Assert.Equal(0.8f, MusicSystem.Playing(MusicLayerType.Drums)!.UsedSources[0].Volume);

        MusicSystem.PlayMusic(second);
        Assert.Equal(0.1f, Melody.UsedSources[0].Volume);
        MusicSystem.StopAllMusic();
        MusicSystem.PlayMusic(first);
        Assert.Equal(0.1f, Melody.UsedSources[0].Volume);
        Assert.Equal(0.1f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, 1f));

        MusicSystem.ResetVolumeForLayer(MusicLayerType.Melody);
        RunUntil(Now + 2.01);
        Assert.Equal(0.8f, Melody.UsedSources[0].Volume, 3);
        Assert.Equal(1f, MusicSystem.GetVolumeForLayerOrDefault(MusicLayerType.Melody, 1f));

        // The run's stop: the music stops, then the layers are reset while silent; the next piece plays at its own.
        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, 0f);
        MusicSystem.StopAllMusic();
        MusicSystem.ResetVolumeForLayer(MusicLayerType.Melody);
        MusicSystem.PlayMusic(second);
        Assert.Equal(0.7f, Melody.UsedSources[0].Volume);
    }

    [Theory]
    // Played for, strayed by, restarted.
    [InlineData(3.0, 0.2, true)]
    [InlineData(3.0, -0.2, true)]
    [InlineData(3.0, 0.05, false)]
    [InlineData(1.0, 0.5, false)]
    public void The_drift_check_restarts_the_music_only_for_a_source_that_has_played_a_while_and_strayed_too_far(
        double playedFor, double offBy, bool restarted)
    {
        var player = Player();
        player.SyncCheckInterval = 1 / 120.0;
        using var log = new LogRecorder();
        MusicSystem.PlayMusic(Constant(120f, 8, 0.2f, drums: true));
        var playing = Melody;
        RunUntil(playing.StartTime + playedFor);

        playing.UsedSources[0].Time += offBy;
        // Until just before the source reads 2.2 s, or two checks for one that reads more already.
        RunUntil(playing.StartTime + Math.Max(playedFor, 2.15 - offBy));
        Host.Step(2);

        Assert.Equal(restarted, !ReferenceEquals(playing, Melody));
        Assert.Equal(restarted ? 1 : 0, log.Count("Resync Melody"));
        Assert.Same(playing.PlayMusicData, Melody.PlayMusicData);
    }

    [Fact]
    public void A_layer_takes_a_new_source_when_every_one_is_in_use()
    {
        var player = Player(sources: 1);
        MusicSystem.PlayMusic(Constant(120f, 4, 0.2f, drums: true));
        RunUntil(Melody.StartTime + 8.5);

        Assert.True(MusicSystem.Playing(MusicLayerType.Drums)!.UsedSources[0].IsPlaying);
        Assert.True(Melody.UsedSources[0].IsPlaying);
        Assert.True(player.AudioSources.Count >= 2);
    }

    [Fact]
    public void Over_many_wave_changes_the_music_never_falls_silent_and_its_sources_come_back()
    {
        var player = Player();
        PlayMusicData[] pieces = [Constant(120f, 4, 0.2f, drums: true), Constant(120f, 8, 0.15f, drums: true), Constant(120f, 2, 0.25f, drums: true)];
        MusicSystem.PlayMusic(pieces[0]);
        int heardFrom = (int)AudioEngine.Current.ToSample(Melody.StartTime) + Latency + 10;
        for (int change = 1; change <= 30; change++)
        {
            RunUntil(Now + 2.0 + change % 4 * 1.7);
            MusicSystem.PlayMusic(pieces[change % pieces.Length]);
        }
        RunUntil(Now + 12.0);

        float[] left = SignalMeter.Left(Recording.Samples);
        int window = Recording.FrameAt(0.02);
        for (int at = heardFrom; at + window < left.Length; at += window)
            Assert.True(left.AsSpan(at, window).ToArray().Max() > 0.002f, $"silent at {(double)at / Rate:0.00} s");
        // Settled: the two layers' current copies and their next ones at most; the set grew only while fades overlapped.
        Assert.InRange(player.AudioSources.Count - player.AvailableSourceCount, 2, 4);
        Assert.InRange(player.AudioSources.Count, MusicSystem.DefaultSourceCount, 2 * MusicSystem.DefaultSourceCount);
    }

    [Theory]
    [InlineData(1.0)]
    // A unit before the seam the ending copy is retired: it still fades with its piece.
    [InlineData(6.5)]
    public void Stopping_all_music_fades_every_copy_out_within_a_quarter_second(double into)
    {
        var player = Player();
        MusicSystem.PlayMusic(Constant(120f, 4, 0.3f, drums: true));
        RunUntil(Melody.StartTime + into);

        MusicSystem.StopAllMusic();
        double stop = Now;
        RunUntil(stop + 1.0);

        int silentFrom = (int)AudioEngine.Current.ToSample(stop + MusicSystem.StopFadeSeconds + 0.02);
        float[] left = SignalMeter.Left(Recording.Samples);
        Assert.All(left.Skip(silentFrom + Latency), sample => Assert.Equal(0f, sample));
        Assert.Null(MusicSystem.Playing(MusicLayerType.Melody));
        Assert.Equal(player.AudioSources.Count, player.AvailableSourceCount);
    }

    [Fact]
    public void A_duck_in_the_last_unit_of_a_copy_reaches_the_copy_that_is_heard()
    {
        Player();
        MusicSystem.PlayMusic(Constant(120f, 4, 0.5f));
        RunUntil(Melody.StartTime + 4.5);

        MusicSystem.SetVolumeForLayer(MusicLayerType.Melody, 0.1f);
        RunUntil(Now + 2.05);

        Assert.Equal(0.05f, Out((int)AudioEngine.Current.ToSample(Now - 0.01)), 3);
    }

    [Theory]
    [InlineData(0.001f, -80f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(1f, 0f)]
    public void The_music_volume_sets_the_mixers_music_level_in_decibels(float volume, float decibels)
    {
        Player();
        MusicSystem.SetVolume(volume);

        AudioEngine.Current.Mixer.GetFloat(AudioMixer.MusicVolume, out float level);
        Assert.Equal(decibels, level, 3);
    }

    [Fact]
    public void A_piece_without_a_length_is_refused()
    {
        Player();
        using var log = new LogRecorder();

        MusicSystem.PlayMusic(new PlayMusicData { LenghtInBars = 0 });

        Assert.Single(log.Errors);
        Assert.Null(MusicSystem.Playing(MusicLayerType.Melody));
    }
}
