namespace Systems.Currency;

/// <summary>How a currency drop decides its amount.</summary>
public enum CurrencyDropCountType
{
    /// <summary>A fixed amount.</summary>
    Direct = 0,

    /// <summary>A random amount between a minimum and a maximum, both included.</summary>
    RandomRange = 1,
}
