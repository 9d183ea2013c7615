using Engine.Audio;

namespace Content.Audio;

/// <summary>
/// The instruments and the shorthand the game's music is written in. A score writes its layer into a
/// <see cref="LoopBuilder"/> made at the piece's tempo and length, so a piece keeps its parts in step whatever tempo its
/// settings give it, and a part shorter than the loop repeats to fill it.
/// <list type="bullet">
/// <item>Chords: one per bar, space-separated, a root with its octave and a quality: "C3" major, "A2m" minor, "G2m7"
/// and "D3_7" sevenths, "E2sus" suspended.</item>
/// <item>Lines (lead, counter-melody): one token per step, a note name ("E5", "F#4"), "." a rest, "_" holding the
/// note before for one more step.</item>
/// <item>Bass, per bar in eighths: "R" the chord's root, "5" its fifth, "3" its third, "8" the root an octave up,
/// "." a rest, "_" a hold.</item>
/// <item>Arpeggios, per bar in sixteenths: "0" to "3" the chord's tones upwards (the root an octave over the bass), "."
/// a rest.</item>
/// <item>Drums, per bar in sixteenths: "x" a hit, "o" a soft hit, anything else a rest.</item>
/// <item>Drums are synthesised once each and copied onto their steps.</item>
/// </list>
/// Every instrument note is synthesised once per pitch and length and copied where it repeats.
/// </summary>
internal static class MusicKit
{
    /// <summary>Sixteenths in one beat.</summary>
    public const int StepsPerBeat = 4;

    /// <summary>The scale on every drum, so that a bar where the kick, the snare, a clap and a crash meet stays clear
    /// of full scale in the clip; the drums layer's volume makes up for it.</summary>
    public const float DrumLevel = 0.4f;

    private static readonly Dictionary<(Instrument, int, int), AudioClip> Notes = new();
    private static readonly Dictionary<Percussion, AudioClip> Drums = new();

    /// <summary>The tonal instruments.</summary>
    public enum Instrument
    {
        /// <summary>A plucked, darkening saw: arpeggios.</summary>
        Pluck,

        /// <summary>A hollow square with a slight chorus: leads.</summary>
        Lead,

        /// <summary>A round saw over a sine sub, closing filter: bass lines.</summary>
        Bass,

        /// <summary>Two detuned sines with two soft overtones swelling in: held chords.</summary>
        Pad,

        /// <summary>Three sine partials dying away: a glassy bell.</summary>
        Bell,

        /// <summary>A driven, band-passed saw: a twanging string.</summary>
        Twang,

        /// <summary>A soft triangle whistle: gentle leads.</summary>
        Flute,
    }

    /// <summary>The drums.</summary>
    public enum Percussion
    {
        /// <summary>A low thump falling in pitch, with a soft click.</summary>
        Kick,

        /// <summary>A noise crack over a short tone.</summary>
        Snare,

        /// <summary>A short, bright tick.</summary>
        HiHat,

        /// <summary>Three quick noise slaps and a short tail.</summary>
        Clap,

        /// <summary>A low tom that falls in pitch.</summary>
        LowTom,

        /// <summary>A higher tom.</summary>
        HighTom,

        /// <summary>A long bright wash of noise.</summary>
        Crash,

        /// <summary>A soft bright tick that swells in.</summary>
        Shaker,

        /// <summary>A dry wooden knock.</summary>
        Rim,
    }

    /// <summary>A line of notes on <paramref name="instrument"/>, one token per <paramref name="beatsPerStep"/> beats
    /// from the loop's start, repeated to fill it.</summary>
    public static void Line(LoopBuilder loop, Instrument instrument, string line, double beatsPerStep, float volume,
        int transpose = 0)
    {
        string[] tokens = Tokens(line);
        int steps = (int)Math.Round(loop.TotalBeats / beatsPerStep);
        for (int at = 0; at < steps; at += tokens.Length)
        {
            for (int i = 0; i < tokens.Length && at + i < steps; i++)
            {
                if (tokens[i] is "." or "_")
                    continue;
                int length = 1;
                while (i + length < tokens.Length && tokens[i + length] == "_")
                    length++;
                Play(loop, instrument, Midi(tokens[i]) + transpose, (at + i) * beatsPerStep, length * beatsPerStep, volume);
            }
        }
    }

