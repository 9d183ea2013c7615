using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib.Audio;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Time;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// The desktop host: a resizable Raylib window whose frames are driven by real time at the target frame rate.
/// It differs from <see cref="HeadlessHost"/> only by where frame time comes from, input polling, drawing and sound.
/// </summary>
public sealed class WindowHost : EngineHost
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrame;
    private int _appliedFrameRate;
    private string? _screenshotPath;
    private bool _windowOpen;
    private readonly RaylibAudioOutput _audio;
    private readonly RaylibGraphicsDevice _graphics;
    private readonly MouseButtonEvents? _buttonEvents;

    /// <summary>The one line that says why there is no window when no display can be found.</summary>
    public const string NoDisplayMessage = "no display found; run with --headless, or under xvfb-run";

    /// <summary>Opens the window. Throws <see cref="InvalidOperationException"/> with <see cref="NoDisplayMessage"/>
    /// before touching the window library when no display is found (the library would crash without one), or when the
    /// window fails to open (no OpenGL driver).</summary>
    public WindowHost(string title, int width = 1280, int height = 720) : base(headless: RequireDisplay())
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint);
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
            throw new InvalidOperationException("the window could not be opened (no OpenGL driver?); run with --headless, or under xvfb-run");
        _windowOpen = true;
        Rl.SetExitKey(Raylib_cs.KeyboardKey.Null);
        _buttonEvents = HookMouseButtons();
        _appliedFrameRate = GameTime.TargetFrameRate;
        Rl.SetTargetFPS(_appliedFrameRate);
        _graphics = new RaylibGraphicsDevice();
        Graphics.Device = _graphics;
        Loop.AddSystem(FrameStage.Render, int.MinValue, BeginDraw);
        Loop.AddSystem(FrameStage.Render, int.MaxValue, EndDraw);
        _audio = new RaylibAudioOutput(Engine.Audio.AudioEngine.Current);
        _audio.Open();
        Loop.AddSystem(FrameStage.AfterUpdate, 900, _audio.Update);
        _lastFrame = _clock.Elapsed.TotalSeconds;
    }

    /// <inheritdoc />
    protected internal override bool UsesVirtualAudioClock => false;

    /// <summary>Whether a display can be reached: Windows and macOS always have one; elsewhere the window library talks to
    /// an X server, named by the DISPLAY variable.</summary>
    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() || OperatingSystem.IsMacOS());

    internal static bool HasDisplay(Func<string, string?> environment, bool desktopSystem) =>
        desktopSystem || !string.IsNullOrWhiteSpace(environment("DISPLAY"));

    // Runs before the engine host is set up, so a missing display leaves nothing half made.
    private static bool RequireDisplay() => HasDisplay() ? false : throw new InvalidOperationException(NoDisplayMessage);

    /// <summary>Colour the window is cleared to before drawing when there is no camera (else the camera's background).</summary>
    public (byte R, byte G, byte B) ClearColor { get; set; } = (20, 23, 31);

    /// <inheritdoc />
    public override bool ShouldStop => base.ShouldStop || !_windowOpen || Rl.WindowShouldClose();

    /// <summary>Writes the next drawn frame to a PNG file.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <inheritdoc />
    protected override double NextFrameSeconds()
    {
        double now = _clock.Elapsed.TotalSeconds;
        double elapsed = now - _lastFrame;
        _lastFrame = now;
        return elapsed;
    }

    /// <inheritdoc />
    protected override void FillInput(Engine.Input.InputState state)
    {
        bool focused = Rl.IsWindowFocused();
        if (focused != Application.IsFocused)
        {
            Application.IsFocused = focused;
            EngineRuntime.World.BroadcastFocus(focused);
        }
        RaylibInput.Fill(state, focused, _buttonEvents);
    }

    private static unsafe MouseButtonEvents? HookMouseButtons()
    {
        var events = new MouseButtonEvents();
        if (GlfwMouseHook.TryInstall((nint)Rl.GetWindowHandle(), events, out string reason))
            return events;
        Log.Warning($"Mouse buttons are read once a frame ({reason}): a click pressed and released within one frame may be missed.");
        return null;
    }

    private void BeginDraw()
    {
        int frameRate = GameTime.TargetFrameRate;
        if (frameRate > 0 && frameRate != _appliedFrameRate)
        {
            Rl.SetTargetFPS(frameRate);
            _appliedFrameRate = frameRate;
        }
        Rl.BeginDrawing();
        if (Camera.Main is { } camera)
        {
            Engine.Maths.Color32 c = camera.BackgroundColor;
            Rl.ClearBackground(new RlColor(c.R, c.G, c.B, (byte)255));
        }
        else Rl.ClearBackground(new RlColor(ClearColor.R, ClearColor.G, ClearColor.B, (byte)255));
    }

    private void EndDraw()
    {
        _graphics.EndFrame();
        if (_screenshotPath != null)
        {
            var path = Path.GetFullPath(_screenshotPath);
            _screenshotPath = null;
            var image = Rl.LoadImageFromScreen();
            bool ok = Rl.ExportImage(image, path);
            Rl.UnloadImage(image);
            if (ok) Log.Info("Screenshot written to " + path);
            else Log.Error("Screenshot could not be written to " + path);
        }
        Rl.EndDrawing();
    }

    /// <inheritdoc />
    protected override void OnShutdown()
    {
        if (!_windowOpen) return;
        _windowOpen = false;
        _audio.Dispose();
        _graphics.Dispose();
        Graphics.Reset();
        Rl.CloseWindow();
    }
}
