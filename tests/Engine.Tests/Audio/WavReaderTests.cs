/*
 * Checks the WAV reader against files assembled byte by byte, and against what WavWriter writes.
 * Wav builds a small valid file for a given format; the tests read it back, splice an extra chunk
 * into it or cut it short. Files go to a temporary folder that the constructor makes and Dispose
 * deletes, while one test reads from memory. Broken files must fail with their path and the
 * reason.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Diagnostics;

namespace Engine.Tests.Audio;

public class WavReaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each case a folder
    /// of its own and cases cannot meet each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wav-tests-" + Guid.NewGuid().ToString("N"));

    public WavReaderTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Format 1 is integer PCM and format 3 is 32-bit float, which has to come back exactly. The
    /// tolerance for integers is one step of their resolution.
    /// </summary>
    public static TheoryData<ushort, ushort, ushort, bool, float> Formats => new()
    {
        // format, bits, channels, extensible header, largest rounding error
        { 1, 8, 1, false, 1 / 128f },
        { 1, 8, 2, false, 1 / 128f },
        { 1, 16, 1, false, 1 / 32768f },
        { 1, 16, 2, true, 1 / 32768f },
        { 3, 32, 1, false, 0f },
        { 3, 32, 2, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Formats))]
    public void Written_wav_reads_back_as_the_same_samples(ushort format, ushort bits, ushort channels, bool extensible, float tolerance)
    {
        // Eight samples divide evenly into mono and stereo frames. -1 is included as the lowest
        // value integer PCM can hold; +1 is not, since it would be clamped.
        float[] samples = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f, 0.125f, -0.125f];
        string path = Path.Combine(_folder, "blip.wav");
        File.WriteAllBytes(path, Wav(format, bits, channels, 22050, samples, extensible));

        AudioClip clip = WavReader.Load(path);

        Assert.Equal("blip", clip.Name);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(samples.Length / channels, clip.LengthSamples);
        for (int i = 0; i < samples.Length; i++)
            Assert.InRange(clip.Samples[i], samples[i] - tolerance, samples[i] + tolerance);
    }

    [Fact]
    public void A_recording_written_out_reads_back_as_the_same_stereo_samples()
    {
        // Room for one frame and an Append of three makes the recording grow. The sample at 1.5
        // lies beyond full scale and must survive, so neither writing nor reading may clamp.
        var recording = new AudioRecording(22050, capacityFrames: 1);
        float[] frames = [0.5f, -0.5f, 0.25f, 1.5f, -0.125f, 0f];
        frames.CopyTo(recording.Append(3));
        string path = Path.Combine(_folder, "mix.wav");

        WavWriter.Write(path, recording);
        AudioClip clip = WavReader.Load(path);

        Assert.Equal((2, 22050, 3), (clip.Channels, clip.SampleRate, clip.LengthSamples));
        Assert.Equal(frames, clip.Samples.ToArray());
    }

    [Fact]
    public void Chunks_before_the_data_and_odd_padding_are_skipped()
    {
        byte[] plain = Wav(1, 16, 1, 44100, [0.5f, -0.5f]);
        // The chunk declares 3 bytes and is followed by a padding byte, because RIFF chunks start
        // at even offsets. A reader that skipped only the 3 bytes would look for the next chunk
        // one byte early.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        // Byte 36 is where the data chunk starts: 12 bytes of RIFF header, 8 of chunk header and
        // 16 of format. The RIFF size keeps its old value, so the reader must not stop there.
        byte[] withList = [.. plain[..36], .. list, .. plain[36..]];

        AudioClip clip = WavReader.Read(withList, "padded");

        Assert.Equal([0.5f, -0.5f], clip.Samples.ToArray());
    }

    /// <summary>
    /// Cutting at byte 36 leaves a complete format and no data chunk. Dropping the last two bytes
    /// leaves a data header that promises 6 bytes where 4 follow.
    /// </summary>
    public static TheoryData<byte[], string> BadFiles => new()
    {
        { Encoding.ASCII.GetBytes("not a wave file at all"), "not a RIFF/WAVE file" },
        { Wav(1, 24, 1, 44100, [0f]), "24 bits" },
        { Wav(2, 16, 1, 44100, [0f]), "format 2" },
        { Wav(1, 16, 3, 44100, [0f, 0f, 0f]), "3 channels" },
        { Wav(1, 16, 1, 0, [0f]), "sample rate is 0" },
        { Wav(1, 16, 1, 44100, [0f])[..36], "no data chunk" },
        { Wav(1, 16, 1, 44100, [0f, 0f, 0f])[..^2], "runs past the end" },
        { [.. "RIFF"u8, 4, 0, 0, 0, .. "WAVE"u8, .. "data"u8, 0, 0, 0, 0], "before its format" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_file_fails_with_its_name_and_the_reason(byte[] bytes, string reason)
    {
        string path = Path.Combine(_folder, "broken.wav");
        File.WriteAllBytes(path, bytes);

        var error = Assert.Throws<InvalidDataException>(() => WavReader.Load(path));

        Assert.Contains(path, error.Message);
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void TryLoad_logs_a_missing_file_and_returns_false()
    {
        using var capture = Log.Capture();
        string path = Path.Combine(_folder, "missing.wav");

        Assert.False(WavReader.TryLoad(path, out AudioClip? clip));

        Assert.Null(clip);
        // Exactly one error may be logged, and it has to name the path.
        Assert.Contains(path, Assert.Single(capture.TextsAt(LogLevel.Error)));
    }

    /// <summary>A minimal WAV file; an extensible header puts the real format in its sub-format field.</summary>
    private static byte[] Wav(ushort format, ushort bits, ushort channels, int rate, float[] samples, bool extensible = false)
    {
        int bytesPerSample = bits / 8;
        var data = new byte[samples.Length * bytesPerSample];
        for (int i = 0; i < samples.Length; i++)
        {
            Span<byte> at = data.AsSpan(i * bytesPerSample);
            switch (bits)
            {
                // 8-bit samples are unsigned around 128: -1 becomes 0, 0.5 becomes 192, and +1
                // would be 256 and is clamped to 255.
                case 8: at[0] = (byte)Math.Clamp(Math.Round(samples[i] * 128 + 128), 0, 255); break;
                case 16: BinaryPrimitives.WriteInt16LittleEndian(at, (short)Math.Clamp(Math.Round(samples[i] * 32768), short.MinValue, short.MaxValue)); break;
                case 32: BinaryPrimitives.WriteSingleLittleEndian(at, samples[i]); break;
            }
        }
        var fmt = new byte[extensible ? 40 : 16];
        // 0xFFFE marks an extensible header, whose real format code then follows at offset 24.
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, extensible ? (ushort)0xFFFE : format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), rate);
        // Bytes per second, then bytes per frame: 16-bit stereo at 22050 gives 88200 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), rate * channels * bytesPerSample);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), bits);
        if (extensible)
        {
            // 22 is the size of the extension, which together with the 18 bytes up to here makes
            // the 40 allocated above.
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), format);
        }
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", plus both chunks with
        // their 8-byte headers. One 16-bit sample gives 38 in a file of 46 bytes.
        writer.Write(4 + 8 + fmt.Length + 8 + data.Length);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(fmt.Length);
        writer.Write(fmt);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        writer.Flush();
        return stream.ToArray();
    }
}
