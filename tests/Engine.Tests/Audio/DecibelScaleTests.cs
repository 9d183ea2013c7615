/*
 * Checks the conversion between decibels and linear gain in both directions, then the path of a
 * level through a mixer parameter to the gain of its group. The two directions go silent at
 * different points: a level of -80 dB or less becomes gain 0, while a volume of 0.001, which the
 * formula would put at -60 dB, already reads as -80.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class DecibelScaleTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.50119f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.000101f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    [InlineData(6f, 1.99526f)]
    public void Gain_of_a_level(float decibels, float gain) =>
        Assert.Equal(gain, DecibelScale.ToGain(decibels), 5);

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0011f, -59.172f)]
    [InlineData(0.001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void Level_of_a_linear_volume(float volume, float decibels) =>
        Assert.Equal(decibels, DecibelScale.FromLinear(volume), 3);

    [Theory]
    [InlineData(-6f, -6f)]
    [InlineData(-80f, -80f)]
    [InlineData(-200f, -80f)]
    [InlineData(20f, 20f)]
    [InlineData(35f, 20f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(float.NegativeInfinity, -80f)]
    public void Mixer_parameters_are_clamped_to_silence_and_plus_20(float set, float stored)
    {
        // SetFloat still returns true for a value it has to clamp, and NaN ends up as silence.
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat(AudioMixer.MusicVolume, set));
        Assert.True(mixer.GetFloat(AudioMixer.MusicVolume, out float read));
        Assert.Equal(stored, read);
        Assert.Equal(DecibelScale.ToGain(stored), mixer.Music.Gain);
    }
}
