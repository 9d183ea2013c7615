namespace Systems.SaveSystem;

/// <summary>Selected, purchased and unlocked items, by save name.</summary>
public sealed class ShopSavesModule : BaseSavesModule
{
    internal readonly Dictionary<string, string> _selectedItems = new();
    internal readonly List<string> _purchasedItems = new();
    internal readonly List<string> _unlockedItems = new();

    /// <summary>Makes an empty module.</summary>
    public ShopSavesModule(Action? onDirtyAction) : base(onDirtyAction) { }

    /// <summary>The selected item of each category.</summary>
    public IReadOnlyDictionary<string, string> SelectedItems => _selectedItems;

    /// <summary>Owned items; a name may occur more than once.</summary>
    public IReadOnlyList<string> PurchasedItems => _purchasedItems;

    /// <summary>Items unlocked by progress; a name may occur more than once.</summary>
    public IReadOnlyList<string> UnlockedItems => _unlockedItems;

    /// <summary>Records a purchase.</summary>
    public void OnBuyItem(string name)
    {
        _purchasedItems.Add(name);
        OnDirtyAction?.Invoke();
    }

    /// <summary>Records an unlock.</summary>
    public void OnUnlockItem(string name)
    {
        _unlockedItems.Add(name);
        OnDirtyAction?.Invoke();
    }

    /// <summary>Whether <paramref name="name"/> is the selected item of <paramref name="category"/>.</summary>
    public bool IsItemSelected(string category, string name) => _selectedItems.GetValueOrDefault(category) == name;

    /// <summary>Selects <paramref name="name"/> in <paramref name="category"/>.</summary>
    public void OnSelectItem(string category, string name)
    {
        _selectedItems[category] = name;
        OnDirtyAction?.Invoke();
    }
}
