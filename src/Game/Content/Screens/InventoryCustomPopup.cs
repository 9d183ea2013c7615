using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ShopCustomPopup;

namespace Content.Screens;

/// <summary>The upgrade shop's template: an item list popup over the main menu with a cell per upgrade card.</summary>
internal static class InventoryCustomPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "InventoryCustomPopup";

    /// <summary>The cell template's asset id.</summary>
    public const string CellId = "InventoryCustomPopupItem";

    /// <summary>Registers the cell and the popup's templates.</summary>
    public static void Register(AnimatedButtonSettings buttons) =>
        ItemListParts.Register<InventoryCustomPopupView, InventoryCustomPopupModel, InventoryCustomPopupItemView>(Id, CellId, buttons,
            "Upgrades", ItemListParts.ChooserSize, "Done", withBuy: true);
}
