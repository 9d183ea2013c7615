/*
 * Measures the rendered clips of the shipped sounds directly, without a host or mixer. The
 * theories receive only ids; Make finds the matching factory in GameAudio.All and runs it, and the
 * test then measures the samples in decibels. All sounds must meet the limits on peak, start and
 * end, while combat sounds and firearms have a further test each. A separate test covers how
 * GameAudio.Sound shares clips between callers.
 */
using Content.Audio;
using Engine.Tests.Audio;
using Engine.Audio;
using Systems.Audio;

namespace Game.Tests.Audio;

/// <summary>The shipped sounds themselves: levels that leave the mix headroom, clean starts and ends, decays that die
/// away, and shots that are shots rather than hiss.</summary>
public sealed class GameSoundsTests
{
    public static TheoryData<string> Every => Ids(GameAudio.All);

    public static TheoryData<string> Layered => Ids(WeaponSounds.Sounds.Concat(HitSounds.Sounds).Concat(CharacterSounds.Sounds));

    public static TheoryData<string> Firearms => new() { WeaponSounds.ShotPistol, WeaponSounds.ShotAutomatic, WeaponSounds.ShotShotgun };

    /// <summary>
    /// Takes the ids and leaves the factories uncalled, so listing the test cases renders no sound.
    /// </summary>
    private static TheoryData<string> Ids(IEnumerable<(string Id, Func<AudioData> Make)> sounds)
    {
        var data = new TheoryData<string>();
        foreach (var (id, _) in sounds)
            data.Add(id);
        return data;
    }

    /// <summary>
    /// Single throws when an id is missing or listed twice, so a wrong id fails the test instead of
    /// measuring another sound.
    /// </summary>
    private static AudioData Make(string id) => GameAudio.All.Single(sound => sound.Id == id).Make();

    [Fact]
    public void Each_id_names_one_sound_and_every_caller_gets_its_own_settings_over_one_clip()
    {
        var ids = GameAudio.All.Select(sound => sound.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());

        AudioData first = GameAudio.Sound(HitSounds.Hit), second = GameAudio.Sound(HitSounds.Hit);
        // Muting one caller's copy must not mute the other's, although both play the same clip.
        first.Volume = 0f;
        Assert.NotSame(first, second);
        Assert.Same(first.Clip, second.Clip);
        Assert.True(second.Volume > 0f);
        Assert.Throws<KeyNotFoundException>(() => GameAudio.Sound("Sound_Nothing"));
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_sound_peaks_below_minus_one_dBFS_and_starts_and_ends_on_silence(string id)
    {
        AudioData sound = Make(id);
        ReadOnlySpan<float> samples = sound.Clip!.Samples;
        float peak = AudioLevels.Peak(samples);

        Assert.InRange(AudioLevels.ToDecibels(peak), -30f, -1f);
        Assert.InRange(sound.Volume, 0.05f, 1f);
        Assert.Equal(0f, samples[0], 3);
        // Measured against the sound's own peak: 0.002 is about -54 dB, so a quiet sound must end
        // proportionally quieter too.
        Assert.InRange(MathF.Abs(samples[^1]) / peak, 0f, 0.002f);
    }

    [Theory]
    [MemberData(nameof(Layered))]
    public void A_combat_sound_dies_away_before_it_ends(string id)
    {
        AudioClip clip = Make(id).Clip!;
        float peak = AudioLevels.Peak(clip.Samples);
        // 441 samples are 10 ms at 44.1 kHz.
        float lastTenMilliseconds = AudioLevels.Peak(clip.Samples[^441..]);

        // -40 dB is a hundredth of the peak, so the decay is over before the clip is cut off.
        Assert.True(AudioLevels.ToDecibels(lastTenMilliseconds / peak) <= -40f);
    }

    [Theory]
    [MemberData(nameof(Firearms))]
    public void A_shot_has_a_body_rather_than_a_hiss_of_highs(string id)
    {
        ReadOnlySpan<float> samples = Make(id).Clip!.Samples;
        // The highs are compared with the shot's own level, so the result does not depend on how
        // loud the shot is.
        double overall = AudioLevels.ToDecibels(AudioLevels.Rms(samples));

        // What lies above 6 kHz carries less than a tenth of the energy.
        Assert.True(SignalMeter.HighBandDecibels(samples, AudioClip.DefaultSampleRate, 6000, 0) - overall < -10);
    }
}
