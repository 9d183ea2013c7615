using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// An area that reports every pointer press, release and drag on it to listeners, for controls such as on-screen
/// joysticks. Drags start at once, without a threshold, unless <see cref="UseDragThreshold"/> is set.
/// </summary>
public sealed class DragArea : Component, IPointerDownHandler, IPointerUpHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Wait for the usual threshold before a drag begins.</summary>
    public bool UseDragThreshold { get; set; }

    /// <summary>A pointer went down on the area.</summary>
    public UIEvent<PointerEventData> PointerDown { get; } = new();
    /// <summary>A pointer that went down on the area came up.</summary>
    public UIEvent<PointerEventData> PointerUp { get; } = new();
    /// <summary>A drag started.</summary>
    public UIEvent<PointerEventData> DragStarted { get; } = new();
    /// <summary>A dragging pointer moved.</summary>
    public UIEvent<PointerEventData> Dragged { get; } = new();
    /// <summary>A drag ended.</summary>
    public UIEvent<PointerEventData> DragEnded { get; } = new();

    /// <inheritdoc />
    protected internal override void Awake() => UISystem.RequireRect(GameObject);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData);
    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData);
    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = UseDragThreshold;
    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => DragStarted.Invoke(eventData);
    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => Dragged.Invoke(eventData);
    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => DragEnded.Invoke(eventData);
}
