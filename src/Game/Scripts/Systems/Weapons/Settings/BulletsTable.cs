using System.Text.Json.Serialization;
using Engine.Assets;
using Systems.Progression;

namespace Systems.Weapons.Settings;

/// <summary>All bullet colours.</summary>
public sealed class BulletsTable : IInventoryItemsTable<BulletColorSetting>
{
    [JsonInclude, JsonPropertyName("_bulletsSettings")]
    private List<BulletColorSetting> _bulletsSettings = new();

    public BulletsTable() { }

    public BulletsTable(params BulletColorSetting[] colors) => _bulletsSettings = new List<BulletColorSetting>(colors);

    public IReadOnlyList<BulletColorSetting> ItemsSettingsList => _bulletsSettings;

    public bool TryGetItemSettingsBySaveFileName(string saveFileName, out BulletColorSetting? item) =>
        ItemsTable.TryGet(_bulletsSettings, saveFileName, out item);

    /// <summary>Reads a bullet-colour table from JSON and checks every colour's price
    /// (<see cref="PurchasableItem.Validate"/>): a gold cost beyond what a balance holds is an authoring error naming the
    /// colour, which stays in the table and can never be bought with gold. Null, with the error logged, for a broken file.</summary>
    public static BulletsTable? Parse(string json, string sourceName)
    {
        if (!SettingsJson.TryParse<BulletsTable>(json, sourceName, out var table))
            return null;
        table.Validate(sourceName);
        return table;
    }

    /// <summary>Reads <paramref name="path"/> as <see cref="Parse"/> does.</summary>
    public static BulletsTable? Load(string path)
    {
        if (!SettingsJson.TryLoad<BulletsTable>(path, out var table))
            return null;
        table.Validate(path);
        return table;
    }

    private void Validate(string sourceName)
    {
        foreach (var color in _bulletsSettings)
            color.PurchasableItem.Validate($"{sourceName}: {color.SaveFileName}");
    }
}
