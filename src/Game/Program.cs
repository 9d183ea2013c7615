/*
 * Starts the game from the command line, in a window or headless. Main reads the options into
 * locals and static fields, opens the log file and picks RunHeadless or RunWindow. Both create
 * their host first, then call StartScene, then step frames until a limit, a stop or, for boot
 * timing, the main menu. The exit code is 0 for success, 1 for a failed run and 2 for bad
 * arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Content;
using EntryPoints;

namespace Game;

internal static class Program
{
    private const string Title = "Arena";

    private static readonly string Usage = "Use: [--headless] [--frames N] [--screenshot FILE] [--size WIDTHxHEIGHT] [--open "
        + string.Join("|", ScreenPreview.Names) + "] [--platform Mock|Yandex|Google|RuStore] [--demo] [--boot-time]";

    /// <summary>
    /// Main sets these fields while parsing, before StartScene and the run methods read them. A
    /// null platform is passed on to the bootstrap as it is.
    /// </summary>
    private static PlatformType? _platform;
    private static bool _demo;
    private static bool _bootTime;
    private static string? _open;
    private static int _width = 1280;
    private static int _height = 720;

    internal static int Main(string[] args)
    {
        bool headless = false;
        string? screenshot = null;
        long frames = -1;
        for (int i = 0; i < args.Length; i++)
        {
            // An option whose value is missing or does not pass its check fails its when clause
            // and lands in default, which prints the usage and returns 2.
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--demo":
                    _demo = true;
                    break;
                case "--boot-time":
                    _bootTime = true;
                    break;
                // Only plain digits above zero pass, so "0", "-5" and "+5" are refused and -1 can
                // stand for no limit given.
                case "--frames" when i + 1 < args.Length && long.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out long n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                // The parser writes straight into the size fields, even when it fails, but a
                // failure ends the program in default before a window could use them.
                case "--size" when i + 1 < args.Length && TryParseSize(args[i + 1], out _width, out _height):
                    i++;
                    break;
                case "--open" when i + 1 < args.Length && Array.IndexOf(ScreenPreview.Names, args[i + 1]) >= 0:
                    _open = args[++i];
                    break;
                case "--platform" when i + 1 < args.Length && Enum.TryParse(args[i + 1], ignoreCase: true, out PlatformType platform):
                    _platform = platform;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete argument '{args[i]}'. {Usage}");
                    return 2;
            }
        }
        // A screenshot without a frame count would otherwise have no last frame to capture, so it
        // gets a run of one.
        if (screenshot != null && frames < 0) frames = 1;
        // The log file comes first, so what goes wrong while the window and the devices open is in it too.
        Log.StartFileLog();
        return headless ? RunHeadless(frames) : RunWindow(frames, screenshot);
    }

    private static int RunHeadless(long frames)
    {
        using var host = new HeadlessHost();
        StartScene();
        // Boot timing decides for itself when to end, so a frame limit has no effect on it.
        if (_bootTime)
            return RunUntilMenu(host);
        host.Run(frames < 0 ? long.MaxValue : frames);
        return 0;
    }

    private static int RunWindow(long frames, string? screenshot)
    {
        WindowHost host;
        // Only the opening of the window is guarded. An InvalidOperationException there is logged
        // and becomes exit code 1, while errors from the running game are not caught here.
        try
        {
            host = new WindowHost(Title, _width, _height);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return 1;
        }
        using (host)
        {
            StartScene();
            if (_bootTime)
                return RunUntilMenu(host);
            if (screenshot == null)
            {
                host.Run(frames < 0 ? long.MaxValue : frames);
                return 0;
            }
            // The last frame is held back so that the screenshot can be requested before it is
            // stepped. With 10 frames, nine run here and the tenth is captured; with 1, none run
            // here.
            host.Run(frames - 1);
            if (host.ShouldStop) return 1;
            host.RequestScreenshot(screenshot);
            host.Step();
            return File.Exists(screenshot) ? 0 : 1;
        }
    }

    // Frames until start-up has shown the main menu and it takes input, then one line with the time since the process
    // started.
    private static int RunUntilMenu(EngineHost host)
    {
        // The "UI" entry in the start-up steps is the signal that the menu is ready. A host that
        // stops first ends the wait with exit code 1 and no timing line.
        while (!host.ShouldStop && !ProjectEntryPoint.StartupSteps.Contains("UI"))
            host.Step();
        if (host.ShouldStop)
            return 1;
        // Both times are local, so their difference is the time since the process started,
        // including runtime start-up before Main.
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        // Headless frames pass in fixed steps without waiting, so the boot scene's wait costs only its frames there.
        string wait = Engine.Application.IsHeadless ? "in fixed steps" : $"{WaitGameToLoad.Delay:F1} s";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"The main menu takes input {elapsed.TotalMilliseconds:F0} ms after the process started (the boot scene's wait included: {wait})."));
        return 0;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both outputs need a value before the chain below, which can stop early. "1280x720"
        // passes, while "1280", "1280x" and "0x720" are refused; the separator is a lower-case x.
        width = height = 0;
        string[] parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) && width > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && height > 0;
    }

    private static void StartScene()
    {
        // The demo returns before the game is registered, so the platform and the screen to open
        // play no part in it.
        if (_demo)
        {
            // The engine's showcase: sprites, materials, particles and the interface kit, without the game.
            PlaceholderScene.Register();
            _ = Engine.EngineRuntime.Scenes.LoadAsync(PlaceholderScene.Name);
            return;
        }
        GameBootstrap.RegisterForBoot(_platform);
        GameBootstrap.Start();
        // Opening the screen is started but not awaited, because the frames only begin to run
        // after this method returns.
        if (_open != null)
            Engine.Tasks.TaskExtensions.Forget(ScreenPreview.OpenAsync(_open));
    }
}
