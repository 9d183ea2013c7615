/*
 * Checks the shipped music at three stages: the settings, the clips rendered for each layer, and
 * the sound that leaves the mixer. The first tests look pieces up by id or through a level's waves
 * and examine lengths, levels and tempos without playing anything. The playback test starts a
 * piece through MusicSystem, steps the host past the end of the first loop and compares the
 * recording with the clips sample by sample. The last test feeds spoiled settings to
 * GameMusic.Build and expects a logged error instead of music.
 */
using Content;
using Content.Audio;
using Content.Levels;
using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;
using Game.Tests.LevelController;
using Game.Tests.Support;
using Systems.Audio;

namespace Game.Tests.Audio;

/// <summary>The shipped music: every piece the waves and the menu name, with both layers of the piece's length, and as
/// it comes out of the mixer when the music player plays it.</summary>
public sealed class GameMusicTests : GameTestHost
{
    /// <summary>
    /// The recording host is what makes the cast in Recording valid.
    /// </summary>
    public GameMusicTests()
        : base(() => new RecordingHost())
    {
    }

    public static TheoryData<string> Pieces()
    {
        var data = new TheoryData<string>();
        foreach (MusicPieceSettings piece in GameMusic.Shipped.Pieces)
            data.Add(piece.Id);
        return data;
    }

    private AudioRecording Recording => ((RecordingHost)Host).Recording;

