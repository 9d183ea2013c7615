using Content.Audio;
using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;
using Systems.Audio;

namespace Bench.Audio;

/// <summary>
/// The music part of `render-sounds`: each shipped piece played by the music player through the mixer of a recording
/// host, from its first start to two seconds past its first loop seam, and a cross-fade between the meadow's first two
/// pieces, each written to a WAV file. Printed per piece: peak, RMS, clipped samples and how far the output just after
/// the seam differs from the output just after the start (the same clip position, so an exact join reads far below the
/// music), and each layer's own RMS and its clip's peak; for the cross-fade, the levels before, across and after it and where the new piece starts on the old
/// one's bars.
/// </summary>
internal static class RenderMusic
{
    private const double FrameSeconds = 1.0 / 60.0;

    public static void Run(string folder)
    {
        Console.WriteLine();
        foreach (MusicPieceSettings settings in GameMusic.Shipped.Pieces)
        {
            long began = System.Diagnostics.Stopwatch.GetTimestamp();
            GameMusic.TryPiece(settings.Id, out _);
            Console.WriteLine($"writing {settings.Id} took {System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds:0} ms");
        }
        Console.WriteLine($"{"file",-30} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",10} {"clipped",8} {"seam dB",8} {"melody RMS/peak",16} {"drums RMS/peak",15}");
        foreach (MusicPieceSettings settings in GameMusic.Shipped.Pieces)
        {
            if (!GameMusic.TryPiece(settings.Id, out PlayMusicData? piece))
                continue;
            using var host = new RecordingHost();
            double start = StartPlayer(host, piece);
            double seam = start + piece.GetLenght;
            RunUntil(host, seam + 2.0);
            AudioRecording recording = host.Recording;
            int latency = AudioEngine.Current.LatencyFrames;
            int from = recording.FrameAt(start) + latency;
            int join = recording.FrameAt(seam) + latency;
            var cut = Slice(recording, from, recording.Frames);
            string name = "Music_" + settings.Id;
            WavWriter.Write(Path.Combine(folder, name + ".wav"), cut);
            ReadOnlySpan<float> all = cut.Samples;
            Console.WriteLine($"{name + ".wav",-30} {cut.Seconds,8:0.000} {AudioLevels.ToDecibels(AudioLevels.Peak(all)),10:0.00} " +
                $"{AudioLevels.ToDecibels(AudioLevels.Rms(all)),10:0.00} {AudioLevels.ClippedSamples(all),8} " +
                $"{SeamDifference(recording, from, join),8:0.0} {Layer(piece, MusicLayerType.Melody),16} {Layer(piece, MusicLayerType.Drums),15}");
        }
        CrossFade(folder, "Meadow_Calm", "Meadow_Rising", 6.0);
    }

    /// <summary>Plays <paramref name="first"/>, asks for <paramref name="second"/> <paramref name="after"/> seconds
    /// into it, and records until the second has played six seconds.</summary>
    private static void CrossFade(string folder, string first, string second, double after)
    {
        if (!GameMusic.TryPiece(first, out PlayMusicData? a) || !GameMusic.TryPiece(second, out PlayMusicData? b))
            return;
        using var host = new RecordingHost();
        double aStart = StartPlayer(host, a);
        RunUntil(host, aStart + after);
        double call = AudioEngine.Current.DspTime;
        b.Invoke();
        double bStart = MusicSystem.Playing(MusicLayerType.Melody)!.StartTime;
        RunUntil(host, bStart + 6.0);
        AudioRecording recording = host.Recording;
        int latency = AudioEngine.Current.LatencyFrames;
        var cut = Slice(recording, recording.FrameAt(aStart) + latency, recording.Frames);
        string name = $"CrossFade_{first}_{second}";
        WavWriter.Write(Path.Combine(folder, name + ".wav"), cut);
        double Level(double t0, double t1) => AudioLevels.ToDecibels(AudioLevels.Rms(
            recording.Samples[(2 * (recording.FrameAt(t0) + latency))..(2 * (recording.FrameAt(t1) + latency))]));
        double unit = 2 * a.BarDuration;
        Console.WriteLine($"{name + ".wav",-30} {cut.Seconds,8:0.000} {AudioLevels.ToDecibels(AudioLevels.Peak(cut.Samples)),10:0.00} " +
            $"{AudioLevels.ToDecibels(AudioLevels.Rms(cut.Samples)),10:0.00} {AudioLevels.ClippedSamples(cut.Samples),8}");
        Console.WriteLine($"  asked at {call - aStart:0.000} s; the new piece starts {bStart - aStart:0.000} s after the old one's start, " +
            $"{(bStart - aStart) / a.BarDuration:0.000} bars; RMS before {Level(call - 2, call):0.0} dB, while the old fades " +
            $"{Level(call, bStart):0.0} dB, across its start {Level(bStart, call + unit):0.0} dB, after {Level(call + unit, bStart + 6):0.0} dB");
    }

    /// <summary>The RMS in dBFS of a layer's clip at the layer's volume, and the clip's own peak (1 where it clips).</summary>
    private static string Layer(PlayMusicData piece, MusicLayerType type)
    {
        foreach (MusicLayerData layer in piece.AudioDataLoop)
        {
            if (layer.Type == type && layer.AudioData.Clip is { } clip)
                return $"{AudioLevels.ToDecibels(AudioLevels.Rms(clip.Samples) * layer.AudioData.Volume):0.0} / {AudioLevels.Peak(clip.Samples):0.00}";
        }
        return "-";
    }

    // A music player on the host, playing `piece`; the clock time its first copy starts.
    private static double StartPlayer(RecordingHost host, PlayMusicData piece)
    {
        new GameObject("Music").AddComponent<MusicSystem>();
        host.Step();
        piece.Invoke();
        return MusicSystem.Playing(MusicLayerType.Melody)!.StartTime;
    }

    private static void RunUntil(RecordingHost host, double clock)
    {
        while (AudioEngine.Current.DspTime < clock + 0.05)
            host.Step();
    }

    private static AudioRecording Slice(AudioRecording recording, int from, int to)
    {
        var cut = new AudioRecording(recording.SampleRate, to - from);
        recording.Samples[(2 * from)..(2 * to)].CopyTo(cut.Append(to - from));
        return cut;
    }

    /// <summary>The RMS of the output's difference between 50 ms after the loop seam and 50 ms after the start,
    /// against the RMS of the output there, in dB.</summary>
    private static double SeamDifference(AudioRecording recording, int start, int seam)
    {
        int frames = recording.FrameAt(0.05);
        double difference = 0, level = 0;
        for (int i = 0; i < 2 * frames; i++)
        {
            float after = recording.Samples[2 * seam + i];
            float first = recording.Samples[2 * start + i];
            difference += (after - first) * (double)(after - first);
            level += after * (double)after;
        }
        return level > 0 ? 10 * Math.Log10(difference / level) : double.NegativeInfinity;
    }
}
