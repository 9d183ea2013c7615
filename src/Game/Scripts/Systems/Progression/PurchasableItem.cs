using System.Text.Json.Serialization;
using Systems.Currency;

namespace Systems.Progression;

/// <summary>An item's price: coins or rewarded ads, or owned from the start.</summary>
public sealed class PurchasableItem
{
    [JsonInclude, JsonPropertyName("_currencyType")]
    private CurrencyType _currencyType;

    [JsonInclude, JsonPropertyName("_cost")]
    private uint _cost;

    [JsonInclude, JsonPropertyName("_isPurchasedByDefault")]
    private bool _isPurchasedByDefault;

    public PurchasableItem() { }

    public PurchasableItem(CurrencyType currency, uint cost, bool isPurchasedByDefault)
    {
        _currencyType = currency;
        _cost = cost;
        _isPurchasedByDefault = isPurchasedByDefault;
    }

    public CurrencyType Currency => _currencyType;
    public uint Cost => _cost;
    public bool IsPurchasedByDefault => _isPurchasedByDefault;

    /// <summary>The cost as decimal digits.</summary>
    public string GetCostText(string key) => _cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
