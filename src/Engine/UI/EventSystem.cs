using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Turns the mouse and touches into pointer events on interface objects. It runs at the start of every frame
/// (<see cref="Time.FrameStage.Input"/>, right after the host polls input, before any component updates). Each pointer
/// hits the topmost raycast-target graphic under it (canvases from the highest sort order down, then later siblings
/// first); the event goes to the first object from there up the parents that has a handler for it, and to every
/// enabled handler component on that object. The mouse is pointer 0 (left button); each touch is its own pointer, so
/// several controls can be held at once.
/// </summary>
public static class EventSystem
{
    private const int TouchSlots = InputState.MaxTouches;

    private static readonly PointerEventData Mouse = new(PointerEventData.MousePointerId);
    private static readonly PointerEventData[] Touches = CreateTouchSlots();

    private enum Kind { Down, Up, Click, Enter, Exit, InitializeDrag, BeginDrag, Drag, EndDrag, Scroll }

    static EventSystem() => EngineRuntime.OnReset(Reset);

    /// <summary>How far in pixels a pointer must move from where it went down before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>When false no pointer events are sent (pointers already down are released first).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>True when the pointer is over an interface graphic that takes pointers (so gameplay may ignore the click).</summary>
    public static bool IsPointerOverUI(int pointerId = PointerEventData.MousePointerId) => Find(pointerId)?.PointerEnter != null;

    /// <summary>The current state of a pointer, or null when that pointer is not on the screen.</summary>
    public static PointerEventData? GetPointer(int pointerId) => Find(pointerId);

    /// <summary>The topmost graphic that takes pointers under a screen point (pixels, y down).</summary>
    public static Graphic? RaycastAt(Vector2 screenPoint) => UISystem.Raycast(screenPoint);

    /// <summary>One frame of pointer processing: layouts first, then the mouse, then every touch.</summary>
    internal static void Process()
    {
        LayoutRebuilder.ProcessPending();
        InputState input = Engine.Input.Input.State;
        if (!Enabled)
        {
            ReleaseAll();
            return;
        }

        ProcessMouse(input);
        if (input.MouseWheel != 0f && FindHandler(Mouse.PointerEnter, Kind.Scroll) is { } scrolled)
            Send(scrolled, Kind.Scroll, Mouse, input.MouseWheel);

        ReadOnlySpan<Touch> touches = input.Touches;
        for (int s = 0; s < TouchSlots; s++)
        {
            PointerEventData slot = Touches[s];
            if (slot.Active && !HasTouch(touches, slot.PointerId)) EndSlot(slot, slot.Position, true);
        }
        for (int i = 0; i < touches.Length; i++)
        {
            Touch touch = touches[i];
            int id = PointerEventData.TouchPointerId(touch.Id);
            PointerEventData? slot = Find(id) ?? FreeSlot(id);
            if (slot == null) continue;
            bool began = touch.Phase == TouchPhase.Began;
            bool ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (began && slot.IsPressed) EndSlot(slot, slot.Position, true); // the id came back before its end was seen
            ProcessPointer(slot, touch.Position, began, ended, touch.Phase == TouchPhase.Canceled, hovers: false);
            if (ended) slot.Active = false;
        }
    }

    // Every press and release of this frame goes out in the order it happened, so a click that went down and up within
    // one frame is still a click, and a release followed by a new press ends the first press before the second begins.
    private static void ProcessMouse(InputState input)
    {
        int changes = input.GetMouseButtonChanges(MouseButton.Left);
        if (changes == 0)
        {
            ProcessPointer(Mouse, input.MousePosition, false, false, false, hovers: true);
            return;
        }
        bool down = input.GetMouseButtonAtFrameStart(MouseButton.Left);
        for (int i = 0; i < changes; i++)
        {
            down = !down;
            ProcessPointer(Mouse, input.MousePosition, down, !down, false, hovers: true);
        }
    }

    private static void ProcessPointer(PointerEventData p, Vector2 position, bool pressed, bool released, bool canceled, bool hovers)
    {
        p.Delta = p.Seen ? position - p.Position : Vector2.Zero;
        p.Position = position;
        p.Seen = true;
        Graphic? hit = UISystem.Raycast(position);
        p.Hit = hit;
        GameObject? over = hit?.GameObject;
        if (hovers || p.IsPressed || pressed) UpdateHover(p, over);
        if (pressed) Press(p, over);
        if (p.IsPressed) Drag(p);
        if (released && p.IsPressed)
        {
            if (canceled) p.EligibleForClick = false;
            Release(p, over);
        }
        if (!hovers && released) UpdateHover(p, null);
    }

    private static void Press(PointerEventData p, GameObject? over)
    {
        p.IsPressed = true;
        p.PressPosition = p.Position;
        p.EligibleForClick = true;
        p.UseDragThreshold = true;
        p.Dragging = false;
        p.PointerPress = SendUp(over, Kind.Down, p) ?? FindHandler(over, Kind.Click);
        p.PointerDrag = FindHandler(over, Kind.Drag);
        if (p.PointerDrag != null) Send(p.PointerDrag, Kind.InitializeDrag, p);
    }

    private static void Drag(PointerEventData p)
    {
        if (p.PointerDrag is not { IsAlive: true } target) return;
        if (!p.Dragging)
        {
            float threshold = DragThreshold;
            if (p.UseDragThreshold && Vector2.DistanceSquared(p.Position, p.PressPosition) < threshold * threshold) return;
            Send(target, Kind.BeginDrag, p);
            p.Dragging = true;
            if (p.PointerPress != null && p.PointerPress != target)
            {
                // Another object (a scroll view round a button) took the press over: the button is released, no click.
                Send(p.PointerPress, Kind.Up, p);
                p.EligibleForClick = false;
                p.PointerPress = null;
            }
        }
        if (p.Delta != Vector2.Zero) Send(target, Kind.Drag, p);
    }

