using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The base of controls a pointer presses: the interactable flag (with the canvas groups above) and the look of the
/// target graphic for the normal, pressed and disabled states, by sprite swap when sprites are given and by colour
/// tint otherwise. Pointer handlers still run on a control that is not interactable; each control decides what that means.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;
    private SelectionState _shown = (SelectionState)(-1);
    private Sprite? _normalSprite;

    /// <summary>The graphic whose look follows the state (usually the control's background image).</summary>
    public Image? TargetGraphic { get; set; }

    /// <summary>Sprite shown while pressed; null keeps the normal one.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Sprite shown while not interactable; null keeps the normal one.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Tint in the normal state.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while the pointer is over the control.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The control's own interactable flag.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshLook(); }
    }

    /// <summary>The state the control shows now.</summary>
    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled : _pressed ? SelectionState.Pressed : _hovered ? SelectionState.Highlighted : SelectionState.Normal;

    /// <summary>True when the control and every canvas group above it are interactable.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectTransform>()?.Group is { IsActiveAndEnabled: true } group)
            {
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) break;
            }
        }
        return true;
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        RefreshLook();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshLook();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshLook();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshLook();
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        UISystem.RequireRect(GameObject);
        TargetGraphic ??= GameObject.GetComponent<Image>();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
    }

    // Groups above can change the state without telling the control, so the look is checked once a frame.
    /// <inheritdoc />
    protected internal override void LateUpdate() => RefreshLook();

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void RefreshLook()
    {
        if (TargetGraphic is not { } image) return;
        SelectionState state = State;
        if (state == _shown) return;
        if (_shown == (SelectionState)(-1) || image.Sprite != PressedSprite && image.Sprite != DisabledSprite) _normalSprite = image.Sprite;
        _shown = state;
        Sprite? swap = state switch
        {
            SelectionState.Pressed => PressedSprite,
            SelectionState.Disabled => DisabledSprite,
            _ => null,
        };
        bool swapping = PressedSprite != null || DisabledSprite != null;
        if (swapping) image.Sprite = swap ?? _normalSprite;
        image.Color = swapping && swap != null ? NormalColor : state switch
        {
            SelectionState.Pressed => PressedColor,
            SelectionState.Disabled => DisabledColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
    }
}
