using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>The ad offer's model: its buttons' callbacks and the three cards by their place in the row.</summary>
public sealed class SuperAdsPopupModel : BaseScreenModel
{
    /// <summary>Raised by Cancel.</summary>
    public Action? OnCancelClicked { get; set; }

    /// <summary>Raised by Select (watch the ad).</summary>
    public Action? OnSelectClicked { get; set; }

    /// <summary>The offered cards by their place 0, 1, 2; none has a click action.</summary>
    public Dictionary<int, UpgradeButtonData> ButtonsData { get; } = new();
}
