namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The upgrade shop's view: the cells, the marked card's picture, name, first-level stats and unlock hint, and
/// Choose, Buy and Close relayed to the model while it shows.</summary>
public sealed class InventoryCustomPopupView : BaseItemListPopupView<InventoryCustomPopupModel>
{
    /// <summary>Shows every cell and the marked entry.</summary>
    public void Refresh() => RefreshEntries(Model.Datas, Model.CurrentSelectedId, ShopCustomPopupView.DetailsOf);
}
