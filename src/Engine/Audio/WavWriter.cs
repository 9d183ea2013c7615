using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Writes WAV files of 32-bit float samples (the format <see cref="WavReader"/> reads back exactly).</summary>
public static class WavWriter
{
    /// <summary>Writes interleaved <paramref name="samples"/> with <paramref name="channels"/> channels to
    /// <paramref name="path"/>, replacing the file.</summary>
    /// <exception cref="ArgumentException">The channel count is not 1 or 2, or the samples do not fill whole frames.</exception>
    public static void Write(string path, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (channels is not (1 or 2))
            throw new ArgumentException($"A WAV file of {channels} channels is not written; use mono or stereo.", nameof(channels));
        if (samples.Length % channels != 0)
            throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);

        // The float format's header: an 18-byte format chunk (no extension) and a fact chunk with the frame count.
        const int headerBytes = 12 + 8 + 18 + 8 + 4 + 8;
        int dataBytes = samples.Length * 4;
        var bytes = new byte[headerBytes + dataBytes];
        Span<byte> b = bytes;
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], headerBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(b[8..]);
        "fmt "u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 18);
        BinaryPrimitives.WriteUInt16LittleEndian(b[20..], 3);
        BinaryPrimitives.WriteUInt16LittleEndian(b[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], sampleRate * channels * 4);
        BinaryPrimitives.WriteUInt16LittleEndian(b[32..], (ushort)(channels * 4));
        BinaryPrimitives.WriteUInt16LittleEndian(b[34..], 32);
        BinaryPrimitives.WriteUInt16LittleEndian(b[36..], 0);
        "fact"u8.CopyTo(b[38..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[42..], 4);
        BinaryPrimitives.WriteInt32LittleEndian(b[46..], samples.Length / channels);
        "data"u8.CopyTo(b[50..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[54..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(b[(headerBytes + 4 * i)..], samples[i]);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Writes a clip as it is stored (mono or stereo, at its own rate).</summary>
    public static void Write(string path, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Write(path, clip.Samples, clip.Channels, clip.SampleRate);
    }

    /// <summary>Writes a recording of the mixed output (stereo).</summary>
    public static void Write(string path, AudioRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        Write(path, recording.Samples, 2, recording.SampleRate);
    }
}
