/*
 * Pins the order of hooks and awaited waits within a frame by having recorder components and async
 * code append to one static list, which each test compares with an exact sequence. The list
 * outlives a test instance, so the constructor empties it; xUnit by default runs the tests of one
 * class one after another, which keeps their entries apart. Hooks fire both inside calls such as
 * AddComponent and inside Step, so where the list is cleared or checked decides what a test
 * proves.
 */
using Engine;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private static readonly List<string> Trace = new();

    public FrameOrderTests() => Trace.Clear();
    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        /// <summary>
        /// Must be set in the object initializer, because Awake already reads it while AddComponent
        /// is running.
        /// </summary>
        public string Tag = "";
        protected internal override void Awake() => Trace.Add(Tag + ":awake");
        protected internal override void OnEnable() => Trace.Add(Tag + ":enable");
        protected internal override void Start() => Trace.Add(Tag + ":start");
        protected internal override void Update() => Trace.Add(Tag + ":update");
        protected internal override void LateUpdate() => Trace.Add(Tag + ":late");
        protected internal override void OnDisable() => Trace.Add(Tag + ":disable");
        protected internal override void OnDestroy() => Trace.Add(Tag + ":destroy");
    }

    [Fact]
    public void One_frame_runs_updates_then_waits_then_late_updates_then_end_of_frame_then_destruction()
    {
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Tag = "a" });
        // Awake and OnEnable have run inside AddComponent; clearing here leaves only what the
        // frame itself does.
        Trace.Clear();

        async Task Loop()
        {
            await Wait.NextFrame();
            Trace.Add("update-wait");
            await Wait.Yield(FrameStage.LateUpdate);
            Trace.Add("late-wait");
            await Wait.EndOfFrame();
            Trace.Add("end-wait");
            // Asked for after the end-of-frame waits resume, yet the same frame still carries it
            // out, so a:disable and a:destroy appear after a single Step.
            go.Destroy();
        }
        // Runs at once up to the first await, so the wait is already pending when Step begins.
        Loop().Forget();
        _host.Step();

        Assert.Equal(new[] { "a:start", "a:update", "update-wait", "a:late", "late-wait", "end-wait", "a:disable", "a:destroy" }, Trace);
        Assert.False(go.IsAlive);
        Assert.True(go.DestroyCancellationToken.IsCancellationRequested);
    }

    [Fact]
    public void Template_hooks_run_after_the_whole_tree_is_built_with_authored_values()
    {
        var template = new Template("t", root =>
        {
            root.AddComponent(new Recorder { Tag = "root" });
            var child = new GameObject("child", root.Transform);
            child.AddComponent(new Recorder { Tag = "child" });
            Trace.Add("built");
        });
        template.Instantiate();
        // "built" comes first because hooks are held back until the builder returns. They then run
        // object by object, parent first, with each awake followed by its own enable.
        Assert.Equal(new[] { "built", "root:awake", "root:enable", "child:awake", "child:enable" }, Trace);
    }

    [Fact]
    public void Inactive_objects_get_no_hooks_until_activated_and_no_updates_while_disabled()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent(new Recorder { Tag = "a" });
        _host.Step();
        Assert.Empty(Trace);

        go.SetActive(true);
        _host.Step();
        // Adds a:disable immediately, without waiting for a frame. The Step after it adds nothing.
        r.Enabled = false;
        _host.Step();
        Assert.Equal(new[] { "a:awake", "a:enable", "a:start", "a:update", "a:late", "a:disable" }, Trace);
    }

    [Fact]
    public void Component_added_during_update_starts_and_updates_from_the_next_frame()
    {
        var go = new GameObject("a");
        var spawner = go.AddComponent(new Spawner());
        _host.Step();
        // Awake and OnEnable run inside the AddComponent call, but the new component gets no
        // LateUpdate in this frame either, although that stage is still to come.
        Assert.Equal(new[] { "new:awake", "new:enable" }, Trace);
        _host.Step();
        Assert.Equal(new[] { "new:awake", "new:enable", "new:start", "new:update", "new:late" }, Trace);
        Assert.NotNull(spawner);
    }

    private sealed class Spawner : Component
    {
        private bool _done;
        protected internal override void Update()
        {
            // Without this guard the second Step would add another recorder and put extra entries
            // in the trace.
            if (_done) return;
            _done = true;
            GameObject.AddComponent(new Recorder { Tag = "new" });
        }
    }

    [Fact]
    public void A_template_whose_builder_throws_leaves_nothing_behind_and_runs_no_hooks()
    {
        int before = EngineRuntime.ObjectCount;
        var broken = new Template("broken", root =>
        {
            root.AddComponent(new Recorder { Tag = "partial" });
            new GameObject("child", root.Transform);
            throw new InvalidOperationException("authoring error");
        });
        Assert.Throws<InvalidOperationException>(() => broken.Instantiate());
        // The root, its recorder and the child all existed when the builder threw, so an equal
        // count shows that they were removed, without a Step.
        Assert.Equal(before, EngineRuntime.ObjectCount);
        Assert.Empty(Trace);
    }
}
