using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Time;

namespace Engine.Objects;

/// <summary>
/// Every live object and component: lifecycle hooks, the update and late-update lists, deferred destruction and the
/// build scope that holds back hooks until an instantiated tree is complete.
/// </summary>
internal sealed class ObjectWorld
{
    private readonly List<GameObject> _objects = new(1024);
    private readonly HookList _updates = new(late: false);
    private readonly HookList _lateUpdates = new(late: true);
    private readonly List<Component> _startQueue = new(64);
    private readonly List<Component> _startRunning = new(64);
    private List<Component> _pendingAwake = new(64);
    private readonly Stack<List<Component>> _buildLists = new();
    private readonly List<(GameObject? Object, Component? Component, double Due)> _destroyQueue = new(64);
    private readonly Stack<List<Transform>> _walkLists = new();
    private int _buildDepth;

    public ObjectWorld()
    {
        Scenes = new SceneManager(this);
    }

    public SceneManager Scenes { get; }

    /// <summary>Grows when sibling order or parents change (drawing order caches watch it).</summary>
    public int HierarchyVersion;

    public int ObjectCount => _objects.Count;

    private int _lastInstanceId;

    /// <summary>Hands out the next object's instance id: -1, -2, ... in creation order, so ids are the same from run to
    /// run and never meet the ids the game counts up from 0 for its characters.</summary>
    public int NextInstanceId() => --_lastInstanceId;

    public void Register(GameObject go) => _objects.Add(go);

