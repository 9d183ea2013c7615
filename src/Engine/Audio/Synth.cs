namespace Engine.Audio;

/// <summary>
/// A small synthesiser for sound effects: oscillator tones and sweeps, noise bursts, envelopes, mixing and joining.
/// Every clip it makes is mono at <see cref="AudioClip.DefaultSampleRate"/> unless a rate is given.
/// </summary>
public static class Synth
{
    /// <summary>A tone of <paramref name="frequency"/> Hz lasting <paramref name="seconds"/>.</summary>
    public static AudioClip Tone(string name, Waveform wave, float frequency, float seconds, float volume = 1f,
        Envelope? envelope = null, int sampleRate = AudioClip.DefaultSampleRate) =>
        Sweep(name, wave, frequency, frequency, seconds, volume, envelope, sampleRate);

    /// <summary>A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> (evenly in pitch) over
    /// <paramref name="seconds"/>.</summary>
    public static AudioClip Sweep(string name, Waveform wave, float fromHz, float toHz, float seconds, float volume = 1f,
        Envelope? envelope = null, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[FramesOf(seconds, sampleRate)];
        uint seed = 1;
        AddWave(samples, 0, samples.Length, wave, fromHz, toHz, volume, envelope ?? Envelope.Flat, sampleRate, ref seed);
        return AudioClip.Wrap(name, samples, 1, sampleRate);
    }

