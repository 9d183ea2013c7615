using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;

namespace UI.Modules.UI;

/// <summary>The price inside an item's cell: the coins it costs, dimmed while the wallet cannot pay them, or the
/// rewarded ads watched for it out of those it costs. While active it follows every change of its currency.</summary>
public sealed class PriceTagView : Component
{
    /// <summary>The tag's opacity while the wallet cannot pay the price.</summary>
    public const float UnaffordableAlpha = 0.5f;

    private Label _currencyText = null!;
    private CanvasGroup _canvasGroup = null!;
    private Image _currencyIcon = null!;
    private Image? _bgColorImage;
    private CurrencyType _currencyType;
    private int _price;
    private IInventoryItem? _inventoryItem;

    private readonly Action<int, CurrencyType> _onCurrencyChanged;

    /// <summary>Makes the tag with its wallet listener.</summary>
    public PriceTagView() => _onCurrencyChanged = OnCurrencyChanged;

    /// <summary>The price's text.</summary>
    public Label CurrencyText => _currencyText;

    /// <summary>The group whose opacity dims an unaffordable price.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup;

    /// <summary>The currency's picture.</summary>
    public Image CurrencyIcon => _currencyIcon;

    /// <summary>The effective currency of the shown price.</summary>
    public CurrencyType CurrencyType => _currencyType;

    /// <summary>The effective cost of the shown price.</summary>
    public int Price => _price;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void Bind(Label currencyText, CanvasGroup canvasGroup, Image currencyIcon, Image? bgColorImage)
    {
        _currencyText = currencyText;
        _canvasGroup = canvasGroup;
        _currencyIcon = currencyIcon;
        _bgColorImage = bgColorImage;
    }

    /// <summary>Shows the price of <paramref name="item"/>: the effective currency and cost of its price (an ad price
    /// falls back where the platform does not offer ads).</summary>
    public void Initialize(IInventoryItem item)
    {
        _inventoryItem = item;
        _currencyType = item.PurchasableItem.Currency;
        _price = (int)Math.Min(item.PurchasableItem.Cost, int.MaxValue);
    }

    /// <summary>Shows the currency's picture and the price: ads as watched/cost, gold as the cost at full opacity
    /// when the wallet can pay it and at half otherwise.</summary>
    public void UpdatePriceTag()
    {
        if (_inventoryItem is null)
            return;
        _currencyIcon.GameObject.SetActive(true);
        _currencyText.GameObject.SetActive(true);
        _currencyIcon.Sprite = CurrencyPictures.Of(_currencyType);
        string price = _price.ToString(CultureInfo.InvariantCulture);
        switch (_currencyType)
        {
            case CurrencyType.Ads:
                int watched = SaveService.Profile?.GetWatchedAdsForKey(_inventoryItem.SaveFileName) ?? 0;
                _currencyText.Text = watched.ToString(CultureInfo.InvariantCulture) + "/" + price;
                _canvasGroup.Alpha = 1f;
                break;
            case CurrencyType.Gold:
                _currencyText.Text = price;
                _canvasGroup.Alpha = PlayerCurrencyWallet.CanSpendCurrency(_price, CurrencyType.Gold) ? 1f : UnaffordableAlpha;
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        PlayerCurrencyWallet.OnCurrencyChangedEvent -= _onCurrencyChanged;
        PlayerCurrencyWallet.OnCurrencyChangedEvent += _onCurrencyChanged;
        UpdatePriceTag();
    }

    /// <inheritdoc />
    protected override void OnDisable() => PlayerCurrencyWallet.OnCurrencyChangedEvent -= _onCurrencyChanged;

    /// <inheritdoc />
    protected override void OnDestroy() => PlayerCurrencyWallet.OnCurrencyChangedEvent -= _onCurrencyChanged;

    private void OnCurrencyChanged(int value, CurrencyType type)
    {
        if (type == _currencyType)
            UpdatePriceTag();
    }
}
