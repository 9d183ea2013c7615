using Engine.Diagnostics;
using Engine.Objects;
using Engine.Tasks;

namespace Engine.Scenes;

/// <summary>
/// Scenes registered in code by name and build index, loaded one at a time in single mode: the previous scene's objects
/// are destroyed (their hooks run), the new scene is built, and the load completes on the update stage of that frame.
/// Objects moved to the persistent scene survive every load.
/// </summary>
public sealed class SceneManager
{
    private readonly ObjectWorld _world;
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    private readonly Queue<(SceneDefinition Definition, SceneLoad Load)> _pending = new();
    private (SceneDefinition? Definition, SceneLoad? Load) _lastQueued;

    private sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);

    internal SceneManager(ObjectWorld world)
    {
        _world = world;
        PersistentScene = new Scene("DontDestroyOnLoad", -1, persistent: true);
        ActiveScene = new Scene("Untitled", -1);
    }

    /// <summary>The scene new root objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects that survive loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Raised after a scene is built and active, before its load completes.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers a scene builder under a name and a build index (-1 for none).</summary>
    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        var def = new SceneDefinition(name, buildIndex, build);
        _byName[name] = def;
        if (buildIndex >= 0) _byIndex[buildIndex] = def;
    }

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    /// <summary>
    /// Starts loading a scene by name; it takes effect at the start of the next frame. Asked for again before then,
    /// with no other load queued after it, the scene is built once and both callers get the same load.
    /// </summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!_byName.TryGetValue(name, out var def))
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        return Queue(def);
    }

    /// <summary>Starts loading a scene by build index.</summary>
    public SceneLoad LoadAsync(int buildIndex)
    {
        if (!_byIndex.TryGetValue(buildIndex, out var def))
            throw new ArgumentException($"No scene has build index {buildIndex}.", nameof(buildIndex));
        return Queue(def);
    }

    private SceneLoad Queue(SceneDefinition def)
    {
        if (_pending.Count > 0 && _lastQueued.Definition == def) return _lastQueued.Load!;
        var load = new SceneLoad(def.Name);
        _pending.Enqueue((def, load));
        _lastQueued = (def, load);
        return load;
    }

    /// <summary>Moves a root object (with its children) into the persistent scene.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent != null) root = root.Parent;
        var obj = root.GameObject;
        if (obj.Scene.IsPersistent) return;
        obj.Scene.RemoveRoot(obj);
        obj.MoveToScene(PersistentScene);
        PersistentScene.AddRoot(obj);
    }

    /// <summary>Runs queued loads; called by the frame loop after the input poll.</summary>
    internal void ProcessPendingLoads()
    {
        // Loads asked for while these run (from a scene's build or hooks) wait for the next frame.
        for (int n = _pending.Count; n > 0; n--)
        {
            var (def, load) = _pending.Dequeue();
            if (_pending.Count == 0) _lastQueued = default;
            try
            {
                var old = ActiveScene;
                _world.DestroyRoots(old);
                old.IsLoaded = false;

                var scene = new Scene(def.Name, def.BuildIndex);
                ActiveScene = scene;
                _world.BeginBuild();
                try { def.Build(scene); }
                finally { _world.EndBuild(); }
                try { SceneLoaded?.Invoke(scene); }
                catch (Exception ex) { Log.Exception(ex, $"A SceneLoaded handler of scene '{def.Name}' threw."); }
                EngineRuntime.Scheduler.Post(static s => { var (l, sc) = ((SceneLoad, Scene))s!; l.Complete(sc); }, (load, scene));
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Loading scene '{def.Name}' failed.");
                load.Fail(ex);
            }
        }
    }
}
