using Systems.Stats;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.DicePopup;

/// <summary>The dice popup's model: the bonus being built, the free redraws and throws, the buttons' callbacks, the
/// picked stat and the offered stats by their place.</summary>
public sealed class DicePopupModel : BaseScreenModel
{
    /// <summary>The bonus being built: the picked stat and the dice's current sum, added, never a factor.</summary>
    public StatValue StatValue { get; set; }

    /// <summary>Free redraws of the stats left in this opening.</summary>
    public int FreeRerolls { get; set; }

    /// <summary>Dice thrown in this opening.</summary>
    public int DicesThrowed { get; set; }

    /// <summary>Raised by the stat redraw (the wheel).</summary>
    public Action? OnRerollClicked { get; set; }

    /// <summary>Raised by Throw.</summary>
    public Action? OnThrowDiceClicked { get; set; }

    /// <summary>Raised by Select.</summary>
    public Action? OnSelectClicked { get; set; }

    /// <summary>The place of the picked stat; −1 while none is picked.</summary>
    public int LastClickedButton { get; set; } = -1;

    /// <summary>The offered stats by their place 0, 1, 2.</summary>
    public Dictionary<int, StatButtonData> ButtonsData { get; } = new();

    /// <summary>Free throws in this opening.</summary>
    public int MaxDices { get; set; }
}
