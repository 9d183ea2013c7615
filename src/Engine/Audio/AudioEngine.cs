namespace Engine.Audio;

/// <summary>
/// The software mixer: renders every playing <see cref="AudioSource"/> into interleaved stereo float frames and keeps
/// the audio clock. The clock counts mixed samples, so it runs independently of frame time and time scale. The mix
/// ends in a look-ahead peak limiter on the master bus, so however many sounds pile up the output stays below
/// <see cref="Ceiling"/>, while anything quieter passes untouched, <see cref="LatencyFrames"/> later.
/// </summary>
public sealed class AudioEngine
{
    /// <summary>Seconds each of the two stages of a gain's glide takes to cover about two thirds of a change.</summary>
    public const double GainRampSeconds = 0.0015;

    /// <summary>Seconds a voice takes to fade out when it is silenced at the voice cap, or back in when it returns.</summary>
    public const double VoiceFadeSeconds = 0.005;

    /// <summary>The most the output reaches: −1 dBFS.</summary>
    public const float Ceiling = 0.891251f;

    /// <summary>Frames mixed at a time; gains and the voice cap are worked out once per block.</summary>
    internal const int BlockFrames = 256;

    private const int ScratchFrames = 1024;
    private const double LimiterLookAheadSeconds = 0.002;
    private const double LimiterReleaseSeconds = 0.08;

    private static AudioEngine s_current = new();

    private readonly List<AudioSource> _active = new(64);
    private readonly List<Voice> _voices = new(64);
    private readonly Stack<Voice> _freeVoices = new();
    private readonly float[] _scratch = new float[ScratchFrames * 2];
    private readonly PeakLimiter _limiter;
    private readonly double _rampCoefficient;
    private readonly float _fadeStep;
    private long _samplesMixed;
    private long _block;
    private long _voiceOrder;
    private double _advanceCarry;
    private int _maxVoices = 64;

    /// <summary>Creates a mixer running at <paramref name="sampleRate"/> frames per second.</summary>
    public AudioEngine(int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Mixer = new AudioMixer();
        _limiter = new PeakLimiter(sampleRate, Ceiling, LimiterLookAheadSeconds, LimiterReleaseSeconds);
        _rampCoefficient = 1 - Math.Exp(-1 / (GainRampSeconds * sampleRate));
        _fadeStep = (float)(1 / Math.Max(1, VoiceFadeSeconds * sampleRate));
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

    /// <summary>How many frames later than the clock a sound comes out of <see cref="Render"/>: the limiter's
    /// look-ahead. A sound scheduled at clock frame n is in output frame n + <see cref="LatencyFrames"/>.</summary>
    public int LatencyFrames => _limiter.LookAheadFrames - 1;

    /// <summary>How many voices (a source's clip or one of its one-shots) are heard at once; voices past the limit,
    /// the least important by priority first (the earlier started first among equals), keep playing silently, fading
    /// out as they leave the heard set and in as they come back. At least 1.</summary>
    public int MaxVoices
    {
        get => _maxVoices;
        set => _maxVoices = Math.Max(1, value);
    }

    /// <summary>Sources with something playing or scheduled.</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>Mixes the next frames into <paramref name="interleavedStereo"/> (left, right, left, ...), overwriting it,
    /// and moves the clock on by that many frames. The output stays within ±<see cref="Ceiling"/>.</summary>
    /// <exception cref="ArgumentException">The buffer has an odd length.</exception>
    public void Render(Span<float> interleavedStereo)
    {
        if ((interleavedStereo.Length & 1) != 0)
            throw new ArgumentException("A stereo buffer needs an even number of samples.", nameof(interleavedStereo));
        interleavedStereo.Clear();
        for (int at = 0; at < interleavedStereo.Length; at += BlockFrames * 2)
        {
            Span<float> block = interleavedStereo.Slice(at, Math.Min(BlockFrames * 2, interleavedStereo.Length - at));
            RenderBlock(block);
            _limiter.Process(block);
            _samplesMixed += block.Length / 2;
        }
    }

    /// <summary>Moves the clock on by <paramref name="seconds"/> when no device pulls audio (headless runs, tests):
    /// the frames are mixed and discarded, so scheduled starts, ends and loops happen as they would on a device.
    /// Fractions of a frame carry over to the next call.</summary>
    public void Advance(double seconds) => Advance(seconds, null);

    /// <summary>Like <see cref="Advance(double)"/>, but the mixed frames are appended to <paramref name="recording"/>
    /// (when given) instead of being discarded.</summary>
    public void Advance(double seconds, AudioRecording? recording)
    {
        if (!(seconds > 0))
            return;
        double total = seconds * SampleRate + _advanceCarry;
        long frames = (long)Math.Floor(total);
        _advanceCarry = total - frames;
        while (frames > 0)
        {
            int chunk = (int)Math.Min(frames, ScratchFrames);
            Render(recording is null ? _scratch.AsSpan(0, chunk * 2) : recording.Append(chunk));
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

    internal long NextVoiceOrder() => ++_voiceOrder;

    internal Voice RentVoice(AudioSource owner)
    {
        Voice voice = _freeVoices.Count > 0 ? _freeVoices.Pop() : new Voice();
        voice.Owner = owner;
        return voice;
    }

    internal void ReturnVoice(Voice voice)
    {
        voice.Clip = null;
        _freeVoices.Push(voice);
    }

    private void RenderBlock(Span<float> output)
    {
        int frames = output.Length / 2;
        _block++;
        PlaceVoices(_samplesMixed + frames);
        for (int i = 0; i < _active.Count; i++)
        {
            AudioSource source = _active[i];
            ReadOnlySpan<float> groupCurve = (source.OutputGroup ?? Mixer.Master).Curve(_block, frames, _rampCoefficient);
            source.Render(output, _samplesMixed, _block, SampleRate, groupCurve, _rampCoefficient, _fadeStep);
        }
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (!_active[i].IsPlaying)
            {
                _active[i].IsActive = false;
                _active.RemoveAt(i);
            }
        }
    }

    /// <summary>Decides which voices are heard in the coming block: the <see cref="MaxVoices"/> most important.</summary>
    private void PlaceVoices(long blockEnd)
    {
        _voices.Clear();
        for (int i = 0; i < _active.Count; i++)
            _active[i].CollectVoices(_voices, blockEnd);
        SortByRank();
        for (int i = 0; i < _voices.Count; i++)
        {
            Voice voice = _voices[i];
            voice.Heard = i < _maxVoices;
            if (!voice.Placed)
            {
                voice.Placed = true;
                voice.Fade = voice.Heard ? 1f : 0f;
            }
        }
    }

    /// <summary>Stable insertion sort: lower priority numbers first, equal priorities in the order they started.</summary>
    private void SortByRank()
    {
        for (int i = 1; i < _voices.Count; i++)
        {
            Voice item = _voices[i];
            int rank = item.Rank;
            int j = i - 1;
            while (j >= 0 && (_voices[j].Rank > rank || (_voices[j].Rank == rank && _voices[j].Order > item.Order)))
            {
                _voices[j + 1] = _voices[j];
                j--;
            }
            _voices[j + 1] = item;
        }
    }
}
