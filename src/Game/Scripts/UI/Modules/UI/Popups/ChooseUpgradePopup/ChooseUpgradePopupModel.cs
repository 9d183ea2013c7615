using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>The upgrade chooser's model: the free rerolls left, the buttons' callbacks, the marked card and the
/// offered cards by their place in the row.</summary>
public sealed class ChooseUpgradePopupModel : BaseScreenModel
{
    /// <summary>Free redraws left for this level-up.</summary>
    public int FreeRerolls { get; set; }

    /// <summary>Raised by Reroll.</summary>
    public Action? OnRerollClicked { get; set; }

    /// <summary>Raised by Dice.</summary>
    public Action? OnThrowDiceClicked { get; set; }

    /// <summary>Raised by Select.</summary>
    public Action? OnSelectClicked { get; set; }

    /// <summary>The place of the marked card; −1 while none is marked.</summary>
    public int LastClickedButton { get; set; } = -1;

    /// <summary>The offered cards by their place 0, 1, 2 (, 3) in draw order.</summary>
    public Dictionary<int, UpgradeButtonData> ButtonsData { get; } = new();
}
