using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using UI.Core.Settings;
using UI.Modules.UI;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseCharacterPopup;

namespace Content.Screens;

/// <summary>The character chooser's template: an item list popup with a cell per character.</summary>
internal static class ChooseCharacterPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "ChooseCharacterPopup";

    /// <summary>The cell template's asset id.</summary>
    public const string CellId = "ChooseCharacterItem";

    /// <summary>Registers the cell and the popup's templates.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        var cell = ItemListParts.RegisterCell<BaseInventoryItemView>(CellId, buttons);
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons, cell)), typeof(ChooseCharacterPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons, Template cell) =>
        ItemListParts.Build(root, root.AddComponent<ChooseCharacterPopupView>(), buttons, cell, "Characters", ItemListParts.ChooserSize,
            ItemListParts.ChooserPosition, "Choose", withBuy: true);
}
