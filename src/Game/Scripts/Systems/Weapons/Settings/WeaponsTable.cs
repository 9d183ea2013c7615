using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Diagnostics;
using Systems.Progression;

namespace Systems.Weapons.Settings;

/// <summary>All weapons, in chooser order.</summary>
public sealed class WeaponsTable : IInventoryItemsTable<WeaponSetting>
{
    [JsonInclude, JsonPropertyName("_weaponSettings")]
    private List<WeaponSetting> _weaponSettings = new();

    public WeaponsTable() { }

    public WeaponsTable(params WeaponSetting[] weapons) => _weaponSettings = new List<WeaponSetting>(weapons);

    public IReadOnlyList<WeaponSetting> ItemsSettingsList => _weaponSettings;

    public bool TryGetItemSettingsBySaveFileName(string saveFileName, out WeaponSetting? item) =>
        ItemsTable.TryGet(_weaponSettings, saveFileName, out item);

    /// <summary>Reads a weapons table from JSON; a weapon that cannot be equipped (one without a controller, such as a
    /// laser) is reported as an authoring error naming it and left out, and every weapon's and skin's price is checked
    /// (<see cref="PurchasableItem.Validate"/>): a gold cost beyond what a balance holds is an authoring error naming the
    /// item, which stays in the table and can never be bought with gold. Null, with the error logged, for a broken file.</summary>
    public static WeaponsTable? Parse(string json, string sourceName)
    {
        if (!SettingsJson.TryParse<WeaponsTable>(json, sourceName, out var table))
            return null;
        table.Validate(sourceName);
        return table;
    }

    /// <summary>Reads <paramref name="path"/> as <see cref="Parse"/> does.</summary>
    public static WeaponsTable? Load(string path)
    {
        if (!SettingsJson.TryLoad<WeaponsTable>(path, out var table))
            return null;
        table.Validate(path);
        return table;
    }

    private void Validate(string sourceName)
    {
        for (int i = _weaponSettings.Count - 1; i >= 0; i--)
        {
            var weapon = _weaponSettings[i];
            if (weapon.WeaponType == WeaponType.Range)
                continue;
            Log.Error($"{sourceName}: weapon \"{weapon.Name}\" is of type {weapon.WeaponType}, which has no weapon controller; it is left out of the table.");
            _weaponSettings.RemoveAt(i);
        }
        foreach (var weapon in _weaponSettings)
        {
            weapon.PurchasableItem.Validate($"{sourceName}: {weapon.SaveFileName}");
            foreach (var skin in weapon.Skins)
                skin.PurchasableItem.Validate($"{sourceName}: {skin.SaveFileName}");
        }
    }
}
