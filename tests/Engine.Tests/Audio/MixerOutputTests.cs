using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>The mixed output as a listener gets it, rendered frame by frame through the recording host.</summary>
public sealed class MixerOutputTests : IDisposable
{
    /// <summary>
    /// Matches the rate of the clips made by Sine, so a clip sample and an output frame last
    /// equally long.
    /// </summary>
    private const int Rate = AudioClip.DefaultSampleRate;
    private readonly RecordingHost _host = new();

    public void Dispose()
    {
        // The focus flag is static and the "focus lost" case clears it, so it is set back here
        // even when a test fails halfway; otherwise later tests could start unfocused.
        Application.IsFocused = true;
        _host.Dispose();
    }

    private static AudioMixer Mixer => AudioEngine.Current.Mixer;

    /// <summary>One second of a sine that loops seamlessly (a whole number of cycles).</summary>
    private static AudioClip Sine(float hz, float amplitude)
    {
        // The clip holds one second, so hz must be a whole number for the last sample to lead into
        // the first without a step.
        var samples = new float[Rate];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return AudioClip.FromSamples($"sine-{hz}", samples);
    }

    private static AudioSource Looping(AudioClip clip, AudioMixerGroup? group = null, int priority = 128)
    {
        var source = new AudioSource { Clip = clip, Loop = true, OutputGroup = group, Priority = priority };
        source.Play();
        return source;
    }

    private float[] Left() => SignalMeter.Left(_host.Recording.Samples);

    /// <summary>
    /// Turns a count of host steps into an index in the left channel, so that tests can place their
    /// windows by the steps they made.
    /// </summary>
    private int FrameOf(int hostFrames) => (int)Math.Round(hostFrames * _host.FixedStep * Rate);

    [Theory]
    [InlineData("MasterVolume")]
    [InlineData("AudioVolume")]
    [InlineData("MusicVolume")]
    [InlineData("source")]
    public void A_fade_of_one_decibel_a_frame_adds_no_zipper_noise(string gain)
    {
        // The source has to play through the group whose parameter is faded; the master and source
        // cases work with either group, so they share Effects.
        AudioMixerGroup group = gain == "MusicVolume" ? Mixer.Music : Mixer.Effects;
        AudioSource source = Looping(Sine(500f, 0.5f), group);
        _host.Step(10);

        // Ten steps at full level come first, then forty that each lower the gain by 1 dB, which
        // makes the fifty steps measured below.
        for (int db = 1; db <= 40; db++)
        {
            if (gain == "source")
                source.Volume = DecibelScale.ToGain(-db);
            else
                Mixer.SetFloat(gain, -db);
            _host.Step();
        }

        float[] left = Left();
        // Measuring starts where the fade does, once the filter has settled on the steady tone.
        // The 500 Hz tone lies about 2.6 octaves below 3000 Hz and is cut by some 124 dB, so
        // anything near -90 dB must come from the gain changes. The lower bound of -300 is the
        // floor HighBandDecibels returns for pure silence.
        Assert.InRange(SignalMeter.HighBandDecibels(left.AsSpan(0, FrameOf(50)), Rate, 3000, FrameOf(10)), -300, -90);
    }

    public static TheoryData<string, Action<AudioSource>> Jumps => new()
    {
        { "focus lost", _ => { Mixer.MuteWhenUnfocused = true; Application.IsFocused = false; } },
        { "master to silence", _ => Mixer.SetFloat(AudioMixer.MasterVolume, DecibelScale.Silence) },
        { "effects to -20 dB", _ => Mixer.SetFloat(AudioMixer.AudioVolume, -20f) },
        { "source muted", source => source.Mute = true },
        { "source volume to 0", source => source.Volume = 0f },
    };

    [Theory]
    [MemberData(nameof(Jumps))]
    public void A_gain_that_jumps_and_jumps_back_ramps_sample_by_sample(string change, Action<AudioSource> apply)
    {
        AudioSource source = Looping(Sine(500f, 0.5f), Mixer.Effects);
        _host.Step(10);
        apply(source);
        _host.Step(10);
        // Undoes the changes of all the cases, whichever one was applied, so that one test body
        // serves them all and the recording holds both the jump down and the jump back.
        Application.IsFocused = true;
        Mixer.SetFloat(AudioMixer.MasterVolume, 0f);
        Mixer.SetFloat(AudioMixer.AudioVolume, 0f);
        source.Mute = false;
        source.Volume = 1f;
        _host.Step(10);

        // A 500 Hz sine of amplitude 0.5 moves at most 0.036 from one sample to the next.
        Assert.True(SignalMeter.LargestStep(Left()) < 0.04f, change);
    }

