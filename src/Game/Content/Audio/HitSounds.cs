using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The hit processor's synthesised sounds. They sit apart from the shots: a hit is a short, dull, low thwack
/// without a bright crack; a kill is a longer falling, squelching tone with a wet splat; an explosion a long dark rumble.</summary>
internal static class HitSounds
{
    /// <summary>A hit on a target that survives.</summary>
    public const string Hit = "Sound_Hit";

    /// <summary>Any kill.</summary>
    public const string Death = "Sound_Death";

    /// <summary>A hit that explodes.</summary>
    public const string Explode = "Sound_Explode";

    /// <summary>Every sound of the family by asset id.</summary>
    public static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (Hit, Thwack),
        (Death, Kill),
        (Explode, Explosion),
    ];

    /// <summary>A dull, fleshy thwack: a dark noise thud, a short low knock and a faint slap.</summary>
    private static AudioData Thwack() => new()
    {
        Clip = Synth.Render("hit",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.9f, Attack = 0.0008f, Decay = 0.07f, Filter = SynthFilter.LowPass,
                Cutoff = 900f, EndCutoff = 250f, CutoffGlide = 0.02f, Drive = 1f, Seed = 11 },
            new SynthLayer { Hz = 240f, EndHz = 120f, PitchGlide = 0.02f, Volume = 0.45f, Decay = 0.09f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.25f, Decay = 0.015f, Filter = SynthFilter.BandPass, Cutoff = 1400f,
                Resonance = 1.5f, Seed = 12 }),
        Volume = 0.5f,
        Priority = 160,
    };

    /// <summary>A falling, squelching groan over a wet splat and a low pop.</summary>
    private static AudioData Kill() => new()
    {
        Clip = Synth.Render("death",
            new SynthLayer { Wave = Waveform.Saw, Hz = 520f, EndHz = 90f, Volume = 0.213f, Attack = 0.003f, Hold = 0.05f, Decay = 0.35f,
                Filter = SynthFilter.LowPass, Cutoff = 2500f, EndCutoff = 250f, CutoffGlide = 0.15f, Resonance = 3f, Drive = 1.5f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.355f, Decay = 0.15f, Filter = SynthFilter.LowPass,
                Cutoff = 1800f, EndCutoff = 300f, CutoffGlide = 0.05f, Seed = 3 },
            new SynthLayer { Hz = 300f, EndHz = 80f, PitchGlide = 0.04f, Volume = 0.32f, Decay = 0.12f }),
        Volume = 0.75f,
        Priority = 140,
    };

    /// <summary>A rumbling explosion (the synthesiser's own).</summary>
    private static AudioData Explosion() => new() { Clip = SynthPresets.Explosion(), Volume = 0.7f, Priority = 120 };
}
