using Engine.Maths;
using Systems.Progression;
using Systems.Weapons.Settings;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>An entry of the skin and bullet-colour shop, with the tint its picture is drawn in.</summary>
public class ShopCustomItemData : BaseInventoryItemData
{
    /// <summary>Makes the entry of <paramref name="inventoryItem"/> shown by <paramref name="itemView"/>.</summary>
    public ShopCustomItemData(IInventoryItem inventoryItem, BaseInventoryItemView itemView) : base(inventoryItem, itemView) =>
        Color = ColorOf(inventoryItem);

    /// <summary>The tint of the entry's picture.</summary>
    public Color Color { get; }

    /// <summary>A bullet colour's own colour; opaque white for every other item.</summary>
    public static Color ColorOf(IInventoryItem item) => item is BulletColorSetting bullet ? bullet.Color : Color.White;
}
