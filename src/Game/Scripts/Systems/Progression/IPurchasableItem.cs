namespace Systems.Progression;

/// <summary>Something with a price text.</summary>
public interface IPurchasableItem
{
    /// <summary>The effective cost as decimal digits; <paramref name="key"/> is the item's save name.</summary>
    string GetCostText(string key);
}
