using System.Numerics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// What a pointer event handler is told: which pointer (0 is the mouse, touches are <see cref="TouchPointerId"/>),
/// where it is on screen (pixels, y down), how far it moved this frame and which objects it pressed, drags and is over.
/// One instance per pointer is reused from frame to frame: copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The pointer id of the mouse.</summary>
    public const int MousePointerId = 0;

    /// <summary>The pointer id of the touch with the given id.</summary>
    public static int TouchPointerId(int touchId) => touchId + 1;

    /// <summary>0 for the mouse; a touch's id plus one for a touch.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Screen position in pixels, y down.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in pixels, y down.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>True while the button or finger is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True between begin drag and end drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>When true a drag begins only after the pointer moved <see cref="EventSystem.DragThreshold"/> pixels; set it false in an initialize-drag handler to drag at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The object that received the pointer down (null after a drag took the press over).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The graphic's object the pointer is over.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The graphic hit at this event's position, if any.</summary>
    public Graphic? Hit { get; internal set; }

    internal bool EligibleForClick;
    internal bool Seen;
    internal bool Active;
}
