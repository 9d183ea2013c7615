using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseWeaponPopup;

namespace Content.Screens;

/// <summary>The weapon chooser's template: an item list popup with a cell per weapon, and above Choose the buttons of
/// the skins shop and the bullet-colour shop, each showing what is in use.</summary>
internal static class ChooseWeaponPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "ChooseWeaponPopup";

    /// <summary>The cell template's asset id.</summary>
    public const string CellId = "ChooseWeaponItem";

    private static readonly Vector2 ShopButtonSize = new(ItemListParts.ActionSize.X, 96f);

    /// <summary>Registers the cell and the popup's templates.</summary>
    public static void Register(AnimatedButtonSettings buttons) =>
        ItemListParts.Register<ChooseWeaponPopupView, ChooseWeaponPopupModel, BaseInventoryItemView>(Id, CellId, buttons, "Weapons",
            ItemListParts.ChooserSize, "Choose", withBuy: true, (view, body) => AddShops(view, body, buttons));

    private static void AddShops(ChooseWeaponPopupView view, ItemListParts.Body body, AnimatedButtonSettings buttons)
    {
        var raycaster = view.Raycaster!;
        float bottom = ItemListParts.ActionSize.Y + 18f;
        var (bullets, bulletIcon) = ShopButton("Bullets", body.Actions, new Vector2(0f, bottom), buttons, raycaster);
        var (skins, skinIcon) = ShopButton("Skins", body.Actions, new Vector2(0f, bottom + ShopButtonSize.Y + 14f), buttons, raycaster);
        view.BindShops(bullets, skins, bulletIcon, skinIcon);
    }

    // A shop button: the picture of what is in use at its left, the shop's name beside it.
    private static (SimpleAnimatedButton Button, Image Icon) ShopButton(string key, GameObject actions, Vector2 position,
        AnimatedButtonSettings buttons, GraphicRaycaster raycaster)
    {
        var button = ScreenParts.Button(key, actions, UiTheme.SecondaryLooks, new Vector2(0.5f, 0f), position, ShopButtonSize, buttons, raycaster);
        var icon = ScreenParts.Icon("Icon", button.GameObject, IconKind.Star, UiTheme.Text, new Vector2(0f, 0.5f), new Vector2(24f, 4f), 76f);
        ScreenParts.Caption(button, 40f, key, leftInset: 100f);
        return (button, icon);
    }
}
