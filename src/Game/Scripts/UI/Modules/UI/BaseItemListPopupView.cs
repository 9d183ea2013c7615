using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using UI.Core.UI.Screen;
using UI.Core.UI.Screen.Base;
using UI.Modules.Extensions;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI;

/// <summary>What the item list popups share: a strip of cells made from one template under the content, and a detail
/// panel for the marked entry with its picture, name, description, stats and unlock hint, the Choose and Buy buttons
/// (a popup may have no Buy) and Close.</summary>
public abstract class BaseItemListPopupView<TModel> : BaseScreenView<TModel> where TModel : class, IScreenModel
{
    private RectTransform _content = null!;
    private Template _itemPrefab = null!;
    private SimpleAnimatedButton _chooseButton = null!;
    private BuyButton? _buyButton;
    private SimpleAnimatedButton _closeButton = null!;
    private Image _currentSelectedIcon = null!;
    private Label _currentSelectedName = null!;
    private Label _currentSelectedDescription = null!;
    private Label _currentSelectedDescriptionToUnlock = null!;
    private Label _currentSelectedStats = null!;
    private int _markedCell;
    private int _cellCount;

    private readonly Action _onChoose;
    private readonly Action _onBuy;
    private readonly Action _onClose;

    /// <summary>Makes the view with the relays of Choose, Buy and Close to a model that has their callbacks.</summary>
    protected BaseItemListPopupView()
    {
        _onChoose = () => (Model as IItemListPopupModel)?.OnChooseClicked?.Invoke();
        _onBuy = () => (Model as IItemListPopupModel)?.OnBuyClicked?.Invoke();
        _onClose = () => (Model as IItemListPopupModel)?.OnCloseButtonClicked?.Invoke();
    }

    /// <summary>The cells' parent.</summary>
    public RectTransform Content => _content;

    /// <summary>Choose (the level chooser's Play).</summary>
    public SimpleAnimatedButton ChooseButton => _chooseButton;

    /// <summary>Buy; null in a popup whose items are never bought.</summary>
    public BuyButton? BuyButton => _buyButton;

    /// <summary>Close.</summary>
    public SimpleAnimatedButton CloseButton => _closeButton;

    /// <summary>The marked entry's picture.</summary>
    public Image CurrentSelectedIcon => _currentSelectedIcon;

    /// <summary>The marked entry's name.</summary>
    public Label CurrentSelectedName => _currentSelectedName;

    /// <summary>The marked entry's description.</summary>
    public Label CurrentSelectedDescription => _currentSelectedDescription;

    /// <summary>What unlocks the marked entry, shown while it is locked.</summary>
    public Label CurrentSelectedDescriptionToUnlock => _currentSelectedDescriptionToUnlock;

    /// <summary>The marked entry's stats.</summary>
    public Label CurrentSelectedStats => _currentSelectedStats;

    /// <summary>Takes the template's list and detail parts; called while the template is built.</summary>
    public void BindList(RectTransform content, Template itemPrefab, SimpleAnimatedButton chooseButton, BuyButton? buyButton,
        SimpleAnimatedButton closeButton, Image icon, Label name, Label description, Label descriptionToUnlock, Label stats)
    {
        _content = content;
        _itemPrefab = itemPrefab;
        _chooseButton = chooseButton;
        _buyButton = buyButton;
        _closeButton = closeButton;
        _currentSelectedIcon = icon;
        _currentSelectedName = name;
        _currentSelectedDescription = description;
        _currentSelectedDescriptionToUnlock = descriptionToUnlock;
        _currentSelectedStats = stats;
        OnListBound();
    }

    /// <summary>Runs once the list parts are bound.</summary>
    protected virtual void OnListBound() { }

    /// <summary>A new cell under the content, its button's press animations following this screen's input.</summary>
    public BaseInventoryItemView SpawnCell()
    {
        var cell = _itemPrefab.Instantiate(_content.Transform).GetComponent<BaseInventoryItemView>()
            ?? throw new InvalidOperationException($"The template '{_itemPrefab.Id}' has no {nameof(BaseInventoryItemView)}.");
        cell.Button.SetRaycaster(Raycaster);
        return cell;
    }

    /// <summary>Switches the whole popup's input on or off.</summary>
    public void SetInputEnabled(bool enabled)
    {
        if (Raycaster is { } raycaster)
            raycaster.Enabled = enabled;
    }

