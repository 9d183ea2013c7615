using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The synthesised sounds of the menus and the HUD.</summary>
internal static class UiSounds
{
    /// <summary>A new item on the unlocks popup: a bright rising fanfare.</summary>
    public static AudioData Unlock() => new()
    {
        Clip = GameSounds.Notes("unlock", new Envelope(0.003f, 0.12f, 0.45f, 0.08f),
            (Waveform.Triangle, "G5", 0.08f, 0.4f), (Waveform.Triangle, "C6", 0.08f, 0.4f), (Waveform.Triangle, "E6", 0.08f, 0.4f),
            (Waveform.Triangle, "G6", 0.3f, 0.45f)),
        Volume = 0.8f,
    };

    /// <summary>A gold icon reaching the in-level counter: the pickup chime.</summary>
    public static AudioData GoldCollected() => new() { Clip = SynthPresets.Pickup(), Volume = 0.6f, Priority = 150 };
}
