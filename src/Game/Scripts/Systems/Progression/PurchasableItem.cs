using System.Globalization;
using System.Text.Json.Serialization;
using Engine.Diagnostics;
using Systems.Currency;
using Systems.Platform;

namespace Systems.Progression;

/// <summary>An item's price in gold or in watched rewarded ads, with a fallback price used while the platform does not
/// allow ads.</summary>
public sealed class PurchasableItem : IPurchasableItem
{
    [JsonInclude, JsonPropertyName("_currencyType")]
    private CurrencyType _currencyType;

    [JsonInclude, JsonPropertyName("_cost")]
    private uint _cost;

    [JsonInclude, JsonPropertyName("_isPurchasedByDefault")]
    private bool _isPurchasedByDefault;

    [JsonInclude, JsonPropertyName("_fallback")]
    private PurchasableItem? _fallback;

    /// <summary>Makes a price (authoring and tests).</summary>
    public PurchasableItem(CurrencyType currencyType, uint cost, bool isPurchasedByDefault = false, PurchasableItem? fallback = null)
    {
        _currencyType = currencyType;
        _cost = cost;
        _isPurchasedByDefault = isPurchasedByDefault;
        _fallback = fallback;
    }

    [JsonConstructor]
    private PurchasableItem() { }

    /// <summary>The effective price's currency.</summary>
    public CurrencyType Currency => Effective._currencyType;

    /// <summary>The effective price's cost: coins, or ads to watch.</summary>
    public uint Cost => Effective._cost;

    /// <summary>Owned from the start (this price's own flag; the fallback's is never read).</summary>
    public bool IsPurchasedByDefault => _isPurchasedByDefault;

    /// <inheritdoc />
    public string GetCostText(string key) => Cost.ToString(CultureInfo.InvariantCulture);

    /// <summary>Checks the authored price of <paramref name="itemName"/>: every gold cost must fit the wallet's signed
    /// balance, and an ad price needs a fallback in case a platform does not allow ads. Each fault is logged; false
    /// when there is one.</summary>
    public bool Validate(string itemName)
    {
        bool valid = true;
        for (var price = this; price is not null; price = price._fallback)
        {
            if (price._currencyType == CurrencyType.Gold && price._cost > int.MaxValue)
            {
                Log.Error($"The price of '{itemName}' costs {price._cost} gold, more than a balance can hold ({int.MaxValue}); it cannot be bought.");
                valid = false;
            }
            if (price._currencyType == CurrencyType.Ads && price._fallback is null)
                Log.Warning($"The ad price of '{itemName}' has no fallback; it cannot be shown on a platform without ads.");
            if (price._currencyType is not (CurrencyType.Gold or CurrencyType.Ads))
            {
                Log.Error($"The price of '{itemName}' has the unknown currency {(int)price._currencyType}.");
                valid = false;
            }
        }
        return valid;
    }

    private PurchasableItem Effective
    {
        get
        {
            var price = this;
            while (true)
            {
                switch (price._currencyType)
                {
                    case CurrencyType.Gold:
                        return price;
                    case CurrencyType.Ads:
                        if (PlatformHelper.IsAdsAllowed)
                            return price;
                        price = price._fallback
                            ?? throw new InvalidOperationException("An ad price without a fallback on a platform that does not allow ads.");
                        break;
                    default:
                        throw new ArgumentOutOfRangeException(nameof(Currency), price._currencyType, "Unknown currency of a price.");
                }
            }
        }
    }
}
