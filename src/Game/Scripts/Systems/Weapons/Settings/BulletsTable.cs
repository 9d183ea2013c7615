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

    /// <summary>Reads <paramref name="path"/>; null, with the error logged, for a broken file.</summary>
    public static BulletsTable? Load(string path) => SettingsJson.Load<BulletsTable>(path);
}
