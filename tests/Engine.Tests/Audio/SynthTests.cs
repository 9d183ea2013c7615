/*
 * Checks the sounds made in code: loops built from notes, clips and drum patterns, the ready-made
 * presets, single tones, sweeps and layered sounds, and the helpers for note names, envelopes,
 * mixing and joining. Most tests render a clip and then probe its samples at positions worked out
 * from the tempo or the durations at 44100 samples per second. Pitch is measured by counting sign
 * changes, and aliasing by the strength of single spectral lines from SignalMeter.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// The length is rounded once, for the whole loop. At 110 bpm a beat lasts 24054.55 samples, so
    /// 112 beats give 2694109; rounding the beat first would give 2694160, and layers of different
    /// bar counts would drift apart.
    /// </summary>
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
        // The loop has 88200 samples. The note starts at 3.5 beats, sample 77175, and lasts 22050,
        // so its second half wraps round to samples 0 to 11024. Beat 1 is past that tail and must
        // be silent.
        AudioClip clip = new LoopBuilder(120f, 1).Note(3.5, 1, 440f, Waveform.Square, 0.5f, Envelope.Flat).Build("wrap");
        int beat = 22050;

        Assert.NotEqual(0f, clip.Samples[100]);
        Assert.Equal(0f, clip.Samples[beat]);
        Assert.NotEqual(0f, clip.Samples[3 * beat + beat / 2 + 100]);
    }

    [Fact]
    public void A_placed_clip_rings_on_past_the_loop_end_at_its_volume_and_only_mono_clips_of_its_rate_fit()
    {
        // A constant clip exactly one beat long makes the edges visible: 0.5 at volume 0.4 gives
        // 0.2 from sample 77175 on, through the wrap up to sample 11024, and 0 from 11025.
        AudioClip tone = AudioClip.FromSamples("tone", Enumerable.Repeat(0.5f, 22050).ToArray());
        AudioClip clip = new LoopBuilder(120f, 1).Place(3.5, tone, 0.4f).Build("placed");
        int beat = 22050;

        Assert.Equal(0.2f, clip.Samples[3 * beat + beat / 2], 6);
        Assert.Equal(0.2f, clip.Samples[beat / 2 - 1], 6);
        Assert.Equal(0f, clip.Samples[beat / 2]);
        Assert.Throws<ArgumentException>(() => new LoopBuilder(120f, 1).Place(0, AudioClip.FromSamples("stereo", new float[4], 2)));
        Assert.Throws<ArgumentException>(() => new LoopBuilder(120f, 1).Place(0, AudioClip.FromSamples("slow", new float[4], 1, 22050)));
    }

    [Fact]
    public void Drum_pattern_places_hits_on_its_steps()
    {
        // Four characters cover one beat and the pattern repeats through the bar, so "x..." hits
        // on each of the four beats.
        AudioClip clip = new LoopBuilder(120f, 1).Pattern(Drum.Kick, "x...").Build("kicks");
        int beat = 22050;

        for (int b = 0; b < 4; b++)
        {
            // A kick starts from zero, so its first sample is silent and the check for sound looks
            // 50 samples later. Half a beat on, it must have ended.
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

    public static TheoryData<string> Presets => new() { "click", "hit", "pickup", "explosion", "loop-melody", "loop-drums" };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Every_preset_peaks_below_minus_one_dBFS(string name)
    {
        // The last arm takes any name not listed above it, so a name added to Presets needs an arm
        // of its own to be tested.
        AudioClip clip = name switch
        {
            "click" => SynthPresets.Click(),
            "hit" => SynthPresets.Hit(),
            "pickup" => SynthPresets.Pickup(),
            "explosion" => SynthPresets.Explosion(),
            "loop-melody" => SynthPresets.LoopMelody(),
            _ => SynthPresets.LoopDrums(),
        };

        Assert.InRange(AudioLevels.ToDecibels(AudioLevels.Peak(clip.Samples)), -30f, -1f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_presets_are_short_audible_mono_clips(string name, AudioClip clip)
    {
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.01, 1.0);
        AssertAudible(clip);
        // A clip that stopped away from zero would end in a click.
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
        // 0.1 s at 44100 gives the 4410 samples expected below.
        AudioClip clip = Synth.Tone("tone", wave, 441f, 0.1f, 0.5f);

        // A band-limited edge rings a little past the level it jumps to (by at most 18 %).
        Assert.Equal(4410, clip.LengthSamples);
        float peak = Peak(clip);
        Assert.InRange(peak, 0.3f, wave is Waveform.Square or Waveform.Saw ? 0.5f * 1.18f : 0.5f);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_bright_tone_has_no_aliased_lines_between_its_harmonics(Waveform wave)
    {
        // At 1.8 kHz every harmonic above the Nyquist frequency folds back half-way between two harmonics.
        float[] samples = Synth.Tone("tone", wave, 1800f, 1f, 0.5f).Samples.ToArray();
        double fundamental = SignalMeter.LineAmplitude(samples, 44100, 1800);
        // Probes the midpoints from 900 Hz to 20700 Hz. The sample rate is 24.5 times 1800, so
        // harmonic 14 at 25200 Hz, for example, would fold to 18900 Hz, which is 10.5 times the
        // fundamental.
        for (int k = 0; k < 12; k++)
        {
            double hz = (k + 0.5) * 1800;
            double relative = 20 * Math.Log10(SignalMeter.LineAmplitude(samples, 44100, hz) / fundamental);
            // Only the top of the band, past what anyone hears, keeps a faint line.
            Assert.True(relative < (hz < 19000 ? -70 : -35), $"a line at {hz} Hz, {relative:0} dB");
        }
    }

    [Fact]
    public void Sweep_glides_from_its_start_to_its_target_frequency()
    {
        AudioClip clip = Synth.Sweep("sweep", Waveform.Square, 2000f, 100f, 1f, 1f);

        // A square wave changes sign twice per cycle: ~1700 Hz over the first tenth, ~100 Hz over the last.
        Assert.InRange(SignChanges(clip, 0, 4410), 300, 400);
        // The upper bound also tells the shape of the glide: one falling in a straight line would
        // still average 195 Hz here and change sign about 39 times.
        Assert.InRange(SignChanges(clip, 39690, 44100), 18, 26);
    }

    [Fact]
    public void A_layered_sound_lasts_until_its_last_layer_has_died_away()
    {
        // The noise is over after about 0.05 s and the second layer waits until 0.1 s, so the
        // length has to come from the layer that ends last, its delay included.
        AudioClip clip = Synth.Render("layers",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.5f, Decay = 0.05f },
            new SynthLayer { Hz = 300f, Volume = 0.5f, Delay = 0.1f, Attack = 0.01f, Hold = 0.05f, Decay = 0.3f });

        // 0.1 + 0.01 + 0.05 + 0.3 seconds; the last 10 ms are 60 dB or more below the peak, and it ends on silence.
        Assert.Equal(Synth.FramesOf(0.46, 44100), clip.LengthSamples);
        float peak = AudioLevels.Peak(clip.Samples);
        float tail = AudioLevels.Peak(clip.Samples[^441..]);
        Assert.InRange(AudioLevels.ToDecibels(tail / peak), -120f, -58f);
        Assert.Equal(0f, clip.Samples[^1], 5);
        // This window lies in the gap between the layers: the noise has decayed by about sample
        // 2205 and the tone starts at 4410.
        Assert.Equal(0f, AudioLevels.Peak(clip.Samples[2300..4400]), 3);
    }

    [Fact]
    public void A_layer_glides_from_its_pitch_to_its_end_pitch()
    {
        AudioClip clip = Synth.Render("drop", new SynthLayer { Hz = 2000f, EndHz = 200f, PitchGlide = 0.02f, Volume = 0.5f, Hold = 1f, Decay = 0.01f });

        // Two sign changes per cycle: about 2 kHz at the start, settled at 200 Hz after a tenth of a second.
        Assert.InRange(SignChanges(clip, 0, 100), 7, 11);
        // Half a second at 200 Hz is 100 cycles and so 200 sign changes; the hold of 1 s keeps the
        // tone sounding throughout.
        Assert.InRange(SignChanges(clip, 22050, 44100), 195, 205);
    }

    [Theory]
    [InlineData(SynthFilter.LowPass, 200f, 0.9f, 1.1f)]
    [InlineData(SynthFilter.LowPass, 8000f, 0f, 0.03f)]
    [InlineData(SynthFilter.HighPass, 200f, 0f, 0.06f)]
    [InlineData(SynthFilter.HighPass, 8000f, 0.9f, 1.1f)]
    [InlineData(SynthFilter.BandPass, 1000f, 0.9f, 1.1f)]
    [InlineData(SynthFilter.BandPass, 200f, 0f, 0.15f)]
    [InlineData(SynthFilter.BandPass, 8000f, 0f, 0.1f)]
    public void A_layer_filter_keeps_its_band(SynthFilter filter, float hz, float least, float most)
    {
        AudioClip clip = Synth.Render("filtered", new SynthLayer
        {
            Hz = hz, Volume = 0.5f, Hold = 0.5f, Decay = 0.01f, Filter = filter, Cutoff = 1000f, Resonance = 2f,
        });

        // The window starts after 0.25 s, when the filter has settled, and ends before the 0.5 s
        // hold does. Dividing by the volume of 0.5 gives the gain of the filter, where 1 means the
        // tone passed unchanged.
        Assert.InRange(AudioLevels.Peak(clip.Samples[11025..20000]) / 0.5f, least, most);
    }

    [Fact]
    public void A_sound_without_layers_is_refused() =>
        Assert.Throws<ArgumentException>(() => Synth.Render("nothing"));

    /// <summary>
    /// A4 is 440 Hz, an octave doubles or halves it, and a semitone is a factor of 2^(1/12). C4
    /// lies nine semitones below A4, which gives 261.626 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("A0", 27.5f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    public void Note_names_give_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, Synth.NoteFrequency(note), 2);

    /// <summary>
    /// A name needs a letter from the scale and a single octave digit, with nothing after it; a
    /// missing octave is refused and not filled in.
    /// </summary>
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
        // The gap of 0.001 s comes to 44 samples, so the joined clip has 100 + 44 + 40 = 184 and b
        // starts at 144.
        AudioClip joined = Synth.Concat("join", a, Synth.Silence("gap", 0.001f), b);

        Assert.Equal(100, mixed.LengthSamples);
        // Both clips sound up to sample 39 and add up to 0.75; from 40 on only a is left.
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
        // Twenty samples in two channels are ten frames, as long as the mono clip, so only the
        // channel count can cause the refusal.
        AudioClip stereo = AudioClip.FromSamples("stereo", new float[20], 2);
        AudioClip slow = AudioClip.FromSamples("slow", new float[10], 1, 22050);

        Assert.Throws<ArgumentException>(() => Synth.Mix("m", mono, stereo));
        Assert.Throws<ArgumentException>(() => Synth.Concat("c", mono, slow));
    }

    /// <summary>
    /// For a sound of length 1 the level rises to 1 by 0.1, falls to 0.5 by 0.3, holds, and is
    /// released from 0.9 to 1. So 0.2 is halfway down the decay at 0.75, and 0.95 halfway through
    /// the release at 0.25. The release lies within the length and is not added to it.
    /// </summary>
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

    /// <summary>
    /// Also fails on the first NaN or infinite sample, so each test that takes a peak here checks
    /// that too.
    /// </summary>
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

    /// <summary>
    /// Compares neighbours within [from, to). Zero counts as positive, so a wave that touches zero
    /// from above and rises again adds no change.
    /// </summary>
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
