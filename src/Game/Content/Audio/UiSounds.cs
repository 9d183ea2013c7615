using Engine.Audio;
using Systems.Audio;

namespace Content.Audio;

/// <summary>The synthesised sounds of the menus and the HUD: clicks, purchases, unlocks, gold and the run's end.</summary>
internal static class UiSounds
{
    /// <summary>The click of every animated button.</summary>
    public const string ClickId = "Sound_Click";

    /// <summary>A purchase.</summary>
    public const string BuyId = "Sound_Buy";

    /// <summary>The end of a run.</summary>
    public const string RunEndId = "Sound_RunEnd";

    /// <summary>A new item on the unlocks popup.</summary>
    public const string UnlockId = "Sound_Unlock";

    /// <summary>Gold reaching the in-level counter.</summary>
    public const string GoldCollectedId = "Sound_GoldCollected";

    /// <summary>Every sound of the family by asset id.</summary>
    public static readonly (string Id, Func<AudioData> Make)[] Sounds =
    [
        (ClickId, Click),
        (BuyId, Buy),
        (RunEndId, RunEnd),
        (UnlockId, Unlock),
        (GoldCollectedId, GoldCollected),
    ];

    /// <summary>The click of every animated button: short and dry (the synthesiser's own).</summary>
    private static AudioData Click() => new() { Clip = SynthPresets.Click(), Volume = 0.8f };

    /// <summary>A purchase: a rising three-note coin chime.</summary>
    private static AudioData Buy() => new()
    {
        Clip = Synth.Notes("buy", new Envelope(0.002f, 0.08f, 0.35f, 0.05f),
            (Waveform.Square, "C6", 0.06f, 0.3f), (Waveform.Square, "E6", 0.06f, 0.3f), (Waveform.Triangle, "G6", 0.18f, 0.4f)),
        Volume = 0.8f,
    };

    /// <summary>The end of a run: a slow falling arpeggio.</summary>
    private static AudioData RunEnd() => new()
    {
        Clip = Synth.Notes("run-end", new Envelope(0.005f, 0.25f, 0.4f, 0.15f),
            (Waveform.Triangle, "G5", 0.18f, 0.45f), (Waveform.Triangle, "E5", 0.18f, 0.45f), (Waveform.Triangle, "C5", 0.45f, 0.45f)),
        Volume = 0.9f,
    };

    /// <summary>A new item on the unlocks popup: a bright rising fanfare.</summary>
    private static AudioData Unlock() => new()
    {
        Clip = Synth.Notes("unlock", new Envelope(0.003f, 0.12f, 0.45f, 0.08f),
            (Waveform.Triangle, "G5", 0.08f, 0.4f), (Waveform.Triangle, "C6", 0.08f, 0.4f), (Waveform.Triangle, "E6", 0.08f, 0.4f),
            (Waveform.Triangle, "G6", 0.3f, 0.45f)),
        Volume = 0.8f,
    };

    /// <summary>A gold icon reaching the in-level counter: the pickup chime.</summary>
    private static AudioData GoldCollected() => new() { Clip = SynthPresets.Pickup(), Volume = 0.6f, Priority = 150 };
}
