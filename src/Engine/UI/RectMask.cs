using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// Clips everything below this object to its rectangle (the bounding box on screen), for drawing and for pointer hits.
/// Scroll views put one on their viewport.
/// </summary>
public sealed class RectMask : Component
{
    /// <inheritdoc />
    protected internal override void Awake() => UISystem.RequireRect(GameObject).Mask = this;

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (GameObject.GetComponent<RectTransform>() is { } rect && rect.Mask == this) rect.Mask = null;
    }
}
