using Engine.Objects;
using Engine.UI;

namespace UI.Modules.Extensions;

/// <summary>Relays the drags on its object to <see cref="OnDragAction"/>.</summary>
public class BaseDragHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Raised with the event data on every drag move.</summary>
    public event Action<PointerEventData>? OnDragAction;

    /// <inheritdoc />
    public virtual void OnBeginDrag(PointerEventData eventData) { }

    /// <inheritdoc />
    public virtual void OnDrag(PointerEventData eventData) => OnDragAction?.Invoke(eventData);

    /// <inheritdoc />
    public virtual void OnEndDrag(PointerEventData eventData) { }
}
