using Systems.Progression;
using UI.Core.UI;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The upgrade shop: lists the items its opener sets in <see cref="TargetItems"/> (the upgrade cards) with the
/// first one marked, and buys the marked one; a card enters the runs' offers once it is bought. Choose and Close only
/// close the shop.</summary>
public sealed class InventoryCustomPopupController
    : BaseItemListPopupController<InventoryCustomPopupView, InventoryCustomPopupModel, InventoryCustomPopupItemData>
{
    /// <summary>The items to list, in order; set by the opener before showing.</summary>
    public static IReadOnlyList<IInventoryItem> TargetItems { get; set; } = Array.Empty<IInventoryItem>();

    /// <inheritdoc />
    protected override List<InventoryCustomPopupItemData> Entries { get => Model.Datas; set => Model.Datas = value; }

    /// <inheritdoc />
    protected override int MarkedId { get => Model.CurrentSelectedId; set => Model.CurrentSelectedId = value; }

    /// <inheritdoc />
    protected override bool DestroysCellsBeforeHide => true;

    /// <inheritdoc />
    protected override InventoryCustomPopupItemData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        BuildEntries(TargetItems, static _ => false);
        Model.CurrentSelectedId = 0;
        if (Model.Datas.Count > 0)
            Model.Datas[0].IsSelected = true;
        RefreshView();
        SubscribeButtons(true);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void OnChooseClicked() => UIController.Instance?.HideScreen<InventoryCustomPopupController>();

    /// <inheritdoc />
    protected override void OnCloseClicked() => UIController.Instance?.HideScreen<InventoryCustomPopupController>();

    internal static void Reset() => TargetItems = Array.Empty<IInventoryItem>();
}