    [Theory]
    [InlineData(-6f, 0.5012f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    public void A_level_once_reached_scales_the_amplitude_exactly(float decibels, float ratio)
    {
        Looping(Sine(500f, 0.5f), Mixer.Effects);
        _host.Step(10);
        float before = AudioLevels.Peak(Left().AsSpan(FrameOf(5), FrameOf(5)));
        Mixer.SetFloat(AudioMixer.AudioVolume, decibels);
        _host.Step(10);

        // The level changes at step 10 and the window opens at step 13, which leaves three steps
        // for the ramp to finish before the amplitude is compared.
        float[] settled = Left()[FrameOf(13)..FrameOf(20)];
        if (ratio == 0f)
            Assert.All(settled, s => Assert.Equal(0f, s));
        else
            Assert.InRange(AudioLevels.Peak(settled) / before, ratio * 0.95f, ratio * 1.05f);
    }

    [Fact]
    public void A_one_shot_keeps_the_volume_it_started_with()
    {
        AudioClip tone = Synth.Tone("long", Waveform.Sine, 300f, 0.5f, 0.5f);
        AudioClip blip = Synth.Tone("blip", Waveform.Sine, 800f, 0.05f, 0.5f);
        // Plays the same script in a host of its own, with or without the blip. The volume goes
        // from 0.5 to 1 while the tone sounds, so a tone that followed its source would come out
        // twice as loud in the joined run.
        float[] Render(bool withBlip)
        {
            using var host = new RecordingHost();
            var source = new AudioSource { Volume = 0.5f };
            source.PlayOneShot(tone);
            host.Step(6);
            if (withBlip)
            {
                source.Volume = 1f;
                source.PlayOneShot(blip);
            }
            host.Step(30);
            return SignalMeter.Left(host.Recording.Samples);
        }

        float[] alone = Render(false), joined = Render(true);

        // After the blip has ended, the long tone sounds as it would have without it.
        for (int i = FrameOf(12); i < FrameOf(30); i++)
            Assert.Equal(alone[i], joined[i], 5);
    }

    [Fact]
    public void Twenty_hits_within_a_tenth_of_a_second_stay_below_full_scale()
    {
        // Steps of 5 ms put the twenty hits into 0.1 s, and the hundred steps that follow give the
        // tails another 0.5 s.
        using var host = new RecordingHost(fixedStep: 0.005);
        var source = new AudioSource();
        AudioClip hit = SynthPresets.Hit();
        for (int i = 0; i < 20; i++)
        {
            source.PlayOneShot(hit);
            host.Step();
        }
        host.Step(100);

        Assert.Equal(0, AudioLevels.ClippedSamples(host.Recording.Samples));
        // The lower bound matters as well: it fails if the overlapping hits are kept below full
        // scale by making them far too quiet.
        Assert.InRange(AudioLevels.ToDecibels(AudioLevels.Peak(host.Recording.Samples)), -6f, -0.99f);
    }

    [Fact]
    public void Quiet_material_passes_the_master_bus_untouched()
    {
        AudioClip sine = Sine(500f, 0.25f);
        Looping(sine);
        _host.Step(30);

        // The first five steps are left out so that the start of the voice does not count. Peak
        // and RMS are both compared, because a gain that wavers could keep the peak and still
        // lower the RMS.
        float[] left = Left()[FrameOf(5)..];
        Assert.Equal(0f, AudioLevels.ToDecibels(AudioLevels.Peak(left) / 0.25f), 0.1f);
        Assert.Equal(0f, AudioLevels.ToDecibels(AudioLevels.Rms(left) / AudioLevels.Rms(sine.Samples)), 0.1f);
    }

    [Fact]
    public void Voices_silenced_and_brought_back_at_the_voice_cap_fade()
    {
        // With two voices allowed, the two one-shots of priority 10 take both, and the loop of
        // priority 200 has to give way until they end.
        AudioEngine.Current.MaxVoices = 2;
        Looping(Sine(200f, 0.4f), priority: 200);
        _host.Step(5);
        var important = new AudioSource { Priority = 10 };
        AudioClip tone = Synth.Tone("tone", Waveform.Sine, 150f, 0.15f, 0.2f);
        important.PlayOneShot(tone);
        important.PlayOneShot(tone);
        _host.Step(20);

        float[] left = Left();
        // The two equal tones add up to 0.4, so a loop still sounding at 0.4 would push the peak
        // well past 0.41.
        Assert.True(AudioLevels.Peak(left.AsSpan(FrameOf(9), FrameOf(3))) < 0.41f, "the low voice is silenced meanwhile");
        // At full level the loop moves about 0.011 per sample and the tone pair about 0.009, so
        // even both together stay near 0.02; a voice cut off away from zero would step further
        // than 0.03.
        Assert.InRange(SignalMeter.LargestStep(left), 0f, 0.03f);
    }
}