    /// <summary>A burst of noise; <paramref name="brightness"/> in (0, 1] darkens it below 1 (1 is white noise).</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 1f, Envelope? envelope = null,
        float brightness = 1f, uint seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var samples = new float[FramesOf(seconds, sampleRate)];
        AddNoise(samples, 0, samples.Length, volume, envelope ?? Envelope.Flat, brightness, sampleRate, seed);
        return AudioClip.Wrap(name, samples, 1, sampleRate);
    }

    /// <summary>A sound made of <paramref name="layers"/> played together; it lasts until the last layer has died away.</summary>
    /// <exception cref="ArgumentException">No layers are given.</exception>
    public static AudioClip Render(string name, params SynthLayer[] layers)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Length == 0)
            throw new ArgumentException($"Sound '{name}' has no layers.", nameof(layers));
        const int rate = AudioClip.DefaultSampleRate;
        float end = 0f;
        foreach (SynthLayer layer in layers)
            end = MathF.Max(end, layer.End);
        var samples = new float[FramesOf(end, rate)];
        foreach (SynthLayer layer in layers)
            AddLayer(samples, layer, rate);
        return AudioClip.Wrap(name, samples, 1, rate);
    }

    /// <summary>Notes played one after another, each under <paramref name="envelope"/>: a chime, a jingle, a fanfare.
    /// Each note is a tone of a waveform, a note name ("C6"), a length in seconds and a volume.</summary>
    /// <exception cref="FormatException">A note name is not a note.</exception>
    public static AudioClip Notes(string name, Envelope envelope,
        params (Waveform Wave, string Note, float Seconds, float Volume)[] notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var tones = new AudioClip[notes.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            var (wave, note, seconds, volume) = notes[i];
            tones[i] = Tone($"{name}-{i + 1}", wave, NoteFrequency(note), seconds, volume, envelope);
        }
        return Concat(name, tones);
    }

    /// <summary>Silence lasting <paramref name="seconds"/>, for gaps in <see cref="Concat"/>.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = AudioClip.DefaultSampleRate) =>
        AudioClip.Wrap(name, new float[FramesOf(seconds, sampleRate)], 1, sampleRate);

    /// <summary>The clips played together, as long as the longest. All must be mono at one sample rate.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int rate = CheckMono(clips);
        int length = 0;
        foreach (AudioClip clip in clips)
            length = Math.Max(length, clip.LengthSamples);
        var samples = new float[length];
        foreach (AudioClip clip in clips)
        {
            ReadOnlySpan<float> source = clip.Samples;
            for (int i = 0; i < source.Length; i++)
                samples[i] += source[i];
        }
        return AudioClip.Wrap(name, samples, 1, rate);
    }

    /// <summary>The clips one after another. All must be mono at one sample rate.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        int rate = CheckMono(clips);
        int length = 0;
        foreach (AudioClip clip in clips)
            length += clip.LengthSamples;
        var samples = new float[length];
        int at = 0;
        foreach (AudioClip clip in clips)
        {
            clip.Samples.CopyTo(samples.AsSpan(at));
            at += clip.LengthSamples;
        }
        return AudioClip.Wrap(name, samples, 1, rate);
    }

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C5", "F#3" or "Bb2".</summary>
    /// <exception cref="FormatException">The name is not a note.</exception>
    public static float NoteFrequency(string note)
    {
        ArgumentNullException.ThrowIfNull(note);
        int semitone = note.Length > 0 ? char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -100,
        } : -100;
        int at = 1;
        if (note.Length > at && note[at] == '#') { semitone++; at++; }
        else if (note.Length > at && note[at] == 'b') { semitone--; at++; }
        if (semitone < -1 || !int.TryParse(note.AsSpan(at), out int octave) || octave is < 0 or > 9)
            throw new FormatException($"'{note}' is not a note name like A4, C#5 or Bb3.");
        int midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    internal static int FramesOf(double seconds, int sampleRate) =>
        seconds > 0 ? (int)Math.Round(seconds * sampleRate) : 0;

    /// <summary>Adds an oscillator into <paramref name="buffer"/> from <paramref name="offset"/>, wrapping past the end
    /// of the buffer to its start (so notes in a loop ring on across the loop point).</summary>
    internal static void AddWave(float[] buffer, int offset, int frames, Waveform wave, float fromHz, float toHz,
        float volume, Envelope envelope, int sampleRate, ref uint seed)
    {
        if (wave == Waveform.Noise)
        {
            AddNoise(buffer, offset, frames, volume, envelope, 1f, sampleRate, seed);
            seed = NextRandom(seed);
            return;
        }
        float length = (float)frames / sampleRate;
        double ratio = fromHz > 0 && toHz > 0 ? toHz / (double)fromHz : 1;
        var oscillator = new Oscillator(seed);
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / sampleRate;
            double hz = ratio == 1 ? fromHz : fromHz * Math.Pow(ratio, (double)i / frames);
            float value = oscillator.Next(wave, hz / sampleRate);
            buffer[(offset + i) % buffer.Length] += value * volume * envelope.LevelAt(t, length);
        }
    }

    // Samples between two settings of a gliding filter cutoff (0.36 ms at 44.1 kHz).
    private const int CutoffStep = 16;

    private static void AddLayer(float[] buffer, SynthLayer layer, int rate)
    {
        int offset = FramesOf(layer.Delay, rate);
        int frames = Math.Min(buffer.Length - offset, FramesOf(layer.Attack + layer.Hold + layer.Decay, rate));
        if (frames <= 0)
            return;
        var oscillator = new Oscillator(layer.Seed);
        var filter = new StateVariableFilter();
        float length = (float)frames / rate;
        float drive = MathF.Max(0f, layer.Drive);
        float driveScale = drive > 0f ? 1f / MathF.Tanh(drive) : 1f;
        float decayStart = layer.Attack + layer.Hold;
        // The last millisecond takes the remaining −60 dB down to nothing.
        float tail = MathF.Min(0.001f, layer.Decay);
        // The decay falls by the same ratio every sample: −60 dB over the decay time.
        double decayStep = Math.Pow(10, -3.0 / (Math.Max(layer.Decay, 1e-4f) * rate));
        double decayLevel = -1;
        double cutoff = layer.Cutoff;
        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / rate;
            double hz = Glide(layer.Hz, layer.EndHz, layer.PitchGlide, t, length);
            float value = oscillator.Next(layer.Wave, hz / rate);
            if (drive > 0f)
                value = MathF.Tanh(value * drive) * driveScale;
            if (layer.Filter != SynthFilter.None)
            {
                // The cutoff moves at a control rate, every CutoffStep samples: far too fast to hear as steps.
                if (i % CutoffStep == 0)
                    cutoff = Glide(layer.Cutoff, layer.EndCutoff, layer.CutoffGlide, t, length);
                value = filter.Process(value, layer.Filter, cutoff, layer.Resonance, rate);
            }

            float level;
            if (t < layer.Attack)
                level = t / layer.Attack;
            else if (t < decayStart)
                level = 1f;
            else
            {
                decayLevel = decayLevel < 0
                    ? Math.Pow(10, -3.0 * (t - decayStart) / Math.Max(layer.Decay, 1e-4f))
                    : decayLevel * decayStep;
                level = (float)decayLevel;
            }
            float left = length - t;
            if (left < tail)
                level *= left / tail;
            buffer[offset + i] += value * level * layer.Volume;
        }
    }

    /// <summary>A value gliding from <paramref name="from"/> to <paramref name="to"/> evenly in ratio: over
    /// <paramref name="length"/> seconds when <paramref name="glide"/> is 0, else approaching exponentially with that
    /// time constant.</summary>
    private static double Glide(float from, float to, float glide, float t, float length)
    {
        if (to <= 0f || from <= 0f || to == from)
            return from;
        double progress = glide > 0f ? 1 - Math.Exp(-t / glide) : t / length;
        return from * Math.Pow(to / (double)from, progress);
    }

    internal static void AddNoise(float[] buffer, int offset, int frames, float volume, Envelope envelope,
        float brightness, int sampleRate, uint seed)
    {
        float length = (float)frames / sampleRate;
        float a = Math.Clamp(brightness, 0.01f, 1f);
        float smoothed = 0f;
        uint state = seed == 0 ? 0x9E3779B9u : seed;
        for (int i = 0; i < frames; i++)
        {
            state = NextRandom(state);
            float white = state / (float)uint.MaxValue * 2f - 1f;
            smoothed += a * (white - smoothed);
            buffer[(offset + i) % buffer.Length] += smoothed * volume * envelope.LevelAt((float)i / sampleRate, length);
        }
    }

    private static uint NextRandom(uint x)
    {
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return x;
    }

    private static int CheckMono(AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (clips.Length == 0)
            throw new ArgumentException("Give at least one clip.", nameof(clips));
        int rate = clips[0].SampleRate;
        foreach (AudioClip clip in clips)
        {
            if (clip.Channels != 1 || clip.SampleRate != rate)
                throw new ArgumentException($"Clip '{clip.Name}' is not mono at {rate} Hz like the first clip.", nameof(clips));
        }
        return rate;
    }
}
