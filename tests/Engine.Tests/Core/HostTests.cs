/*
 * Exercises what HeadlessHost does to engine-wide static state when it is disposed and when the
 * next one is created. One test logs the exit token from inside teardown hooks; the other dirties
 * scenes, assets, time, waits and the quit flag under a first host, then looks for defaults under
 * a second. The hosts must not overlap, so the first is disposed before the second is made.
 */
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Tests.Core;

/// <summary>Shutdown order and the reset between hosts.</summary>
public sealed class HostTests
{
    private sealed class ExitWatcher : Component
    {
        public List<string> Seen = null!;
        protected internal override void OnDisable() => Seen.Add($"disable {Application.ExitToken.IsCancellationRequested}");
        protected internal override void OnDestroy() => Seen.Add($"destroy {Application.ExitToken.IsCancellationRequested}");
    }

    [Fact]
    public void Disposing_the_host_cancels_the_exit_token_before_objects_are_destroyed()
    {
        var seen = new List<string>();
        var host = new HeadlessHost();
        var root = new GameObject("root");
        new GameObject("child", root.Transform).AddComponent(new ExitWatcher { Seen = seen });
        var persistent = new GameObject("persistent");
        persistent.AddComponent(new ExitWatcher { Seen = seen });
        // Persistent objects outlive scene loads but not the host: its entries are expected below
        // as well.
        EngineRuntime.Scenes.DontDestroyOnLoad(persistent);
        host.Step();

        host.Dispose();
        // Two disable and destroy pairs, one for each watcher. "True" in all four means the token
        // was cancelled before the first hook ran.
        Assert.Equal(new[] { "disable True", "destroy True", "disable True", "destroy True" }, seen);
        Assert.False(root.IsAlive || persistent.IsAlive);
        Assert.Equal(0, EngineRuntime.ObjectCount);
    }

    [Fact]
    public void A_new_host_starts_from_a_clean_engine()
    {
        using (var first = new HeadlessHost())
        {
            new GameObject("left over");
            EngineRuntime.Scenes.Register("A", 0, _ => { });
            AssetRegistry.Register("thing", "value");
            GameTime.TimeScale = 0.5f;
            first.Step(3);
            static async Task Forever() { while (true) await Wait.NextFrame(); }
            // Started after the last Step, so its wait is still pending when the host is disposed.
            Forever().Forget();
            Application.Quit();
        }
        // Read between the two hosts, so this is the first host's token. It stays cancelled while
        // the second host hands out a new one, so a token kept from an earlier host says nothing
        // about the current one.
        var stale = Application.ExitToken;

        using var second = new HeadlessHost();
        Assert.Equal(0, EngineRuntime.ObjectCount);
        Assert.Equal(0, EngineRuntime.PendingWaits);
        Assert.False(EngineRuntime.Scenes.IsRegistered("A"));
        Assert.Empty(EngineRuntime.Scenes.ActiveScene.RootObjects);
        Assert.False(AssetRegistry.Contains("thing"));
        Assert.Equal((1f, 0L, 0.0), (GameTime.TimeScale, GameTime.FrameCount, GameTime.Time));
        Assert.True(stale.IsCancellationRequested);
        Assert.False(Application.ExitToken.IsCancellationRequested);
        Assert.False(Application.QuitRequested);
    }
}
