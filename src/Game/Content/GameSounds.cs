using Engine.Audio;
using Systems.Audio;

namespace Content;

/// <summary>The game's synthesised sound effects: the button click and the four sounds of the effect player.</summary>
public static class GameSounds
{
    /// <summary>The click of every animated button.</summary>
    public static AudioData Click() => new() { Clip = SynthPresets.Click(), Volume = 0.8f };

    /// <summary>A purchase: a rising three-note coin chime.</summary>
    public static AudioData Buy()
    {
        var pluck = new Envelope(0.002f, 0.08f, 0.35f, 0.05f);
        return new AudioData
        {
            Clip = Synth.Concat("buy",
                Synth.Tone("buy-1", Waveform.Square, Synth.NoteFrequency("C6"), 0.06f, 0.3f, pluck),
                Synth.Tone("buy-2", Waveform.Square, Synth.NoteFrequency("E6"), 0.06f, 0.3f, pluck),
                Synth.Tone("buy-3", Waveform.Triangle, Synth.NoteFrequency("G6"), 0.18f, 0.4f, pluck)),
            Volume = 0.8f,
        };
    }

    /// <summary>The end of a run: a slow falling arpeggio.</summary>
    public static AudioData RunEnd()
    {
        var bell = new Envelope(0.005f, 0.25f, 0.4f, 0.15f);
        return new AudioData
        {
            Clip = Synth.Concat("run-end",
                Synth.Tone("run-end-1", Waveform.Triangle, Synth.NoteFrequency("G5"), 0.18f, 0.45f, bell),
                Synth.Tone("run-end-2", Waveform.Triangle, Synth.NoteFrequency("E5"), 0.18f, 0.45f, bell),
                Synth.Tone("run-end-3", Waveform.Triangle, Synth.NoteFrequency("C5"), 0.45f, 0.45f, bell)),
            Volume = 0.9f,
        };
    }

    /// <summary>A reload starts: a short falling metallic slide.</summary>
    public static AudioData Reload() => new()
    {
        Clip = Synth.Mix("reload",
            Synth.Sweep("reload-slide", Waveform.Square, 900f, 400f, 0.09f, 0.2f, Envelope.Percussive),
            Synth.Noise("reload-noise", 0.06f, 0.2f, Envelope.Percussive, 0.6f, 5)),
        Volume = 0.6f,
    };

    /// <summary>A reload ends: a rising click.</summary>
    public static AudioData ReloadEnd() => new()
    {
        Clip = Synth.Mix("reload-end",
            Synth.Sweep("reload-end-snap", Waveform.Square, 500f, 1400f, 0.05f, 0.25f, Envelope.Percussive),
            Synth.Noise("reload-end-noise", 0.03f, 0.25f, Envelope.Percussive, 1f, 9)),
        Volume = 0.7f,
    };

    /// <summary>Fills the effect player's four sounds.</summary>
    public static void Fill(AudioSystem player)
    {
        player.OnBuySound = Buy();
        player.RunEndSound = RunEnd();
        player.ReloadSound = Reload();
        player.ReloadEndSound = ReloadEnd();
    }
}