    private static PlayMusicData Shipped(string id)
    {
        Assert.True(GameMusic.TryPiece(id, out PlayMusicData? piece));
        return piece;
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_has_a_melody_and_a_drums_loop_of_its_length_that_never_reaches_full_scale(string id)
    {
        PlayMusicData piece = Shipped(id);

        Assert.Equal(new[] { MusicLayerType.Melody, MusicLayerType.Drums }, piece.AudioDataLoop.Select(layer => layer.Type));
        // Both layers must match this length to the sample; layers of unequal length would drift
        // apart with each repeat.
        int frames = LoopBuilder.LengthInSamples(piece.BPM, (int)piece.LenghtInBars, piece.BeatsPerBar);
        foreach (MusicLayerData layer in piece.AudioDataLoop)
        {
            AudioClip clip = layer.AudioData.Clip!;
            Assert.Equal(frames, clip.LengthSamples);
            // The lower bound catches a silent or nearly silent clip, the upper one leaves room
            // below full scale.
            Assert.InRange(AudioLevels.Peak(clip.Samples), 0.2f, 0.95f);
            Assert.InRange(layer.AudioData.Volume, 0.2f, 1f);
            // Heard, and under the effects, which peak between -3 and -13 dBFS (the calm pieces keep their drums soft).
            Assert.InRange(AudioLevels.ToDecibels(AudioLevels.Rms(clip.Samples) * layer.AudioData.Volume), -36f, -17f);
        }
    }

    [Theory]
    [MemberData(nameof(ShippedEnvironmentTests.Levels), MemberType = typeof(ShippedEnvironmentTests))]
    public void Every_wave_music_and_the_menus_name_a_shipped_piece_and_each_level_keeps_one_tempo(string level)
    {
        using var log = new LogRecorder();
        var waves = SettingsFiles.Load(SurvivorsContent.SettingsFile(level), () => new SurvivorsLevelSettings()).Waves;

        var pieces = GameMusic.Pieces(waves.Select(wave => wave.MusicDatas));

        Assert.Empty(log.Errors);
        // The names are compared in the order the waves first use them; waves with an empty name
        // are left out.
        Assert.Equal(waves.Select(wave => wave.MusicDatas).Where(name => name.Length > 0).Distinct(), pieces.Keys);
        // With a single piece the tempo check below could not fail, so a minimum number is
        // required first.
        Assert.True(pieces.Count >= 3, $"{level} has {pieces.Count} pieces");
        // Cross-fades inside a level land on the bars of both pieces.
        Assert.Single(pieces.Values.Select(piece => (piece.BPM, piece.BeatsPerBar)).Distinct());
        Assert.NotNull(GameMusic.Menu);
    }

    [Theory]
    // The menu's piece and one of each level's, at their three tempos.
    [InlineData("Menu_Theme")]
    [InlineData("Canyon_Final")]
    [InlineData("Glacier_Calm")]
    public void A_piece_played_by_the_music_player_is_heard_at_a_music_level_and_its_loop_joins_in_step(string id)
    {
        PlayMusicData piece = Shipped(id);
        new GameObject("Music").AddComponent<MusicSystem>();
        Host.Step();
        piece.Invoke();
        // Both times are on the audio engine's clock, not the game's; the seam is where the first
        // pass of the loop ends and the second begins.
        double start = MusicSystem.Playing(MusicLayerType.Melody)!.StartTime, seam = start + piece.GetLenght;
        // The extra 0.1 s makes sure the recording also holds the frames after the seam that are
        // compared below.
        while (AudioEngine.Current.DspTime < seam + 0.1)
            Host.Step();

        // A sample scheduled for a given engine time turns up in the recording this many frames
        // later, so each read below adds it.
        int latency = AudioEngine.Current.LatencyFrames;
        long first = AudioEngine.Current.ToSample(start), join = AudioEngine.Current.ToSample(seam);
        // The recording interleaves left and right, so frame n starts at index 2 * n. The span
        // covers exactly one pass of the loop.
        ReadOnlySpan<float> heard = Recording.Samples[(int)(2 * (first + latency))..(int)(2 * (join + latency))];
        Assert.Equal(0, AudioLevels.ClippedSamples(heard));
        Assert.InRange(AudioLevels.ToDecibels(AudioLevels.Peak(heard)), -12f, -1.5f);
        Assert.InRange(AudioLevels.ToDecibels(AudioLevels.Rms(heard)), -26f, -14f);
        // Across the seam the output is the layers' clips, each at its layer's volume, running on without a gap.
        float worst = 0f;
        for (long at = join - 2000; at < join + 2000; at++)
        {
            float expected = 0f;
            foreach (MusicLayerData layer in piece.AudioDataLoop)
            {
                AudioClip clip = layer.AudioData.Clip!;
                // Before the seam the position counts from the start of the piece, after it from
                // zero again: join - 1 reads the end of the clip and join reads frame 0. The
                // modulo keeps the index inside the clip if rounding the two times to samples
                // makes the pass a frame longer than the clip.
                long frame = at < join ? at - first : at - join;
                expected += clip.Samples[(int)(frame % clip.LengthSamples)] * layer.AudioData.Volume;
            }
            worst = MathF.Max(worst, MathF.Abs(Recording.Left((int)(at + latency)) - expected));
        }
        // 0.004 is about -48 dBFS. A gap, a click or a layer out of step would stray much further.
        Assert.True(worst < 0.004f, $"the output strays from the loop by up to {worst} around its seam");
    }

    /// <summary>
    /// Each row spoils one setting and gives the word the error must contain, so that the log
    /// points to the setting at fault.
    /// </summary>
    public static TheoryData<MusicPieceSettings, string> BrokenPieces => new()
    {
        { Settings(bpm: 0f), "tempo" },
        { Settings(bars: 0), "bars" },
        { Settings(bars: 100000), "bars" },
        { Settings(beats: 0), "beats" },
        { Settings(score: "Nothing_Melody"), "Nothing_Melody" },
    };

    /// <summary>
    /// The defaults describe 2 bars of 4 beats at 120 BPM, which is 8 beats of 0.5 s or 4 s, so a
    /// row changes only what it tests.
    /// </summary>
    private static MusicPieceSettings Settings(float bpm = 120f, uint bars = 2, int beats = 4, string score = MenuMusic.ThemeMelody) => new()
    {
        Id = "Broken",
        BPM = bpm,
        LenghtInBars = bars,
        BeatsPerBar = beats,
        AudioDataLoop = { new MusicLayerSettings { Type = MusicLayerType.Melody, Clip = score, Volume = 0.5f } },
    };

    [Theory]
    [MemberData(nameof(BrokenPieces))]
    public void A_piece_that_cannot_play_is_logged_and_plays_nothing(MusicPieceSettings settings, string named)
    {
        using var log = new LogRecorder();

        PlayMusicData? piece = GameMusic.Build(settings);

        // Both a null result and a piece without tracks count as playing nothing.
        Assert.False(piece is { _hasAnyTracks: true });
        Assert.Contains(named, Assert.Single(log.Errors));
    }
}
