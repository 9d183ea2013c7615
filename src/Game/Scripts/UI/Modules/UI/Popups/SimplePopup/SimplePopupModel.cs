using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.SimplePopup;

/// <summary>The message popup's model: the callbacks of its two buttons.</summary>
public sealed class SimplePopupModel : BaseScreenModel
{
    /// <summary>Raised by the view on an accept click.</summary>
    public Action? OnAcceptClicked { get; set; }

    /// <summary>Raised by the view on a decline click.</summary>
    public Action? OnDeclineClicked { get; set; }
}
