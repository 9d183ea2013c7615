/*
 * Drives a recorder component through awkward moments and compares the whole hook trace, joined
 * with spaces, with an expected string. Some hooks run immediately inside AddComponent, SetActive,
 * Enabled or SetParent, while Start, the updates and destruction wait for Step; the tests place
 * their Step calls and trace clears to tell the two apart. All recorders made in a test write to
 * that test's one list, so the order between components and objects shows too. The host runs 0.1 s
 * a frame, which the delayed cases count on.
 */
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Core;

/// <summary>Hook order at the edges: changes made from inside hooks, toggles in one frame, reparenting, destruction.</summary>
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);
    private readonly List<string> _trace = new();
    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        public string Label = "";
        public List<string> Trace = null!;
        /// <summary>
        /// Called right after the hook has logged itself, so whatever a scenario does in the
        /// callback appears after that hook's entry.
        /// </summary>
        public Action<Recorder>? OnAwake, OnEnabled, OnStarted, OnUpdated;

        protected internal override void Awake() { Trace.Add(Label + ":awake"); OnAwake?.Invoke(this); }
        protected internal override void OnEnable() { Trace.Add(Label + ":enable"); OnEnabled?.Invoke(this); }
        protected internal override void Start() { Trace.Add(Label + ":start"); OnStarted?.Invoke(this); }
        protected internal override void Update() { Trace.Add(Label + ":update"); OnUpdated?.Invoke(this); }
        protected internal override void LateUpdate() => Trace.Add(Label + ":late");
        protected internal override void OnDisable() => Trace.Add(Label + ":disable");
        protected internal override void OnDestroy() => Trace.Add(Label + ":destroy");
        protected internal override void OnApplicationFocus(bool hasFocus) => Trace.Add(Label + (hasFocus ? ":focus" : ":blur"));
    }

    /// <summary>
    /// Hands every recorder the same list. It must be set before AddComponent, because Awake writes
    /// to it during that call.
    /// </summary>
    private Recorder Make(string label) => new() { Label = label, Trace = _trace };

    // Each case: an object with one recorder is made, then two frames run, then the object (if alive) is destroyed
    // and a third frame runs. "|" marks the frame boundaries. Destruction takes effect at the end of the frame, so an
    // object destroyed from a hook still finishes that frame's hooks, and nothing of it runs afterwards.
    [Theory]
    [InlineData("plain", "a:awake a:enable | a:start a:update a:late | a:update a:late | a:update a:late a:disable a:destroy")]
    [InlineData("disable-in-awake", "a:awake | | | a:destroy")]
    [InlineData("disable-in-enable", "a:awake a:enable a:disable | | | a:destroy")]
    [InlineData("disable-in-start", "a:awake a:enable | a:start a:disable | | a:destroy")]
    [InlineData("deactivate-in-awake", "a:awake | | | a:destroy")]
    [InlineData("destroy-in-awake", "a:awake a:enable | a:start a:update a:late a:disable a:destroy | |")]
    [InlineData("destroy-in-start", "a:awake a:enable | a:start a:update a:late a:disable a:destroy | |")]
    [InlineData("destroy-in-update", "a:awake a:enable | a:start a:update a:late a:disable a:destroy | |")]
    [InlineData("destroy-twice", "a:awake a:enable | a:start a:update a:late a:disable a:destroy | |")]
    [InlineData("toggle-before-first-frame", "a:awake a:enable a:disable a:enable | a:start a:update a:late | a:update a:late | a:update a:late a:disable a:destroy")]
    // b is enabled first (inside a's Awake), so it starts and updates first.
    [InlineData("add-in-awake", "a:awake b:awake b:enable a:enable | b:start a:start b:update a:update b:late a:late | b:update a:update b:late a:late | b:update a:update b:late a:late a:disable b:disable a:destroy b:destroy")]
    [InlineData("created-inactive", "| | |")]
    public void Hooks_called_from_inside_hooks_keep_the_order(string scenario, string expected)
    {
        var go = new GameObject("a");
        var a = Make("a");
        // Callbacks and the inactive state have to be in place before AddComponent below, which
        // runs Awake and OnEnable before it returns.
        switch (scenario)
        {
            // OnEnable is then skipped, and so is its matching OnDisable. OnDestroy still comes,
            // since the component has awoken.
            case "disable-in-awake": a.OnAwake = r => r.Enabled = false; break;
            case "disable-in-enable": a.OnEnabled = r => r.Enabled = false; break;
            // Start has run, but disabling takes effect at once, so Update and LateUpdate are
            // missing even from this frame.
            case "disable-in-start": a.OnStarted = r => r.Enabled = false; break;
            case "deactivate-in-awake": a.OnAwake = r => r.GameObject.SetActive(false); break;
            // Removes only the component. It still gets a full first frame, and the object stays
            // alive until it is destroyed further down, where no recorder is left to log anything.
            case "destroy-in-awake": a.OnAwake = r => r.DestroySelf(); break;
            case "destroy-in-start": a.OnStarted = r => r.GameObject.Destroy(); break;
            case "destroy-in-update": a.OnUpdated = r => r.GameObject.Destroy(); break;
            // Three overlapping requests, for the object now, the object after 0.05 s and the
            // component now, must still give one disable and one destroy.
            case "destroy-twice": a.OnUpdated = r => { r.GameObject.Destroy(); r.GameObject.Destroy(0.05f); r.DestroySelf(); }; break;
            // When the object is destroyed the order is a before b, unlike in the updates, and
            // both are disabled before either gets OnDestroy.
            case "add-in-awake": a.OnAwake = r => r.GameObject.AddComponent(Make("b")); break;
            case "created-inactive": go.SetActive(false); break;
        }
        go.AddComponent(a);
        // The disable and second enable are logged at once, before any frame. Start has not run
        // yet and still comes only once, in the first frame.
        if (scenario == "toggle-before-first-frame") { go.SetActive(false); go.SetActive(true); }

        _trace.Add("|");
        _host.Step();
        _trace.Add("|");
        _host.Step();
        _trace.Add("|");
        // Already gone in the scenarios that destroyed the object in frame 1. Otherwise the third
        // frame still runs its updates before the destruction.
        if (go.IsAlive) go.Destroy();
        _host.Step();
        Assert.Equal(expected, string.Join(' ', _trace));
    }

    [Theory]
    [InlineData(true, true, "")]                               // active to active: nothing
    [InlineData(true, false, "c:disable")]                      // under an inactive parent
    [InlineData(false, true, "c:awake c:enable")]               // made under an inactive parent, moved under an active one
    [InlineData(false, false, "")]
    public void Reparenting_between_active_and_inactive_parents_enables_or_disables(bool fromActive, bool toActive, string expected)
    {
        var from = new GameObject("from");
        var to = new GameObject("to");
        from.SetActive(fromActive);
        to.SetActive(toActive);
        var child = new GameObject("c", from.Transform);
        child.AddComponent(Make("c"));
        // Under an active parent the recorder has already logged awake and enable; dropping them
        // leaves only what the move causes.
        _trace.Clear();

        // No Step follows, so the expected hooks must run inside SetParent. Under an inactive
        // parent not even Awake had run, which is why the move to an active one gives both awake
        // and enable.
        child.Transform.SetParent(to.Transform);
        Assert.Equal(expected, string.Join(' ', _trace));
        Assert.Equal(toActive, child.ActiveInHierarchy);
    }

    [Fact]
    public void A_child_activated_under_an_inactive_parent_waits_for_the_parent()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c", parent.Transform);
        child.SetActive(false);
        child.AddComponent(Make("c"));
        // Sets only the child's own flag. The parent is still inactive, so Awake is put off until
        // the parent is activated.
        child.SetActive(true);
        Assert.Empty(_trace);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal("c:awake c:enable", string.Join(' ', _trace));
    }

    [Fact]
    public void Only_awoken_components_get_on_destroy()
    {
        var go = new GameObject("a");
        var hidden = new GameObject("hidden", go.Transform);
        hidden.SetActive(false);
        // Attached to an inactive object, so it never awakes. Destroying the tree must then leave
        // "never" out of the trace.
        hidden.AddComponent(Make("never"));
        go.AddComponent(Make("a"));
        // Asked for before the first frame, yet that frame still gives the object Start, Update
        // and LateUpdate before it goes.
        go.Destroy();
        _host.Step();
        Assert.Equal("a:awake a:enable a:start a:update a:late a:disable a:destroy", string.Join(' ', _trace));
    }

    [Fact]
    public void A_component_enabled_before_it_is_attached_takes_effect_when_added()
    {
        var go = new GameObject("a");
        // The initializer clears Enabled before the component has an object. Awake runs all the
        // same; only OnEnable and what follows it are withheld.
        var r = go.AddComponent(new Recorder { Label = "a", Trace = _trace, Enabled = false });
        _host.Step();
        Assert.Equal("a:awake", string.Join(' ', _trace));
        r.Enabled = true;
        _host.Step();
        Assert.Equal("a:awake a:enable a:start a:update a:late", string.Join(' ', _trace));
    }

    [Fact]
    public void A_component_disabled_before_its_start_starts_once_it_is_enabled_again()
    {
        var go = new GameObject("a");
        var r = go.AddComponent(Make("a"));
        r.Enabled = false;
        // The component is disabled, so this frame adds nothing and Start stays owed.
        _host.Step();
        r.Enabled = true;
        _host.Step();
        // Toggling after Start has run gives disable and enable again, but no second start.
        r.Enabled = false;
        r.Enabled = true;
        _host.Step();
        Assert.Equal("a:awake a:enable a:disable a:enable a:start a:update a:late a:disable a:enable a:update a:late",
            string.Join(' ', _trace));
    }

    [Fact]
    public void A_component_cannot_be_attached_twice()
    {
        var r = new GameObject("a").AddComponent(Make("a"));
        var other = new GameObject("b");
        Assert.Throws<InvalidOperationException>(() => other.AddComponent(r));
        // The refused call must leave both sides as they were: r stays on its first object and the
        // other object gains nothing.
        Assert.Same(r, r.GameObject.GetComponent<Recorder>());
        Assert.Null(other.GetComponent<Recorder>());
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    public void A_destroyed_component_goes_alone_and_fires_its_own_token(float delay, int framesUntilGone)
    {
        var go = new GameObject("a");
        var keep = go.AddComponent(Make("keep"));
        var gone = go.AddComponent(Make("gone"));
        var token = gone.DestroyCancellationToken;
        gone.DestroySelf(delay);
        // With 0.25 s the component survives frames 1 and 2 (0.1 s and 0.2 s) and goes in frame 3.
        // With no delay the loop is skipped and one Step is enough.
        for (int i = 1; i < framesUntilGone; i++) { _host.Step(); Assert.True(gone.IsAlive); Assert.False(token.IsCancellationRequested); }
        _host.Step();

        Assert.False(gone.IsAlive);
        Assert.True(token.IsCancellationRequested);
        // The token can also be read from the component after its destruction, and then comes back
        // cancelled.
        Assert.True(gone.DestroyCancellationToken.IsCancellationRequested);
        Assert.True(go.IsAlive);
        Assert.False(go.DestroyCancellationToken.IsCancellationRequested);
        Assert.Same(keep, go.GetComponent<Recorder>());
        // Only keep is left, so the object's transform is not counted in Components.
        Assert.Single(go.Components);
    }

    [Fact]
    public void Destroying_the_object_fires_every_component_token()
    {
        var go = new GameObject("a");
        var token = go.AddComponent(Make("a")).DestroyCancellationToken;
        go.Destroy();
        _host.Step();
        Assert.True(token.IsCancellationRequested);
    }

    [Fact]
    public void A_template_instantiated_from_an_awake_does_not_enable_its_caller_early()
    {
        var inner = new Template("inner", root => root.AddComponent(Make("inner")));
        var outer = new Template("outer", root =>
        {
            var r = root.AddComponent(Make("outer"));
            // The inner template runs all its hooks inside this call, so inner:enable falls
            // between outer:awake and outer:awake-end. The outer recorder must not be enabled
            // until its own Awake has returned.
            r.OnAwake = _ => { inner.Instantiate(); _trace.Add("outer:awake-end"); };
            root.AddComponent(Make("second"));
        });
        outer.Instantiate();
        Assert.Equal("outer:awake inner:awake inner:enable outer:awake-end outer:enable second:awake second:enable",
            string.Join(' ', _trace));
    }

    [Fact]
    public void Focus_changes_reach_enabled_components_of_active_objects_only()
    {
        new GameObject("a").AddComponent(Make("a"));
        // Disabled after it was added, so it has awoken and been enabled once; only its present
        // state keeps the broadcast away.
        new GameObject("off").AddComponent(Make("off")).Enabled = false;
        var hidden = new GameObject("hidden");
        hidden.AddComponent(Make("hidden"));
        hidden.SetActive(false);
        _host.Step();
        _trace.Clear();

        // Reaches the components during the call itself, with no Step needed.
        EngineRuntime.World.BroadcastFocus(false);
        EngineRuntime.World.BroadcastFocus(true);

        Assert.Equal("a:blur a:focus", string.Join(' ', _trace));
    }
}
