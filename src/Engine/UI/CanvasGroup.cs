using Engine.Objects;
using Engine.Tweens;

namespace Engine.UI;

/// <summary>
/// Settings for a whole branch of the interface: <see cref="Alpha"/> is multiplied into everything drawn below it,
/// <see cref="Interactable"/> switches the controls below it off, and with <see cref="BlocksRaycasts"/> off the
/// pointer passes through the branch to what lies under it.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into the branch, 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>When false, the controls of the branch are not interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the branch's graphics are not hit by pointers (events reach what is under them).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, the groups above this one are ignored.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <inheritdoc />
    protected internal override void Awake() => UISystem.RequireRect(GameObject).Group = this;

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (GameObject.GetComponent<RectTransform>() is { } rect && rect.Group == this) rect.Group = null;
    }
}
