namespace Engine.Time;

/// <summary>
/// Frame timing: scaled and unscaled deltas, the time scale, game and real time, the frame count.
/// The frame loop advances it once at the start of every frame.
/// </summary>
public static class GameTime
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame (0 while <see cref="TimeScale"/> is 0).</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds since the previous frame, clamped to <see cref="MaximumDeltaTime"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public static double Time { get; private set; }

    /// <summary>Unscaled frame seconds since start (sum of clamped unscaled deltas).</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start, as measured by the host's clock (not clamped).</summary>
    public static double RealtimeSinceStartup { get; private set; }

    /// <summary>Frames started since start; the first frame is 1.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Longest delta a single frame may report, so a stall does not teleport the game.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Multiplier from real to scaled time; never negative.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Advance(double realElapsedSeconds)
    {
        if (realElapsedSeconds < 0 || double.IsNaN(realElapsedSeconds)) realElapsedSeconds = 0;
        RealtimeSinceStartup += realElapsedSeconds;
        float unscaled = (float)Math.Min(realElapsedSeconds, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * _timeScale;
        UnscaledTime += unscaled;
        Time += DeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0f;
        Time = UnscaledTime = RealtimeSinceStartup = 0;
        FrameCount = 0;
        TargetFrameRate = 60;
        MaximumDeltaTime = 1f / 3f;
    }
}
