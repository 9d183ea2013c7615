namespace Systems.Currency;

/// <summary>What a price is paid in.</summary>
public enum CurrencyType
{
    /// <summary>Coins earned in play.</summary>
    Gold = 0,

    /// <summary>Rewarded ads watched for one item.</summary>
    Ads = 1,
}
