/*
 * Loads the weapon, bullet and level tables from the JSON files under the test output folder and
 * puts them in ProjectEntryPoint's static properties, where the game code reads them too. Publish
 * must run before a table or lookup is used, since the accessors only assert that the tables are
 * not null.
 */
using EntryPoints;
using LevelController;
using Systems.Progression;
using Systems.Weapons.Settings;

namespace Game.Tests.Support;

/// <summary>The shipped weapons (with their skins) and bullet colours, loaded and published as start-up does.</summary>
public static class ShippedItems
{
    public static string SettingsPath(string file) => Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", file);

    public static WeaponsTable Weapons => ProjectEntryPoint.WeaponsTable!;

    public static BulletsTable Bullets => ProjectEntryPoint.BulletsTable!;

    public static LevelsTable Levels => ProjectEntryPoint.LevelsTable!;

    public static void Publish()
    {
        ProjectEntryPoint.WeaponsTable = WeaponsTable.Load(SettingsPath("WeaponsTable.json"));
        ProjectEntryPoint.BulletsTable = BulletsTable.Load(SettingsPath("BulletsTable.json"));
        ProjectEntryPoint.LevelsTable = LevelsTable.Load(SettingsPath("LevelsTable.json"));
    }

    public static WeaponSetting Weapon(string saveName) => Single(Weapons.ItemsSettingsList, saveName);

    public static WeaponSkinSetting Skin(string weaponSaveName, string skinName) => Single(Weapon(weaponSaveName).Skins, skinName);

    public static BulletColorSetting Color(string saveName) => Single(Bullets.ItemsSettingsList, saveName);

    public static LevelSettigns Level(string saveName) => Single(Levels.ItemsSettingsList, saveName);

    /// <summary>
    /// Fails the test unless exactly one entry has the save name, so a missing or duplicated name
    /// shows up at the lookup.
    /// </summary>
    private static T Single<T>(IReadOnlyList<T> items, string saveName) where T : IInventoryItem =>
        Assert.Single(items, item => item.SaveFileName == saveName);
}
