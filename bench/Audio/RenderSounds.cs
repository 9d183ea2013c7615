using Content;
using Engine;
using Engine.Audio;
using Engine.Hosting;

namespace Bench.Audio;

/// <summary>
/// `dotnet run -c Release --project bench -- render-sounds OUT_DIR`: renders each of the game's sounds and the scripted
/// busy battle through the mixer to WAV files in OUT_DIR and prints each file's peak, RMS and clipped samples.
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

        Console.WriteLine($"{"file",-28} {"peak dBFS",10} {"RMS dBFS",10} {"clipped",8}");
        using (var host = new RecordingHost())
        {
            BusyBattle.Play(host);
            Save(folder, "busy-battle", host.Recording);
        }
        return 0;
    }

    private static void Save(string folder, string name, AudioRecording recording)
    {
        WavWriter.Write(Path.Combine(folder, name + ".wav"), recording);
        ReadOnlySpan<float> s = recording.Samples;
        double peak = 0, sum = 0;
        int clipped = 0;
        foreach (float v in s)
        {
            float a = Math.Abs(v);
            peak = Math.Max(peak, a);
            sum += (double)v * v;
            if (a >= 0.99997f) clipped++;
        }
        double rms = Math.Sqrt(sum / Math.Max(1, s.Length));
        Console.WriteLine($"{name + ".wav",-28} {Db(peak),10:0.00} {Db(rms),10:0.00} {clipped,8}");
    }

    private static double Db(double v) => v > 0 ? 20 * Math.Log10(v) : double.NegativeInfinity;
}
