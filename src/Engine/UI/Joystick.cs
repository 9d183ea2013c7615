using Engine.Maths;
using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// An on-screen stick fixed in place: its own rectangle is the background, <see cref="Handle"/> follows the pointer
/// that pressed it (other pointers are ignored until that one lifts), and <see cref="Horizontal"/> and
/// <see cref="Vertical"/> give the offset as -1..1 (up positive). Several joysticks work at once, one finger each.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler, IInitializePotentialDragHandler, IDragHandler
{
    private int _pointer = -1;
    private Vector2 _input;

    /// <summary>The handle's rectangle, anchored at the background's centre.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>How far the handle may travel, as a fraction of the background's half size.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>Offsets shorter than this (0..1) count as none.</summary>
    public float DeadZone { get; set; }

    /// <summary>Left -1 to right 1.</summary>
    public float Horizontal => _input.X;

    /// <summary>Down -1 to up 1.</summary>
    public float Vertical => _input.Y;

    /// <summary>Both values; its length is at most 1.</summary>
    public Vector2 Direction => _input;

    /// <summary>True while a pointer holds the stick.</summary>
    public bool IsHeld => _pointer >= 0;

    /// <summary>Gives the background and handle new sizes and the background a new anchored position.</summary>
    public void SetSizes(float background, float handle, Vector2 anchoredPosition)
    {
        var rect = GameObject.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = new Vector2(background, background);
        if (Handle != null) Handle.SizeDelta = new Vector2(handle, handle);
    }

    /// <inheritdoc />
    protected internal override void Awake() => UISystem.RequireRect(GameObject);

    /// <inheritdoc />
    protected internal override void OnDisable() => Release();

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_pointer >= 0) return;
        _pointer = eventData.PointerId;
        Follow(eventData.Position);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointer) Follow(eventData.Position);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointer) Release();
    }

    private void Follow(Vector2 screen)
    {
        var rect = GameObject.GetComponent<RectTransform>()!;
        if (!rect.ScreenPointToLocalPoint(screen, out Vector2 local)) return;
        Rect r = rect.Rect;
        Vector2 half = r.Size * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) { _input = Vector2.Zero; return; }
        Vector2 input = (local - r.Center) / half;
        float length = input.Length();
        if (length > 1f) input /= length;
        if (length < DeadZone) input = Vector2.Zero;
        _input = input;
        if (Handle != null) Handle.AnchoredPosition = input * half * HandleRange;
    }

    private void Release()
    {
        _pointer = -1;
        _input = Vector2.Zero;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
    }
}