    /// <summary>A bass line over <paramref name="chords"/>: <paramref name="pattern"/> is one bar in eighths, or as many
    /// bars as it is long, played over each bar's chord.</summary>
    public static void Bass(LoopBuilder loop, string chords, string pattern, float volume, Instrument instrument = Instrument.Bass)
    {
        Chord[] bars = Chords(chords);
        int perBar = loop.BeatsPerBar * 2;
        for (int bar = 0; bar < loop.Bars; bar++)
        {
            Chord chord = bars[bar % bars.Length];
            for (int step = 0; step < perBar; step++)
            {
                char c = pattern[(bar * perBar + step) % pattern.Length];
                int? midi = c switch
                {
                    'R' => chord.Root,
                    '3' => chord.Root + chord.Third,
                    '5' => chord.Root + 7,
                    '8' => chord.Root + 12,
                    _ => null,
                };
                if (midi is null)
                    continue;
                int length = 1;
                while (step + length < perBar && pattern[(bar * perBar + step + length) % pattern.Length] == '_')
                    length++;
                Play(loop, instrument, midi.Value, bar * loop.BeatsPerBar + step * 0.5, length * 0.5, volume);
            }
        }
    }

    /// <summary>An arpeggio over <paramref name="chords"/>: <paramref name="pattern"/> is one bar in sixteenths of
    /// chord-tone numbers, an octave over the chord's root plus <paramref name="octaves"/>.</summary>
    public static void Arpeggio(LoopBuilder loop, string chords, string pattern, float volume, Instrument instrument = Instrument.Pluck,
        int octaves = 0)
    {
        Chord[] bars = Chords(chords);
        int perBar = loop.BeatsPerBar * StepsPerBeat;
        for (int bar = 0; bar < loop.Bars; bar++)
        {
            Chord chord = bars[bar % bars.Length];
            for (int step = 0; step < perBar; step++)
            {
                char c = pattern[(bar * perBar + step) % pattern.Length];
                if (c is < '0' or > '3')
                    continue;
                int midi = chord.Root + 12 * (1 + octaves) + chord.Tone(c - '0');
                Play(loop, instrument, midi, bar * loop.BeatsPerBar + (double)step / StepsPerBeat, 1.0 / StepsPerBeat * 2, volume);
            }
        }
    }

    /// <summary>Each bar's chord held for the bar on <paramref name="instrument"/>, an octave over its root.</summary>
    public static void Pad(LoopBuilder loop, string chords, float volume, Instrument instrument = Instrument.Pad)
    {
        Chord[] bars = Chords(chords);
        for (int bar = 0; bar < loop.Bars; bar++)
        {
            Chord chord = bars[bar % bars.Length];
            for (int tone = 0; tone < 3; tone++)
                Play(loop, instrument, chord.Root + 12 + chord.Tone(tone), bar * loop.BeatsPerBar, loop.BeatsPerBar, volume);
        }
    }

    /// <summary>A drum part of kick, snare and hi-hat: each pattern is one bar (or more) in sixteenths, repeated.</summary>
    public static void Beat(LoopBuilder loop, string kick, string snare, string hat, float volume)
    {
        if (kick.Length > 0)
            Hits(loop, Percussion.Kick, kick, volume);
        if (snare.Length > 0)
            Hits(loop, Percussion.Snare, snare, volume);
        if (hat.Length > 0)
            Hits(loop, Percussion.HiHat, hat, volume);
    }

    /// <summary>A drum on a pattern of sixteenths ("x" a hit, "o" a soft one), repeated over the loop.</summary>
    public static void Hits(LoopBuilder loop, Percussion drum, string pattern, float volume)
    {
        int steps = loop.TotalBeats * StepsPerBeat;
        AudioClip clip = Sound(drum);
        volume *= DrumLevel;
        for (int step = 0; step < steps; step++)
        {
            char c = pattern[step % pattern.Length];
            if (c is 'x' or 'o')
                loop.Place((double)step / StepsPerBeat, clip, c == 'x' ? volume : volume * 0.5f);
        }
    }

    /// <summary>A drum once, at <paramref name="beat"/>.</summary>
    public static void Hit(LoopBuilder loop, Percussion drum, double beat, float volume) =>
        loop.Place(beat, Sound(drum), volume * DrumLevel);

    /// <summary>The MIDI number of a note name ("A4" is 69).</summary>
    public static int Midi(string note) =>
        (int)Math.Round(69 + 12 * Math.Log2(Synth.NoteFrequency(note) / 440.0));

