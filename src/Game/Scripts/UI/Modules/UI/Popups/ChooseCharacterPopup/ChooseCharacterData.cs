using Systems.Progression;

namespace UI.Modules.UI.Popups.ChooseCharacterPopup;

/// <summary>An entry of the character chooser: a character and its cell.</summary>
public sealed class ChooseCharacterData : BaseInventoryItemData
{
    /// <summary>Makes the entry of <paramref name="inventoryItem"/> shown by <paramref name="itemView"/>.</summary>
    public ChooseCharacterData(IInventoryItem inventoryItem, BaseInventoryItemView itemView) : base(inventoryItem, itemView) { }
}
