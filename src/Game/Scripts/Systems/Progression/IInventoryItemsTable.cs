namespace Systems.Progression;

/// <summary>A table of inventory items.</summary>
public interface IInventoryItemsTable<T> where T : class, IInventoryItem
{
    /// <summary>The items, in chooser order.</summary>
    IReadOnlyList<T> ItemsSettingsList { get; }

    /// <summary>True with the item of that save name; otherwise false with the first item that is both unlocked and
    /// owned from the start (or nothing when none is).</summary>
    bool TryGetItemSettingsBySaveFileName(string saveFileName, out T? item);
}