    private static void Play(LoopBuilder loop, Instrument instrument, int midi, double beat, double beats, float volume)
    {
        int frames = (int)Math.Round(beats * loop.SecondsPerBeat * loop.SampleRate);
        var key = (instrument, midi, frames);
        if (!Notes.TryGetValue(key, out AudioClip? clip))
        {
            clip = Render(instrument, (float)(440.0 * Math.Pow(2, (midi - 69) / 12.0)), (float)frames / loop.SampleRate);
            Notes[key] = clip;
        }
        loop.Place(beat, clip, volume);
    }

    private static AudioClip Render(Instrument instrument, float hz, float seconds)
    {
        // The note sounds for its length, then dies away over its release.
        float hold = MathF.Max(0f, seconds - 0.03f);
        return instrument switch
        {
            Instrument.Pluck => Synth.Render("pluck",
                new SynthLayer { Wave = Waveform.Saw, Hz = hz, Volume = 0.5f, Decay = 0.5f, Filter = SynthFilter.LowPass,
                    Cutoff = MathF.Min(hz * 10f, 12000f), EndCutoff = hz * 1.5f, CutoffGlide = 0.09f }),
            Instrument.Lead => Synth.Render("lead",
                new SynthLayer { Wave = Waveform.Square, Hz = hz, Volume = 0.42f, Attack = 0.008f, Hold = hold, Decay = 0.22f,
                    Filter = SynthFilter.LowPass, Cutoff = MathF.Min(hz * 6f, 7000f) },
                new SynthLayer { Wave = Waveform.Square, Hz = hz * 1.004f, Volume = 0.16f, Attack = 0.02f, Hold = hold,
                    Decay = 0.22f, Filter = SynthFilter.LowPass, Cutoff = MathF.Min(hz * 4f, 5000f) }),
            Instrument.Bass => Synth.Render("bass",
                new SynthLayer { Wave = Waveform.Saw, Hz = hz, Volume = 0.55f, Attack = 0.004f, Hold = hold * 0.8f, Decay = 0.16f,
                    Filter = SynthFilter.LowPass, Cutoff = 1100f, EndCutoff = 320f, CutoffGlide = 0.08f, Resonance = 1.3f, Drive = 0.8f },
                new SynthLayer { Hz = hz, Volume = 0.4f, Attack = 0.004f, Hold = hold * 0.8f, Decay = 0.18f }),
            Instrument.Pad => Synth.Render("pad",
                new SynthLayer { Hz = hz * 0.997f, Volume = 0.26f, Attack = MathF.Min(0.35f, hold), Hold = MathF.Max(0f, hold - 0.35f), Decay = 0.6f },
                new SynthLayer { Hz = hz * 1.003f, Volume = 0.26f, Attack = MathF.Min(0.35f, hold), Hold = MathF.Max(0f, hold - 0.35f), Decay = 0.6f },
                new SynthLayer { Hz = hz * 2f, Volume = 0.1f, Attack = MathF.Min(0.45f, hold), Hold = MathF.Max(0f, hold - 0.45f), Decay = 0.5f },
                new SynthLayer { Hz = hz * 3f, Volume = 0.05f, Attack = MathF.Min(0.5f, hold), Hold = MathF.Max(0f, hold - 0.5f), Decay = 0.4f }),
            Instrument.Bell => Synth.Render("bell",
                new SynthLayer { Hz = hz, Volume = 0.45f, Decay = 1.6f },
                new SynthLayer { Hz = hz * 2f, Volume = 0.18f, Decay = 0.9f },
                new SynthLayer { Hz = hz * 3.01f, Volume = 0.09f, Decay = 0.45f }),
            Instrument.Twang => Synth.Render("twang",
                new SynthLayer { Wave = Waveform.Saw, Hz = hz, Volume = 0.5f, Decay = 0.7f, Filter = SynthFilter.BandPass,
                    Cutoff = hz * 4f, EndCutoff = hz * 1.5f, CutoffGlide = 0.12f, Resonance = 1.6f, Drive = 1.5f }),
            _ => Synth.Render("flute",
                new SynthLayer { Wave = Waveform.Triangle, Hz = hz, Volume = 0.5f, Attack = 0.03f, Hold = hold, Decay = 0.25f,
                    Filter = SynthFilter.LowPass, Cutoff = MathF.Min(hz * 3f, 6000f) }),
        };
    }

