namespace Systems.Progression;

/// <summary>A table of inventory items.</summary>
public interface IInventoryItemsTable<T> where T : class, IInventoryItem
{
    /// <summary>The items in authored order.</summary>
    IReadOnlyList<T> ItemsSettingsList { get; }

    /// <summary>True with the item of that save name. False when none has it; the out value is then the first item
    /// that is both owned and unlocked from the start (or null).</summary>
    bool TryGetItemSettingsBySaveFileName(string saveFileName, out T? itemSettings);
}
