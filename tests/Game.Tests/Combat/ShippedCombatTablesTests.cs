/*
 * Loads the weapon and bullet tables from the build's settings folder and checks that they parse
 * without logged errors and hold usable entries.
 */
using Engine.Diagnostics;
using Systems.Weapons.Settings;

namespace Game.Tests.Combat;

public sealed class ShippedCombatTablesTests
{
    private static string SettingsPath(string file) => Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", file);

    [Fact]
    public void The_shipped_weapons_and_bullet_colours_load_cleanly()
    {
        // Capturing starts before the loads, since a bad entry may show up only as a logged error.
        using var log = Log.Capture();
        var weapons = WeaponsTable.Load(SettingsPath("WeaponsTable.json"));
        var colours = BulletsTable.Load(SettingsPath("BulletsTable.json"));
        Assert.Empty(log.TextsAt(LogLevel.Error));
        Assert.NotNull(weapons);
        Assert.NotNull(colours);
        Assert.True(weapons!.ItemsSettingsList.Count >= 4);
        foreach (var weapon in weapons.ItemsSettingsList)
        {
            Assert.Equal(WeaponType.Range, weapon.WeaponType);
            Assert.True(weapon.Skins.Count >= 2, weapon.Name);
            Assert.NotEmpty(weapon.WeaponStats);
        }
        var boomerang = Assert.Single(weapons.ItemsSettingsList, w => w.RangeWeaponData.Bumerang);
        // A negative value at the end of the curve is what sends the boomerang back.
        Assert.True(boomerang.RangeWeaponData.BumerangCurve!.Evaluate(1f) < 0f);
        Assert.True(colours!.ItemsSettingsList.Count >= 5);
    }
}
