using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Hooks run in this order: <see cref="Awake"/> (when the object is
/// first active, synchronously during instantiation), <see cref="OnEnable"/>, <see cref="Start"/> (before the first update),
/// then every frame <see cref="Update"/> and <see cref="LateUpdate"/> while enabled and active, <see cref="OnDisable"/>,
/// and <see cref="OnDestroy"/> once. A hook that throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private DestroySignal _destroySignal;
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued; // waiting in the world's start queue, so enabling again does not search it
    internal bool EnabledCalled;
    internal bool DestroyedFlag;
    internal bool AwaitingBuild;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal ComponentHooks Hooks = null!;

    /// <summary>True for components whose object's parent and sibling order matter to the interface's drawing order.</summary>
    internal virtual bool FollowsHierarchyOrder => false;

    private GameObject _gameObject = null!;
    // The object's transform, kept here when the component is attached: a component reaching its transform every frame
    // does not read its object on the way.
    private Transform? _transform;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject
    {
        get => _gameObject;
        internal set
        {
            _gameObject = value;
            _transform = value?.Transform;
        }
    }

    /// <summary>The object's transform.</summary>
    public Transform Transform => _transform ?? GameObject.Transform;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive => !DestroyedFlag;

    /// <summary>Whether this component takes part in updates; disabling calls <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Set before the component is attached (an object initializer), the flag is read when it is added.
            if (DestroyedFlag || GameObject is null) return;
            GameObject.World.RefreshComponentState(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !DestroyedFlag && GameObject.ActiveInHierarchy;

    /// <summary>Fires when the object is destroyed (or the component removed).</summary>
    public CancellationToken DestroyCancellationToken => _destroySignal.Token(DestroyedFlag);

    /// <summary>The object's name.</summary>
    public string Name => GameObject.Name;

    /// <summary>Position shortcut: the transform's world position.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>First component of a type on the same object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Looks up a component of a type on the same object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    /// <summary>Called once when the object is first active, before <see cref="OnEnable"/>.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called when the component becomes enabled and active.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called every frame while enabled and active.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called every frame after all updates and the update continuation pass.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when the component is destroyed.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Called when the application gains or loses focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>Destroys this component at the end of the frame (or after a delay in scaled seconds).</summary>
    public void DestroySelf(float delay = 0) => GameObject.World.DestroyComponent(this, delay);

    internal void FireDestroyToken() => _destroySignal.Fire(this);

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
