using System.Diagnostics.CodeAnalysis;
using Characters;
using Characters.PlayerSettings;
using Containers;
using Engine;
using Engine.Diagnostics;
using Engine.Tasks;
using EntryPoints;
using LevelController;
using Systems.Ads;
using Systems.Audio;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Progression;
using Systems.Weapons.Settings;

namespace Systems.SaveSystem;

/// <summary>Item queries and changes against the current profile: unlocked, bought, selected, the purchase routine.</summary>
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

    /// <summary>The player's reputation: the recorded level victories times the statistics table's reputation per
    /// victory, plus the lifetime kills of ordinary enemies times its reputation per kill, in single-precision floats
    /// and rounded down. 0 without a profile or a statistics table.</summary>
    public static int CalculateReputation()
    {
        if (SaveService.Profile is not { } profile || ProjectEntryPoint.StatisticsTable is not { } table)
            return 0;
        var statistics = profile.Statistic;
        float reputation = table.ReputationForLevelVictory * statistics.GetLevelCompletedCountSum()
            + table.KilledReputationFactor * statistics.GetAllKilledEnemiesCount(EnemyType.Enemy);
        return (int)MathF.Floor(reputation);
    }

    /// <summary>Makes <paramref name="selectedItem"/> the current choice of its category, at once in the run data and in
    /// the profile (which becomes dirty). A skin is stored under the weapon selected at that moment, so selecting another
    /// weapon afterwards leaves it where it is. Nothing for null, for an item without a category (an upgrade card), or
    /// for a skin while no weapon is selected.</summary>
    public static void SetSelectedItem<T>(T? selectedItem) where T : class, IInventoryItem
    {
        string category;
        switch (selectedItem)
        {
            case null:
                return;
            case WeaponSkinSetting skin:
                if (RuntimeDataContainer.CurrentWeaponSettings is not { } skinWeapon)
                {
                    Log.Warning("No weapon is selected, so the skin " + skin.SaveFileName + " is not selected.");
                    return;
                }
                category = StartupSelection.SkinCategoryOf(skinWeapon.SaveFileName);
                RuntimeDataContainer.CurrentWeaponSkin = skin;
                break;
            case BulletColorSetting color:
                category = StartupSelection.BulletColorCategory;
                RuntimeDataContainer.BulletsColor = color;
                break;
            case WeaponSetting weapon:
                category = StartupSelection.WeaponCategory;
                RuntimeDataContainer.CurrentWeaponSettings = weapon;
                Log.Info("weapon set to" + weapon);
                break;
            case LevelSettigns level:
                category = StartupSelection.LevelCategory;
                RuntimeDataContainer.CurrentLevelSettings = level;
                break;
            case PlayerCharacterSettings character:
                category = StartupSelection.CharacterCategory;
                RuntimeDataContainer.CurrentCharacterSettings = character;
                break;
            default:
                return;
        }
        SaveService.Profile?.Shop.OnSelectItem(category, selectedItem.SaveFileName);
    }

    /// <summary>The stored choice of type <typeparamref name="T"/>, first match wins: a skin among the selected weapon's
    /// skins under that weapon's skin category; a bullet colour in the bullet-colour table; then, for every type, the
    /// weapons table, the characters table and the levels table. False with null when nothing of that type is stored or the stored name is no longer in its
    /// table (start-up then takes the table's first item).</summary>
    public static bool TryGetSelectedItem<T>([NotNullWhen(true)] out T? selectedItem) where T : class, IInventoryItem
    {
        if (SaveService.Profile?.Shop.SelectedItems is { } selections)
        {
            if (typeof(T) == typeof(WeaponSkinSetting) && RuntimeDataContainer.CurrentWeaponSettings is { } weapon
                && TryFindSelected(weapon.Skins, selections, StartupSelection.SkinCategoryOf(weapon.SaveFileName), out selectedItem))
                return true;
            if (typeof(T) == typeof(BulletColorSetting) && ProjectEntryPoint.BulletsTable is { } bullets
                && TryFindSelected(bullets.ItemsSettingsList, selections, StartupSelection.BulletColorCategory, out selectedItem))
                return true;
            if (ProjectEntryPoint.WeaponsTable is { } weapons
                && TryFindSelected(weapons.ItemsSettingsList, selections, StartupSelection.WeaponCategory, out selectedItem))
                return true;
            if (ProjectEntryPoint.PlayerCharactersTable is { } characters
                && TryFindSelected(characters.ItemsSettingsList, selections, StartupSelection.CharacterCategory, out selectedItem))
                return true;
            if (ProjectEntryPoint.LevelsTable is { } levels
                && TryFindSelected(levels.ItemsSettingsList, selections, StartupSelection.LevelCategory, out selectedItem))
                return true;
        }
        selectedItem = null;
        return false;
    }

    private static bool TryFindSelected<T, TItem>(IReadOnlyList<TItem> items, IReadOnlyDictionary<string, string> selections,
        string category, [NotNullWhen(true)] out T? found) where T : class where TItem : class, IInventoryItem
    {
        if (selections.TryGetValue(category, out string? saveName))
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i] is T item && string.Equals(items[i].SaveFileName, saveName, StringComparison.Ordinal))
                {
                    found = item;
                    return true;
                }
            }
        }
        found = null;
        return false;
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
