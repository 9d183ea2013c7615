using Content;
using Engine;
using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A headless host with the game's statics reset before and after each test.</summary>
public class GameTestHost : IDisposable
{
    public GameTestHost()
        : this(() => new HeadlessHost())
    {
    }

    /// <summary>Runs on the host <paramref name="makeHost"/> makes (a recording host, for one).</summary>
    protected GameTestHost(Func<HeadlessHost> makeHost)
    {
        EngineRuntime.OnReset(GameStatics.Reset);
        Host = makeHost();
    }

    public HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        EngineRuntime.Reset();
        GC.SuppressFinalize(this);
    }
}
