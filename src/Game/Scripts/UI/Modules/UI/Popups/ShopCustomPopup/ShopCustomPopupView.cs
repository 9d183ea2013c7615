using Systems.Upgrades;
using Systems.Weapons.Settings;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The skin and bullet-colour shop's view: the cells, the marked item's tinted picture, name, a skin's stats
/// and unlock hint, and Choose, Buy and Close relayed to the model while it shows.</summary>
public sealed class ShopCustomPopupView : BaseItemListPopupView<ShopCustomPopupModel>
{
    /// <summary>Shows every cell and the marked entry.</summary>
    public void Refresh() => RefreshEntries(Model.Datas, Model.CurrentSelectedId, DetailsOf);

    /// <summary>A shop entry in the detail panel: its picture in its tint, its name, no description, and the stats of a
    /// skin or of an upgrade card's first level (none for other items).</summary>
    public static ItemDetails DetailsOf(ShopCustomItemData entry)
    {
        var item = entry.InventoryItem;
        string stats = item switch
        {
            WeaponSkinSetting skin => skin.GetStatsDescription(),
            UpgradeSetting card => card.GetStatsDescription(0),
            _ => "",
        };
        return new ItemDetails(ItemPictures.Of(item), null, entry.Color, item.UIName, "", stats);
    }
}
