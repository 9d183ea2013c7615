using Engine.Objects;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Hosting;

/// <summary>
/// One frame of the engine. This is the only place the frame order is written down; every "same frame" and
/// "one frame later" in the game follows from it:
/// <list type="number">
/// <item>Time advances (scaled and unscaled deltas, frame count).</item>
/// <item><see cref="FrameStage.Input"/>: the host polls input, input systems run, then queued scene loads take effect.</item>
/// <item><see cref="FrameStage.Update"/>: pending Start hooks, every component Update, the update systems (tweens),
/// then the update continuation pass (frame waits, delays, wait-untils, posted continuations, scene-load completions).</item>
/// <item><see cref="FrameStage.LateUpdate"/>: every component LateUpdate (the follow camera and the camera shake are
/// late updates), late systems, the late continuation pass.</item>
/// <item><see cref="FrameStage.AfterUpdate"/>: after-update systems (physics sync, then the sound output or the virtual
/// audio clock), its continuation pass.</item>
/// <item><see cref="FrameStage.Render"/>: drawing (the world, then the interface).</item>
/// <item><see cref="FrameStage.EndOfFrame"/>: end-of-frame systems, then end-of-frame waits.</item>
/// <item>Deferred destruction takes effect.</item>
/// </list>
/// </summary>
public sealed class FrameLoop
{
    private readonly List<(int Order, Action Hook)>[] _systems;

    internal FrameLoop()
    {
        _systems = new List<(int, Action)>[(int)FrameStage.EndOfFrame + 1];
        for (int i = 0; i < _systems.Length; i++) _systems[i] = new List<(int, Action)>();
    }

    /// <summary>Adds an engine system to a stage; systems of a stage run by ascending order, then by addition.</summary>
    public void AddSystem(FrameStage stage, int order, Action hook)
    {
        var list = _systems[(int)stage];
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > order) at--;
        list.Insert(at, (order, hook));
    }

    /// <summary>Runs one frame that lasted <paramref name="realElapsedSeconds"/> of real time.</summary>
    public void RunFrame(double realElapsedSeconds)
    {
        var world = EngineRuntime.World;
        var scheduler = EngineRuntime.Scheduler;

        GameTime.Advance(realElapsedSeconds);

        RunSystems(FrameStage.Input);
        world.Scenes.ProcessPendingLoads();

        world.RunUpdates();
        RunSystems(FrameStage.Update);
        scheduler.RunPass(FrameStage.Update);

        world.RunLateUpdates();
        RunSystems(FrameStage.LateUpdate);
        scheduler.RunPass(FrameStage.LateUpdate);

        RunSystems(FrameStage.AfterUpdate);
        scheduler.RunPass(FrameStage.AfterUpdate);

        RunSystems(FrameStage.Render);

        RunSystems(FrameStage.EndOfFrame);
        scheduler.RunPass(FrameStage.EndOfFrame);

        world.RunDeferredDestruction();
    }

    private void RunSystems(FrameStage stage)
    {
        var list = _systems[(int)stage];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Hook(); }
            catch (Exception ex) { Engine.Diagnostics.Log.Exception(ex, $"An engine system of stage {stage} threw."); }
        }
    }
}
