/*
 * Checks the mixer's named volume parameters, how group gains combine, and muting while the
 * application has no focus. Volumes are set in decibels and read back as linear gain through
 * EffectiveGain, where 0 dB is 1. The focus tests go through a whole AudioEngine and inspect
 * rendered samples, which come out LatencyFrames after they are mixed. They change the static
 * Application.IsFocused, so Dispose sets it back after each test.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioMixerTests : IDisposable
{
    public void Dispose() => Application.IsFocused = true;

    [Theory]
    [InlineData("MasterVolume")]
    [InlineData("MusicVolume")]
    [InlineData("AudioVolume")]
    public void Exposed_parameters_start_at_0_dB_and_keep_what_is_set(string name)
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.GetFloat(name, out float start));
        Assert.Equal(0f, start);
        Assert.True(mixer.SetFloat(name, -12.5f));
        Assert.True(mixer.GetFloat(name, out float read));
        Assert.Equal(-12.5f, read);
    }

    /// <summary>
    /// Names are matched by exact case, so "musicvolume" is as unknown as a made-up one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("musicvolume")]
    [InlineData("EffectsVolume")]
    public void Unknown_parameters_are_refused_and_change_nothing(string name)
    {
        var mixer = new AudioMixer();
        Assert.False(mixer.SetFloat(name, -80f));
        Assert.False(mixer.GetFloat(name, out _));
        Assert.Equal(1f, mixer.Master.EffectiveGain);
        Assert.Equal(1f, mixer.Music.EffectiveGain);
        Assert.Equal(1f, mixer.Effects.EffectiveGain);
    }

    /// <summary>
    /// Gain is 10^(dB / 20), and decibels along the path to master add up. -6 gives 0.50119; -6
    /// under -6 is -12, or 0.25119. The row with master at +6 shows that nothing is clamped on the
    /// way: +6 and -6 cancel to 1, and +6 with -20 is -14, or 0.19953. At -80 the result has to be
    /// silence, not the 0.0001 of the formula.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f)]
    [InlineData(-6f, 0f, 0f, 0.50119f, 0.50119f)]
    [InlineData(-6f, -6f, 0f, 0.25119f, 0.50119f)]
    [InlineData(0f, -80f, -20f, 0f, 0.1f)]
    [InlineData(-80f, 0f, 0f, 0f, 0f)]
    [InlineData(6f, -6f, -20f, 1f, 0.19953f)]
    public void Group_gain_multiplies_down_to_master(float master, float music, float effects, float musicGain, float effectsGain)
    {
        var mixer = new AudioMixer();
        mixer.SetFloat(AudioMixer.MasterVolume, master);
        mixer.SetFloat(AudioMixer.MusicVolume, music);
        mixer.SetFloat(AudioMixer.AudioVolume, effects);
        Assert.Same(mixer.Master, mixer.Music.Parent);
        Assert.Same(mixer.Master, mixer.Effects.Parent);
        Assert.Equal(musicGain, mixer.Music.EffectiveGain, 4);
        Assert.Equal(effectsGain, mixer.Effects.EffectiveGain, 4);
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 1f)]
    [InlineData(true, false, 0f)]
    public void Focus_mutes_the_mix_only_when_asked_for(bool muteWhenUnfocused, bool focused, float expected)
    {
        var engine = new AudioEngine();
        engine.Mixer.MuteWhenUnfocused = muteWhenUnfocused;
        Application.IsFocused = focused;
        var source = new AudioSource(engine) { Clip = AudioTestKit.Constant(100, 0.5f), OutputGroup = engine.Mixer.Music };
        source.Play();

        // Ten frames past the latency are enough to read a sample that was mixed after playback
        // began.
        float[] left = AudioTestKit.RenderLeft(engine, engine.LatencyFrames + 10);

        Assert.Equal(0.5f * expected, left[engine.LatencyFrames + 5]);
        Assert.True(engine.Mixer.GetFloat(AudioMixer.MasterVolume, out float master));
        // The mute works beside the master volume. If it overwrote the parameter, a settings
        // screen reading it while unfocused would see the wrong value.
        Assert.Equal(0f, master);
    }

    [Fact]
    public void Regaining_focus_restores_the_mix_where_it_left_off()
    {
        var engine = new AudioEngine();
        engine.Mixer.MuteWhenUnfocused = true;
        // This source has no output group, so the mute has to cover sources outside the groups as
        // well.
        var source = new AudioSource(engine) { Clip = AudioTestKit.Ramp(4000) };
        source.Play();

        Application.IsFocused = false;
        float[] unfocused = AudioTestKit.RenderLeft(engine, 300);
        Application.IsFocused = true;
        float[] focused = AudioTestKit.RenderLeft(engine, engine.LatencyFrames + 2000);

        // The mute glides back out; past the glide the clip sounds where playback has got to.
        Assert.All(unfocused, s => Assert.Equal(0f, s));
        // 300 frames pass unheard, then L + 2000 are rendered. The last of those carries mixed
        // frame 300 + 1999 = 2299, so the clip moved on during the mute and did not pause.
        Assert.Equal(AudioTestKit.Ramp(4000).Samples[2299], focused[engine.LatencyFrames + 2000 - 1], 6);
    }
}