    private static void Release(PointerEventData p, GameObject? over)
    {
        p.IsPressed = false;
        GameObject? press = p.PointerPress;
        if (press is { IsAlive: true }) Send(press, Kind.Up, p);
        GameObject? clickHandler = FindHandler(over, Kind.Click);
        if (press != null && press == clickHandler && p.EligibleForClick) Send(clickHandler, Kind.Click, p);
        if (p.Dragging && p.PointerDrag is { IsAlive: true } drag) Send(drag, Kind.EndDrag, p);
        p.PointerPress = null;
        p.PointerDrag = null;
        p.Dragging = false;
        p.EligibleForClick = false;
    }

    private static void EndSlot(PointerEventData slot, Vector2 position, bool canceled)
    {
        if (slot.IsPressed)
        {
            if (canceled) slot.EligibleForClick = false;
            Release(slot, null);
        }
        UpdateHover(slot, null);
        slot.Active = false;
        slot.Seen = false;
        slot.Position = position;
    }

    private static void UpdateHover(PointerEventData p, GameObject? over)
    {
        GameObject? old = p.PointerEnter;
        if (old == over) return;
        if (old is { IsAlive: false }) old = null;
        GameObject? common = CommonAncestor(old, over);
        p.PointerEnter = over;
        for (Transform? t = old?.Transform; t != null && t.GameObject != common; t = t.Parent) Send(t.GameObject, Kind.Exit, p);
        for (Transform? t = over?.Transform; t != null && t.GameObject != common; t = t.Parent) Send(t.GameObject, Kind.Enter, p);
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (Transform? x = a.Transform; x != null; x = x.Parent)
            for (Transform? y = b.Transform; y != null; y = y.Parent)
                if (x == y) return x.GameObject;
        return null;
    }

    private static void ReleaseAll()
    {
        EndSlot(Mouse, Mouse.Position, true);
        for (int s = 0; s < TouchSlots; s++)
            if (Touches[s].Active) EndSlot(Touches[s], Touches[s].Position, true);
    }

    private static GameObject? SendUp(GameObject? from, Kind kind, PointerEventData data)
    {
        GameObject? handler = FindHandler(from, kind);
        if (handler != null) Send(handler, kind, data);
        return handler;
    }

    private static GameObject? FindHandler(GameObject? from, Kind kind)
    {
        for (Transform? t = from?.Transform; t != null; t = t.Parent)
            if (Handles(t.GameObject, kind)) return t.GameObject;
        return null;
    }

    private static bool Handles(GameObject go, Kind kind)
    {
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && Is(components[i], kind)) return true;
        return false;
    }

    private static bool Is(Component c, Kind kind) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.Enter => c is IPointerEnterHandler,
        Kind.Exit => c is IPointerExitHandler,
        Kind.InitializeDrag => c is IInitializePotentialDragHandler,
        Kind.BeginDrag => c is IBeginDragHandler,
        Kind.Drag => c is IDragHandler,
        Kind.EndDrag => c is IEndDragHandler,
        _ => c is IScrollHandler,
    };

    private static void Send(GameObject go, Kind kind, PointerEventData data, float scroll = 0f)
    {
        IReadOnlyList<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                    case Kind.Up: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                    case Kind.Click: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                    case Kind.Enter: (c as IPointerEnterHandler)?.OnPointerEnter(data); break;
                    case Kind.Exit: (c as IPointerExitHandler)?.OnPointerExit(data); break;
                    case Kind.InitializeDrag: (c as IInitializePotentialDragHandler)?.OnInitializePotentialDrag(data); break;
                    case Kind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                    case Kind.Drag: (c as IDragHandler)?.OnDrag(data); break;
                    case Kind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(data); break;
                    case Kind.Scroll: (c as IScrollHandler)?.OnScroll(data, scroll); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"The {kind} handler of {c} threw.");
            }
        }
    }

    private static PointerEventData? Find(int pointerId)
    {
        if (pointerId == PointerEventData.MousePointerId) return Mouse;
        for (int s = 0; s < TouchSlots; s++)
            if (Touches[s].Active && Touches[s].PointerId == pointerId) return Touches[s];
        return null;
    }

    private static PointerEventData? FreeSlot(int pointerId)
    {
        for (int s = 0; s < TouchSlots; s++)
        {
            PointerEventData slot = Touches[s];
            if (slot.Active) continue;
            slot.PointerId = pointerId;
            slot.Active = true;
            slot.Seen = false;
            slot.IsPressed = false;
            slot.PointerEnter = null;
            return slot;
        }
        return null;
    }

    private static bool HasTouch(ReadOnlySpan<Touch> touches, int pointerId)
    {
        for (int i = 0; i < touches.Length; i++)
            if (PointerEventData.TouchPointerId(touches[i].Id) == pointerId) return true;
        return false;
    }

    private static PointerEventData[] CreateTouchSlots()
    {
        var slots = new PointerEventData[TouchSlots];
        for (int i = 0; i < slots.Length; i++) slots[i] = new PointerEventData(-1);
        return slots;
    }

    internal static void Reset()
    {
        Clear(Mouse);
        foreach (PointerEventData slot in Touches) Clear(slot);
        DragThreshold = 10f;
        Enabled = true;
    }

    private static void Clear(PointerEventData p)
    {
        p.Active = false;
        p.Seen = false;
        p.IsPressed = false;
        p.Dragging = false;
        p.PointerEnter = p.PointerPress = p.PointerDrag = null;
        p.Hit = null;
        p.EligibleForClick = false;
        p.Delta = Vector2.Zero;
    }
}