    // ---- build scope -------------------------------------------------------------------------------------------

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Hooks of a finished tree run in the order the components were added. A hook may build another tree
        // (an Awake that instantiates a template): that one collects into a fresh list and settles on its own,
        // while the components of this tree not reached yet keep waiting for their turn.
        var built = _pendingAwake;
        _pendingAwake = _buildLists.Count > 0 ? _buildLists.Pop() : new List<Component>(64);
        for (int i = 0; i < built.Count; i++)
        {
            var c = built[i];
            c.AwaitingBuild = false;
            RefreshComponentState(c);
        }
        built.Clear();
        _buildLists.Push(built);
    }

    // ---- lifecycle ---------------------------------------------------------------------------------------------

    public void ComponentAdded(Component c)
    {
        if (_buildDepth > 0) { c.AwaitingBuild = true; _pendingAwake.Add(c); return; }
        RefreshComponentState(c);
    }

    /// <summary>Brings one component's hooks in line with its enabled flag and its object's active state.</summary>
    public void RefreshComponentState(Component c)
    {
        if (c.DestroyedFlag || c.AwaitingBuild) return;
        var go = c.GameObject;
        if (!go.ActiveInHierarchy)
        {
            if (c.EnabledCalled) Disable(c);
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, HookKind.Awake);
            if (c.DestroyedFlag || !go.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled) Enable(c);
        else if (!c.Enabled && c.EnabledCalled) Disable(c);
    }

    public void RefreshActiveState(GameObject root)
    {
        // Hooks called below may change activity again, so each walk has its own list.
        var walk = _walkLists.Count > 0 ? _walkLists.Pop() : new List<Transform>(32);
        walk.Add(root.Transform);
        // Breadth-first walk of the subtree; parents settle before their children.
        for (int i = 0; i < walk.Count; i++)
        {
            var t = walk[i];
            var go = t.GameObject;
            bool now = go.ComputeActiveInHierarchy();
            if (now == go.ActiveInHierarchy && i > 0) { walk[i] = null!; continue; }
            go.SetActiveInHierarchyFlag(now);
            for (int k = 0; k < t.ChildCount; k++) walk.Add(t.GetChild(k));
        }
        for (int i = 0; i < walk.Count; i++)
        {
            var t = walk[i];
            if (t == null || t.GameObject.DestroyedFlag) continue;
            var components = t.GameObject.Components;
            for (int k = 0; k < components.Count; k++) RefreshComponentState(components[k]);
        }
        walk.Clear();
        _walkLists.Push(walk);
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        if (c.Hooks.HasUpdate) _updates.Add(c, ref c.UpdateSlot);
        if (c.Hooks.HasLateUpdate) _lateUpdates.Add(c, ref c.LateUpdateSlot);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        Invoke(c, HookKind.OnEnable);
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        _updates.Remove(ref c.UpdateSlot);
        _lateUpdates.Remove(ref c.LateUpdateSlot);
        Invoke(c, HookKind.OnDisable);
    }

    // ---- frame stages ------------------------------------------------------------------------------------------

    /// <summary>Runs pending <see cref="Component.Start"/> hooks, then every <see cref="Component.Update"/>.</summary>
    public void RunUpdates()
    {
        RunStarts();
        _updates.Run(HookKind.Update);
    }

    public void RunLateUpdates() => _lateUpdates.Run(HookKind.LateUpdate);

    private void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startRunning.AddRange(_startQueue);
        _startQueue.Clear();
        for (int i = 0; i < _startRunning.Count; i++)
        {
            var c = _startRunning[i];
            c.StartQueued = false;
            if (c.Started || c.DestroyedFlag || !c.EnabledCalled) continue;
            c.Started = true;
            Invoke(c, HookKind.Start);
        }
        _startRunning.Clear();
    }

    public void BroadcastFocus(bool hasFocus)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var components = _objects[i].Components;
            for (int k = 0; k < components.Count; k++)
            {
                var c = components[k];
                if (c.Hooks.HasFocus && c.EnabledCalled) InvokeFocus(c, hasFocus);
            }
        }
    }

    // ---- destruction -------------------------------------------------------------------------------------------

    public void Destroy(GameObject go, float delay)
    {
        if (go.DestroyedFlag) return;
        if (delay <= 0)
        {
            if (go.DestroyPending) return;
            go.DestroyPending = true;
        }
        _destroyQueue.Add((go, null, delay <= 0 ? double.NegativeInfinity : GameTime.Time + delay));
    }

    public void DestroyComponent(Component c, float delay)
    {
        if (c.DestroyedFlag) return;
        _destroyQueue.Add((null, c, delay <= 0 ? double.NegativeInfinity : GameTime.Time + delay));
    }

    /// <summary>Destruction that has come due takes effect: the last step of a frame.</summary>
    public void RunDeferredDestruction()
    {
        if (_destroyQueue.Count == 0) return;
        double now = GameTime.Time;
        // Destroy hooks may queue more destruction; those wait for the next frame.
        int count = _destroyQueue.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var entry = _destroyQueue[i];
            if (entry.Due > now) { _destroyQueue[kept++] = entry; continue; }
            if (entry.Object != null) DestroyImmediate(entry.Object);
            else if (entry.Component != null) DestroyComponentImmediate(entry.Component);
        }
        for (int i = count; i < _destroyQueue.Count; i++) _destroyQueue[kept++] = _destroyQueue[i];
        _destroyQueue.RemoveRange(kept, _destroyQueue.Count - kept);
    }

    public void DestroyImmediate(GameObject root)
    {
        if (root.DestroyedFlag) return;
        var subtree = _walkLists.Count > 0 ? _walkLists.Pop() : new List<Transform>(32);
        subtree.Add(root.Transform);
        for (int i = 0; i < subtree.Count; i++) subtree[i].DetachChildrenForDestroy(subtree);

        foreach (var t in subtree)
        {
            var components = t.GameObject.Components;
            for (int k = 0; k < components.Count; k++)
                if (components[k].EnabledCalled) Disable(components[k]);
        }
        foreach (var t in subtree)
        {
            var components = t.GameObject.Components;
            for (int k = 0; k < components.Count; k++)
                if (components[k].Awoken && !components[k].DestroyedFlag) Invoke(components[k], HookKind.OnDestroy);
        }

        root.Transform.RemoveFromParentForDestroy();
        foreach (var t in subtree)
        {
            var go = t.GameObject;
            go.DestroyedFlag = true;
            var components = go.Components;
            for (int k = 0; k < components.Count; k++)
            {
                var c = components[k];
                c.DestroyedFlag = true;
                _updates.Remove(ref c.UpdateSlot);
                _lateUpdates.Remove(ref c.LateUpdateSlot);
            }
            for (int k = 0; k < components.Count; k++) components[k].FireDestroyToken();
            go.FireDestroyToken();
        }
        foreach (var t in subtree) _objects.Remove(t.GameObject);
        subtree.Clear();
        _walkLists.Push(subtree);
    }

    public void DestroyComponentImmediate(Component c)
    {
        if (c.DestroyedFlag) return;
        if (c.EnabledCalled) Disable(c);
        if (c.Awoken) Invoke(c, HookKind.OnDestroy);
        c.DestroyedFlag = true;
        c.GameObject.RemoveComponentInternal(c);
        c.FireDestroyToken();
    }

    /// <summary>Rounds of destruction before giving up on destroy hooks that keep making objects.</summary>
    private const int MaxDestroyRounds = 16;

    /// <summary>
    /// Destroys a scene's root objects at once, then the roots that destroy hooks made meanwhile (an explosion
    /// spawned by OnDestroy belongs to the scene that is going away).
    /// </summary>
    public void DestroyRoots(Scene scene)
    {
        for (int round = 0; scene.RootObjects.Count > 0; round++)
        {
            if (round == MaxDestroyRounds)
            {
                Log.Error($"Destroy hooks keep making objects in scene '{scene.Name}'; {scene.RootObjects.Count} are left.");
                return;
            }
            foreach (var go in scene.RootObjects.ToArray()) DestroyImmediate(go);
        }
    }

    /// <summary>Destroys every object of every scene at once (shutdown and test reset), and what their hooks make.</summary>
    public void DestroyAll()
    {
        for (int round = 0; _objects.Count > 0 && round < MaxDestroyRounds; round++)
            foreach (var go in _objects.ToArray())
                if (!go.DestroyedFlag && go.Transform.Parent == null) DestroyImmediate(go);
        _destroyQueue.Clear();
    }

    // ---- hook calls ----------------------------------------------------------------------------------------------

    internal enum HookKind { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy }

    internal static void Invoke(Component c, HookKind kind)
    {
        try
        {
            switch (kind)
            {
                case HookKind.Awake: c.Awake(); break;
                case HookKind.OnEnable: c.OnEnable(); break;
                case HookKind.Start: c.Start(); break;
                case HookKind.Update: c.Update(); break;
                case HookKind.LateUpdate: c.LateUpdate(); break;
                case HookKind.OnDisable: c.OnDisable(); break;
                case HookKind.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{kind} of {c.GetType().Name} on '{c.GameObject.Name}' threw.");
        }
    }

    private static void InvokeFocus(Component c, bool hasFocus)
    {
        try { c.OnApplicationFocus(hasFocus); }
        catch (Exception ex) { Log.Exception(ex, $"OnApplicationFocus of {c.GetType().Name} threw."); }
    }

    /// <summary>A list of components to call each frame; removal leaves a hole that the next run compacts.</summary>
    private sealed class HookList
    {
        private Component?[] _items = new Component?[256];
        private int _count;
        private int _holes;
        private readonly bool _late;

        public HookList(bool late) => _late = late;

        public void Add(Component c, ref int slot)
        {
            if (slot >= 0) return;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            slot = _count;
            _items[_count++] = c;
        }

        public void Remove(ref int slot)
        {
            if (slot < 0) return;
            _items[slot] = null;
            slot = -1;
            _holes++; // compacted once at the next run, so destroying many objects stays linear
        }

        public void Run(HookKind kind)
        {
            if (_holes > 0) Compact();
            int count = _count; // components added during the run wait for the next frame
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var c = _items[i];
                    if (c != null && c.Started) Invoke(c, kind); // nothing updates before its Start
                }
            }
            finally
            {
                if (_holes > 0) Compact();
            }
        }

        private void Compact()
        {
            int w = 0;
            for (int r = 0; r < _count; r++)
            {
                var c = _items[r];
                if (c == null) continue;
                if (w != r)
                {
                    _items[w] = c;
                    if (_late) c.LateUpdateSlot = w;
                    else c.UpdateSlot = w;
                }
                w++;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = 0;
        }
    }
}
