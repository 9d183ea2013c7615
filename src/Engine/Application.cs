using Engine.Time;

namespace Engine;

/// <summary>Application-wide state: the exit token, focus, the host kind and a quit request.</summary>
public static class Application
{
    private static CancellationTokenSource _exit = new();

    /// <summary>Cancelled when the application shuts down cleanly, before objects are destroyed.</summary>
    public static CancellationToken ExitToken => _exit.Token;

    /// <summary>True while the window has input focus (always true headless).</summary>
    public static bool IsFocused { get; internal set; } = true;

    /// <summary>True under the headless host (no window, no GPU, no audio device).</summary>
    public static bool IsHeadless { get; internal set; } = true;

    /// <summary>True once <see cref="Quit"/> was asked for.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>The game's frame-rate target; the same as <see cref="GameTime.TargetFrameRate"/>.</summary>
    public static int TargetFrameRate { get => GameTime.TargetFrameRate; set => GameTime.TargetFrameRate = value; }

    /// <summary>Asks the host to end after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void CancelExit()
    {
        if (!_exit.IsCancellationRequested) _exit.Cancel();
    }

    internal static void Reset()
    {
        _exit = new CancellationTokenSource();
        IsFocused = true;
        IsHeadless = true;
        QuitRequested = false;
    }
}
