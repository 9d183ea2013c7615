using Content;
using Engine;
using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A headless host with the game's statics reset before and after each test. A derived test makes its engine
/// objects (game objects, screen managers) in its constructor body: its field initializers run before this constructor
/// starts the host, whose engine reset would destroy them or leave them on the previous test's application exit.</summary>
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
