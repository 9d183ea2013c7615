using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The upgrade shop's model: the entries, the marked row and the callbacks of its buttons.</summary>
public sealed class InventoryCustomPopupModel : BaseScreenModel, IItemListPopupModel
{
    /// <summary>One entry per listed card, in order.</summary>
    public List<InventoryCustomPopupItemData> Datas { get; set; } = new();

    /// <summary>The marked row.</summary>
    public int CurrentSelectedId { get; set; }

    /// <summary>Buy.</summary>
    public Action? OnBuyClicked { get; set; }

    /// <summary>Choose.</summary>
    public Action? OnChooseClicked { get; set; }

    /// <summary>Close.</summary>
    public Action? OnCloseButtonClicked { get; set; }
}
