using Engine.Scenes;

namespace Engine.Objects;

/// <summary>
/// An object in a scene: a transform, a list of components, a name, a layer and an active flag.
/// After <see cref="Destroy"/> takes effect (at the end of the frame) <see cref="IsAlive"/> is false and the
/// <see cref="DestroyCancellationToken"/> has fired; the C# reference stays valid, so ask.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private DestroySignal _destroySignal;
    internal bool DestroyedFlag;
    internal bool DestroyPending;

    private int _colliderCount;

    /// <summary>Creates an object at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an object under a parent (or at the root of the active scene when null).</summary>
    public GameObject(string name, Transform? parent)
    {
        Name = name;
        World = EngineRuntime.World;
        InstanceId = World.NextInstanceId();
        Transform = new Transform(this);
        if (parent != null)
        {
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            Scene = World.Scenes.ActiveScene;
            Scene.AddRoot(this);
        }
        _activeInHierarchy = ComputeActiveInHierarchy();
        World.Register(this);
    }

    internal ObjectWorld World { get; }

    /// <summary>This object's id in its world: negative, unique among the objects made since the last engine reset,
    /// and given in creation order, so the same run makes the same ids.</summary>
    public int InstanceId { get; }

    /// <summary>The <see cref="InstanceId"/>: stable from run to run, unlike the runtime's default hash.</summary>
    public override int GetHashCode() => InstanceId;

    /// <summary>Objects are equal only to themselves.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>The object's name.</summary>
    public string Name { get; set; }

    private int _layer;

    /// <summary>The physics and drawing layer (0 to 31).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            for (int i = 0; i < _components.Count; i++)
                if (_components[i] is Physics.Collider2D collider) collider.LayerChanged();
        }
    }

    /// <summary>A free text tag.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object lives in.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The template this object was instantiated from, if any.</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => !DestroyedFlag;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;


    /// <summary>Fires when the object is destroyed.</summary>
    public CancellationToken DestroyCancellationToken => _destroySignal.Token(DestroyedFlag);

    /// <summary>Sets the object's own active flag; enables or disables its components and children.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World.RefreshActiveState(this);
    }

    /// <summary>Adds a component; its hooks run at once unless an instantiation is being built.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already created component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (DestroyedFlag) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (c.GameObject is not null)
            throw new InvalidOperationException($"{c.GetType().Name} is already attached to '{c.GameObject.Name}'; add a new instance.");
        c.GameObject = this;
        c.Hooks = ComponentHooks.For(c.GetType());
        _components.Add(c);
        if (c is Rendering.SortingGroup) Transform.SortingGroupCount++;
        if (c is Physics.Collider2D) _colliderCount++;
        if (_colliderCount > 0) CountComponentsForColliders();
        if (c.FollowsHierarchyOrder) MarkOrderWatched();
        World.ComponentAdded(c);
    }

    internal void RemoveComponentInternal(Component c)
    {
        if (!_components.Remove(c)) return;
        if (c is Rendering.SortingGroup) Transform.SortingGroupCount--;
        if (c is Physics.Collider2D) _colliderCount--;
        if (_colliderCount > 0) CountComponentsForColliders();
    }

    // The colliders check their remembered lookups against the component count without reading this object.
    private void CountComponentsForColliders()
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is Physics.Collider2D collider) collider.ObjectComponentCount = _components.Count;
    }

    /// <summary>First component assignable to <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].DestroyedFlag) return t;
        return null;
    }

    /// <summary>Looks up a component assignable to <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        var found = GetComponent<T>();
        component = found!;
        return found != null;
    }

    /// <summary>Every component assignable to <typeparamref name="T"/>, appended to a list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].DestroyedFlag) into.Add(t);
    }

    /// <summary>First component on this object or its descendants, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        GetComponents(into);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>First component on this object or a parent, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after a delay in scaled seconds.</summary>
    public void Destroy(float delay = 0) => World.Destroy(this, delay);

    /// <summary>Finds a descendant by name, depth first (direct children first).</summary>
    public GameObject? FindChild(string name)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.Name == name) return Transform.GetChild(i).GameObject;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.FindChild(name);
            if (found != null) return found;
        }
        return null;
    }

    internal bool ComputeActiveInHierarchy() =>
        _activeSelf && (Transform.Parent == null || Transform.Parent.GameObject._activeInHierarchy);

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.MoveToScene(scene);
    }

    internal void OnParentChanged()
    {
        World.RefreshActiveState(this);
        NotifyHierarchyOrderChanged();
    }

    // Only the interface cares about sibling order and parents (canvas order, layout children). A move counts when it
    // touches an object that carries such a component, has one below it, or sits under one; moving gameplay objects
    // (pooled bullets, effects) leaves the interface's layouts alone.
    private bool _orderWatched;
    private bool _orderWatchedBelow;

    internal void NotifyHierarchyOrderChanged()
    {
        if (_orderWatched || _orderWatchedBelow) MarkAncestorsWatched();
        if (_orderWatched || _orderWatchedBelow || Transform.Parent?.GameObject._orderWatched == true)
            World.HierarchyVersion++;
    }

    private void MarkOrderWatched()
    {
        _orderWatched = true;
        MarkAncestorsWatched();
        World.HierarchyVersion++;
    }

    private void MarkAncestorsWatched()
    {
        for (var p = Transform.Parent; p != null && !p.GameObject._orderWatchedBelow; p = p.Parent)
            p.GameObject._orderWatchedBelow = true;
    }

    internal void FireDestroyToken() => _destroySignal.Fire(this);

    /// <inheritdoc />
    public override string ToString() => Name;
}
