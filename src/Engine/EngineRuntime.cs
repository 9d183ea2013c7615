using Engine.Objects;
using Engine.Tasks;
using Engine.Time;

namespace Engine;

/// <summary>
/// The process-wide engine state: the object world, the scheduler and the synchronization context.
/// <see cref="Reset"/> is the one reset point tests use between cases.
/// </summary>
public static class EngineRuntime
{
    private static readonly List<Action> ResetHooks = new();

    internal static ObjectWorld World { get; private set; } = new();
    internal static FrameScheduler Scheduler { get; private set; } = new();

    /// <summary>The context every continuation returns to.</summary>
    public static FrameSynchronizationContext SynchronizationContext { get; private set; } = new(Scheduler);

    /// <summary>Scenes: registration and loading.</summary>
    public static Scenes.SceneManager Scenes => World.Scenes;

    /// <summary>Live objects (diagnostics).</summary>
    public static int ObjectCount => World.ObjectCount;

    /// <summary>Asynchronous waits held right now (diagnostics).</summary>
    public static int PendingWaits => Scheduler.PendingCount;

    /// <summary>Registers a callback run at every <see cref="Reset"/> (for static state of engine and game services).</summary>
    public static void OnReset(Action reset)
    {
        if (!ResetHooks.Contains(reset)) ResetHooks.Add(reset);
    }

    /// <summary>Destroys every object, drops every wait and clears the published static state.</summary>
    public static void Reset()
    {
        World.DestroyAll();
        Scheduler.Clear();
        foreach (var hook in ResetHooks.ToArray()) hook();
        World = new ObjectWorld();
        Scheduler = new FrameScheduler();
        SynchronizationContext = new FrameSynchronizationContext(Scheduler);
        GameTime.Reset();
        Application.Reset();
        Assets.AssetRegistry.Reset();
        Audio.AudioEngine.Reset();
        Randomness.GameRandom.Reset();
        Input.Input.Reset();
    }
}
