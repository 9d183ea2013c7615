using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Content;

namespace Game;

internal static class Program
{
    private const string Title = "Arena";

    private static int Main(string[] args)
    {
        bool headless = false;
        string? screenshot = null;
        long frames = -1;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out long n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete argument '{args[i]}'. Use: [--headless] [--frames N] [--screenshot FILE]");
                    return 2;
            }
        }
        if (screenshot != null && frames < 0) frames = 1;
        return headless ? RunHeadless(frames) : RunWindow(frames, screenshot);
    }

    private static int RunHeadless(long frames)
    {
        using var host = new HeadlessHost();
        StartScene();
        host.Run(frames < 0 ? long.MaxValue : frames);
        return 0;
    }

    private static int RunWindow(long frames, string? screenshot)
    {
        WindowHost host;
        try
        {
            host = new WindowHost(Title);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message + " Run with --headless to play without a window.");
            return 1;
        }
        using (host)
        {
            StartScene();
            if (screenshot == null)
            {
                host.Run(frames < 0 ? long.MaxValue : frames);
                return 0;
            }
            host.Run(frames - 1);
            if (host.ShouldStop) return 1;
            host.RequestScreenshot(screenshot);
            host.Step();
            return File.Exists(screenshot) ? 0 : 1;
        }
    }

    private static void StartScene()
    {
        PlaceholderScene.Register();
        _ = Engine.EngineRuntime.Scenes.LoadAsync(PlaceholderScene.Name);
    }
}
