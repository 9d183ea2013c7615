using Engine.Maths;
using Engine.Time;

namespace Extensions;

/// <summary>The game's target time scale: the only way the game stops and restarts the world.
/// The composition root puts the engine back on this value whenever something else changed it.</summary>
public static class TimeExtensions
{
    /// <summary>The target time scale; 0 at start, so the world stands still until a run sets 1.</summary>
    public static float TimeScale { get; private set; }

    /// <summary>Stores <paramref name="timeScale"/> as the target and applies it to the engine at once.</summary>
    public static void SetTimeScale(float timeScale)
    {
        TimeScale = timeScale;
        GameTime.TimeScale = timeScale;
    }

    /// <summary>True when the engine runs at the target time scale (within float tolerance).</summary>
    public static bool EngineMatchesTarget() => Mathx.Approximately(GameTime.TimeScale, TimeScale);

    internal static void Reset() => TimeScale = 0f;
}
