using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ChooseCharacterPopup;

/// <summary>The character chooser's model: one entry per character in table order, the marked row (kept between
/// openings) and the callbacks of its buttons.</summary>
public sealed class ChooseCharacterPopupModel : BaseScreenModel, IItemListPopupModel
{
    /// <summary>One entry per character, in table order.</summary>
    public List<ChooseCharacterData> CharacterDatas { get; set; } = new();

    /// <summary>The marked row.</summary>
    public int CurrentSelectedCharacterId { get; set; }

    /// <inheritdoc />
    public Action? OnBuyClicked { get; set; }

    /// <inheritdoc />
    public Action? OnChooseClicked { get; set; }

    /// <inheritdoc />
    public Action? OnCloseButtonClicked { get; set; }
}
