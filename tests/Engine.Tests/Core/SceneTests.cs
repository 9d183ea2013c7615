using Engine;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tasks;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _trace = new();
    public void Dispose() => _host.Dispose();

    private sealed class Probe : Component
    {
        public List<string>? Trace;
        protected internal override void OnDestroy() => Trace!.Add(Name + ":destroy");
    }

    private void Register(string name, int index) =>
        EngineRuntime.Scenes.Register(name, index, scene =>
        {
            var go = new GameObject(name + "-root");
            go.AddComponent(new Probe { Trace = _trace });
            _trace.Add(name + ":built");
        });

    [Fact]
    public void A_single_load_destroys_the_old_scene_keeps_persistent_objects_and_completes_on_the_update_stage()
    {
        Register("A", 0);
        Register("B", 1);
        var survivor = new GameObject("survivor");
        survivor.AddComponent(new Probe { Trace = _trace });
        EngineRuntime.Scenes.DontDestroyOnLoad(survivor);

        EngineRuntime.Scenes.LoadAsync("A");
        _host.Step();
        SceneLoad load = EngineRuntime.Scenes.LoadAsync(1);
        Assert.False(load.IsDone);
        bool completedInUpdate = false;
        load.Completed += _ => completedInUpdate = true;

        _host.Step();
        Assert.True(load.IsDone);
        Assert.True(completedInUpdate);
        Assert.Equal(new[] { "A:built", "A-root:destroy", "B:built" }, _trace);
        Assert.True(survivor.IsAlive);
        Assert.Equal("B", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.Single(EngineRuntime.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void Awaiting_a_load_resumes_after_the_new_scene_exists()
    {
        Register("A", 0);
        string? seen = null;
        async Task Load()
        {
            var scene = await EngineRuntime.Scenes.LoadAsync("A");
            seen = scene.RootObjects[0].Name;
        }
        Load().Forget();
        _host.Step();
        Assert.Equal("A-root", seen);
    }

    [Fact]
    public void Unknown_scenes_are_refused_by_name_and_index()
    {
        Assert.Throws<ArgumentException>(() => EngineRuntime.Scenes.LoadAsync("Nope"));
        Assert.Throws<ArgumentException>(() => EngineRuntime.Scenes.LoadAsync(7));
    }
}
