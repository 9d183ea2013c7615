using Systems.Progression;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>An entry of the upgrade shop, with the tint its picture is drawn in.</summary>
public sealed class InventoryCustomPopupItemData : ShopCustomItemData
{
    /// <summary>Makes the entry of <paramref name="inventoryItem"/> shown by <paramref name="itemView"/>.</summary>
    public InventoryCustomPopupItemData(IInventoryItem inventoryItem, BaseInventoryItemView itemView) : base(inventoryItem, itemView) { }
}
