using Engine;
using Engine.Diagnostics;
using Engine.Tasks;
using Systems.Ads;
using Systems.Audio;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Progression;

namespace Systems.SaveSystem;

/// <summary>Item queries and changes against the current profile: unlocked, bought, the purchase routine.</summary>
public static class SavesHelper
{
    /// <summary>Unlocked from the start (or without a condition), with everything unlocked, or recorded as unlocked.
    /// The condition itself is not evaluated: the new-unlocks flow records an item when its condition is met.</summary>
    public static bool IsItemUnlocked(IInventoryItem item) =>
        item.UnlockableItem.IsUnlockedByDefault
        || Cheats.AllUnlocked
        || (SaveService.Profile?.Shop.UnlockedItems.Contains(item.SaveFileName) ?? false);

    /// <summary>Owned from the start, or recorded as bought.</summary>
    public static bool IsItemPurchased(IInventoryItem item) =>
        item.PurchasableItem.IsPurchasedByDefault || IsItemPurchased(item.SaveFileName);

    /// <summary>Whether the profile's bought list holds the name.</summary>
    public static bool IsItemPurchased(string itemSaveFileName) =>
        SaveService.Profile?.Shop.PurchasedItems.Contains(itemSaveFileName) ?? false;

    /// <summary>Records the name as bought.</summary>
    public static void ForceAddPurchasedItem(string itemSaveFileName) => SaveService.Profile?.Shop.OnBuyItem(itemSaveFileName);

    /// <summary>Buys an item at the effective price of <paramref name="purchasableItem"/>. Gold: spends it, records the
    /// item, saves at once and plays the purchase sound. Ads: shows one rewarded ad and counts it for the item, which
    /// is bought once the count reaches the cost; the answer waits for the ad service, a refusal after a grant
    /// changes nothing, and a purchase without an ad service (or at application exit) ends false.</summary>
    public static async Task<bool> TryPurchaseItemAsync(IInventoryItem inventoryItem, PurchasableItem purchasableItem)
    {
        string name = inventoryItem.SaveFileName;
        switch (purchasableItem.Currency)
        {
            case CurrencyType.Gold:
                if (!PlayerCurrencyWallet.TrySpendCurrency(purchasableItem.Cost, CurrencyType.Gold))
                    return false;
                RecordPurchase(name);
                SaveService.ForceSaveNow();
                AudioSystem.PlayOnBuySound();
                return true;
            case CurrencyType.Ads:
                return await PurchaseWithAdAsync(name, purchasableItem.Cost);
            default:
                return false;
        }
    }

    private static async Task<bool> PurchaseWithAdAsync(string name, uint cost)
    {
        if (BaseAdsService.Instance is not { } ads)
        {
            Log.Warning("No ad service: the ad purchase of " + name + " is refused.");
            return false;
        }
        bool? result = null;
        ads.TryShowRewardedAd(
            () =>
            {
                if (result.HasValue)
                    return;
                var profile = SaveService.Profile;
                profile?.OnRewardAdWatchedForKey(name);
                if ((profile?.GetWatchedAdsForKey(name) ?? 0) < cost)
                {
                    result = false;
                    return;
                }
                RecordPurchase(name);
                result = true;
            },
            () => result ??= false);
        var exit = Application.ExitToken;
        while (!result.HasValue)
            await Wait.NextFrame(Engine.Time.FrameStage.Update, exit);
        return result.Value;
    }

    private static void RecordPurchase(string name)
    {
        Log.Info("Successfully purchased item " + name);
        SaveService.Profile?.Shop.OnBuyItem(name);
    }
}
