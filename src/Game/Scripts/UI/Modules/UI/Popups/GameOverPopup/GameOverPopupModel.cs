using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.GameOverPopup;

/// <summary>The game-over popup's model: the callbacks of its two buttons.</summary>
public sealed class GameOverPopupModel : BaseScreenModel
{
    /// <summary>Raised by Exit.</summary>
    public Action? OnExitClicked { get; set; }

    /// <summary>Raised by Respawn.</summary>
    public Action? OnRespawnClicked { get; set; }
}
