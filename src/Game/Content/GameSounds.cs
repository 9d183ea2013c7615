using Engine.Audio;
using Systems.Audio;

namespace Content;

/// <summary>The game's synthesised sound effects: the button click and the four sounds of the effect player.</summary>
public static class GameSounds
{
    /// <summary>The click of every animated button.</summary>
    public static AudioData Click() => new() { Clip = SynthPresets.Click(), Volume = 0.8f };

    /// <summary>A purchase: a rising three-note coin chime.</summary>
    public static AudioData Buy() => new()
    {
        Clip = Notes("buy", new Envelope(0.002f, 0.08f, 0.35f, 0.05f),
            (Waveform.Square, "C6", 0.06f, 0.3f), (Waveform.Square, "E6", 0.06f, 0.3f), (Waveform.Triangle, "G6", 0.18f, 0.4f)),
        Volume = 0.8f,
    };

    /// <summary>The end of a run: a slow falling arpeggio.</summary>
    public static AudioData RunEnd() => new()
    {
        Clip = Notes("run-end", new Envelope(0.005f, 0.25f, 0.4f, 0.15f),
            (Waveform.Triangle, "G5", 0.18f, 0.45f), (Waveform.Triangle, "E5", 0.18f, 0.45f), (Waveform.Triangle, "C5", 0.45f, 0.45f)),
        Volume = 0.9f,
    };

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

    /// <summary>Tones played one after another under one envelope; each is named after the whole and its place ("buy-1").</summary>
    internal static AudioClip Notes(string name, Envelope envelope,
        params (Waveform Wave, string Note, float Seconds, float Volume)[] notes)
    {
        var tones = new AudioClip[notes.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            var (wave, note, seconds, volume) = notes[i];
            tones[i] = Synth.Tone($"{name}-{i + 1}", wave, Synth.NoteFrequency(note), seconds, volume, envelope);
        }
        return Synth.Concat(name, tones);
    }
}
