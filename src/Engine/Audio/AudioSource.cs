namespace Engine.Audio;

/// <summary>
/// Plays a clip (started now or at an audio-clock time, optionally looped and ended at a clock time) plus any number
/// of overlapping one-shots, scaled by its volume, its output group and the mixer. Every change of level glides over a
/// few milliseconds, sample by sample.
/// </summary>
public sealed class AudioSource
{
    private const long NoEnd = long.MaxValue;

    private readonly AudioEngine _engine;
    private readonly Voice _main;
    private readonly List<Voice> _oneShots = new(4);
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _priority = 128;

    private MainState _state;
    private long _startSample;
    private long _endSample = NoEnd;

    private GainRamp _mainGain;
    private GainRamp _shotGain;
    private float[]? _mainCurve;
    private float[]? _shotCurve;
    private long _lastBlock = long.MinValue;

    /// <summary>Creates a source that plays through <see cref="AudioEngine.Current"/>.</summary>
    public AudioSource()
        : this(AudioEngine.Current)
    {
    }

    /// <summary>Creates a source that plays through <paramref name="engine"/>.</summary>
    public AudioSource(AudioEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        _main = new Voice { Owner = this };
    }

    private enum MainState
    {
        Stopped,
        Scheduled,
        Playing,
    }

    /// <summary>The clip <see cref="Play"/> starts. Changing it stops that clip (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            StopMain();
        }
    }

    /// <summary>Linear volume in [0, 1] of the clip; a change glides in over a few milliseconds. One-shots take the
    /// volume the source has when they start and keep it.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, in [0.01, 16]: 2 plays an octave higher and twice as fast. Applies to one-shots too.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.01f, 16f);
    }

    /// <summary>Whether the clip started by <see cref="Play"/> starts over when it ends. One-shots never loop.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source and its one-shots (fading over a few milliseconds); playback goes on and keeps
    /// its position.</summary>
    public bool Mute { get; set; }

    /// <summary>0 (most important) to 256 (least); when more voices play than the engine hears at once, the least
    /// important are silenced first. 128 by default. The clip ranks by the priority now; a one-shot by the priority
    /// the source had when it started.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>The mixer group the source feeds; null sends it straight to the master group.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the clip plays or waits for its scheduled start, or any one-shot plays.</summary>
    public bool IsPlaying => _state != MainState.Stopped || _oneShots.Count > 0;

    /// <summary>The clip's playback position in seconds; setting it seeks (clamped to the clip).</summary>
    public double Time
    {
        get => _clip is null ? 0 : _main.Position / _clip.SampleRate;
        set
        {
            if (_clip is not null && !double.IsNaN(value))
                _main.Position = Math.Clamp(value * _clip.SampleRate, 0, _clip.LengthSamples);
        }
    }

    /// <summary>The clip's playback position in frames of the clip; setting it seeks (clamped to the clip).</summary>
    public int TimeSamples
    {
        get => (int)_main.Position;
        set
        {
            if (_clip is not null)
                _main.Position = Math.Clamp(value, 0, _clip.LengthSamples);
        }
    }

    internal bool IsActive { get; set; }

    internal Voice MainVoice => _main;

    /// <summary>Starts the clip at the next mixed frame, from <see cref="Time"/> (0 unless set), or from the
    /// start when it is already playing. Clears any scheduled end. Does nothing without a clip.</summary>
    public void Play() => Start(_engine.SamplesMixed);

    /// <summary>Starts the clip exactly at audio-clock time <paramref name="dspTime"/> (at the next mixed frame when
    /// that time has passed), from <see cref="Time"/>. Clears any scheduled end. Does nothing without a clip.</summary>
    public void PlayScheduled(double dspTime) => Start(_engine.ToSample(dspTime));

    /// <summary>Stops the clip exactly at audio-clock time <paramref name="dspTime"/>; call it after starting.</summary>
    public void SetScheduledEndTime(double dspTime)
    {
        if (_state != MainState.Stopped)
            _endSample = _engine.ToSample(dspTime);
    }

    /// <summary>Plays <paramref name="clip"/> once from its start at the next mixed frame, on top of whatever this
    /// source plays, including the same clip. Its gain is <paramref name="volumeScale"/> times the source's volume as it
    /// is now, and it keeps that gain and the source's present priority to its end, whatever the source is set to
    /// later; <see cref="Mute"/> and the output group still apply.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.LengthSamples == 0)
            return;
        Voice shot = _engine.RentVoice(this);
        shot.Start(clip, _engine.NextVoiceOrder());
        shot.Volume = _volume * (float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
        shot.Priority = _priority;
        _oneShots.Add(shot);
        _engine.Activate(this);
    }

    /// <summary>Stops the clip and every one-shot at once, and rewinds to the start.</summary>
    public void Stop()
    {
        StopMain();
        foreach (Voice shot in _oneShots)
            _engine.ReturnVoice(shot);
        _oneShots.Clear();
    }

    private void Start(long startSample)
    {
        if (_clip is null || _clip.LengthSamples == 0)
            return;
        double position = _state == MainState.Playing || _main.Position >= _clip.LengthSamples ? 0 : _main.Position;
        _main.Start(_clip, _engine.NextVoiceOrder());
        _main.Position = position;
        _state = MainState.Scheduled;
        _startSample = startSample;
        _endSample = NoEnd;
        _engine.Activate(this);
    }

    private void StopMain()
    {
        _state = MainState.Stopped;
        _main.Position = 0;
        _endSample = NoEnd;
    }

    /// <summary>Adds the voices that sound in the block [blockStart, blockEnd) to <paramref name="voices"/>.</summary>
    internal void CollectVoices(List<Voice> voices, long blockEnd)
    {
        if (_state == MainState.Playing || (_state == MainState.Scheduled && _startSample < blockEnd && _endSample > _startSample))
            voices.Add(_main);
        voices.AddRange(_oneShots);
    }

    /// <summary>Mixes this source's block [blockStart, blockStart + frames) into <paramref name="output"/>, scaled by the
    /// group's gain curve for the block.</summary>
    internal void Render(Span<float> output, long blockStart, long block, int outputRate, ReadOnlySpan<float> groupCurve,
        double rampCoefficient, float fadeStep)
    {
        int frames = output.Length / 2;
        bool wasSilent = _lastBlock != block - 1;
        _lastBlock = block;
        float mainTarget = Mute ? 0f : _volume;
        float shotTarget = Mute ? 0f : 1f;
        if (wasSilent)
        {
            _mainGain.Snap(mainTarget);
            _shotGain.Snap(shotTarget);
        }

        if (_state != MainState.Stopped && _clip is not null)
        {
            Span<float> curve = Curve(ref _mainCurve, frames);
            _mainGain.Fill(curve, mainTarget, rampCoefficient);
            Multiply(curve, groupCurve);
            RenderMain(output, blockStart, frames, outputRate, curve, fadeStep);
        }
        else
        {
            _mainGain.Snap(mainTarget);
        }

        if (_oneShots.Count == 0)
        {
            _shotGain.Snap(shotTarget);
            return;
        }
        Span<float> shotCurve = Curve(ref _shotCurve, frames);
        _shotGain.Fill(shotCurve, shotTarget, rampCoefficient);
        Multiply(shotCurve, groupCurve);
        int kept = 0;
        for (int i = 0; i < _oneShots.Count; i++)
        {
            Voice shot = _oneShots[i];
            if (Mix(output, 0, frames, shot, shotCurve, shot.Volume, outputRate, loop: false, fadeStep))
                _oneShots[kept++] = shot;
            else
                _engine.ReturnVoice(shot);
        }
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }

    private void RenderMain(Span<float> output, long blockStart, int frames, int outputRate, ReadOnlySpan<float> curve, float fadeStep)
    {
        long blockEnd = blockStart + frames;
        long from = Math.Max(_startSample, blockStart);
        if (_state == MainState.Scheduled && _startSample >= blockEnd && _endSample > _startSample)
            return;
        long to = Math.Min(_endSample, blockEnd);
        if (to <= from)
        {
            if (_endSample <= blockEnd)
                StopMain();
            return;
        }

        _state = MainState.Playing;
        bool more = Mix(output, (int)(from - blockStart), (int)(to - blockStart), _main, curve, 1f, outputRate, Loop, fadeStep);
        if (!more || _endSample <= blockEnd)
            StopMain();
    }

    /// <summary>Adds frames [from, to) of a voice to <paramref name="output"/>, resampling by the pitch with linear
    /// interpolation, at the curve's gain times <paramref name="scale"/> times the voice's fade. Returns false when a
    /// non-looping voice has run off its clip's end.</summary>
    private bool Mix(Span<float> output, int from, int to, Voice voice, ReadOnlySpan<float> curve, float scale,
        int outputRate, bool loop, float fadeStep)
    {
        AudioClip clip = voice.Clip!;
        int length = clip.LengthSamples;
        double step = (double)_pitch * clip.SampleRate / outputRate;
        bool stereo = clip.Channels == 2;
        double pos = voice.Position;
        float fade = voice.Fade;
        float fadeTarget = voice.Heard ? 1f : 0f;
        if (pos >= length)
        {
            if (!loop)
            {
                voice.Position = 0;
                return false;
            }
            pos %= length;
        }
        for (int i = from; i < to; i++)
        {
            if (fade != fadeTarget)
                fade = fade < fadeTarget ? MathF.Min(fadeTarget, fade + fadeStep) : MathF.Max(fadeTarget, fade - fadeStep);
            float gain = curve[i] * scale * fade;
            int i0 = (int)pos;
            if (gain != 0f)
            {
                float frac = (float)(pos - i0);
                int i1 = i0 + 1;
                bool hasNext = i1 < length || loop;
                if (i1 >= length)
                    i1 = 0;
                float l0 = clip.Sample(i0, 0);
                float l1 = hasNext ? clip.Sample(i1, 0) : 0f;
                float left = l0 + (l1 - l0) * frac;
                float right = left;
                if (stereo)
                {
                    float r0 = clip.Sample(i0, 1);
                    float r1 = hasNext ? clip.Sample(i1, 1) : 0f;
                    right = r0 + (r1 - r0) * frac;
                }
                output[2 * i] += left * gain;
                output[2 * i + 1] += right * gain;
            }
            pos += step;
            if (pos >= length)
            {
                if (!loop)
                {
                    voice.Position = 0;
                    voice.Fade = fade;
                    return false;
                }
                pos %= length;
            }
        }
        voice.Position = pos;
        voice.Fade = fade;
        return true;
    }

    private static Span<float> Curve(ref float[]? buffer, int frames)
    {
        buffer ??= new float[AudioEngine.BlockFrames];
        return buffer.AsSpan(0, frames);
    }

    private static void Multiply(Span<float> curve, ReadOnlySpan<float> by)
    {
        for (int i = 0; i < curve.Length; i++)
            curve[i] *= by[i];
    }
}
