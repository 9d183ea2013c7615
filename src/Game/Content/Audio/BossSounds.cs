using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The bosses', elites' and worms' synthesised sounds: each bullet boss its own volley, each dashing one its
/// own stomp (repeated in step with the dash), each laser one the hum of its beams lighting up, each worm its chomp.</summary>
public static class BossSounds
{
    /// <summary>The shaman's volley: a hollow magic pulse.</summary>
    public const string ShamanVolley = "Sound_Boss_ShamanVolley";

    /// <summary>The warlord's volley: a deep boom.</summary>
    public const string WarlordVolley = "Sound_Boss_WarlordVolley";

    /// <summary>The spitter's volley: a wet spit.</summary>
    public const string SpitterVolley = "Sound_Boss_SpitterVolley";

    /// <summary>The charger's stride while it dashes.</summary>
    public const string ChargerStomp = "Sound_Boss_ChargerStomp";

    /// <summary>The warlord's heavy stride while it dashes.</summary>
    public const string WarlordStomp = "Sound_Boss_WarlordStomp";

    /// <summary>The rammer's skitter while it dashes.</summary>
    public const string RammerStomp = "Sound_Boss_RammerStomp";

    /// <summary>The sentinel's beams lighting up.</summary>
    public const string SentinelBeam = "Sound_Boss_SentinelBeam";

    /// <summary>The watcher's thin beams lighting up.</summary>
    public const string WatcherBeam = "Sound_Boss_WatcherBeam";

    /// <summary>The warlord's beams lighting up.</summary>
    public const string WarlordBeam = "Sound_Boss_WarlordBeam";

    /// <summary>The burrowing worm biting into a meal.</summary>
    public const string WormChomp = "Sound_Worm_Chomp";

    /// <summary>The frost worm biting into a meal.</summary>
    public const string FrostWormChomp = "Sound_Worm_FrostChomp";

