/*
 * Finds an item by its exact, case-sensitive save name, and on a miss returns false while still
 * offering a default item the caller may use.
 */
using Systems.Progression;

namespace Systems.Weapons.Settings;

/// <summary>The save-name lookup every item table shares.</summary>
internal static class ItemsTable
{
    public static bool TryGet<T>(IReadOnlyList<T> items, string saveFileName, out T? item) where T : class, IInventoryItem
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (string.Equals(items[i].SaveFileName, saveFileName, StringComparison.Ordinal))
            {
                item = items[i];
                return true;
            }
        }
        // The first item both unlocked and purchased by default wins; item stays null when none
        // qualifies or the list is empty.
        item = null;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].UnlockableItem.IsUnlockedByDefault && items[i].PurchasableItem.IsPurchasedByDefault)
            {
                item = items[i];
                break;
            }
        }
        return false;
    }
}
