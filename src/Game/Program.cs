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
        if (!GameArguments.TryParse(args, out GameArguments? arguments, out string? error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        GameBootstrap.CommandLinePlatform = arguments.Platform;
        return arguments.Headless ? RunHeadless(arguments.Frames) : RunWindow(arguments.Frames, arguments.Screenshot);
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
        GameBootstrap.Register();
        GameBootstrap.Start();
    }
}
