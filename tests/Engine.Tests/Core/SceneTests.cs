/*
 * Tests scene loading through EngineRuntime.Scenes: a scene is registered with a builder,
 * LoadAsync asks for it, and the next Step unloads the old scene, runs the builder and completes
 * the load. Probe components and the builders write to a list, so the order of destruction,
 * building and completion can be compared. Other tests cover requests made twice or during a
 * build, persistent objects, and handlers that throw. Scenes belong to the current host, so each
 * test registers its own.
 */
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
        public Action? WhenDestroyed;
        /// <summary>
        /// Logs before calling back, so anything the callback creates and destroys is traced after
        /// this object.
        /// </summary>
        protected internal override void OnDestroy() { Trace!.Add(Name + ":destroy"); WhenDestroyed?.Invoke(); }
    }

    private sealed class HookTrace : Component
    {
        public List<string> Trace = null!;
        protected internal override void Awake() => Trace.Add("awake");
        protected internal override void OnEnable() => Trace.Add("enable");
        protected internal override void Start() => Trace.Add("start");
        protected internal override void Update() => Trace.Add("update");
    }

    /// <summary>
    /// Nothing is built here: the lambda runs when a load takes effect inside Step. The "built"
    /// entry comes last, after the root and its probe exist.
    /// </summary>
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
        // Only queues the load, by index this time. Scene A stays in place until the next Step, so
        // there is still time to attach the Completed handler.
        SceneLoad load = EngineRuntime.Scenes.LoadAsync(1);
        Assert.False(load.IsDone);
        bool completedInUpdate = false;
        load.Completed += _ => completedInUpdate = true;

        _host.Step();
        Assert.True(load.IsDone);
        Assert.True(completedInUpdate);
        // The old root is destroyed before B's builder runs, so the two scenes' objects never
        // overlap here. The survivor has a probe too, and its absence from the trace shows that it
        // was not destroyed.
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
            // Resumes within the same Step that builds the scene, so the root object can be read
            // straight away.
            seen = scene.RootObjects[0].Name;
        }
        Load().Forget();
        _host.Step();
        Assert.Equal("A-root", seen);
    }

    [Fact]
    public void Unknown_scenes_are_refused_by_name_and_index()
    {
        // The exception comes from the LoadAsync call itself; no Step or await is needed to see
        // it.
        Assert.Throws<ArgumentException>(() => EngineRuntime.Scenes.LoadAsync("Nope"));
        Assert.Throws<ArgumentException>(() => EngineRuntime.Scenes.LoadAsync(7));
    }

    [Fact]
    public async Task Loading_the_same_scene_twice_in_a_frame_builds_it_once_and_both_loads_get_it()
    {
        Register("A", 0);
        var first = EngineRuntime.Scenes.LoadAsync("A");
        // Names the same scene by index while the first request is still pending. Both are served
        // by a single run of the builder.
        var second = EngineRuntime.Scenes.LoadAsync(0);
        _host.Step();
        Assert.Equal(new[] { "A:built" }, _trace);
        Assert.True(first.IsDone && second.IsDone);
        var scene = await first;
        // Both loads must hand back the same scene instance, not two equal ones.
        Assert.Same(scene, await second);
        Assert.True(scene.IsLoaded);
        Assert.Same(EngineRuntime.Scenes.ActiveScene, scene);
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_builds_takes_effect_next_frame()
    {
        Register("B", 1);
        // The request for B is made while A's builder is running. It must not replace A within
        // this frame, so each Step below moves on by just one scene.
        EngineRuntime.Scenes.Register("A", 0, _ => { _trace.Add("A:built"); EngineRuntime.Scenes.LoadAsync("B"); });
        EngineRuntime.Scenes.LoadAsync("A");
        _host.Step();
        Assert.Equal("A", EngineRuntime.Scenes.ActiveScene.Name);
        _host.Step();
        Assert.Equal("B", EngineRuntime.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "A:built", "B:built" }, _trace);
    }

    [Fact]
    public void Objects_made_by_destroy_hooks_during_an_unload_go_with_the_old_scene()
    {
        Register("A", 0);
        Register("B", 1);
        EngineRuntime.Scenes.LoadAsync("A");
        _host.Step();
        var oldScene = EngineRuntime.Scenes.ActiveScene;
        GameObject? spawned = null;
        // Runs from OnDestroy while scene A is being unloaded, so the new object is created in a
        // scene that is already going.
        oldScene.RootObjects[0].GetComponent<Probe>()!.WhenDestroyed = () =>
        {
            spawned = new GameObject("explosion");
            spawned.AddComponent(new Probe { Trace = _trace });
        };

        EngineRuntime.Scenes.LoadAsync("B");
        _host.Step();
        Assert.NotNull(spawned);
        Assert.False(spawned!.IsAlive);
        Assert.Empty(oldScene.RootObjects);
        // The explosion is destroyed before B is built. If it were left for later, it would end up
        // alive next to the new scene's objects.
        Assert.Equal(new[] { "A:built", "A-root:destroy", "explosion:destroy", "B:built" }, _trace);
    }

    [Fact]
    public void Scene_loaded_comes_after_the_new_objects_awake_and_before_their_start_and_the_completion()
    {
        var trace = new List<string>();
        EngineRuntime.Scenes.Register("A", 0, _ => new GameObject("a").AddComponent(new HookTrace { Trace = trace }));
        EngineRuntime.Scenes.SceneLoaded += scene => trace.Add("loaded:" + scene.Name);
        EngineRuntime.Scenes.LoadAsync("A").Completed += _ => trace.Add("completed");
        _host.Step();
        // One Step produces the whole sequence. SceneLoaded handlers can therefore set up objects
        // before their Start, while Completed handlers see objects that have already had their
        // first Update.
        Assert.Equal(new[] { "awake", "enable", "loaded:A", "start", "update", "completed" }, trace);
    }

    [Theory]
    [InlineData("completed")]
    [InlineData("scene-loaded")]
    public async Task A_throwing_load_handler_is_logged_and_the_load_still_completes(string handler)
    {
        Register("A", 0);
        // Collects log output for this test only; the using declaration ends the capture when the
        // method exits.
        using var log = Engine.Diagnostics.Log.Capture();
        var load = EngineRuntime.Scenes.LoadAsync("A");
        if (handler == "completed") load.Completed += _ => throw new InvalidOperationException("handler");
        else EngineRuntime.Scenes.SceneLoaded += _ => throw new InvalidOperationException("handler");
        // The handler throws in here. The exception must not escape from Step or fault the load's
        // task, and exactly one error must be logged.
        _host.Step();
        Assert.True(load.Task.IsCompletedSuccessfully);
        Assert.Equal("A", (await load).Name);
        Assert.Single(log.TextsAt(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Dont_destroy_on_load_of_a_child_keeps_its_whole_tree()
    {
        Register("A", 0);
        var root = new GameObject("root");
        var child = new GameObject("child", root.Transform);
        // Given a child, the call moves the tree from its root, so the parent link stays whole and
        // both objects end up in the persistent scene.
        EngineRuntime.Scenes.DontDestroyOnLoad(child);
        Assert.Same(EngineRuntime.Scenes.PersistentScene, root.Scene);
        Assert.Same(EngineRuntime.Scenes.PersistentScene, child.Scene);
        EngineRuntime.Scenes.LoadAsync("A");
        _host.Step();
        Assert.True(root.IsAlive && child.IsAlive);
        Assert.Same(root.Transform, child.Transform.Parent);
    }

    [Fact]
    public void An_object_waiting_to_be_destroyed_when_its_scene_unloads_is_destroyed_once()
    {
        Register("A", 0);
        var doomed = new GameObject("doomed");
        doomed.AddComponent(new Probe { Trace = _trace });
        doomed.Destroy(0.05f);
        EngineRuntime.Scenes.LoadAsync("A");
        // The first Step carries out the load and the other two give the delayed request time to
        // act again. A second destroy would show up as an extra doomed:destroy entry.
        _host.Step(3);
        Assert.False(doomed.IsAlive);
        Assert.Equal(new[] { "doomed:destroy", "A:built" }, _trace);
    }
}
