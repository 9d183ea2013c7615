namespace Engine.Audio;

/// <summary>
/// Plays a clip (started now or at an audio-clock time, optionally looped and ended at a clock time) plus any number
/// of overlapping one-shots, scaled by its volume, its output group and the mixer.
/// </summary>
public sealed class AudioSource
{
    private const long NoEnd = long.MaxValue;

    private readonly AudioEngine _engine;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _priority = 128;

    private MainState _state;
    private double _position;
    private long _startSample;
    private long _endSample = NoEnd;

    private OneShot[] _oneShots = new OneShot[4];
    private int _oneShotCount;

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

    /// <summary>Linear volume in [0, 1]; applies at once to the clip and to playing one-shots.</summary>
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

    /// <summary>Silences the source; playback goes on and keeps its position.</summary>
    public bool Mute { get; set; }

    /// <summary>0 (most important) to 256 (least); when more voices play than the engine hears at once,
    /// the least important are silenced first. 128 by default.</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>The mixer group the source feeds; null sends it straight to the master group.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the clip plays or waits for its scheduled start, or any one-shot plays.</summary>
    public bool IsPlaying => _state != MainState.Stopped || _oneShotCount > 0;

    /// <summary>The clip's playback position in seconds; setting it seeks (clamped to the clip).</summary>
    public double Time
    {
        get => _clip is null ? 0 : _position / _clip.SampleRate;
        set
        {
            if (_clip is not null && !double.IsNaN(value))
                _position = Math.Clamp(value * _clip.SampleRate, 0, _clip.LengthSamples);
        }
    }

    /// <summary>The clip's playback position in frames of the clip; setting it seeks (clamped to the clip).</summary>
    public int TimeSamples
    {
        get => (int)_position;
        set
        {
            if (_clip is not null)
                _position = Math.Clamp(value, 0, _clip.LengthSamples);
        }
    }

    internal bool IsActive { get; set; }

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
    /// source plays, including the same clip. Its gain is <paramref name="volumeScale"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.LengthSamples == 0)
            return;
        if (_oneShotCount == _oneShots.Length)
            Array.Resize(ref _oneShots, _oneShots.Length * 2);
        _oneShots[_oneShotCount++] = new OneShot(clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
        _engine.Activate(this);
    }

    /// <summary>Stops the clip and every one-shot, and rewinds to the start.</summary>
    public void Stop()
    {
        StopMain();
        Array.Clear(_oneShots, 0, _oneShotCount);
        _oneShotCount = 0;
    }

    private void Start(long startSample)
    {
        if (_clip is null || _clip.LengthSamples == 0)
            return;
        if (_state == MainState.Playing || _position >= _clip.LengthSamples)
            _position = 0;
        _state = MainState.Scheduled;
        _startSample = startSample;
        _endSample = NoEnd;
        _engine.Activate(this);
    }

    private void StopMain()
    {
        _state = MainState.Stopped;
        _position = 0;
        _endSample = NoEnd;
    }

    /// <summary>Mixes this source's block [blockStart, blockStart + frames) into <paramref name="output"/>.</summary>
    internal void Render(Span<float> output, long blockStart, int outputRate, float groupGain, ref int voiceBudget)
    {
        int frames = output.Length / 2;
        float gain = Mute ? 0f : _volume * groupGain;
        RenderMain(output, blockStart, frames, outputRate, gain, ref voiceBudget);

        int kept = 0;
        for (int i = 0; i < _oneShotCount; i++)
        {
            ref OneShot shot = ref _oneShots[i];
            float shotGain = voiceBudget-- > 0 ? gain * shot.VolumeScale : 0f;
            if (Mix(output, 0, frames, shot.Clip, ref shot.Position, outputRate, shotGain, loop: false))
                _oneShots[kept++] = shot;
        }
        Array.Clear(_oneShots, kept, _oneShotCount - kept);
        _oneShotCount = kept;
    }

    private void RenderMain(Span<float> output, long blockStart, int frames, int outputRate, float gain, ref int voiceBudget)
    {
        if (_state == MainState.Stopped || _clip is null)
            return;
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
        float voiceGain = voiceBudget-- > 0 ? gain : 0f;
        bool more = Mix(output, (int)(from - blockStart), (int)(to - blockStart), _clip, ref _position, outputRate, voiceGain, Loop);
        if (!more || _endSample <= blockEnd)
            StopMain();
    }

    /// <summary>Adds frames [from, to) of a clip voice to <paramref name="output"/>, resampling by the pitch with
    /// linear interpolation. Returns false when a non-looping voice has run off its clip's end.</summary>
    private bool Mix(Span<float> output, int from, int to, AudioClip clip, ref double position, int outputRate, float gain, bool loop)
    {
        int length = clip.LengthSamples;
        double step = (double)_pitch * clip.SampleRate / outputRate;
        bool stereo = clip.Channels == 2;
        double pos = position;
        if (pos >= length)
        {
            if (!loop)
            {
                position = 0;
                return false;
            }
            pos %= length;
        }
        for (int i = from; i < to; i++)
        {
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            bool hasNext = i1 < length || loop;
            if (i1 >= length)
                i1 = 0;
            if (gain != 0f)
            {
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
                    position = 0;
                    return false;
                }
                pos %= length;
            }
        }
        position = pos;
        return true;
    }

    private struct OneShot(AudioClip clip, float volumeScale)
    {
        public readonly AudioClip Clip = clip;
        public readonly float VolumeScale = volumeScale;
        public double Position;
    }
}