    private static AudioClip Sound(Percussion drum)
    {
        if (Drums.TryGetValue(drum, out AudioClip? clip))
            return clip;
        clip = drum switch
        {
            Percussion.Kick => Synth.Render("kick",
                new SynthLayer { Hz = 150f, EndHz = 45f, PitchGlide = 0.04f, Volume = 0.95f, Attack = 0.002f, Decay = 0.3f },
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.12f, Decay = 0.008f, Filter = SynthFilter.LowPass, Cutoff = 3000f, Seed = 40 }),
            Percussion.Snare => Synth.Render("snare",
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.8f, Decay = 0.17f, Filter = SynthFilter.HighPass, Cutoff = 1200f, Seed = 41 },
                new SynthLayer { Wave = Waveform.Triangle, Hz = 190f, EndHz = 160f, Volume = 0.45f, Decay = 0.09f }),
            Percussion.HiHat => Synth.Render("hi-hat",
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.5f, Decay = 0.05f, Filter = SynthFilter.HighPass, Cutoff = 7000f, Seed = 42 }),
            Percussion.Clap => Synth.Render("clap",
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.5f, Decay = 0.02f, Filter = SynthFilter.BandPass, Cutoff = 1300f, Resonance = 1.2f, Seed = 31 },
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.5f, Delay = 0.011f, Decay = 0.02f, Filter = SynthFilter.BandPass, Cutoff = 1250f, Resonance = 1.2f, Seed = 32 },
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.55f, Delay = 0.022f, Decay = 0.18f, Filter = SynthFilter.BandPass, Cutoff = 1150f, Resonance = 1f, Seed = 33 }),
            Percussion.LowTom => Synth.Render("low-tom",
                new SynthLayer { Hz = 140f, EndHz = 85f, PitchGlide = 0.08f, Volume = 0.7f, Decay = 0.35f },
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.15f, Decay = 0.03f, Filter = SynthFilter.LowPass, Cutoff = 2000f, Seed = 34 }),
            Percussion.HighTom => Synth.Render("high-tom",
                new SynthLayer { Hz = 220f, EndHz = 140f, PitchGlide = 0.07f, Volume = 0.6f, Decay = 0.28f },
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.15f, Decay = 0.03f, Filter = SynthFilter.LowPass, Cutoff = 2500f, Seed = 35 }),
            Percussion.Crash => Synth.Render("crash",
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.35f, Decay = 1.6f, Filter = SynthFilter.HighPass, Cutoff = 4500f, Seed = 36 },
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.2f, Decay = 0.5f, Filter = SynthFilter.BandPass, Cutoff = 3000f, Seed = 37 }),
            Percussion.Shaker => Synth.Render("shaker",
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.3f, Attack = 0.012f, Decay = 0.05f, Filter = SynthFilter.HighPass, Cutoff = 6500f, Seed = 38 }),
            _ => Synth.Render("rim",
                new SynthLayer { Wave = Waveform.Triangle, Hz = 1700f, Volume = 0.35f, Decay = 0.025f },
                new SynthLayer { Wave = Waveform.Noise, Volume = 0.25f, Decay = 0.015f, Filter = SynthFilter.BandPass, Cutoff = 3500f, Resonance = 2f, Seed = 39 }),
        };
        Drums[drum] = clip;
        return clip;
    }

    private static string[] Tokens(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static Chord[] Chords(string chords)
    {
        string[] names = Tokens(chords);
        if (names.Length == 0)
            throw new FormatException("A part over chords needs at least one chord.");
        var parsed = new Chord[names.Length];
        for (int i = 0; i < names.Length; i++)
            parsed[i] = Chord.Parse(names[i]);
        return parsed;
    }

    /// <summary>A chord: its root as a MIDI number and the steps of its third and its top tone above the root.</summary>
    private readonly record struct Chord(int Root, int Third, int Top)
    {
        /// <summary>Tone <paramref name="index"/> upwards: root, third, fifth, then the top tone (the seventh, or the
        /// octave).</summary>
        public int Tone(int index) => index switch { 0 => 0, 1 => Third, 2 => 7, _ => Top };

        public static Chord Parse(string name)
        {
            int end = 1;
            if (end < name.Length && name[end] is '#' or 'b')
                end++;
            while (end < name.Length && char.IsDigit(name[end]))
                end++;
            int root = Midi(name[..end]);
            return name[end..] switch
            {
                "" => new Chord(root, 4, 12),
                "m" => new Chord(root, 3, 12),
                "m7" => new Chord(root, 3, 10),
                "_7" => new Chord(root, 4, 10),
                "sus" => new Chord(root, 5, 12),
                var quality => throw new FormatException($"'{name}' has no chord quality '{quality}'; use m, m7, _7, sus or none."),
            };
        }
    }
}
