using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The mining field's synthesised sounds: a dry stone tick for every hit on a block and a crumbling crunch with
/// a low thud when it breaks.</summary>
internal static class MiningSounds
{
    /// <summary>A hit on a block.</summary>
    public const string BlockHit = "Sound_Block_Hit";

    /// <summary>A block breaking.</summary>
    public const string BlockBreak = "Sound_Block_Break";

    /// <summary>Every sound of the family by asset id.</summary>
    public static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (BlockHit, Tick),
        (BlockBreak, Crumble),
    ];

    /// <summary>A short, hard tick of stone on stone: a band of bright noise over a quick falling knock.</summary>
    private static AudioData Tick() => new()
    {
        Clip = Synth.Render("block-hit",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.5f, Decay = 0.035f, Filter = SynthFilter.BandPass, Cutoff = 2600f,
                Resonance = 1.2f, Seed = 31 },
            new SynthLayer { Wave = Waveform.Triangle, Hz = 520f, EndHz = 260f, PitchGlide = 0.03f, Volume = 0.35f, Decay = 0.05f }),
        Volume = 0.35f,
        Priority = 170,
    };

    /// <summary>Rubble falling apart: a darkening noise crumble, a crack at its start and a low thud under it.</summary>
    private static AudioData Crumble() => new()
    {
        Clip = Synth.Render("block-break",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.55f, Attack = 0.002f, Decay = 0.22f, Filter = SynthFilter.LowPass,
                Cutoff = 3000f, EndCutoff = 500f, CutoffGlide = 0.15f, Seed = 32 },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.4f, Decay = 0.03f, Filter = SynthFilter.HighPass, Cutoff = 2000f,
                Seed = 33 },
            new SynthLayer { Hz = 180f, EndHz = 60f, PitchGlide = 0.1f, Volume = 0.45f, Decay = 0.18f }),
        Volume = 0.5f,
        Priority = 150,
    };
}
