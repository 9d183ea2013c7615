using Engine.Maths;
using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed inside its parent's rectangle. <see cref="AnchorMin"/> and
/// <see cref="AnchorMax"/> (0..1 of the parent's rectangle) fix the anchor box; <see cref="SizeDelta"/> is how much
/// larger than the anchor box the rectangle is, <see cref="AnchoredPosition"/> moves its <see cref="Pivot"/> from the
/// pivot's place in the anchor box. Canvas units are y up with (0, 0) at the pivot. Scale, rotation about the view
/// axis and sibling order are the object's <see cref="Objects.Transform"/>; this component keeps the transform's local
/// position in step with the rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    /// <inheritdoc />
    internal override bool FollowsHierarchyOrder => true;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private bool _dirty = true;
    private Rect _rect;
    private Rect _parentRectUsed;
    private long _parentStamp = -1;
    private RectTransform? _parent;

    // Interface components on the same object register here, so walks find them without searching.
    internal Graphic? Graphic;
    internal RectMask? Mask;
    internal CanvasGroup? Group;
    internal Canvas? OwnCanvas;
    internal GraphicRaycaster? Raycaster;
    internal LayoutGroup? LayoutGroup;
    internal ContentSizeFitter? Fitter;

    /// <summary>Grows whenever the rectangle's width or height changes.</summary>
    public int SizeVersion { get; private set; }

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point (0..1 of the rectangle) that sits at the anchored position and that scale and rotation turn about.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>Where the pivot sits, relative to the pivot's place in the anchor box.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>The rectangle's size minus the anchor box's size (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            MarkDirty();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in its own space: (0, 0) is the pivot, y up.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>Scale in the plane (the transform's local scale).</summary>
    public Vector2 LocalScale
    {
        get { var s = Transform.LocalScale; return new Vector2(s.X, s.Y); }
        set => Transform.LocalScale = new Vector3(value, Transform.LocalScale.Z);
    }

    /// <summary>Rotation about the view axis in degrees (the transform's local angle).</summary>
    public float LocalAngle { get => Transform.LocalAngle; set => Transform.LocalAngle = value; }

    /// <summary>Position among the parent's children; later siblings draw on top and are hit first.</summary>
    public int SiblingIndex { get => Transform.SiblingIndex; set => Transform.SiblingIndex = value; }

    /// <summary>Moves the object after its siblings: drawn over them and hit before them.</summary>
    public void SetAsLastSibling() => Transform.SetAsLastSibling();

    /// <summary>Moves the object before its siblings: drawn under them.</summary>
    public void SetAsFirstSibling() => Transform.SetAsFirstSibling();

    /// <summary>True when the object and all its parents are active.</summary>
    public bool ActiveInHierarchy => GameObject.ActiveInHierarchy;

    /// <summary>The rectangle of the parent object, or null at the top of an interface tree.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            long stamp = UISystem.StructureStamp;
            if (stamp != _parentStamp)
            {
                _parentStamp = stamp;
                _parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
            }
            return _parent;
        }
    }

    /// <summary>The canvas the rectangle draws on: the nearest canvas on this object or a parent.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (RectTransform? r = this; r != null; r = r.ParentRect)
                if (r.OwnCanvas != null && r.OwnCanvas.Enabled) return r.OwnCanvas;
            return null;
        }
    }

    /// <summary>The four corners in world space (canvas pixels for screen canvases): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        Rect r = Rect;
        Matrix4x4 m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>The axis-aligned box around the rectangle on screen, in pixels with y down.</summary>
    public Rendering.PixelRect GetScreenBounds()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        Canvas? canvas = Canvas;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector2 p = CanvasProjection.WorldToScreen(canvas, corners[i]);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        int x = (int)MathF.Floor(minX), y = (int)MathF.Floor(minY);
        return new Rendering.PixelRect(x, y, Math.Max(0, (int)MathF.Ceiling(maxX) - x), Math.Max(0, (int)MathF.Ceiling(maxY) - y));
    }

    /// <summary>
    /// Turns a screen point (pixels, y down) into a point of this rectangle's space (pivot at 0, y up). False when the
    /// point cannot be mapped (no canvas, or a camera that sees the canvas edge-on).
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        Refresh();
        Canvas? canvas = Canvas;
        localPoint = default;
        if (canvas == null || !CanvasProjection.TryScreenToWorld(canvas, screenPoint, out Vector3 world)) return false;
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 inverse)) return false;
        Vector3 local = Vector3.Transform(world, inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Turns a point of this rectangle's space into a screen point (pixels, y down).</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 localPoint)
    {
        Refresh();
        Vector3 world = Vector3.Transform(new Vector3(localPoint, 0f), Transform.LocalToWorld);
        return CanvasProjection.WorldToScreen(Canvas, world);
    }

    /// <summary>True when the screen point (pixels, y down) falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out Vector2 local) && Rect.Contains(local);

    /// <summary>Sets all four values at once: anchors, pivot, position and size.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        MarkDirty();
    }

    /// <summary>Stretches the rectangle over the whole parent, inset by the given margins.</summary>
    public void StretchToParent(float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        MarkDirty();
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long on one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        int i = (int)axis;
        float parentSize = ParentSize(i);
        float anchorSpan = Get(_anchorMax, i) - Get(_anchorMin, i);
        _sizeDelta = With(_sizeDelta, i, size - parentSize * anchorSpan);
        MarkDirty();
    }

    /// <summary>
    /// Pins the rectangle to one edge of the parent: anchors on that edge, <paramref name="inset"/> from it and
    /// <paramref name="size"/> long across it (layout groups place their children this way).
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        int axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        bool end = edge is RectEdge.Top or RectEdge.Right;
        float anchor = end ? 1f : 0f;
        _anchorMin = With(_anchorMin, axis, anchor);
        _anchorMax = With(_anchorMax, axis, anchor);
        _sizeDelta = With(_sizeDelta, axis, size);
        float p = Get(_pivot, axis);
        float position = end ? -inset - size * (1f - p) : inset + size * p;
        _anchoredPosition = With(_anchoredPosition, axis, position);
        MarkDirty();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => LayoutRebuilder.MarkForRebuild(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (ParentRect is { } parent) LayoutRebuilder.MarkForRebuild(parent);
    }

    internal void MarkDirty()
    {
        _dirty = true;
        LayoutRebuilder.MarkForRebuild(this);
    }

    /// <summary>Brings the rectangle and the transform's local position up to date with the parent's rectangle.</summary>
    internal void Refresh()
    {
        if (OwnCanvas is { } canvas && canvas.Enabled && canvas.DrivesOwnRect)
        {
            canvas.RefreshRootRect(this);
            return;
        }

        RectTransform? parent = ParentRect;
        Rect parentRect = parent != null ? parent.Rect : default;
        if (!_dirty && parentRect == _parentRectUsed) return;
        _dirty = false;
        _parentRectUsed = parentRect;

        Vector2 anchorBoxMin = parentRect.Min + _anchorMin * parentRect.Size;
        Vector2 anchorBoxMax = parentRect.Min + _anchorMax * parentRect.Size;
        Vector2 size = anchorBoxMax - anchorBoxMin + _sizeDelta;
        Vector2 pivotPlace = anchorBoxMin + (anchorBoxMax - anchorBoxMin) * _pivot;
        SetRect(new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y));
        if (parent != null)
        {
            Vector2 position = pivotPlace + _anchoredPosition;
            Transform.LocalPosition = new Vector3(position, Transform.LocalPosition.Z);
        }
    }

    internal void SetRect(Rect rect)
    {
        bool resized = rect.Width != _rect.Width || rect.Height != _rect.Height;
        _rect = rect;
        if (resized)
        {
            SizeVersion++;
            LayoutRebuilder.MarkForRebuild(this);
        }
    }

    private float ParentSize(int axis)
    {
        RectTransform? parent = ParentRect;
        return parent == null ? 0f : Get(parent.Rect.Size, axis);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
