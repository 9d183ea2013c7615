using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A 2D shape the physics queries find. It takes part while it is enabled and its object is active in the hierarchy;
/// its layer is its object's <see cref="GameObject.Layer"/>, read at query time. Triggers are found like any other collider.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    // The first remembered lookup sits in the collider itself (most colliders are asked for one type), the others in
    // the array. The object keeps ObjectComponentCount up to date, so checking the memory reads only the collider.
    private Type? _firstType;
    private object? _firstValue;
    private (Type Type, object? Value)[]? _cache;
    private int _cacheCount;
    private int _cachedComponentCount;
    internal int ObjectComponentCount;
    private Rigidbody2D? _rigidbody;
    private Transform? _rigidbodyParent;
    private bool _rigidbodyLooked;

    // Registration, owned by PhysicsWorld: the collider's handle in its flat arrays and its order among results.
    internal PhysicsWorld? RegisteredIn;
    internal int Handle = -1;
    internal int Id;

    // The collider's own copy of its world shape, for the public bounds; the world keeps another for the queries.
    internal WorldShape Shape;
    internal Vector2 ShapeMin, ShapeMax;
    internal int ShapeVersion;
    private Objects.Transform? _transform;
    private bool _shapeStale = true;

    private protected Collider2D() { }

    /// <summary>The shape's centre relative to the object, in its local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeChanged(); } }
    }

    /// <summary>A trigger: found by every query like a solid collider; the flag is for the game's own use.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The registration order: stable while the collider lives, breaks ties between results.</summary>
    public int RegistrationId => Id;

    /// <summary>Lower corner of the axis-aligned bounds in world space.</summary>
    public Vector2 BoundsMin { get { UpdateShapeIfMoved(); return ShapeMin; } }

    /// <summary>Upper corner of the axis-aligned bounds in world space.</summary>
    public Vector2 BoundsMax { get { UpdateShapeIfMoved(); return ShapeMax; } }

    /// <summary>The <see cref="Rigidbody2D"/> on this object or its nearest parent, or null; looked up once and kept until
    /// the parent changes or the body is destroyed (call <see cref="InvalidateCache"/> after adding one).</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            if (!_rigidbodyLooked || _rigidbodyParent != Transform.Parent || _rigidbody is { IsAlive: false })
            {
                _rigidbody = GameObject.GetComponentInParent<Rigidbody2D>();
                _rigidbodyParent = Transform.Parent;
                _rigidbodyLooked = true;
            }
            return _rigidbody;
        }
    }

    /// <summary>
    /// The first component of a type on the collider's object, remembered per collider and type (misses too), so the
    /// lookups a query result leads to cost a short scan. The memory is dropped when the object's component count changes
    /// or a remembered component was destroyed; after swapping components in a way that keeps the count, call
    /// <see cref="InvalidateCache"/>.
    /// </summary>
    public T? GetCachedComponent<T>() where T : class
    {
        if (ObjectComponentCount != _cachedComponentCount)
        {
            _cacheCount = 0;
            _cachedComponentCount = ObjectComponentCount;
        }
        var type = typeof(T);
        if (_cacheCount > 0 && _firstType == type) return Remembered<T>(ref _firstValue);
        for (int i = 1; i < _cacheCount; i++)
        {
            ref var entry = ref _cache![i];
            if (entry.Type == type) return Remembered<T>(ref entry.Value);
        }
        var found = GameObject.GetComponent<T>();
        if (_cacheCount == 0)
        {
            _firstType = type;
            _firstValue = found;
        }
        else
        {
            _cache ??= new (Type, object?)[4];
            if (_cacheCount == _cache.Length) Array.Resize(ref _cache, _cache.Length * 2);
            _cache[_cacheCount] = (type, found);
        }
        _cacheCount++;
        return found;
    }

    private T? Remembered<T>(ref object? value) where T : class
    {
        if (value is Component { IsAlive: false }) value = GameObject.GetComponent<T>();
        return (T?)value;
    }

    /// <summary>Forgets every remembered component lookup (and the attached body).</summary>
    public void InvalidateCache()
    {
        if (_cache != null) Array.Clear(_cache, 0, _cacheCount);
        _firstType = null;
        _firstValue = null;
        _cacheCount = 0;
        _rigidbodyLooked = false;
        _rigidbody = null;
    }

    /// <summary>The world shape for the transform's current matrix.</summary>
    private protected abstract WorldShape ComputeShape(in Matrix4x4 localToWorld);

    /// <summary>Called by subclasses when a size setting changes.</summary>
    private protected void ShapeChanged()
    {
        _shapeStale = true;
        RegisteredIn?.Refresh(this);
    }

    /// <summary>The offset carried into world space.</summary>
    private protected Vector2 WorldCenter(in Matrix4x4 m) =>
        new(_offset.X * m.M11 + _offset.Y * m.M21 + m.M41, _offset.X * m.M12 + _offset.Y * m.M22 + m.M42);

    internal void UpdateShape()
    {
        var transform = _transform ??= Transform;
        ShapeVersion = transform.Version;
        _shapeStale = false;
        Shape = ComputeShape(transform.LocalToWorld);
        Shape.GetBounds(out ShapeMin, out ShapeMax);
    }

    /// <summary>Recomputes the shape when the transform moved or a setting changed; true when it did.</summary>
    internal bool UpdateShapeIfMoved()
    {
        if (!_shapeStale && (_transform ??= Transform).Version == ShapeVersion) return false;
        UpdateShape();
        return true;
    }

    /// <summary>The object's layer changed.</summary>
    internal void LayerChanged() => RegisteredIn?.NoteLayer(Handle, GameObject.Layer);

    /// <inheritdoc />
    protected internal sealed override void OnEnable() => Physics2D.World.Add(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisable() => RegisteredIn?.Remove(this);
}