    /// <summary>Refreshes every entry's cell, then shows the entry at <paramref name="markedId"/> (kept inside the list)
    /// in the detail panel, as <paramref name="details"/> describes it, with its actions, or an empty panel for an
    /// empty list, and lays the panel and the cells out again.</summary>
    protected void RefreshEntries<TData>(IReadOnlyList<TData> entries, int markedId, Func<TData, ItemDetails> details)
        where TData : BaseInventoryItemData
    {
        foreach (var entry in entries)
            entry.ItemVIew.RefreshVisual(entry);
        _cellCount = entries.Count;
        _markedCell = Math.Clamp(markedId, 0, Math.Max(0, entries.Count - 1));
        if (entries.Count == 0)
        {
            ShowNothing();
        }
        else
        {
            var marked = entries[_markedCell];
            ShowDetails(details(marked));
            ShowActions(marked);
        }
        RebuildLayouts();
    }

    private void ShowDetails(ItemDetails details)
    {
        _currentSelectedIcon.GameObject.SetActive(details.Picture is not null);
        _currentSelectedIcon.Sprite = details.Picture;
        _currentSelectedIcon.Material = details.Material;
        _currentSelectedIcon.Color = details.Tint;
        _currentSelectedName.Text = details.Name;
        _currentSelectedDescription.Text = details.Description;
        _currentSelectedStats.Text = details.Stats;
    }

    // An empty detail panel with no action, for an empty list.
    private void ShowNothing()
    {
        ShowDetails(new ItemDetails(null, null, Color.White, "", "", ""));
        _chooseButton.GameObject.SetActive(false);
        _buyButton?.GameObject.SetActive(false);
        _currentSelectedDescriptionToUnlock.GameObject.SetActive(false);
    }

    // Choose only for an owned, unlocked item; Buy, with its price, only for an unlocked, unbought one; the unlock hint
    // only for a locked one.
    private void ShowActions(BaseInventoryItemData entry)
    {
        _buyButton?.GameObject.SetActive(false);
        _chooseButton.GameObject.SetActive(entry.IsAvailable);
        if (_buyButton is not null && entry.IsUnlocked && !entry.IsBought)
        {
            _buyButton.GameObject.SetActive(true);
            _buyButton.Refresh(entry.InventoryItem);
        }
        _currentSelectedDescriptionToUnlock.GameObject.SetActive(!entry.IsUnlocked);
        if (!entry.IsUnlocked)
            _currentSelectedDescriptionToUnlock.Text = entry.InventoryItem.UnlockableItem.WillBeUnlockedText;
    }

    // Lays out again at once the description, the stats, the description's parent and the cells.
    private void RebuildLayouts()
    {
        LayoutRebuilder.ForceRebuildImmediate(_currentSelectedDescription.RectTransform);
        LayoutRebuilder.ForceRebuildImmediate(_currentSelectedStats.RectTransform);
        if (_currentSelectedDescription.RectTransform.ParentRect is { } parent)
            LayoutRebuilder.ForceRebuildImmediate(parent);
        LayoutRebuilder.ForceRebuildImmediate(_content);
    }

    // Scrolls a grid of cells so that cell index of count is in view. The cells were laid out while the popup was
    // still inactive, so they are laid out again first: the scroll view keeps the content inside its window by the
    // content's size.
    private void ScrollToCell(int index, int count)
    {
        LayoutRebuilder.ForceRebuildImmediate(_content);
        if (_content.GameObject.GetComponent<GridLayoutGroup>() is { } grid)
            grid.MoveLayoutGroupToElementHorizontal(index, count);
    }

    /// <summary>Relays the buttons to the model, brings the marked cell into view, then plays the show animation.</summary>
    public override Task ShowAsync(CancellationToken token)
    {
        RelayButtons(true);
        ScrollToCell(_markedCell, _cellCount);
        return base.ShowAsync(token);
    }

    /// <summary>Stops relaying the buttons.</summary>
    protected override void OnHiding() => RelayButtons(false);

    /// <summary>Puts the relays of the popup's buttons on their clicks, or takes them off: by default Choose, Buy and
    /// Close, each raising the model's callback of the same name.</summary>
    protected virtual void RelayButtons(bool attach)
    {
        Relay(_chooseButton, _onChoose, attach);
        if (_buyButton is not null)
            Relay(_buyButton, _onBuy, attach);
        Relay(_closeButton, _onClose, attach);
    }

    /// <summary>Puts <paramref name="relay"/> on the button's clicks, or takes it off.</summary>
    protected static void Relay(SimpleAnimatedButton button, Action relay, bool attach) =>
        button.OnPointerClickCallback = attach ? button.OnPointerClickCallback.AddOnce(relay) : button.OnPointerClickCallback.Without(relay);
}
