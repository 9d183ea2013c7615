using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The weapons' synthesised sounds: one shot per shipped weapon (the weapons table names them by asset id in
/// "_shootAudioData") and the two sounds of a reload. Each weapon has its own character: the pistol a firm mid pop, the
/// automatic a short, tight, bright rap that stays clear when it repeats ten times a second, the shotgun a deep, wide
/// blast with a long tail, the boomerang an airy whoosh without any crack.</summary>
internal static class WeaponSounds
{
    /// <summary>The pistol's shot.</summary>
    public const string ShotPistol = "Sound_Shot_Pistol";

    /// <summary>The shotgun's shot.</summary>
    public const string ShotShotgun = "Sound_Shot_Shotgun";

    /// <summary>The automatic's shot.</summary>
    public const string ShotAutomatic = "Sound_Shot_Automatic";

    /// <summary>The boomerang's throw.</summary>
    public const string ShotBoomerang = "Sound_Shot_Boomerang";

    /// <summary>A reload starts.</summary>
    public const string Reload = "Sound_Reload";

    /// <summary>A reload ends.</summary>
    public const string ReloadEnd = "Sound_ReloadEnd";

    /// <summary>Every sound of the family by asset id.</summary>
    public static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (ShotPistol, Pistol),
        (ShotShotgun, Shotgun),
        (ShotAutomatic, Automatic),
        (ShotBoomerang, Boomerang),
        (Reload, ReloadStart),
        (ReloadEnd, ReloadFinish),
    ];

    /// <summary>A firm mid-weight pop: a short band-passed crack, a square snap falling through a closing filter, a low
    /// thump and a little dark room tail.</summary>
    private static AudioData Pistol() => new()
    {
        Clip = Synth.Render("shot-pistol",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.52f, Decay = 0.035f, Filter = SynthFilter.BandPass,
                Cutoff = 3200f, EndCutoff = 1800f, CutoffGlide = 0.01f, Resonance = 1.2f, Seed = 21 },
            new SynthLayer { Wave = Waveform.Square, Hz = 620f, EndHz = 180f, PitchGlide = 0.012f, Volume = 0.21f, Decay = 0.07f,
                Filter = SynthFilter.LowPass, Cutoff = 2500f, EndCutoff = 600f, CutoffGlide = 0.02f, Drive = 1.5f },
            new SynthLayer { Hz = 160f, EndHz = 60f, PitchGlide = 0.03f, Volume = 0.35f, Decay = 0.12f, Drive = 1f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.1f, Attack = 0.002f, Decay = 0.22f, Filter = SynthFilter.LowPass,
                Cutoff = 1400f, EndCutoff = 300f, CutoffGlide = 0.06f, Seed = 7 }),
        Volume = 0.85f,
    };

    /// <summary>A deep, wide blast: a burst of noise whose filter closes slowly, a bright crack on top, and a driven
    /// low boom under a falling body.</summary>
    private static AudioData Shotgun() => new()
    {
        Clip = Synth.Render("shot-shotgun",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.36f, Decay = 0.38f, Filter = SynthFilter.LowPass,
                Cutoff = 5000f, EndCutoff = 350f, CutoffGlide = 0.05f, Resonance = 0.8f, Drive = 1.5f, Seed = 22 },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.18f, Decay = 0.03f, Filter = SynthFilter.HighPass, Cutoff = 2500f, Seed = 3 },
            new SynthLayer { Hz = 110f, EndHz = 42f, PitchGlide = 0.05f, Volume = 0.33f, Attack = 0.002f, Decay = 0.3f, Drive = 2f },
            new SynthLayer { Wave = Waveform.Triangle, Hz = 240f, EndHz = 70f, PitchGlide = 0.03f, Volume = 0.12f, Decay = 0.15f }),
        Volume = 1f,
        Priority = 120,
    };

    /// <summary>A short, tight, bright rap: a high crack, a driven saw body and a small thump, nearly dry.</summary>
    private static AudioData Automatic() => new()
    {
        Clip = Synth.Render("shot-automatic",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.65f, Decay = 0.02f, Filter = SynthFilter.BandPass,
                Cutoff = 4500f, EndCutoff = 2500f, CutoffGlide = 0.008f, Resonance = 1.5f, Seed = 23 },
            new SynthLayer { Wave = Waveform.Saw, Hz = 420f, EndHz = 160f, PitchGlide = 0.01f, Volume = 0.25f, Decay = 0.05f,
                Filter = SynthFilter.LowPass, Cutoff = 3000f, EndCutoff = 900f, CutoffGlide = 0.015f, Drive = 2f },
            new SynthLayer { Hz = 200f, EndHz = 90f, PitchGlide = 0.015f, Volume = 0.4f, Decay = 0.06f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.08f, Decay = 0.1f, Filter = SynthFilter.LowPass,
                Cutoff = 2500f, EndCutoff = 600f, CutoffGlide = 0.03f, Seed = 9 }),
        Volume = 0.7f,
        Priority = 150,
    };

    /// <summary>An airy whoosh: noise through a band that sweeps up, a soft rising whistle and a little flick.</summary>
    private static AudioData Boomerang() => new()
    {
        Clip = Synth.Render("shot-boomerang",
            new SynthLayer { Wave = Waveform.Noise, Volume = 1.8f, Attack = 0.08f, Hold = 0.04f, Decay = 0.22f,
                Filter = SynthFilter.BandPass, Cutoff = 500f, EndCutoff = 2400f, Resonance = 2.5f, Seed = 24 },
            new SynthLayer { Wave = Waveform.Triangle, Hz = 380f, EndHz = 760f, Volume = 0.22f, Attack = 0.06f, Decay = 0.25f },
            new SynthLayer { Hz = 900f, EndHz = 500f, PitchGlide = 0.01f, Volume = 0.22f, Decay = 0.03f }),
        Volume = 0.6f,
        Priority = 140,
    };

    /// <summary>The magazine comes out: a ringing metal clack with a low thunk, then a short rising slide.</summary>
    private static AudioData ReloadStart() => new()
    {
        Clip = Synth.Render("reload",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.7f, Decay = 0.03f, Filter = SynthFilter.BandPass, Cutoff = 2200f,
                Resonance = 3f, Seed = 5 },
            new SynthLayer { Hz = 1870f, Volume = 0.1f, Decay = 0.06f },
            new SynthLayer { Hz = 3140f, Volume = 0.07f, Decay = 0.04f },
            new SynthLayer { Hz = 260f, EndHz = 180f, PitchGlide = 0.02f, Volume = 0.3f, Decay = 0.05f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.3f, Delay = 0.05f, Attack = 0.03f, Decay = 0.1f,
                Filter = SynthFilter.BandPass, Cutoff = 1200f, EndCutoff = 3500f, Resonance = 2f, Seed = 6 }),
        Volume = 0.6f,
        Priority = 130,
    };

    /// <summary>The magazine goes in: a light click, then a heavier chunk that rings briefly.</summary>
    private static AudioData ReloadFinish() => new()
    {
        Clip = Synth.Render("reload-end",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.5f, Decay = 0.02f, Filter = SynthFilter.BandPass, Cutoff = 3000f,
                Resonance = 3f, Seed = 9 },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.6f, Delay = 0.07f, Decay = 0.05f, Filter = SynthFilter.LowPass,
                Cutoff = 1200f, Seed = 10 },
            new SynthLayer { Hz = 180f, EndHz = 120f, PitchGlide = 0.02f, Volume = 0.4f, Delay = 0.07f, Decay = 0.08f },
            new SynthLayer { Hz = 2450f, Volume = 0.08f, Delay = 0.07f, Decay = 0.09f },
            new SynthLayer { Hz = 3900f, Volume = 0.05f, Delay = 0.07f, Decay = 0.06f }),
        Volume = 0.65f,
        Priority = 130,
    };
}
