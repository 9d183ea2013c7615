using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Lets pointers hit the graphics of the canvas it sits on. While it is disabled the canvas takes no pointer events
/// and they pass on to the canvases under it. A canvas without one takes its parent canvas's raycaster.
/// </summary>
public sealed class GraphicRaycaster : Component
{
    /// <inheritdoc />
    protected internal override void Awake() => UISystem.RequireRect(GameObject).Raycaster = this;

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (GameObject.GetComponent<RectTransform>() is { } rect && rect.Raycaster == this) rect.Raycaster = null;
    }
}
