/*
 * Checks how SavesHelper remembers the selected weapon, skin, bullet colour and level.
 * SetSelectedItem puts the item into RuntimeDataContainer and its save name into the profile's
 * SelectedItems under a category. TryGetSelectedItem looks that name up among the published items
 * of the requested type and gives back the same object. A skin's category includes the selected
 * weapon's name, so the weapon has to be selected before its skin.
 */
using Containers;
using Game.Tests.Support;
using LevelController;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Weapons.Settings;

namespace Game.Tests.Progression;

public sealed class SelectionTests : ProfileFixture
{
    public SelectionTests()
    {
        ShippedItems.Publish();
        // Cleared after publishing, so that IsDirty reflects only what the test itself does. The
        // checks for both true and false depend on this.
        Profile.IsDirty = false;
    }

    [Fact]
    public void A_choice_goes_into_the_run_data_and_the_profile_at_once_and_reads_back()
    {
        var shotgun = ShippedItems.Weapon("Weapon_Shotgun");
        var steel = ShippedItems.Skin("Weapon_Shotgun", "ShotgunSteel");
        var blue = ShippedItems.Color("Blue");

        SavesHelper.SetSelectedItem(shotgun);
        SavesHelper.SetSelectedItem(steel);
        SavesHelper.SetSelectedItem(blue);

        Assert.Same(shotgun, RuntimeDataContainer.CurrentWeaponSettings);
        Assert.Same(steel, RuntimeDataContainer.CurrentWeaponSkin);
        Assert.Same(blue, RuntimeDataContainer.BulletsColor);
        Assert.True(Profile.IsDirty);
        // The skin's key is "WeaponSetting" followed by the weapon's save name, here
        // "WeaponSettingWeapon_Shotgun", so each weapon can have a skin entry of its own.
        Assert.Equal(new Dictionary<string, string>
        {
            ["WeaponSetting"] = "Weapon_Shotgun",
            ["WeaponSettingWeapon_Shotgun"] = "ShotgunSteel",
            ["BulletColorSetting"] = "Blue",
        }, Profile.Shop.SelectedItems);

        Assert.True(SavesHelper.TryGetSelectedItem(out WeaponSetting? weapon));
        Assert.True(SavesHelper.TryGetSelectedItem(out WeaponSkinSetting? skin));
        Assert.True(SavesHelper.TryGetSelectedItem(out BulletColorSetting? color));
        Assert.Equal((shotgun, steel, blue), (weapon, skin, color));
    }

    [Fact]
    public void A_level_choice_goes_into_the_run_data_and_the_profile_and_reads_back()
    {
        var canyon = ShippedItems.Level("Canyon");

        SavesHelper.SetSelectedItem(canyon);

        Assert.Same(canyon, RuntimeDataContainer.CurrentLevelSettings);
        // The key is spelled like the type. A stored level is found only under this exact
        // spelling, so changing it would lose the choice in existing profiles.
        Assert.Equal("Canyon", Profile.Shop.SelectedItems["LevelSettigns"]);
        Assert.True(SavesHelper.TryGetSelectedItem(out LevelSettigns? level));
        Assert.Same(canyon, level);
        // Only a level has been chosen, and it must not be returned for another category.
        Assert.False(SavesHelper.TryGetSelectedItem(out WeaponSetting? _));
    }

    [Fact]
    public void A_skin_stays_with_the_weapon_selected_when_it_was_chosen()
    {
        SavesHelper.SetSelectedItem(ShippedItems.Weapon("Weapon_Pistol"));
        SavesHelper.SetSelectedItem(ShippedItems.Skin("Weapon_Pistol", "PistolGold"));
        SavesHelper.SetSelectedItem(ShippedItems.Weapon("Weapon_Shotgun"));

        // The lookup uses the weapon selected now. The shotgun has no skin entry, so nothing is
        // found, while the pistol's entry stays in the profile and works again once the pistol is
        // reselected.
        Assert.False(SavesHelper.TryGetSelectedItem(out WeaponSkinSetting? none));
        Assert.Null(none);
        Assert.Equal("PistolGold", Profile.Shop.SelectedItems["WeaponSettingWeapon_Pistol"]);

        SavesHelper.SetSelectedItem(ShippedItems.Weapon("Weapon_Pistol"));
        Assert.True(SavesHelper.TryGetSelectedItem(out WeaponSkinSetting? skin));
        Assert.Equal("PistolGold", skin.SaveFileName);
    }

    public static TheoryData<string, string> StoredNamesNotInTheirTables => new()
    {
        { "WeaponSetting", "Weapon_Removed" },
        { "BulletColorSetting", "Ultraviolet" },
        // A bullet colour's name stored as the weapon is not taken for a weapon.
        { "WeaponSetting", "Blue" },
    };

    [Theory]
    [MemberData(nameof(StoredNamesNotInTheirTables))]
    public void A_stored_name_missing_from_its_table_finds_nothing(string category, string saveName)
    {
        // Writes the name straight into the profile, because SetSelectedItem takes an item and not
        // a bare name. One lookup then meets a name its table lacks and the other meets no entry,
        // and both must return false with null.
        Profile.Shop.OnSelectItem(category, saveName);
        Assert.False(SavesHelper.TryGetSelectedItem(out WeaponSetting? weapon));
        Assert.False(SavesHelper.TryGetSelectedItem(out BulletColorSetting? color));
        Assert.Equal((null, null), (weapon, color));
    }

    [Fact]
    public void Nothing_is_stored_for_null_an_item_without_a_category_or_a_skin_without_a_weapon()
    {
        using var log = new LogRecorder();
        // The type argument is written out because it cannot be inferred from null.
        SavesHelper.SetSelectedItem<WeaponSetting>(null);
        // A TestItem belongs to none of the selectable categories, so there is no key to store it
        // under.
        SavesHelper.SetSelectedItem(new TestItem("Upgrade_Speed", new UnlockableItem(true), new PurchasableItem(CurrencyType.Gold, 0)));
        // No weapon is selected, so the skin's key cannot be formed. The skin must stay out of the
        // run data as well as the profile, and the refusal is logged once with its name.
        SavesHelper.SetSelectedItem(ShippedItems.Skin("Weapon_Pistol", "PistolGold"));

        Assert.Empty(Profile.Shop.SelectedItems);
        Assert.False(Profile.IsDirty);
        Assert.Null(RuntimeDataContainer.CurrentWeaponSkin);
        Assert.Equal(1, log.Count("PistolGold"));
        Assert.False(SavesHelper.TryGetSelectedItem(out WeaponSkinSetting? _));
    }
}
