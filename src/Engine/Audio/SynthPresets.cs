namespace Engine.Audio;

/// <summary>Ready-made synthesised sounds: interface and combat effects and a short two-layer music loop.</summary>
public static class SynthPresets
{
    /// <summary>The demo loop's tempo.</summary>
    public const float LoopBpm = 120f;

    /// <summary>The demo loop's length in bars (4/4).</summary>
    public const int LoopBars = 4;

    /// <summary>A short, dry button click.</summary>
    public static AudioClip Click() =>
        Synth.Mix("click",
            Synth.Tone("click-tone", Waveform.Square, 1800f, 0.03f, 0.25f, new Envelope(0.001f, 0.025f, 0f, 0.004f)),
            Synth.Noise("click-noise", 0.015f, 0.2f, new Envelope(0.0005f, 0.012f, 0f, 0.002f), 1f, 7));

    /// <summary>A punchy hit: a falling square thud over a noise crack.</summary>
    public static AudioClip Hit() =>
        Synth.Mix("hit",
            Synth.Sweep("hit-body", Waveform.Square, 320f, 90f, 0.12f, 0.35f, new Envelope(0.001f, 0.11f, 0f, 0.01f)),
            Synth.Noise("hit-crack", 0.08f, 0.4f, new Envelope(0.001f, 0.07f, 0f, 0.01f), 0.7f, 11));

    /// <summary>A bright rising two-note chime for pickups.</summary>
    public static AudioClip Pickup()
    {
        var pluck = new Envelope(0.002f, 0.09f, 0.3f, 0.05f);
        return Synth.Concat("pickup",
            Synth.Tone("pickup-1", Waveform.Triangle, Synth.NoteFrequency("E6"), 0.07f, 0.4f, pluck),
            Synth.Tone("pickup-2", Waveform.Triangle, Synth.NoteFrequency("B6"), 0.16f, 0.4f, pluck));
    }

    /// <summary>A rumbling explosion: dark noise with a low falling boom.</summary>
    public static AudioClip Explosion() =>
        Synth.Mix("explosion",
            Synth.Noise("explosion-noise", 0.9f, 0.7f, new Envelope(0.005f, 0.85f, 0f, 0.04f), 0.08f, 23),
            Synth.Sweep("explosion-boom", Waveform.Sine, 110f, 30f, 0.6f, 0.6f, new Envelope(0.003f, 0.55f, 0f, 0.04f)));

    /// <summary>The melody layer of a 4-bar loop at 120 bpm (exactly 8 s).</summary>
    public static AudioClip LoopMelody() =>
        new LoopBuilder(LoopBpm, LoopBars)
            .Melody("A4 C5 E5 C5 A4 C5 E5 G5 F4 A4 C5 A4 G4 B4 D5 B4", 1)
            .Melody("A2 - F2 - C3 - G2 -", 2, 0, Waveform.Triangle, 0.3f)
            .Build("loop-melody");

    /// <summary>The drum layer of the same loop: kick on the beat, snare on 2 and 4, eighth-note hi-hats.</summary>
    public static AudioClip LoopDrums() =>
        new LoopBuilder(LoopBpm, LoopBars)
            .Pattern(Drum.Kick, "x...", 4, 0.42f)
            .Pattern(Drum.Snare, "....x...", 4, 0.36f)
            .Pattern(Drum.HiHat, "x.o.", 4, 0.45f)
            .Build("loop-drums");
}
