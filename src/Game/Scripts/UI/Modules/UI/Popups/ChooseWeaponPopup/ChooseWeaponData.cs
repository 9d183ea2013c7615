using Systems.Progression;

namespace UI.Modules.UI.Popups.ChooseWeaponPopup;

/// <summary>An entry of the weapon chooser: a weapon and its cell.</summary>
public sealed class ChooseWeaponData : BaseInventoryItemData
{
    /// <summary>Makes the entry of <paramref name="inventoryItem"/> shown by <paramref name="itemView"/>.</summary>
    public ChooseWeaponData(IInventoryItem inventoryItem, BaseInventoryItemView itemView) : base(inventoryItem, itemView) { }
}
