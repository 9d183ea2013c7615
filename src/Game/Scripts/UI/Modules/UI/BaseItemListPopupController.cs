using Engine.Tasks;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI;

/// <summary>What the item list popups' controllers share: the entries built from a list of items, one cell each; the
/// mark that a click on a cell moves; the purchase of the marked item, one at a time, with the popup's input off while
/// it runs; the Choose, Buy and Close handlers on the model's callbacks from the show until the hide; and the cells
/// destroyed when the popup hides, so the next opening builds a new set.</summary>
public abstract class BaseItemListPopupController<TView, TModel, TData> : BaseScreenController<TView, TModel>
    where TView : BaseItemListPopupView<TModel>
    where TModel : BaseScreenModel
    where TData : BaseInventoryItemData
{
    private readonly Action _onChoose;
    private readonly Action _onBuy;
    private readonly Action _onClose;
    private bool _purchasePending;

    /// <summary>Makes the controller with its Choose, Buy and Close handlers.</summary>
    protected BaseItemListPopupController()
    {
        _onChoose = OnChooseClicked;
        _onBuy = () => BuyMarkedAsync().Forget();
        _onClose = OnCloseClicked;
    }

    /// <summary>The model's entries.</summary>
    protected abstract List<TData> Entries { get; set; }

    /// <summary>The model's position of the marked entry.</summary>
    protected abstract int MarkedId { get; set; }

    /// <summary>True while a purchase started here has not answered.</summary>
    public bool IsPurchasePending => _purchasePending;

    /// <summary>The entry of <paramref name="item"/> shown by <paramref name="cell"/>.</summary>
    protected abstract TData CreateEntry(IInventoryItem item, BaseInventoryItemView cell);

    /// <summary>Shows the model in the view.</summary>
    protected abstract void RefreshView();

    /// <summary>Whether the cells go as the hide starts rather than once it has ended.</summary>
    protected virtual bool DestroysCellsBeforeHide => false;

    /// <summary>Choose.</summary>
    protected abstract void OnChooseClicked();

    /// <summary>Close.</summary>
    protected abstract void OnCloseClicked();

    /// <inheritdoc />
    protected override void OnInitialize() { }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token) => Task.CompletedTask;

    /// <summary>Takes the handlers off the model (and the cells away, when they go first).</summary>
    protected override Task OnBeforeHideAsync(CancellationToken token)
    {
        SubscribeButtons(false);
        if (DestroysCellsBeforeHide)
            DestroyCells();
        return Task.CompletedTask;
    }

    /// <summary>Takes the cells away, unless they went as the hide started.</summary>
    protected override Task OnAfterHideAsync(CancellationToken token)
    {
        if (!DestroysCellsBeforeHide)
            DestroyCells();
        return Task.CompletedTask;
    }

    /// <summary>Takes the handlers off the model, then disposes the base.</summary>
    public override void Dispose()
    {
        SubscribeButtons(false);
        base.Dispose();
    }

    /// <summary>Puts the handlers on the model's callbacks (once), or takes them off: Choose, Buy and Close for a model
    /// that has them.</summary>
    protected virtual void SubscribeButtons(bool subscribe)
    {
        if (Model is not IItemListPopupModel model)
            return;
        model.OnChooseClicked = subscribe ? model.OnChooseClicked.AddOnce(_onChoose) : model.OnChooseClicked.Without(_onChoose);
        model.OnBuyClicked = subscribe ? model.OnBuyClicked.AddOnce(_onBuy) : model.OnBuyClicked.Without(_onBuy);
        model.OnCloseButtonClicked = subscribe
            ? model.OnCloseButtonClicked.AddOnce(_onClose)
            : model.OnCloseButtonClicked.Without(_onClose);
    }

    /// <summary>Makes one entry and cell per item, in order, with the item's saved state (every item counts as bought
    /// when <paramref name="allBought"/>), marks the items <paramref name="isMarked"/> picks, and sends a click on a
    /// cell to <see cref="OnItemClicked"/> with its position. Returns the position of the last marked item, -1 for
    /// none.</summary>
    protected int BuildEntries<TItem>(IReadOnlyList<TItem> items, Func<TItem, bool> isMarked, bool allBought = false)
        where TItem : IInventoryItem
    {
        var entries = new List<TData>(items.Count);
        int marked = -1;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var entry = CreateEntry(item, View.SpawnCell());
            entry.IsSelected = isMarked(item);
            entry.IsBought = allBought || SavesHelper.IsItemPurchased(item);
            entry.IsUnlocked = SavesHelper.IsItemUnlocked(item);
            if (entry.IsSelected)
                marked = i;
            int id = i;
            entry.ItemVIew.SubscribeOnClick(() => OnItemClicked(id));
            entries.Add(entry);
        }
        Entries = entries;
        return marked;
    }

    /// <summary>The entry at the marked position, kept inside the list (a list shorter than at an earlier opening);
    /// null for an empty list.</summary>
    protected TData? MarkedEntry => Entries.Count == 0 ? null : Entries[ClampedIndex(MarkedId, Entries.Count)];

    /// <summary><paramref name="index"/> kept inside a list of <paramref name="count"/>; 0 for an empty list.</summary>
    public static int ClampedIndex(int index, int count) => count <= 0 ? 0 : Math.Clamp(index, 0, count - 1);

    /// <summary>A click on the cell at <paramref name="id"/>: the mark moves there.</summary>
    protected virtual void OnItemClicked(int id)
    {
        Mark(id);
        RefreshView();
    }

    /// <summary>Moves the mark from the marked entry to the one at <paramref name="id"/>.</summary>
    protected void Mark(int id)
    {
        if (Entries.Count == 0)
            return;
        if (MarkedEntry is { } previous)
            previous.IsSelected = false;
        MarkedId = ClampedIndex(id, Entries.Count);
        Entries[MarkedId].IsSelected = true;
    }

    /// <summary>Buys the marked item at its price: the popup takes no input until the purchase answers, then the entry
    /// shows whether the item is now owned. A press while a purchase is pending does nothing.</summary>
    protected async Task BuyMarkedAsync()
    {
        if (_purchasePending || MarkedEntry is not { } entry)
            return;
        _purchasePending = true;
        View.SetInputEnabled(false);
        View.BuyButton?.SetInteractible(false);
        try
        {
            var item = entry.InventoryItem;
            entry.IsBought = await SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem);
        }
        finally
        {
            _purchasePending = false;
            View.BuyButton?.SetInteractible(true);
            View.SetInputEnabled(true);
        }
        if (!Entries.Contains(entry))
            return;
        if (entry.IsBought)
            OnMarkedBought();
        RefreshView();
    }

    /// <summary>Runs when the marked item has just been bought, before the view shows it.</summary>
    protected virtual void OnMarkedBought() { }

    // Destroys every entry's cell.
    private void DestroyCells()
    {
        foreach (var entry in Entries)
            entry.ItemVIew.GameObject.Destroy();
    }
}
