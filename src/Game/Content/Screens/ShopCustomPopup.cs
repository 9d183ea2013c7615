using System.Numerics;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ShopCustomPopup;

namespace Content.Screens;

/// <summary>The skin and bullet-colour shop's template: an item list popup over the weapon chooser, its cells tinted
/// with their colours.</summary>
internal static class ShopCustomPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "ShopCustomPopup";

    /// <summary>The cell template's asset id.</summary>
    public const string CellId = "ShopCustomItem";

    /// <summary>Registers the cell and the popup's templates.</summary>
    public static void Register(AnimatedButtonSettings buttons) =>
        ItemListParts.Register<ShopCustomPopupView, ShopCustomPopupModel, ShopCustomItemView>(Id, CellId, buttons, "Shop",
            new Vector2(1640f, 860f), "Choose", withBuy: true);
}
