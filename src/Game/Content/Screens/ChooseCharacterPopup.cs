using Engine.Objects;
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
    public static void Register(AnimatedButtonSettings buttons) =>
        ItemListParts.Register<ChooseCharacterPopupView, ChooseCharacterPopupModel, BaseInventoryItemView>(Id, CellId, buttons,
            "Characters", ItemListParts.ChooserSize, "Choose", withBuy: true);
}
