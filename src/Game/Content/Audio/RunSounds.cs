using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The synthesised sounds of the run's loop: an experience orb reaching the player and a level-up.</summary>
internal static class RunSounds
{
    /// <summary>An experience orb reaching the player.</summary>
    public const string OrbPickupId = "Sound_OrbPickup";

    /// <summary>A new player level.</summary>
    public const string PowerUpId = "Sound_PowerUp";

    /// <summary>Every sound of the family by asset id.</summary>
    public static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (OrbPickupId, OrbPickup),
        (PowerUpId, PowerUp),
    ];

    /// <summary>An orb reaching the player: a tiny high blip, quiet, since many come at once.</summary>
    private static AudioData OrbPickup() => new()
    {
        Clip = Synth.Notes("orb-pickup", new Envelope(0.001f, 0.03f, 0.2f, 0.03f), (Waveform.Triangle, "A6", 0.04f, 0.3f)),
        Volume = 0.35f,
        Priority = 200,
    };

    /// <summary>A level-up: a quick rising arpeggio that lands on a held chord tone.</summary>
    private static AudioData PowerUp() => new()
    {
        Clip = Synth.Notes("power-up", new Envelope(0.003f, 0.1f, 0.5f, 0.12f),
            (Waveform.Square, "C5", 0.06f, 0.3f), (Waveform.Square, "E5", 0.06f, 0.3f), (Waveform.Square, "G5", 0.06f, 0.3f),
            (Waveform.Triangle, "C6", 0.35f, 0.45f)),
        Volume = 0.8f,
    };
}
