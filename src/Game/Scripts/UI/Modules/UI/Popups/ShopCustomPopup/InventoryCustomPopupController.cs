using Engine.Tasks;
using Systems.Progression;
using UI.Core.UI;
using UI.Core.UI.Screen;

namespace UI.Modules.UI.Popups.ShopCustomPopup;

/// <summary>The upgrade shop: lists the items its opener sets in <see cref="TargetItems"/> (the upgrade cards) with the
/// first one marked, and buys the marked one; a card enters the runs' offers once it is bought. Choose and Close only
/// close the shop.</summary>
public sealed class InventoryCustomPopupController
    : BaseItemListPopupController<InventoryCustomPopupView, InventoryCustomPopupModel, InventoryCustomPopupItemData>
{
    private readonly Action _onChoose;
    private readonly Action _onBuy;
    private readonly Action _onClose;

    /// <summary>Makes the controller with its button handlers.</summary>
    public InventoryCustomPopupController()
    {
        _onChoose = static () => UIController.Instance?.HideScreen<InventoryCustomPopupController>();
        _onBuy = () => BuyMarkedAsync().Forget();
        _onClose = _onChoose;
    }

    /// <summary>The items to list, in order; set by the opener before showing.</summary>
    public static IReadOnlyList<IInventoryItem> TargetItems { get; set; } = Array.Empty<IInventoryItem>();

    /// <inheritdoc />
    protected override List<InventoryCustomPopupItemData> Entries { get => Model.Datas; set => Model.Datas = value; }

    /// <inheritdoc />
    protected override int MarkedId { get => Model.CurrentSelectedId; set => Model.CurrentSelectedId = value; }

    /// <inheritdoc />
    protected override InventoryCustomPopupItemData CreateEntry(IInventoryItem item, BaseInventoryItemView cell) => new(item, cell);

    /// <inheritdoc />
    protected override void RefreshView() => View.Refresh();

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        BuildEntries(TargetItems, static _ => false);
        Model.CurrentSelectedId = 0;
        if (Model.Datas.Count > 0)
            Model.Datas[0].IsSelected = true;
        RefreshView();
        Model.OnChooseClicked = Model.OnChooseClicked.AddOnce(_onChoose);
        Model.OnBuyClicked = Model.OnBuyClicked.AddOnce(_onBuy);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.AddOnce(_onClose);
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

    private void Unsubscribe()
    {
        Model.OnChooseClicked = Model.OnChooseClicked.Without(_onChoose);
        Model.OnBuyClicked = Model.OnBuyClicked.Without(_onBuy);
        Model.OnCloseButtonClicked = Model.OnCloseButtonClicked.Without(_onClose);
    }

    internal static void Reset() => TargetItems = Array.Empty<IInventoryItem>();
}
