using Systems.Progression;
using UI.Core.UI;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The pick-one item shop: lists the items its opener sets in <see cref="TargetItems"/>, marks the one in use,
/// buys the marked one, and reports a choice on <see cref="OnChooseItem"/>. It stores nothing itself: whoever listens
/// records the choice.</summary>
public sealed class ShopCustomPopupController
    : BaseItemListPopupController<ShopCustomPopupView, ShopCustomPopupModel, ShopCustomItemData>
{
    /// <summary>The items to list, in order; set by the opener before showing.</summary>
    public static IReadOnlyList<IInventoryItem> TargetItems { get; set; } = Array.Empty<IInventoryItem>();

    /// <summary>The item in use; its row is marked at opening.</summary>
    public static IInventoryItem? SelectedItem { get; set; }

    /// <summary>Raised with the chosen item once per Choose.</summary>
    public static event Action<IInventoryItem>? OnChooseItem;

    /// <inheritdoc />
    protected override List<ShopCustomItemData> Entries { get => Model.Datas; set => Model.Datas = value; }

    /// <inheritdoc />
    protected override int MarkedId { get => Model.CurrentSelectedId; set => Model.CurrentSelectedId = value; }

    /// <inheritdoc />
    protected override bool DestroysCellsBeforeHide => true;

    /// <inheritdoc />
    protected override ShopCustomItemData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        int inUse = BuildEntries(TargetItems, static item => ReferenceEquals(item, SelectedItem));
        if (inUse >= 0)
        {
            Model.CurrentSelectedId = inUse;
            Model.LastAvailableToSelect = inUse;
        }
        RefreshView();
        SubscribeButtons(true);
        return Task.CompletedTask;
    }

    /// <summary>Reports the marked item when it can be chosen, else the one that was in use at opening (an item the
    /// player does not own is never reported), and closes the shop.</summary>
    protected override void OnChooseClicked()
    {
        if (MarkedEntry is { } marked)
        {
            var chosen = marked.IsAvailable ? marked : Entries[ClampedIndex(Model.LastAvailableToSelect, Entries.Count)];
            if (chosen.IsAvailable)
                OnChooseItem?.Invoke(chosen.InventoryItem);
        }
        UIController.Instance?.HideScreen<ShopCustomPopupController>();
    }

    /// <summary>Closes the shop; nothing is reported.</summary>
    protected override void OnCloseClicked() => UIController.Instance?.HideScreen<ShopCustomPopupController>();

    internal static void Reset()
    {
        TargetItems = Array.Empty<IInventoryItem>();
        SelectedItem = null;
        OnChooseItem = null;
    }
}
