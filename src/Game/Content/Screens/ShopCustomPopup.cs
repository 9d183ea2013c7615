using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using UI.Core.Settings;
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
    public static void Register(AnimatedButtonSettings buttons)
    {
        var cell = ItemListParts.RegisterCell<ShopCustomItemView>(CellId, buttons);
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons, cell)), typeof(ShopCustomPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons, Template cell) =>
        ItemListParts.Build(root, root.AddComponent<ShopCustomPopupView>(), buttons, cell, "Shop", new Vector2(1640f, 860f), ItemListParts.ChooserPosition, "Choose", withBuy: true);
}
