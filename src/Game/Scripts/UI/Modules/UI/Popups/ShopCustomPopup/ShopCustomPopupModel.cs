using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The skin and bullet-colour shop's model: the entries, the marked row, the row in use at opening and the
/// callbacks of its buttons.</summary>
public sealed class ShopCustomPopupModel : BaseScreenModel, IItemListPopupModel
{
    /// <summary>One entry per listed item, in order.</summary>
    public List<ShopCustomItemData> Datas { get; set; } = new();

    /// <summary>The marked row.</summary>
    public int CurrentSelectedId { get; set; }

    /// <summary>The row whose item was in use when the shop opened.</summary>
    public int LastAvailableToSelect { get; set; }

    /// <summary>Buy.</summary>
    public Action? OnBuyClicked { get; set; }

    /// <summary>Choose.</summary>
    public Action? OnChooseClicked { get; set; }

    /// <summary>Close.</summary>
    public Action? OnCloseButtonClicked { get; set; }
}
