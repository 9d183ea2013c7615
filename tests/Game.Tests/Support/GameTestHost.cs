using Content;
using Engine;
using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A headless host with the game's statics reset before and after each test.</summary>
public class GameTestHost : IDisposable
{
    public GameTestHost()
    {
        EngineRuntime.OnReset(GameStatics.Reset);
        Host = new HeadlessHost();
    }

    public HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        EngineRuntime.Reset();
        GC.SuppressFinalize(this);
    }
}
