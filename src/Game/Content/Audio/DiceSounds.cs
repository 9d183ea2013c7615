using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The dice tray's synthesised sounds: the hollow clack of a die hitting hard enough to turn a new face, and
/// the quieter tap of a glancing touch.</summary>
internal static class DiceSounds
{
    /// <summary>A hit that rolls a new face.</summary>
    public const string HitId = "Sound_Dice_Hit";

    /// <summary>A softer touch.</summary>
    public const string SoftTouchId = "Sound_Dice_SoftTouch";

    /// <summary>Every sound of the family by asset id.</summary>
    public static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (HitId, Clack),
        (SoftTouchId, Tap),
    ];

    /// <summary>Bone on wood: a short bright band of noise over a hollow knock that drops a little.</summary>
    private static AudioData Clack() => new()
    {
        Clip = Synth.Render("dice-hit",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.45f, Decay = 0.025f, Filter = SynthFilter.BandPass, Cutoff = 3400f,
                Resonance = 1.6f, Seed = 61 },
            new SynthLayer { Wave = Waveform.Sine, Hz = 880f, EndHz = 620f, PitchGlide = 0.02f, Volume = 0.4f, Decay = 0.06f }),
        Volume = 0.4f,
        Priority = 160,
    };

    /// <summary>A light tap: the same knock lower, duller and shorter.</summary>
    private static AudioData Tap() => new()
    {
        Clip = Synth.Render("dice-soft-touch",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.3f, Decay = 0.015f, Filter = SynthFilter.LowPass, Cutoff = 1800f, Seed = 62 },
            new SynthLayer { Wave = Waveform.Triangle, Hz = 540f, EndHz = 420f, PitchGlide = 0.015f, Volume = 0.3f, Decay = 0.035f }),
        Volume = 0.25f,
        Priority = 190,
    };
}
