using Engine.Maths;
using System.Numerics;
using Engine.Objects;
using Engine.Time;

namespace Engine.UI;

/// <summary>
/// Shows a part of a larger <see cref="Content"/> through a <see cref="Viewport"/> (give the viewport a
/// <see cref="RectMask"/> to clip) and moves it with drags and the mouse wheel, horizontally, vertically or both.
/// The content is kept inside the viewport; after a drag it glides on and slows down. Normalized positions run from 0
/// (left, bottom) to 1 (right, top).
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private bool _dragging;
    private Vector2 _lastPosition;
    private Vector2 _reported = new(float.NaN);

    /// <summary>The moving rectangle holding the items.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window the content is seen through; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Moves along x.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Moves along y.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Keeps moving after a drag, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current glide speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Called with the normalized position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Both normalized positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => Bounds(out Rect content, out Rect view) ? new(Normalized(0, content, view), Normalized(1, content, view)) : Vector2.Zero;
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    private RectTransform View => Viewport ?? GameObject.GetComponent<RectTransform>()!;

    /// <inheritdoc />
    protected internal override void Awake() => UISystem.RequireRect(GameObject);

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !View.ScreenPointToLocalPoint(eventData.PressPosition, out _pointerStart)) return; // follow the finger from where it went down
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !View.ScreenPointToLocalPoint(eventData.Position, out Vector2 local)) return;
        Vector2 delta = local - _pointerStart;
        Vector2 position = _contentStart + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        Content.AnchoredPosition = new Vector2(Horizontal ? position.X : Content.AnchoredPosition.X, Vertical ? position.Y : Content.AnchoredPosition.Y);
        Clamp();
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData, float delta)
    {
        if (Content == null) return;
        Vector2 move = Vertical ? new Vector2(0f, -delta * ScrollSensitivity) : new Vector2(delta * ScrollSensitivity, 0f);
        Content.AnchoredPosition += move;
        Velocity = Vector2.Zero;
        Clamp();
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = (float)GameTime.UnscaledDeltaTime;
        Vector2 position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia && dt > 0f) Velocity = Vector2.Lerp(Velocity, (position - _lastPosition) / dt, MathF.Min(1f, dt * 10f));
        }
        else if (Velocity != Vector2.Zero && dt > 0f)
        {
            Velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (Velocity.LengthSquared() < 1f) Velocity = Vector2.Zero;
            Content.AnchoredPosition += new Vector2(Horizontal ? Velocity.X : 0f, Vertical ? Velocity.Y : 0f) * dt;
        }
        Vector2 offset = Clamp();
        if (offset.X != 0f) Velocity = new Vector2(0f, Velocity.Y);
        if (offset.Y != 0f) Velocity = new Vector2(Velocity.X, 0f);
        _lastPosition = Content.AnchoredPosition;
        Vector2 normalized = NormalizedPosition;
        if (normalized != _reported)
        {
            _reported = normalized;
            OnValueChanged.Invoke(normalized);
        }
    }

    // The content's box and the viewport's box, both in the viewport's space.
    private bool Bounds(out Rect content, out Rect view)
    {
        content = view = default;
        if (Content == null) return false;
        RectTransform viewport = View;
        view = viewport.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        Matrix4x4 toView = viewport.Transform.WorldToLocal;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            Vector3 p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        content = Rect.FromMinMax(min, max);
        return true;
    }

    // Moves the content back inside the viewport; content smaller than the viewport sits at its top left.
    private Vector2 Clamp()
    {
        if (!Bounds(out Rect content, out Rect view)) return Vector2.Zero;
        var offset = Vector2.Zero;
        if (content.Width <= view.Width) offset.X = view.XMin - content.XMin;
        else if (content.XMin > view.XMin) offset.X = view.XMin - content.XMin;
        else if (content.XMax < view.XMax) offset.X = view.XMax - content.XMax;
        if (content.Height <= view.Height) offset.Y = view.YMax - content.YMax;
        else if (content.YMax < view.YMax) offset.Y = view.YMax - content.YMax;
        else if (content.YMin > view.YMin) offset.Y = view.YMin - content.YMin;
        if (MathF.Abs(offset.X) < 1e-4f) offset.X = 0f;
        if (MathF.Abs(offset.Y) < 1e-4f) offset.Y = 0f;
        if (offset != Vector2.Zero) Content!.AnchoredPosition += offset;
        return offset;
    }

    private float GetNormalized(int axis) => Bounds(out Rect content, out Rect view) ? Normalized(axis, content, view) : 0f;

    private static float Normalized(int axis, Rect content, Rect view)
    {
        float spare = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (spare <= 0f) return axis == 0 ? 0f : 1f;
        float moved = axis == 0 ? view.XMin - content.XMin : view.YMin - content.YMin;
        return Math.Clamp(moved / spare, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out Rect content, out Rect view)) return;
        float spare = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (spare <= 0f) return;
        float target = (axis == 0 ? view.XMin : view.YMin) - Math.Clamp(value, 0f, 1f) * spare;
        float current = axis == 0 ? content.XMin : content.YMin;
        Content!.AnchoredPosition += axis == 0 ? new Vector2(target - current, 0f) : new Vector2(0f, target - current);
        Velocity = Vector2.Zero;
    }
}
