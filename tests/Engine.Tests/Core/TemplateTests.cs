/*
 * Checks how a live object is cloned through the template it came from, and how the asset registry
 * loads or instantiates by id. A small template adds a Witness component that writes its lifecycle
 * hooks to a shared trace, which shows what state an object already had when its hooks ran. The
 * failure cases compare the exception, the captured log and the object count, so a refused request
 * must leave no object behind.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;

namespace Engine.Tests.Core;

/// <summary>Cloning live objects, and instantiating and loading through the asset registry.</summary>
public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Originals and clones write to this same list, because the template's build action hands it
    /// to each Witness it makes.
    /// </summary>
    private readonly List<string> _trace = new();
    public void Dispose() => _host.Dispose();

    private sealed class Witness : Component
    {
        public List<string> Trace = null!;
        public int Authored;
        /// <summary>
        /// Position, tag and Authored are written as they stand during Awake, so a value set only
        /// after the hooks would show up wrong in the trace.
        /// </summary>
        protected internal override void Awake() => Trace.Add($"awake {Position.X},{Position.Y} {GameObject.Tag} {Authored}");
        protected internal override void OnEnable() => Trace.Add("enable");
        protected internal override void OnDisable() => Trace.Add("disable");
    }

    /// <summary>
    /// The action makes a new Witness with Authored 7 for each object built, which is why a later
    /// change to one object's component does not appear in a clone.
    /// </summary>
    private Template MakeTemplate() => new("enemy", root => root.AddComponent(new Witness { Trace = _trace, Authored = 7 }));

    [Theory]
    [InlineData(true, "awake 3,4 Boss 7 enable")]
    [InlineData(false, "")]
    public void A_clone_copies_the_root_before_its_hooks_run(bool active, string expectedHooks)
    {
        var original = MakeTemplate().Instantiate();
        original.Name = "boss";
        original.Tag = "Boss";
        original.Layer = 5;
        original.Transform.LocalPosition = new Vector3(3, 4, 1);
        original.Transform.LocalAngle = 30;
        original.Transform.LocalScale = new Vector3(2, 2, 1);
        original.GetComponent<Witness>()!.Authored = 99; // a run-time change: not copied
        original.SetActive(active);
        // Drops the hooks the original ran while it was built and switched, leaving only those of
        // the clone.
        _trace.Clear();

        var copy = Template.Clone(original);
        // With an inactive original the trace must stay empty: the clone is inactive from the
        // start, so neither Awake nor OnEnable runs.
        Assert.Equal(expectedHooks, string.Join(' ', _trace));
        Assert.Equal(("boss", "Boss", 5, active), (copy.Name, copy.Tag, copy.Layer, copy.ActiveSelf));
        Assert.Equal(new Vector3(3, 4, 1), copy.Transform.LocalPosition);
        Assert.Equal(30, copy.Transform.LocalAngle);
        Assert.Equal(new Vector3(2, 2, 1), copy.Transform.LocalScale);
        Assert.Equal(7, copy.GetComponent<Witness>()!.Authored);
        Assert.Same(original.SourceTemplate, copy.SourceTemplate);
    }

    [Fact]
    public void Cloning_an_object_not_made_from_a_template_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => Template.Clone(new GameObject("plain")));
    }

    // What is registered under "enemy" (nothing, a template, or another kind of asset) and the id asked for.
    [Theory]
    [InlineData("none", "enemy", "Asset 'enemy' is not registered.")]
    [InlineData("text", "enemy", "Asset 'enemy' is a String, not a Template.")]
    [InlineData("template", "", "An empty asset reference was asked for as a Template.")]
    [InlineData("template", null, "An empty asset reference was asked for as a Template.")]
    public async Task Loading_or_instantiating_what_is_not_there_logs_and_faults(string registered, string? id, string message)
    {
        // For "none" neither condition holds and the registry is left as it was.
        if (registered == "template") AssetRegistry.Register(MakeTemplate());
        if (registered == "text") AssetRegistry.Register("enemy", "not a template");
        var reference = new AssetReference(id!);
        int objects = EngineRuntime.ObjectCount;
        using var log = Log.Capture();

        // Both requests are made before either is awaited, and each logs its own error, so the
        // same message is expected twice below.
        var load = AssetRegistry.LoadAsync<Template>(reference);
        var made = AssetRegistry.InstantiateAsync(reference, Vector3.Zero);

        Assert.Equal(message, (await Assert.ThrowsAsync<KeyNotFoundException>(() => load)).Message);
        Assert.Equal(message, (await Assert.ThrowsAsync<KeyNotFoundException>(() => made)).Message);
        Assert.Equal(new[] { message, message }, log.TextsAt(LogLevel.Error));
        Assert.Equal(objects, EngineRuntime.ObjectCount);
        // Contains looks at the id alone, so it is true for the registered string. TryGet also
        // needs the asset to be a Template and is false in all four rows.
        Assert.Equal(registered == "text", AssetRegistry.Contains(id!));
        Assert.False(AssetRegistry.TryGet<Template>(id!, out _));
    }

    [Fact]
    public async Task Instantiating_a_registered_template_builds_it_where_asked()
    {
        AssetRegistry.Register(MakeTemplate());
        // The trace must show 3,4 during Awake, so the position is applied before the hooks run
        // and not after the build.
        var go = await AssetRegistry.InstantiateAsync(new AssetReference("enemy"), new Vector3(3, 4, 0), 90);
        Assert.Equal("awake 3,4 Untagged 7 enable", string.Join(' ', _trace));
        Assert.Equal(90, go.Transform.Angle);
    }
}
