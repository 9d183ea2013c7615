namespace Engine.Audio;

/// <summary>
/// Composes a music loop by beats and bars. The clip it builds is exactly <see cref="LengthSamples"/> long, and a note
/// ringing past the loop's end continues at its start, so copies of the loop placed end to end join seamlessly.
/// A tone repeated with the same pitch, length, volume and envelope is synthesised once and copied after that.
/// </summary>
public sealed class LoopBuilder
{
    private readonly float[] _samples;
    private readonly Dictionary<(Waveform, float, int, float, Envelope), float[]> _tones = new();
    private uint _seed = 1;

    /// <summary>Starts an empty loop of <paramref name="bars"/> bars at <paramref name="bpm"/> beats per minute.</summary>
    public LoopBuilder(float bpm, int bars, int beatsPerBar = 4, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerBar);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Bpm = bpm;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
        SampleRate = sampleRate;
        _samples = new float[LengthInSamples(bpm, bars, beatsPerBar, sampleRate)];
    }

    /// <summary>Tempo in beats per minute.</summary>
    public float Bpm { get; }

    /// <summary>Length of the loop in bars.</summary>
    public int Bars { get; }

    /// <summary>Beats in one bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Frames per second of the built clip.</summary>
    public int SampleRate { get; }

    /// <summary>Beats in the whole loop.</summary>
    public int TotalBeats => Bars * BeatsPerBar;

    /// <summary>Seconds in one beat.</summary>
    public double SecondsPerBeat => 60.0 / Bpm;

    /// <summary>The loop's exact length in frames.</summary>
    public int LengthSamples => _samples.Length;

    /// <summary>The length in frames of <paramref name="bars"/> bars at a tempo: bars × beats × 60 / bpm seconds,
    /// rounded to the nearest frame.</summary>
    public static int LengthInSamples(float bpm, int bars, int beatsPerBar = 4, int sampleRate = AudioClip.DefaultSampleRate) =>
        (int)Math.Round((double)bars * beatsPerBar * 60.0 / bpm * sampleRate);

    /// <summary>Adds a note starting at <paramref name="beat"/> (0-based, fractions allowed) lasting
    /// <paramref name="beats"/> beats.</summary>
    public LoopBuilder Note(double beat, double beats, float frequency, Waveform wave = Waveform.Square,
        float volume = 0.25f, Envelope? envelope = null)
    {
        int frames = Synth.FramesOf(beats * SecondsPerBeat, SampleRate);
        Envelope shape = envelope ?? new Envelope(0.005f, 0.08f, 0.6f, 0.05f);
        if (wave == Waveform.Noise)
        {
            // Noise differs on every call (the seed moves on), so it is not kept.
            Synth.AddWave(_samples, OffsetOf(beat), frames, wave, frequency, frequency, volume, shape, SampleRate, ref _seed);
            return this;
        }
        var key = (wave, frequency, frames, volume, shape);
        if (!_tones.TryGetValue(key, out float[]? tone))
        {
            tone = new float[frames];
            uint seed = 1;
            Synth.AddWave(tone, 0, frames, wave, frequency, frequency, volume, shape, SampleRate, ref seed);
            _tones[key] = tone;
        }
        Add(tone, OffsetOf(beat), 1f);
        return this;
    }

    /// <summary>Mixes <paramref name="clip"/> in from <paramref name="beat"/> at <paramref name="volume"/>, wrapping past
    /// the loop's end to its start: an instrument's note or a drum made with <see cref="Synth.Render"/>.</summary>
    /// <exception cref="ArgumentException">The clip is not mono at the loop's sample rate.</exception>
    public LoopBuilder Place(double beat, AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Channels != 1 || clip.SampleRate != SampleRate)
            throw new ArgumentException($"Clip '{clip.Name}' is not mono at the loop's {SampleRate} Hz.", nameof(clip));
        Add(clip.Samples, OffsetOf(beat), volume);
        return this;
    }

    /// <summary>Adds a note by name ("C5", "F#4"), as <see cref="Note(double, double, float, Waveform, float, Envelope?)"/>.</summary>
    public LoopBuilder Note(double beat, double beats, string note, Waveform wave = Waveform.Square,
        float volume = 0.25f, Envelope? envelope = null) =>
        Note(beat, beats, Synth.NoteFrequency(note), wave, volume, envelope);

    /// <summary>Adds a melody of space-separated note names, one every <paramref name="beatsPerNote"/> beats from
    /// <paramref name="startBeat"/>; "-" is a rest. Each note lasts its step.</summary>
    public LoopBuilder Melody(string notes, double beatsPerNote, double startBeat = 0, Waveform wave = Waveform.Square,
        float volume = 0.25f, Envelope? envelope = null)
    {
        ArgumentNullException.ThrowIfNull(notes);
        double beat = startBeat;
        foreach (string note in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (note != "-")
                Note(beat, beatsPerNote, note, wave, volume, envelope);
            beat += beatsPerNote;
        }
        return this;
    }

    /// <summary>Adds one drum hit at <paramref name="beat"/>.</summary>
    public LoopBuilder Hit(double beat, Drum drum, float volume = 0.8f)
    {
        int at = OffsetOf(beat);
        switch (drum)
        {
            case Drum.Kick:
                Synth.AddWave(_samples, at, Synth.FramesOf(0.25, SampleRate), Waveform.Sine, 150f, 45f, volume,
                    new Envelope(0.002f, 0.22f, 0f, 0.02f), SampleRate, ref _seed);
                break;
            case Drum.Snare:
                Synth.AddNoise(_samples, at, Synth.FramesOf(0.18, SampleRate), volume * 0.7f,
                    new Envelope(0.001f, 0.16f, 0f, 0.02f), 0.6f, SampleRate, _seed++);
                Synth.AddWave(_samples, at, Synth.FramesOf(0.1, SampleRate), Waveform.Triangle, 190f, 160f, volume * 0.4f,
                    Envelope.Percussive, SampleRate, ref _seed);
                break;
            default:
                Synth.AddNoise(_samples, at, Synth.FramesOf(0.05, SampleRate), volume * 0.4f,
                    new Envelope(0.001f, 0.045f, 0f, 0.004f), 1f, SampleRate, _seed++);
                break;
        }
        return this;
    }

    /// <summary>Repeats a step pattern over the whole loop: each character is one step of 1 / <paramref name="stepsPerBeat"/>
    /// beats, 'x' a hit, 'o' a soft hit and anything else a rest. "x...x...x...x..." is a kick on every beat.</summary>
    public LoopBuilder Pattern(Drum drum, string steps, int stepsPerBeat = 4, float volume = 0.8f)
    {
        ArgumentNullException.ThrowIfNull(steps);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        if (steps.Length == 0)
            return this;
        int totalSteps = TotalBeats * stepsPerBeat;
        for (int step = 0; step < totalSteps; step++)
        {
            char c = steps[step % steps.Length];
            if (c is 'x' or 'o')
                Hit((double)step / stepsPerBeat, drum, c == 'x' ? volume : volume * 0.5f);
        }
        return this;
    }

    /// <summary>Makes the clip: mono, exactly <see cref="LengthSamples"/> frames, clamped to [-1, 1].</summary>
    public AudioClip Build(string name)
    {
        var samples = new float[_samples.Length];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(_samples[i], -1f, 1f);
        return AudioClip.Wrap(name, samples, 1, SampleRate);
    }

    private void Add(ReadOnlySpan<float> sound, int offset, float volume)
    {
        int at = offset;
        for (int i = 0; i < sound.Length; i++)
        {
            _samples[at] += sound[i] * volume;
            if (++at == _samples.Length)
                at = 0;
        }
    }

    private int OffsetOf(double beat)
    {
        long at = (long)Math.Round(beat * SecondsPerBeat * SampleRate) % _samples.Length;
        return (int)(at < 0 ? at + _samples.Length : at);
    }
}
