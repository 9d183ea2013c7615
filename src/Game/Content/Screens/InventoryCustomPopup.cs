using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using UI.Core.Settings;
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
    public static void Register(AnimatedButtonSettings buttons)
    {
        var cell = ItemListParts.RegisterCell<InventoryCustomPopupItemView>(CellId, buttons);
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons, cell)), typeof(InventoryCustomPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons, Template cell) =>
        ItemListParts.Build(root, root.AddComponent<InventoryCustomPopupView>(), buttons, cell, "Upgrades", ItemListParts.ChooserSize, ItemListParts.ChooserPosition, "Done", withBuy: true);
}
