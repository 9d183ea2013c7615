using Content;
using Content.Audio;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Objects;
using Systems.Audio;

namespace Bench.Audio;

/// <summary>
/// `dotnet run -c Release --project bench -- render-sounds OUT_DIR`: plays each of the game's sounds, then the scripted
/// busy battle, then each music piece and a cross-fade (<see cref="RenderMusic"/>), through the sound effects player and the mixer of a recording host, writes each to a WAV file in
/// OUT_DIR (32-bit float, stereo, 44.1 kHz) and prints its length, peak, RMS, clipped samples, how far below its peak
/// its last 10 ms lie, and its spectral centroid.
/// </summary>
internal static class RenderSounds
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: render-sounds OUT_DIR");
            return 2;
        }
        string folder = args[1];
        Directory.CreateDirectory(folder);
        EngineRuntime.OnReset(GameStatics.Reset);

        Console.WriteLine($"{"file",-30} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",10} {"clipped",8} {"tail dB",8} {"centroid Hz",12}");
        foreach (var (id, _) in GameAudio.All)
        {
            using var host = new RecordingHost();
            new GameObject("Audio").AddComponent<AudioSystem>();
            host.Step();
            host.Recording.Clear();
            AudioData sound = GameAudio.Sound(id);
            AudioSystem.PlayAudio(sound);
            host.Step((int)Math.Ceiling((sound.Lenght + 0.05) * 60));
            Save(folder, id, host.Recording, sound.Lenght);
        }
        using (var host = new RecordingHost())
        {
            BusyBattle.Play(host);
            Save(folder, "BusyBattle", host.Recording, BusyBattle.Seconds);
        }
        RenderMusic.Run(folder);
        return 0;
    }

    private static void Save(string folder, string name, AudioRecording recording, double seconds)
    {
        WavWriter.Write(Path.Combine(folder, name + ".wav"), recording);
        ReadOnlySpan<float> all = recording.Samples;
        // The sound's own last 10 ms (past the limiter's latency), against its peak.
        int end = Math.Min(recording.Frames, recording.FrameAt(seconds) + AudioEngine.Current.LatencyFrames);
        int tailFrom = Math.Max(0, end - recording.FrameAt(0.01));
        float peak = AudioLevels.Peak(all);
        float tail = AudioLevels.Peak(all[(2 * tailFrom)..(2 * end)]);
        Console.WriteLine($"{name + ".wav",-30} {seconds,8:0.000} {AudioLevels.ToDecibels(peak),10:0.00} " +
            $"{AudioLevels.ToDecibels(AudioLevels.Rms(all)),10:0.00} {AudioLevels.ClippedSamples(all),8} " +
            $"{AudioLevels.ToDecibels(tail / peak),8:0.0} {Centroid(all, recording.SampleRate),12:0}");
    }

    /// <summary>The energy-weighted mean frequency of the left channel (a plain DFT in 100 Hz bins up to 16 kHz, over
    /// the first second): how bright a sound is.</summary>
    private static double Centroid(ReadOnlySpan<float> interleaved, int rate)
    {
        int frames = Math.Min(interleaved.Length / 2, rate);
        double weighted = 0, total = 0;
        for (int hz = 50; hz < 16000; hz += 100)
        {
            double w = 2 * Math.PI * hz / rate, re = 0, im = 0;
            for (int n = 0; n < frames; n++)
            {
                re += interleaved[2 * n] * Math.Cos(w * n);
                im -= interleaved[2 * n] * Math.Sin(w * n);
            }
            double energy = re * re + im * im;
            weighted += energy * hz;
            total += energy;
        }
        return total > 0 ? weighted / total : 0;
    }
}
