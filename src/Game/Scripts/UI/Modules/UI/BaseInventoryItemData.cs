using Systems.Progression;

namespace UI.Modules.UI;

/// <summary>One entry of an item list popup: the item, the cell that shows it and the entry's state, which the popup
/// fills. Each list popup derives its own entry from it.</summary>
public class BaseInventoryItemData
{
    /// <summary>Makes the entry of <paramref name="inventoryItem"/> shown by <paramref name="itemView"/>.</summary>
    public BaseInventoryItemData(IInventoryItem inventoryItem, BaseInventoryItemView itemView)
    {
        InventoryItem = inventoryItem;
        ItemVIew = itemView;
    }

    /// <summary>The entry's item.</summary>
    public IInventoryItem InventoryItem { get; }

    /// <summary>The cell that shows the entry.</summary>
    public BaseInventoryItemView ItemVIew { get; }

    /// <summary>The entry is the marked one, shown in the popup's detail panel.</summary>
    public bool IsSelected { get; set; }

    /// <summary>The item is unlocked.</summary>
    public bool IsUnlocked { get; set; }

    /// <summary>The item is owned.</summary>
    public bool IsBought { get; set; }

    /// <summary>Owned and unlocked: the item can be chosen.</summary>
    public bool IsAvailable => IsBought && IsUnlocked;
}
