namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>An upgrade shop cell: a shop cell tinted with its entry's colour.</summary>
public sealed class InventoryCustomPopupItemView : ShopCustomItemView
{
}
