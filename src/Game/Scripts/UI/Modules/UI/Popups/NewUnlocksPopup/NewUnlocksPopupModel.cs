using Systems.Progression;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.NewUnlocksPopup;

/// <summary>The new-unlocks popup's model: the items still to show, the Next callback and the item on screen.</summary>
public sealed class NewUnlocksPopupModel : BaseScreenModel
{
    /// <summary>The items not shown yet, in order.</summary>
    public Queue<IInventoryItem> NewUnlocksQueue { get; set; } = new();

    /// <summary>Raised by the Next button.</summary>
    public Action? OnNextClicked { get; set; }

    /// <summary>The item on screen.</summary>
    public IInventoryItem? NextItem { get; set; }
}
