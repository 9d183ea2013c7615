using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.PausePopup;

/// <summary>The pause popup's model: the callbacks of its three buttons.</summary>
public sealed class PausePopupModel : BaseScreenModel
{
    /// <summary>Raised by Exit.</summary>
    public Action? OnExitClicked { get; set; }

    /// <summary>Raised by Settings.</summary>
    public Action? OnSettingsClicked { get; set; }

    /// <summary>Raised by Resume.</summary>
    public Action? OnResumeClicked { get; set; }
}
