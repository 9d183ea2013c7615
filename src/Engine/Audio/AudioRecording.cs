namespace Engine.Audio;

/// <summary>
/// Mixed output kept in memory: interleaved stereo float frames as <see cref="AudioEngine.Render"/> writes them, grown
/// as frames are added. Tests read it back; tools write it to a WAV file with <see cref="WavWriter"/>.
/// </summary>
public sealed class AudioRecording
{
    private float[] _samples;
    private int _length;

    /// <summary>Creates an empty recording at <paramref name="sampleRate"/> frames per second.</summary>
    public AudioRecording(int sampleRate = AudioClip.DefaultSampleRate, int capacityFrames = 4096)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _samples = new float[Math.Max(2, capacityFrames * 2)];
    }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Frames recorded so far.</summary>
    public int Frames => _length / 2;

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>Every recorded sample, left and right interleaved.</summary>
    public ReadOnlySpan<float> Samples => _samples.AsSpan(0, _length);

    /// <summary>The left sample of <paramref name="frame"/>.</summary>
    public float Left(int frame) => _samples[2 * frame];

    /// <summary>The right sample of <paramref name="frame"/>.</summary>
    public float Right(int frame) => _samples[2 * frame + 1];

    /// <summary>The frame a time into the recording falls on.</summary>
    public int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Makes room for <paramref name="frames"/> more frames and returns them (cleared) to be filled.</summary>
    public Span<float> Append(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        int needed = _length + frames * 2;
        if (needed > _samples.Length)
            Array.Resize(ref _samples, Math.Max(needed, _samples.Length * 2));
        Span<float> added = _samples.AsSpan(_length, frames * 2);
        added.Clear();
        _length = needed;
        return added;
    }

    /// <summary>Forgets every recorded frame (the memory is kept).</summary>
    public void Clear() => _length = 0;
}
