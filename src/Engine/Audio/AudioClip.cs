namespace Engine.Audio;

/// <summary>A sound held in memory: PCM float samples in [-1, 1], mono or interleaved stereo.</summary>
public sealed class AudioClip
{
    /// <summary>The sample rate every clip uses unless told otherwise.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name; sounds are told apart by it.</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in frames (one sample per channel).</summary>
    public int LengthSamples => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => (double)LengthSamples / SampleRate;

    /// <summary>The raw samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/> (interleaved when stereo).</summary>
    /// <exception cref="ArgumentException">The channel count is not 1 or 2, the rate is not positive, or a stereo
    /// buffer has an odd length.</exception>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentException($"Audio clip '{name}' has {channels} channels; only mono and stereo are supported.", nameof(channels));
        if (sampleRate <= 0)
            throw new ArgumentException($"Audio clip '{name}' has a sample rate of {sampleRate}.", nameof(sampleRate));
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Audio clip '{name}' is stereo but has an odd number of samples ({samples.Length}).", nameof(samples));
        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>Takes ownership of <paramref name="samples"/> without copying; the caller must not keep writing to it.</summary>
    internal static AudioClip Wrap(string name, float[] samples, int channels, int sampleRate) =>
        new(name, samples, channels, sampleRate);

    /// <summary>The sample of <paramref name="channel"/> at <paramref name="frame"/>; a mono clip answers every channel.</summary>
    internal float Sample(int frame, int channel) =>
        Channels == 1 ? _samples[frame] : _samples[frame * 2 + channel];

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
