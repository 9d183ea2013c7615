using Engine.Objects;
using Engine.UI;

namespace UI.Modules.UI.Buttons;

/// <summary>A component that receives the pointer events of its object; every handler does nothing unless overridden.</summary>
public abstract class BaseAnimatedButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData) { }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) { }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) { }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) { }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData) { }
}
