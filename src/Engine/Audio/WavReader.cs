/*
 * Turns WAV bytes into an AudioClip of float samples. Load reads the file and hands its bytes to
 * Read, which walks the RIFF chunks, remembers the format chunk's fields and passes the first data
 * chunk to Decode. Decode checks those fields and converts the samples. Content problems surface
 * as InvalidDataException built by Bad, and TryLoad turns these and read failures into a log entry
 * and false. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>Loads WAV files holding 8-bit or 16-bit PCM, or 32-bit float samples, mono or stereo.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Loads the WAV file at <paramref name="path"/>; the clip is named after the file without its extension.</summary>
    /// <exception cref="InvalidDataException">The file is not a WAV file this reader understands; the message names the file.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static AudioClip Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // UnauthorizedAccessException does not derive from IOException, so wrapping both here
            // gives callers one type to catch and lets TryLoad's filter cover a denied file.
            throw new IOException($"Cannot read audio file '{path}': {e.Message}", e);
        }
        return Read(bytes, Path.GetFileNameWithoutExtension(path), path);
    }

    /// <summary>Like <see cref="Load"/>, but logs the failure and returns false instead of throwing.</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out AudioClip? clip)
    {
        try
        {
            clip = Load(path);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Log.Error(e.Message);
            clip = null;
            return false;
        }
    }

    /// <summary>Reads a WAV file from memory; <paramref name="source"/> names it in error messages.</summary>
    /// <exception cref="InvalidDataException">The data is not a WAV file this reader understands.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> data, string name, string? source = null)
    {
        source ??= name;
        // The length test comes first so that the slices below cannot run out of range. The RIFF
        // size in bytes 4 to 7 is not compared with the real length.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw Bad(source, "it is not a RIFF/WAVE file");

        ushort format = 0, channels = 0, bits = 0;
        int sampleRate = 0;
        bool haveFormat = false;
        int offset = 12;
        // A chunk header takes 8 bytes, a four-letter id and a size; fewer leftover bytes end the
        // walk.
        while (offset + 8 <= data.Length)
        {
            ReadOnlySpan<byte> id = data.Slice(offset, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            int body = offset + 8;
            // The loop condition keeps body within the data, so the subtraction is never negative.
            // Passing this check also proves that size fits the int casts below.
            if (size > (uint)(data.Length - body))
                throw Bad(source, $"chunk '{System.Text.Encoding.ASCII.GetString(id)}' runs past the end of the file");
            ReadOnlySpan<byte> chunk = data.Slice(body, (int)size);

            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                    throw Bad(source, "its format chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible format keeps its real sample format in a GUID at byte 24, whose
                // first two bytes are the plain format code.
                if (format == FormatExtensible && chunk.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Decoding starts as soon as the data chunk is met, so the format must already be
                // known; chunks after the data are never looked at.
                if (!haveFormat)
                    throw Bad(source, "its data comes before its format chunk");
                return Decode(chunk, name, source, format, channels, sampleRate, bits);
            }
            // Chunks are padded to even length and the size leaves the pad byte out: a 5-byte body
            // at 20 puts the next header at 26.
            offset = body + (int)size + (int)(size & 1);
        }
        throw Bad(source, haveFormat ? "it has no data chunk" : "it has no format chunk");
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, string name, string source,
        ushort format, ushort channels, int sampleRate, ushort bits)
    {
        if (channels is not (1 or 2))
            throw Bad(source, $"it has {channels} channels; only mono and stereo are supported");
        if (sampleRate <= 0)
            throw Bad(source, $"its sample rate is {sampleRate}");

        int bytesPerSample = (format, bits) switch
        {
            (FormatPcm, 8) => 1,
            (FormatPcm, 16) => 2,
            (FormatFloat, 32) => 4,
            _ => throw Bad(source, $"its sample format ({FormatName(format)}, {bits} bits) is not supported; use 8/16-bit PCM or 32-bit float"),
        };
        int frameBytes = bytesPerSample * channels;
        // The integer division drops an incomplete last frame: 10 bytes of 16-bit stereo make 2
        // frames, so 4 samples.
        int count = data.Length / frameBytes * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> s = data.Slice(i * bytesPerSample, bytesPerSample);
            // 8-bit samples are unsigned with silence at 128, so 0 gives -1 and 255 about 0.992.
            // 16-bit samples are signed, so -32768 gives -1. Floats are not clamped.
            samples[i] = bytesPerSample switch
            {
                1 => (s[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                _ => Finite(BinaryPrimitives.ReadSingleLittleEndian(s)),
            };
        }
        return AudioClip.Wrap(name, samples, channels, sampleRate);
    }

    /// <summary>
    /// Replaces NaN and the infinities with silence, so they do not reach the clip.
    /// </summary>
    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;

    private static string FormatName(ushort format) => format switch
    {
        FormatPcm => "PCM",
        FormatFloat => "float",
        _ => $"format {format}",
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Bad(...)", even as
    /// a switch arm.
    /// </summary>
    private static InvalidDataException Bad(string source, string reason) =>
        new($"Cannot load audio file '{source}': {reason}.");
}
