using Systems.Progression;

namespace UI.Modules.UI.Popups.ChooseLevelPopup;

/// <summary>An entry of the level chooser: a level and its cell.</summary>
public sealed class ChooseLevelItemData : BaseInventoryItemData
{
    /// <summary>Makes the entry of <paramref name="inventoryItem"/> shown by <paramref name="itemView"/>.</summary>
    public ChooseLevelItemData(IInventoryItem inventoryItem, BaseInventoryItemView itemView) : base(inventoryItem, itemView) { }
}
