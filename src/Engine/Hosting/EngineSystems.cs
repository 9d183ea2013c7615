using Engine.Time;

namespace Engine.Hosting;

/// <summary>The engine's built-in systems and where they sit in the frame (see <see cref="FrameLoop"/>).</summary>
internal static class EngineSystems
{
    public static void Install(FrameLoop loop, EngineHost host)
    {
        loop.AddSystem(FrameStage.Input, 0, host.PollInput);
        loop.AddSystem(FrameStage.Input, 10, UI.EventSystem.Process);
        loop.AddSystem(FrameStage.Update, 100, Tweens.TweenEngine.Tick);
        loop.AddSystem(FrameStage.AfterUpdate, 0, Physics.Physics2D.SyncTransforms);
        loop.AddSystem(FrameStage.Render, 0, Rendering.RenderSystem.Render);

        // Without a sound device the audio clock follows the host's frame time, so scheduled sounds stay testable.
        loop.AddSystem(FrameStage.AfterUpdate, 900, () =>
        {
            if (host.UsesVirtualAudioClock) host.AdvanceAudioClock(host.LastFrameSeconds);
        });
        loop.AddSystem(FrameStage.Render, 100, UI.UISystem.Render);
    }
}
