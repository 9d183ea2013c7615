using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The characters' synthesised sounds: a burning enemy's fire tick and the player's death.</summary>
public static class CharacterSounds
{
    /// <summary>A fire tick on a burning enemy.</summary>
    public const string Fire = "Sound_Fire";

    /// <summary>The player's last heart is gone.</summary>
    public const string PlayerDeath = "Sound_PlayerDeath";

    /// <summary>Every sound of the family by asset id.</summary>
    internal static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (Fire, FireTick),
        (PlayerDeath, PlayerDown),
    ];

    // A soft band-passed crackle over a low, quickly fading whoosh.
    private static AudioData FireTick() => new()
    {
        Clip = Synth.Render("fire",
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.35f, Decay = 0.12f, Filter = SynthFilter.BandPass, Cutoff = 2400f, EndCutoff = 900f, Resonance = 1.4f, Seed = 31 },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.25f, Attack = 0.02f, Decay = 0.25f, Filter = SynthFilter.LowPass, Cutoff = 600f, Seed = 32 }),
        Volume = 0.3f,
        Priority = 200,
    };

    // A falling groan over a dull thud and a long dark tail.
    private static AudioData PlayerDown() => new()
    {
        Clip = Synth.Render("player-death",
            new SynthLayer { Wave = Waveform.Square, Hz = 330f, EndHz = 70f, PitchGlide = 0.35f, Volume = 0.3f, Hold = 0.15f, Decay = 0.7f, Filter = SynthFilter.LowPass, Cutoff = 1800f, EndCutoff = 300f },
            new SynthLayer { Wave = Waveform.Sine, Hz = 110f, EndHz = 45f, Volume = 0.6f, Decay = 0.35f },
            new SynthLayer { Wave = Waveform.Noise, Volume = 0.2f, Attack = 0.05f, Decay = 0.9f, Filter = SynthFilter.LowPass, Cutoff = 500f, Seed = 33 }),
        Volume = 0.8f,
        Priority = 20,
    };
}
