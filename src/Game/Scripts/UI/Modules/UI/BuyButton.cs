using System.Globalization;
using Engine.UI;
using Systems.Ads;
using Systems.Currency;
using Systems.Localization;
using Systems.Progression;
using UI.Modules.UI.Buttons;

namespace UI.Modules.UI;

/// <summary>The buy button of the item list popups: "Buy" with the cost in gold, dimmed while the wallet cannot pay
/// it, or "Watch ad", dimmed while no rewarded ad is ready; the currency's picture beside the text.</summary>
public sealed class BuyButton : SimpleAnimatedButton
{
    /// <summary>The button's opacity while the price cannot be paid now.</summary>
    public const float UnavailableAlpha = 0.5f;

    private Image _imageAdditional = null!;
    private Label _text = null!;
    private CanvasGroup _canvasGroup = null!;
    private string _buyKey = "Buy ";
    private string _watchAdsKey = "Watch ad";
    private PurchasableItem? _purchasableItem;

    /// <summary>The currency's picture beside the text.</summary>
    public Image ImageAdditional => _imageAdditional;

    /// <summary>The button's text.</summary>
    public Label Text => _text;

    /// <summary>The group whose opacity dims the button.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup;

    /// <summary>Takes the template's parts; called while the template is built.</summary>
    public void BindContent(Image imageAdditional, Label text, CanvasGroup canvasGroup)
    {
        _imageAdditional = imageAdditional;
        _text = text;
        _canvasGroup = canvasGroup;
    }

    /// <summary>Shows the price of <paramref name="item"/> at its effective currency.</summary>
    public void Refresh(IInventoryItem item)
    {
        _imageAdditional.GameObject.SetActive(false);
        _purchasableItem = item.PurchasableItem;
        var currency = _purchasableItem.Currency;
        switch (currency)
        {
            case CurrencyType.Ads:
                _canvasGroup.Alpha = RewardedAlpha();
                _text.Text = LocalizationHelper.GetLocalizedString(_watchAdsKey);
                break;
            case CurrencyType.Gold:
                uint cost = _purchasableItem.Cost;
                bool affordable = cost <= int.MaxValue && PlayerCurrencyWallet.CanSpendCurrency((int)cost, CurrencyType.Gold);
                _canvasGroup.Alpha = affordable ? 1f : UnavailableAlpha;
                _text.Text = LocalizationHelper.GetLocalizedString(_buyKey) + cost.ToString(CultureInfo.InvariantCulture);
                break;
        }
        _imageAdditional.Sprite = CurrencyPictures.Of(currency);
        _imageAdditional.GameObject.SetActive(true);
        if (_text.RectTransform.ParentRect is { } parent)
            LayoutRebuilder.ForceRebuildImmediate(parent);
    }

    /// <summary>While the price is in rewarded ads the opacity follows whether one is ready.</summary>
    protected override void Update()
    {
        if (_purchasableItem?.Currency == CurrencyType.Ads)
            _canvasGroup.Alpha = RewardedAlpha();
    }

    private static float RewardedAlpha() => BaseAdsService.Instance?.IsRewardedLoaded == true ? 1f : UnavailableAlpha;
}
