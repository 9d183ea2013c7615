namespace Engine.Audio;

/// <summary>
/// The software mixer: renders every playing <see cref="AudioSource"/> into interleaved stereo float frames and keeps
/// the audio clock. The clock counts mixed samples, so it runs independently of frame time and time scale.
/// </summary>
public sealed class AudioEngine
{
    private const int ScratchFrames = 1024;

    private static AudioEngine s_current = new();

    private readonly List<AudioSource> _active = new(64);
    private readonly float[] _scratch = new float[ScratchFrames * 2];
    private long _samplesMixed;
    private double _advanceCarry;
    private int _maxVoices = 64;

    /// <summary>Creates a mixer running at <paramref name="sampleRate"/> frames per second.</summary>
    public AudioEngine(int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Mixer = new AudioMixer();
    }

    /// <summary>The engine the game plays through; the window backend feeds it to the audio device.</summary>
    public static AudioEngine Current => s_current;

    /// <summary>Output frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>The mixer whose groups and exposed parameters scale every source.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Frames mixed since the engine was created.</summary>
    public long SamplesMixed => _samplesMixed;

    /// <summary>The audio clock in seconds: <see cref="SamplesMixed"/> divided by <see cref="SampleRate"/>.</summary>
    public double DspTime => (double)_samplesMixed / SampleRate;

    /// <summary>How many voices (a source's clip or one of its one-shots) are heard at once; voices past the limit,
    /// the least important by source priority first, keep playing silently. At least 1.</summary>
    public int MaxVoices
    {
        get => _maxVoices;
        set => _maxVoices = Math.Max(1, value);
    }

    /// <summary>Sources with something playing or scheduled.</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>Mixes the next frames into <paramref name="interleavedStereo"/> (left, right, left, ...), overwriting it,
    /// and moves the clock on by that many frames. Output is clamped to [-1, 1].</summary>
    /// <exception cref="ArgumentException">The buffer has an odd length.</exception>
    public void Render(Span<float> interleavedStereo)
    {
        if ((interleavedStereo.Length & 1) != 0)
            throw new ArgumentException("A stereo buffer needs an even number of samples.", nameof(interleavedStereo));
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / 2;
        if (frames == 0)
            return;

        SortByPriority();
        int budget = _maxVoices;
        for (int i = 0; i < _active.Count; i++)
        {
            AudioSource source = _active[i];
            float groupGain = (source.OutputGroup ?? Mixer.Master).EffectiveGain;
            source.Render(interleavedStereo, _samplesMixed, SampleRate, groupGain, ref budget);
        }
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (!_active[i].IsPlaying)
            {
                _active[i].IsActive = false;
                _active.RemoveAt(i);
            }
        }
        for (int i = 0; i < interleavedStereo.Length; i++)
            interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
        _samplesMixed += frames;
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> when no device pulls audio (headless runs, tests):
    /// the frames are mixed and discarded, so scheduled starts, ends and loops happen as they would on a device.
    /// Fractions of a frame carry over to the next call.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0))
            return;
        double total = seconds * SampleRate + _advanceCarry;
        long frames = (long)Math.Floor(total);
        _advanceCarry = total - frames;
        while (frames > 0)
        {
            int chunk = (int)Math.Min(frames, ScratchFrames);
            Render(_scratch.AsSpan(0, chunk * 2));
            frames -= chunk;
        }
    }

    /// <summary>The output frame a clock time falls on.</summary>
    public long ToSample(double dspTime) => (long)Math.Round(dspTime * SampleRate);

    internal static void Reset() => s_current = new AudioEngine();

    internal void Activate(AudioSource source)
    {
        if (source.IsActive)
            return;
        source.IsActive = true;
        _active.Add(source);
    }

    /// <summary>Stable insertion sort: lower priority numbers first, equal priorities in the order they started.</summary>
    private void SortByPriority()
    {
        for (int i = 1; i < _active.Count; i++)
        {
            AudioSource item = _active[i];
            int j = i - 1;
            while (j >= 0 && _active[j].Priority > item.Priority)
            {
                _active[j + 1] = _active[j];
                j--;
            }
            _active[j + 1] = item;
        }
    }
}
