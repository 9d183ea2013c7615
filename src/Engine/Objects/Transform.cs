using System.Numerics;
using Engine.Maths;

namespace Engine.Objects;

/// <summary>
/// Position, rotation about the view axis and scale of a <see cref="GameObject"/>, relative to its parent.
/// World values are cached and recomputed when the transform or a parent changes.
/// <para>
/// A move marks only the transform that moved; its children see it when they are next read, by finding their parent's
/// version grown. Moving a creature's root therefore costs the same however many parts hang below it. The colliders in
/// the moved subtree are told at once, so the physics queries know which shapes to read again.
/// </para>
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localAngle;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private bool _inverseDirty = true;
    private float _trigAngle = float.NaN;
    private float _sin;
    private float _cos = 1f;
    private float _worldAngle;
    private bool _dirty = true;
    private int _version;
    private int _parentVersion;
    // The registrations of the colliders on this transform, so a move reaches the physics world without reading them.
    private (Physics.PhysicsWorld World, int Handle)[]? _colliders;
    private int _colliderCount;
    private int _collidersBelow; // on this transform and every descendant
    // How many sorting groups the object has: the renderers' search for their group each frame walks up the transforms
    // it has just read for the bounds and skips the objects with none without reading them.
    internal int SortingGroupCount;

    /// <summary>Grows whenever any transform starts to move (goes from up to date to dirty); while it stays the same, no
    /// transform's <see cref="Version"/> can change (a child's version follows its parent's). Only ever compared for
    /// equality, so it needs no reset.</summary>
    internal static int ChangeCount { get; private set; }

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent transform, or null at the root of a scene.</summary>
    public Transform? Parent => _parent;

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Grows every time this transform or one of its parents moves; cheap change detection.</summary>
    public int Version { get { Refresh(); return _version; } }

    /// <summary>The direct child at an index, in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    /// <summary>Rotation about the view axis in degrees, relative to the parent.</summary>
    public float LocalAngle
    {
        get => _localAngle;
        set { if (_localAngle != value) { _localAngle = value; MarkDirty(); } }
    }

    /// <summary>Scale relative to the parent; negative components flip.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    /// <summary>World position (z kept).</summary>
    public Vector3 Position
    {
        get { Refresh(); return _localToWorld.Translation; }
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World position in the plane.</summary>
    public Vector2 Position2D
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        set => Position = new Vector3(value, Position.Z);
    }

    /// <summary>World rotation about the view axis in degrees: the parent's world angle plus the local angle.</summary>
    public float Angle
    {
        get { Refresh(); return _worldAngle; }
        set => LocalAngle = _parent == null ? value : value - _parent.Angle;
    }

    /// <summary>The world right axis (the rotated x axis) in the plane.</summary>
    public Vector2 Right
    {
        get { float r = Angle * Mathx.Deg2Rad; return new Vector2(MathF.Cos(r), MathF.Sin(r)); }
        set { if (value != Vector2.Zero) Angle = value.AngleDegrees(); }
    }

    /// <summary>The world up axis (the rotated y axis) in the plane.</summary>
    public Vector2 Up
    {
        get { float r = Angle * Mathx.Deg2Rad; return new Vector2(-MathF.Sin(r), MathF.Cos(r)); }
        set { if (value != Vector2.Zero) Angle = value.AngleDegrees() - 90f; }
    }

    /// <summary>The scale of the whole chain (product of local scales; approximate under rotation).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>The matrix from this transform's local space to world space.</summary>
    public Matrix4x4 LocalToWorld { get { Refresh(); return _localToWorld; } }

    /// <summary>The matrix from world space to this transform's local space.</summary>
    public Matrix4x4 WorldToLocal { get { RefreshInverse(); return _worldToLocal; } }

    /// <summary>A local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>A local direction to world space (rotation and scale, no translation).</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>Index among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => _parent != null ? _parent._children.IndexOf(this) : GameObject.Scene?.RootIndexOf(GameObject) ?? 0;
        set
        {
            if (_parent != null) MoveInList(_parent._children, this, value);
            else GameObject.Scene?.SetRootIndex(GameObject, value);
            GameObject.NotifyHierarchyOrderChanged();
        }
    }

    /// <summary>Moves this transform to the end of its siblings (drawn last among them).</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this transform to the start of its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Sets the parent; with <paramref name="keepWorldPosition"/> the world position, angle and scale stay.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become a child of itself or of its own child.");

        Vector3 worldPos = default, worldScale = default;
        float worldAngle = 0;
        if (keepWorldPosition) { worldPos = Position; worldAngle = Angle; worldScale = LossyScale; }

        var oldScene = GameObject.Scene;
        if (_parent != null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(GameObject);
        _parent?.CountCollidersAbove(-_collidersBelow);

        _parent = parent;
        parent?.CountCollidersAbove(_collidersBelow);
        if (parent != null)
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            (oldScene ?? GameObject.Scene)?.AddRoot(GameObject);
        }
        MarkDirty(); // still dirty below: the parent's reads never refresh this transform

        if (keepWorldPosition)
        {
            if (parent == null)
            {
                _localPosition = worldPos; _localAngle = worldAngle; _localScale = worldScale;
            }
            else
            {
                var ps = parent.LossyScale;
                _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
                _localAngle = worldAngle - parent.Angle;
                _localPosition = parent.InverseTransformPoint(worldPos);
            }
        }
        GameObject.OnParentChanged();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private static float Reciprocal(float s) => s == 0 ? 0 : 1 / s;

    internal void DetachChildrenForDestroy(List<Transform> into)
    {
        into.AddRange(_children);
    }

    internal void RemoveFromParentForDestroy()
    {
        if (_parent != null) { _parent._children.Remove(this); _parent.CountCollidersAbove(-_collidersBelow); _parent = null; }
        else GameObject.Scene?.RemoveRoot(GameObject);
    }

    private static void MoveInList(List<Transform> list, Transform item, int index)
    {
        list.Remove(item);
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, item);
    }

    // Only this transform is marked: a child finds out on its next read that its parent's version grew. While it is
    // dirty no query can have read the colliders below since they were told, so they need telling only on this change.
    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        ChangeCount = unchecked(ChangeCount + 1);
        if (_collidersBelow > 0) TellColliders();
    }

    /// <summary>Tells every collider on this transform and below that its shape moved.</summary>
    private void TellColliders()
    {
        for (int i = 0; i < _colliderCount; i++) _colliders![i].World.NoteMoved(_colliders[i].Handle);
        if (_collidersBelow == _colliderCount) return;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i]._collidersBelow > 0) _children[i].TellColliders();
    }

    /// <summary>Starts telling <paramref name="world"/> each time this transform or a parent starts to move, about the
    /// collider it registered at <paramref name="handle"/>.</summary>
    internal void AddCollider(Physics.PhysicsWorld world, int handle)
    {
        _colliders ??= new (Physics.PhysicsWorld, int)[1];
        if (_colliderCount == _colliders.Length) Array.Resize(ref _colliders, _colliderCount * 2);
        _colliders[_colliderCount++] = (world, handle);
        CountCollidersAbove(1);
    }

    /// <summary>Stops telling <paramref name="world"/> about moves for the collider at <paramref name="handle"/>.</summary>
    internal void RemoveCollider(Physics.PhysicsWorld world, int handle)
    {
        int at = Array.IndexOf(_colliders ?? Array.Empty<(Physics.PhysicsWorld, int)>(), (world, handle), 0, _colliderCount);
        if (at < 0) return;
        _colliderCount--;
        Array.Copy(_colliders!, at + 1, _colliders!, at, _colliderCount - at);
        _colliders![_colliderCount] = default;
        CountCollidersAbove(-1);
    }

    private void CountCollidersAbove(int change)
    {
        if (change == 0) return;
        for (var t = this; t != null; t = t._parent) t._collidersBelow += change;
    }

    private void Refresh()
    {
        var parent = _parent;
        if (parent != null)
        {
            parent.Refresh();
            if (parent._version != _parentVersion) _dirty = true;
        }
        if (!_dirty) return;
        if (_localAngle != _trigAngle)
        {
            _trigAngle = _localAngle;
            (_sin, _cos) = MathF.SinCos(_localAngle * Mathx.Deg2Rad);
        }
        // Scale, then rotate about z, then translate (row vectors), written out instead of multiplied.
        var local = new Matrix4x4(
            _localScale.X * _cos, _localScale.X * _sin, 0, 0,
            -_localScale.Y * _sin, _localScale.Y * _cos, 0, 0,
            0, 0, _localScale.Z, 0,
            _localPosition.X, _localPosition.Y, _localPosition.Z, 1);
        if (parent != null)
        {
            _localToWorld = local * parent._localToWorld;
            _worldAngle = parent._worldAngle + _localAngle;
            _parentVersion = parent._version;
        }
        else
        {
            _localToWorld = local;
            _worldAngle = _localAngle;
        }
        _inverseDirty = true;
        _version++;
        _dirty = false;
    }

    private void RefreshInverse()
    {
        Refresh();
        if (!_inverseDirty) return;
        // The inverse undoes each step in reverse order; an axis scaled by 0 maps back to 0 (there is no way back),
        // so world points still convert exactly along the axes that remain.
        var inverseLocal = Matrix4x4.CreateTranslation(-_localPosition)
                           * new Matrix4x4(_cos, -_sin, 0, 0, _sin, _cos, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1)
                           * Matrix4x4.CreateScale(Reciprocal(_localScale.X), Reciprocal(_localScale.Y), Reciprocal(_localScale.Z));
        _worldToLocal = _parent != null ? _parent.WorldToLocal * inverseLocal : inverseLocal;
        _inverseDirty = false;
    }
}