    /// <summary>Every sound of the family by asset id.</summary>
    internal static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (ShamanVolley, Shaman),
        (WarlordVolley, WarlordBoom),
        (SpitterVolley, Spit),
        (ChargerStomp, Stomp),
        (WarlordStomp, HeavyStomp),
        (RammerStomp, Skitter),
        (SentinelBeam, Beam),
        (WatcherBeam, ThinBeam),
        (WarlordBeam, DarkBeam),
        (WormChomp, Chomp),
        (FrostWormChomp, FrostChomp),
    ];

    // Two quick wet snaps of the jaws and a low gulp.
    private static AudioData Chomp() => new()
    {
        Clip = Synth.Render("worm-chomp",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.4f, Decay = 0.05f, Filter = SynthFilter.BandPass, Cutoff = 1500f, Resonance = 1.4f, Seed = 81 },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.35f, Delay = 0.09f, Decay = 0.05f, Filter = SynthFilter.BandPass, Cutoff = 1200f, Resonance = 1.4f, Seed = 82 },
            new SynthLayer { Wave = Waveform.Sine, Hz = 180f, EndHz = 70f, PitchGlide = 0.08f, Volume = 0.35f, Delay = 0.12f, Decay = 0.22f }),
        Volume = 0.5f,
        Priority = 80,
    };

    // The same bite with a glassy crack of ice over it.
    private static AudioData FrostChomp() => new()
    {
        Clip = Synth.Render("worm-frost-chomp",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.35f, Decay = 0.05f, Filter = SynthFilter.BandPass, Cutoff = 2200f, Resonance = 1.6f, Seed = 83 },
            new SynthLayer { Wave = Waveform.Triangle, Hz = 1800f, EndHz = 1200f, PitchGlide = 0.03f, Volume = 0.12f, Delay = 0.02f, Decay = 0.12f },
            new SynthLayer { Wave = Waveform.Sine, Hz = 160f, EndHz = 60f, PitchGlide = 0.08f, Volume = 0.35f, Delay = 0.1f, Decay = 0.24f }),
        Volume = 0.5f,
        Priority = 80,
    };

    // A square tone bending up through a resonant filter over a soft breath.
    private static AudioData Shaman() => new()
    {
        Clip = Synth.Render("boss-shaman-volley",
            new SynthLayer { Wave = Waveform.Square, Hz = 220f, EndHz = 520f, PitchGlide = 0.08f, Volume = 0.22f, Attack = 0.01f, Decay = 0.28f,
                Filter = SynthFilter.LowPass, Cutoff = 2200f, EndCutoff = 700f, Resonance = 2.2f },
            new SynthLayer { Wave = Waveform.Sine, Hz = 440f, EndHz = 880f, PitchGlide = 0.1f, Volume = 0.18f, Attack = 0.02f, Decay = 0.25f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.12f, Attack = 0.03f, Decay = 0.2f, Filter = SynthFilter.BandPass, Cutoff = 1400f, Resonance = 1.2f, Seed = 71 }),
        Volume = 0.45f,
        Priority = 60,
    };

    // A sub thump falling away with a dark rumble behind it.
    private static AudioData WarlordBoom() => new()
    {
        Clip = Synth.Render("boss-warlord-volley",
            new SynthLayer { Wave = Waveform.Sine, Hz = 120f, EndHz = 42f, PitchGlide = 0.06f, Volume = 0.5f, Decay = 0.42f },
            new SynthLayer { Wave = Waveform.Triangle, Hz = 240f, EndHz = 80f, PitchGlide = 0.04f, Volume = 0.25f, Decay = 0.2f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.3f, Attack = 0.005f, Decay = 0.5f, Filter = SynthFilter.LowPass, Cutoff = 700f, EndCutoff = 180f, Seed = 72 }),
        Volume = 0.6f,
        Priority = 40,
    };

    // A short band-passed burst with a quick gurgle under it.
    private static AudioData Spit() => new()
    {
        Clip = Synth.Render("boss-spitter-volley",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.45f, Decay = 0.09f, Filter = SynthFilter.BandPass, Cutoff = 1800f, EndCutoff = 600f, Resonance = 1.6f, Seed = 73 },
            new SynthLayer { Wave = Waveform.Saw, Hz = 300f, EndHz = 140f, PitchGlide = 0.03f, Volume = 0.16f, Decay = 0.1f, Filter = SynthFilter.LowPass, Cutoff = 1600f }),
        Volume = 0.4f,
        Priority = 90,
    };

    // A padded thud on the ground with a little grit.
    private static AudioData Stomp() => new()
    {
        Clip = Synth.Render("boss-charger-stomp",
            new SynthLayer { Wave = Waveform.Sine, Hz = 90f, EndHz = 50f, PitchGlide = 0.03f, Volume = 0.6f, Decay = 0.16f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.25f, Decay = 0.12f, Filter = SynthFilter.LowPass, Cutoff = 1200f, EndCutoff = 300f, Seed = 74 }),
        Volume = 0.5f,
        Priority = 70,
    };

    // The same thud, lower and longer, with a crack on top.
    private static AudioData HeavyStomp() => new()
    {
        Clip = Synth.Render("boss-warlord-stomp",
            new SynthLayer { Wave = Waveform.Sine, Hz = 70f, EndHz = 38f, PitchGlide = 0.04f, Volume = 0.7f, Decay = 0.24f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.22f, Decay = 0.04f, Filter = SynthFilter.BandPass, Cutoff = 2600f, Resonance = 1.1f, Seed = 75 },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.3f, Decay = 0.2f, Filter = SynthFilter.LowPass, Cutoff = 600f, EndCutoff = 200f, Seed = 76 }),
        Volume = 0.55f,
        Priority = 50,
    };

    // Quick dry clicks of many feet.
    private static AudioData Skitter() => new()
    {
        Clip = Synth.Render("boss-rammer-stomp",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.35f, Decay = 0.03f, Filter = SynthFilter.BandPass, Cutoff = 3000f, Resonance = 1.5f, Seed = 77 },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.3f, Delay = 0.05f, Decay = 0.03f, Filter = SynthFilter.BandPass, Cutoff = 2400f, Resonance = 1.5f, Seed = 78 },
            new SynthLayer { Wave = Waveform.Sine, Hz = 150f, EndHz = 90f, PitchGlide = 0.02f, Volume = 0.25f, Decay = 0.08f }),
        Volume = 0.35f,
        Priority = 100,
    };

    // A rising saw through an opening filter, buzzing on as the beams fire, then dying away.
    private static AudioData Beam() => new()
    {
        Clip = Synth.Render("boss-sentinel-beam",
            new SynthLayer { Wave = Waveform.Saw, Hz = 110f, EndHz = 220f, PitchGlide = 0.5f, Volume = 0.2f, Attack = 0.3f, Hold = 0.5f, Decay = 0.6f,
                Filter = SynthFilter.LowPass, Cutoff = 400f, EndCutoff = 2400f, CutoffGlide = 0.6f, Resonance = 1.8f },
            new SynthLayer { Wave = Waveform.Square, Hz = 221f, EndHz = 441f, PitchGlide = 0.5f, Volume = 0.08f, Attack = 0.3f, Hold = 0.5f, Decay = 0.6f,
                Filter = SynthFilter.LowPass, Cutoff = 1800f }),
        Volume = 0.4f,
        Priority = 60,
    };

    // A higher, thinner whine for the small beams.
    private static AudioData ThinBeam() => new()
    {
        Clip = Synth.Render("boss-watcher-beam",
            new SynthLayer { Wave = Waveform.Triangle, Hz = 440f, EndHz = 880f, PitchGlide = 0.4f, Volume = 0.22f, Attack = 0.2f, Hold = 0.3f, Decay = 0.4f },
            new SynthLayer { Wave = Waveform.Saw, Hz = 660f, EndHz = 1320f, PitchGlide = 0.4f, Volume = 0.05f, Attack = 0.2f, Hold = 0.3f, Decay = 0.4f,
                Filter = SynthFilter.LowPass, Cutoff = 2500f }),
        Volume = 0.3f,
        Priority = 90,
    };

    // A low growl that swells into a roar of noise.
    private static AudioData DarkBeam() => new()
    {
        Clip = Synth.Render("boss-warlord-beam",
            new SynthLayer { Wave = Waveform.Saw, Hz = 55f, EndHz = 110f, PitchGlide = 0.6f, Volume = 0.25f, Attack = 0.4f, Hold = 0.6f, Decay = 0.7f,
                Filter = SynthFilter.LowPass, Cutoff = 300f, EndCutoff = 1600f, CutoffGlide = 0.7f, Resonance = 2f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.16f, Attack = 0.5f, Hold = 0.4f, Decay = 0.7f, Filter = SynthFilter.BandPass, Cutoff = 900f, Resonance = 0.9f, Seed = 79 }),
        Volume = 0.45f,
        Priority = 45,
    };
}
