using Engine.Audio;

namespace Engine.Tests.Audio;

public class SynthTests
{
    [Theory]
    [InlineData(120f, 4, 4, 352800)]
    [InlineData(110f, 28, 4, 2694109)]
    [InlineData(110f, 2, 4, 192436)]
    [InlineData(90f, 3, 3, 264600)]
    [InlineData(137f, 1, 4, 77255)]
    public void Loop_is_exactly_its_bars_long_in_samples(float bpm, int bars, int beatsPerBar, int expected)
    {
        AudioClip clip = new LoopBuilder(bpm, bars, beatsPerBar).Note(0, 1, "A4").Build("loop");

        Assert.Equal(expected, LoopBuilder.LengthInSamples(bpm, bars, beatsPerBar));
        Assert.Equal(expected, clip.LengthSamples);
    }

    [Fact]
    public void Demo_layers_line_up_as_a_four_bar_loop_at_120_bpm()
    {
        AudioClip melody = SynthPresets.LoopMelody();
        AudioClip drums = SynthPresets.LoopDrums();

        Assert.Equal(352800, melody.LengthSamples);
        Assert.Equal(melody.LengthSamples, drums.LengthSamples);
        Assert.Equal(8.0, melody.Length);
        AssertAudible(melody);
        AssertAudible(drums);
    }

    [Fact]
    public void Note_ringing_past_the_loop_end_continues_at_its_start()
    {
        AudioClip clip = new LoopBuilder(120f, 1).Note(3.5, 1, 440f, Waveform.Square, 0.5f, Envelope.Flat).Build("wrap");
        int beat = 22050;

        Assert.NotEqual(0f, clip.Samples[100]);
        Assert.Equal(0f, clip.Samples[beat]);
        Assert.NotEqual(0f, clip.Samples[3 * beat + beat / 2 + 100]);
    }

    [Fact]
    public void Drum_pattern_places_hits_on_its_steps()
    {
        AudioClip clip = new LoopBuilder(120f, 1).Pattern(Drum.Kick, "x...").Build("kicks");
        int beat = 22050;

        for (int b = 0; b < 4; b++)
        {
            Assert.Equal(0f, clip.Samples[b * beat]);
            Assert.NotEqual(0f, clip.Samples[b * beat + 50]);
            Assert.Equal(0f, clip.Samples[b * beat + beat / 2 + 50]);
        }
    }

    public static TheoryData<string, AudioClip> Effects => new()
    {
        { "click", SynthPresets.Click() },
        { "hit", SynthPresets.Hit() },
        { "pickup", SynthPresets.Pickup() },
        { "explosion", SynthPresets.Explosion() },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_presets_are_short_audible_mono_clips(string name, AudioClip clip)
    {
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.01, 1.0);
        AssertAudible(clip);
        Assert.Equal(0f, clip.Samples[^1], 2);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void Tone_has_its_length_and_stays_within_its_volume(Waveform wave)
    {
        AudioClip clip = Synth.Tone("tone", wave, 441f, 0.1f, 0.5f);

        Assert.Equal(4410, clip.LengthSamples);
        float peak = Peak(clip);
        Assert.InRange(peak, 0.3f, 0.5f);
    }

    [Fact]
    public void Sweep_glides_from_its_start_to_its_target_frequency()
    {
        AudioClip clip = Synth.Sweep("sweep", Waveform.Square, 2000f, 100f, 1f, 1f);

        // A square wave changes sign twice per cycle: ~1700 Hz over the first tenth, ~100 Hz over the last.
        Assert.InRange(SignChanges(clip, 0, 4410), 300, 400);
        Assert.InRange(SignChanges(clip, 39690, 44100), 18, 26);
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("A0", 27.5f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, Synth.NoteFrequency(note), 2);

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("C#")]
    [InlineData("A10")]
    [InlineData("a4x")]
    public void Bad_note_names_are_refused(string note) =>
        Assert.Throws<FormatException>(() => Synth.NoteFrequency(note));

    [Fact]
    public void Mix_is_as_long_as_the_longest_and_concat_as_long_as_all()
    {
        AudioClip a = AudioTestKit.Constant(100, 0.25f);
        AudioClip b = AudioTestKit.Constant(40, 0.5f);

        AudioClip mixed = Synth.Mix("mix", a, b);
        AudioClip joined = Synth.Concat("join", a, Synth.Silence("gap", 0.001f), b);

        Assert.Equal(100, mixed.LengthSamples);
        Assert.Equal(0.75f, mixed.Samples[39]);
        Assert.Equal(0.25f, mixed.Samples[40]);
        Assert.Equal(184, joined.LengthSamples);
        Assert.Equal(0f, joined.Samples[120]);
        Assert.Equal(0.5f, joined.Samples[144]);
    }

    [Fact]
    public void Mix_refuses_stereo_or_mismatched_rates()
    {
        AudioClip mono = AudioTestKit.Constant(10, 0.1f);
        AudioClip stereo = AudioClip.FromSamples("stereo", new float[20], 2);
        AudioClip slow = AudioClip.FromSamples("slow", new float[10], 1, 22050);

        Assert.Throws<ArgumentException>(() => Synth.Mix("m", mono, stereo));
        Assert.Throws<ArgumentException>(() => Synth.Concat("c", mono, slow));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.95f, 0.25f)]
    [InlineData(1f, 0f)]
    public void Envelope_rises_decays_holds_and_releases(float t, float level) =>
        Assert.Equal(level, new Envelope(0.1f, 0.2f, 0.5f, 0.1f).LevelAt(t, 1f), 4);

    private static void AssertAudible(AudioClip clip)
    {
        float peak = Peak(clip);
        Assert.InRange(peak, 0.05f, 1f);
    }

    private static float Peak(AudioClip clip)
    {
        float peak = 0f;
        foreach (float s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    private static int SignChanges(AudioClip clip, int from, int to)
    {
        int changes = 0;
        for (int i = from + 1; i < to; i++)
        {
            if (clip.Samples[i] >= 0 != clip.Samples[i - 1] >= 0)
                changes++;
        }
        return changes;
    }
}
