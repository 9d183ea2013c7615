using Characters.PlayerSettings;
using Engine.Objects;
using Engine.UI;
using UI.Core.UI.Screen;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI;

/// <summary>The cell of one entry in an item list popup: the item's picture, the selection frame, the lock of a
/// locked item, the price tag of an unbought one, and the button a click on the cell goes through.</summary>
public class BaseInventoryItemView : Component
{
    private Image _icon = null!;
    private Image _selectedFramge = null!;
    private Image _lockedIcon = null!;
    private PriceTagView _priceTag = null!;
    private SimpleAnimatedButton _button = null!;

    /// <summary>The frame shown around the marked cell.</summary>
    public Image SelectedFrame => _selectedFramge;

    /// <summary>The cell's button.</summary>
    public SimpleAnimatedButton Button => _button;

    /// <summary>The item's picture.</summary>
    public Image Icon => _icon;

    /// <summary>The lock shown over a locked item.</summary>
    public Image LockedIcon => _lockedIcon;

    /// <summary>The price of an unbought item.</summary>
    public PriceTagView PriceTag => _priceTag;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void Bind(Image icon, Image selectedFrame, Image lockedIcon, PriceTagView priceTag, SimpleAnimatedButton button)
    {
        _icon = icon;
        _selectedFramge = selectedFrame;
        _lockedIcon = lockedIcon;
        _priceTag = priceTag;
        _button = button;
    }

    /// <summary>Adds <paramref name="action"/> to the cell's clicks (once, however often this runs).</summary>
    public void SubscribeOnClick(Action action) => _button.OnPointerClickCallback = _button.OnPointerClickCallback.AddOnce(action);

    /// <summary>Removes <paramref name="action"/> from the cell's clicks.</summary>
    public void Unsubscribe(Action action) => _button.OnPointerClickCallback = _button.OnPointerClickCallback.Without(action);

    /// <summary>Shows the entry: its picture, the frame when marked, the price while unbought and unlocked, the lock
    /// while locked; a character with its own material draws its picture with it.</summary>
    public virtual void RefreshVisual(BaseInventoryItemData data)
    {
        var item = data.InventoryItem;
        _icon.Sprite = ItemPictures.Of(item);
        _selectedFramge.GameObject.SetActive(data.IsSelected);
        bool priced = !data.IsBought && data.IsUnlocked;
        if (!data.IsBought)
            _priceTag.Initialize(item);
        _priceTag.GameObject.SetActive(priced);
        if (priced)
            _priceTag.UpdatePriceTag();
        _lockedIcon.GameObject.SetActive(!data.IsUnlocked);
        if (item is PlayerCharacterSettings { IsWithCustomMaterial: true } character)
            _icon.Material = character.Material;
    }
}
