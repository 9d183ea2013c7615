using Engine.Tasks;
using Systems.Progression;
using UI.Core.UI;
using UI.Core.UI.Screen;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The pick-one item shop: lists the items its opener sets in <see cref="TargetItems"/>, marks the one in use,
/// buys the marked one, and reports a choice on <see cref="OnChooseItem"/>. It stores nothing itself: whoever listens
/// records the choice.</summary>
public sealed class ShopCustomPopupController
    : BaseItemListPopupController<ShopCustomPopupView, ShopCustomPopupModel, ShopCustomItemData>
{
    private readonly Action _onChoose;
    private readonly Action _onBuy;
    private readonly Action _onClose;

    /// <summary>Makes the controller with its button handlers.</summary>
    public ShopCustomPopupController()
    {
        _onChoose = OnChooseClicked;
        _onBuy = () => BuyMarkedAsync().Forget();
        _onClose = static () => UIController.Instance?.HideScreen<ShopCustomPopupController>();
    }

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
    protected override ShopCustomItemData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override void OnInitialize() { }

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
        Subscribe();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        Unsubscribe();
        DestroyCells();
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterHideAsync(CancellationToken token) => Task.CompletedTask;

    /// <inheritdoc />
    public override void Dispose()
    {
        Unsubscribe();
        base.Dispose();
    }

    private void Subscribe()
    {
        Model.OnChooseClicked = Model.OnChooseClicked.AddOnce(_onChoose);
        Model.OnBuyClicked = Model.OnBuyClicked.AddOnce(_onBuy);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.AddOnce(_onClose);
    }

    private void Unsubscribe()
    {
        Model.OnChooseClicked = Model.OnChooseClicked.Without(_onChoose);
        Model.OnBuyClicked = Model.OnBuyClicked.Without(_onBuy);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.Without(_onClose);
    }

    // The marked item when it can be chosen, else the one that was in use at opening; an item the player does not own
    // is never reported.
    private void OnChooseClicked()
    {
        if (MarkedEntry is { } marked)
        {
            var chosen = marked.IsAvailable ? marked : Entries[ClampedIndex(Model.LastAvailableToSelect, Entries.Count)];
            if (chosen.IsAvailable)
                OnChooseItem?.Invoke(chosen.InventoryItem);
        }
        UIController.Instance?.HideScreen<ShopCustomPopupController>();
    }

    internal static void Reset()
    {
        TargetItems = Array.Empty<IInventoryItem>();
        SelectedItem = null;
        OnChooseItem = null;
    }
}
