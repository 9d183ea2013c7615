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
        return arguments.Headless ? RunHeadless(arguments) : RunWindow(arguments);
    }

    private static int RunHeadless(GameArguments arguments)
    {
        using var host = new HeadlessHost();
        StartScene(arguments);
        host.Run(arguments.Frames < 0 ? long.MaxValue : arguments.Frames);
        return 0;
    }

    private static int RunWindow(GameArguments arguments)
    {
        long frames = arguments.Frames;
        string? screenshot = arguments.Screenshot;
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
            StartScene(arguments);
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

    // The game boots through its boot and entry scenes; the renderer's stand-in scene is there on request.
    private static void StartScene(GameArguments arguments)
    {
        if (arguments.Placeholder)
        {
            PlaceholderScene.Register();
            _ = Engine.EngineRuntime.Scenes.LoadAsync(PlaceholderScene.Name);
            return;
        }
        GameBootstrap.Register(arguments.Platform);
        GameBootstrap.Start();
    }
}
