using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.RateMePopup;

/// <summary>The rate-me popup's model: the callbacks of its three buttons and the star the player chose.</summary>
public sealed class RateMePopupModel : BaseScreenModel
{
    /// <summary>Raised by Rate.</summary>
    public Action? OnRateClicked { get; set; }

    /// <summary>Raised by Later.</summary>
    public Action? OnLaterClicked { get; set; }

    /// <summary>Raised by Never.</summary>
    public Action? OnNeverClicked { get; set; }

    /// <summary>The chosen star, 0 (one star) to 4 (five stars); −1 before the first show.</summary>
    public int SelectedStar { get; set; } = -1;
}
