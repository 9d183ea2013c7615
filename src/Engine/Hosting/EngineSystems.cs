namespace Engine.Hosting;

/// <summary>The engine's built-in systems and where they sit in the frame (see <see cref="FrameLoop"/>).</summary>
internal static class EngineSystems
{
    public static void Install(FrameLoop loop, EngineHost host)
    {
        loop.AddSystem(Time.FrameStage.Input, 0, host.PollInput);
        loop.AddSystem(Time.FrameStage.AfterUpdate, 0, Physics.Physics2D.SyncTransforms);
    }
}
