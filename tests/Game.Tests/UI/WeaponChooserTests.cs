/*
 * Exercises the weapon chooser and the shop popup it opens for skins and bullet colours. Tests
 * open the chooser with OpenWeapons, mark cells by position, and compare what the views show with
 * the save profile and with the selection in RuntimeDataContainer. The shop takes its input from
 * static members of its controller, TargetItems for the list and SelectedItem for the item in use,
 * and reports a choice through OnChooseItem. Buying a marked weapon puts it in use at once, while
 * in the shop a bought item still has to be chosen.
 */
using Containers;
using Content;
using Engine.Maths;
using Engine.Physics;
using Game.Tests.Support;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;
using UI.Modules.UI;
using UI.Modules.UI.Popups.ChooseWeaponPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;

namespace Game.Tests.UI;

public sealed class WeaponChooserTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the last test swaps in a fixture with its own weapons table; Dispose
    /// then releases whichever one is held.
    /// </summary>
    private ChooserFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static ChooseWeaponPopupView Weapons => HubFixture.ViewOf<ChooseWeaponPopupView>();
    private static ShopCustomPopupView Shop => HubFixture.ViewOf<ShopCustomPopupView>();

    /// <summary>
    /// Null when no weapon has been stored, so a check that it differs from a given weapon also
    /// passes on a profile without a choice.
    /// </summary>
    private static string? StoredWeapon =>
        SaveService.Profile!.Shop.SelectedItems.GetValueOrDefault(StartupSelection.WeaponCategory);

    /// <summary>
    /// Each weapon has its own skin category, built from its save name, so a skin stored for one
    /// weapon leaves the others alone. Null means that no skin was stored.
    /// </summary>
    private static string? StoredSkin(string weapon) =>
        SaveService.Profile!.Shop.SelectedItems.GetValueOrDefault(StartupSelection.SkinCategoryOf(weapon));

    // The shipped weapons in table order: Pistol (owned), Shotgun (300 gold), Automatic (600), Boomerang (900).
    private void OpenWeapons(int gold = 0)
    {
        _game.Start(gold);
        _game.Open<ChooseWeaponPopupController>();
    }

    [Fact]
    public void Marking_a_weapon_the_player_does_not_own_only_shows_it_and_keeps_the_weapon_in_use()
    {
        OpenWeapons();
        // Kept before the click so that Assert.Same can show that the very same settings object is
        // still in use.
        var pistol = RuntimeDataContainer.CurrentWeaponSettings;

        _game.ClickCell(Weapons, 1);

        Assert.Equal("Shotgun", Weapons.CurrentSelectedName.Text);
        Assert.Same(pistol, RuntimeDataContainer.CurrentWeaponSettings);
        Assert.NotEqual("Weapon_Shotgun", StoredWeapon);
        Assert.False(Weapons.ChooseButton.GameObject.ActiveSelf);
        Assert.True(Weapons.BuyButton!.GameObject.ActiveSelf);
        Assert.False(Weapons.WeaponSkinsButton.Button.Interactable);
        // Choose cannot carry the unowned weapon into a run either.
        Weapons.ChooseButton.OnPointerClickCallback!.Invoke();
        // Time for the chooser to close, had Choose accepted the unowned weapon.
        _game.Settle();
        Assert.True(ChooserFixture.Shown<ChooseWeaponPopupController>());
    }

    [Fact]
    public void Marking_an_owned_weapon_makes_it_the_weapon_in_use_with_its_first_skin_until_a_skin_is_stored()
    {
        // Exactly the price of the Shotgun, so the purchase goes through and leaves nothing over.
        OpenWeapons(gold: 300);
        _game.ClickCell(Weapons, 1);
        _game.Click(Weapons.BuyButton!);
        _game.Settle();

        Assert.Equal("Weapon_Shotgun", StoredWeapon);
        var shotgun = RuntimeDataContainer.CurrentWeaponSettings!;
        Assert.Equal("Shotgun", shotgun.Name);
        Assert.Same(shotgun.Skins[0], RuntimeDataContainer.CurrentWeaponSkin);
        // The first skin is in use only as a default; it is not written to the profile as though
        // the player had picked it.
        Assert.Null(StoredSkin("Weapon_Shotgun"));
        // Without a stored skin the weapon shows itself.
        Assert.Equal("Shotgun", Weapons.CurrentSelectedName.Text);
        Assert.Same(ItemPictures.Of(shotgun.Skins[0]), Weapons.WeaponSkinsIcon.Sprite);
        Assert.True(Weapons.WeaponSkinsButton.Button.Interactable);
    }

    [Fact]
    public void A_skin_chosen_in_the_shop_is_stored_under_the_weapon_and_shown_without_a_stats_heading_when_it_adds_none()
    {
        OpenWeapons();
        var pistol = RuntimeDataContainer.CurrentWeaponSettings!;
        // The skin is made owned directly in the profile, so this game, started without gold, can
        // choose it without a purchase.
        SaveService.Profile!.Shop.OnBuyItem("PistolGold");

        _game.Click(Weapons.WeaponSkinsButton);
        _game.Settle();
        Assert.True(ChooserFixture.Shown<ShopCustomPopupController>());
        // The shop opens with its mark on the skin in use, here the first, before another one is
        // clicked.
        Assert.True(ChooserFixture.Cells(Shop)[0].SelectedFrame.GameObject.ActiveSelf);
        _game.ClickCell(Shop, 1);
        _game.Click(Shop.ChooseButton);
        _game.Settle();

        Assert.False(ChooserFixture.Shown<ShopCustomPopupController>());
        Assert.Equal("PistolGold", StoredSkin("Weapon_Pistol"));
        Assert.Same(pistol.Skins[1], RuntimeDataContainer.CurrentWeaponSkin);
        Assert.Equal("Golden Pistol", Weapons.CurrentSelectedName.Text);
        Assert.Same(ItemPictures.Of(pistol.Skins[1]), Weapons.CurrentSelectedIcon.Sprite);
        Assert.DoesNotContain("Skin Stats", Weapons.CurrentSelectedStats.Text);
        Assert.Same(ItemPictures.Of(pistol.Skins[1]), Weapons.WeaponSkinsIcon.Sprite);
    }

    [Fact]
    public void The_shop_reports_only_an_owned_item_buying_does_not_choose_and_Close_reports_nothing()
    {
        OpenWeapons(gold: 150);
        var chosen = new List<string>();
        // Save names are collected in order, so the list shows how many times the shop reported as
        // well as what it reported.
        ShopCustomPopupController.OnChooseItem += item => chosen.Add(item.SaveFileName);

        _game.Click(Weapons.BulletColorButton);
        _game.Settle();
        _game.ClickCell(Shop, 1);
        // Red is not owned: Choose reports the colour in use when the shop opened.
        Shop.ChooseButton.OnPointerClickCallback!.Invoke();
        _game.Settle();
        Assert.Equal(new[] { "Yellow" }, chosen);

        _game.Click(Weapons.BulletColorButton);
        _game.Settle();
        _game.ClickCell(Shop, 1);
        _game.Click(Shop.BuyButton!);
        _game.Settle();
        // Still the single entry from the first visit: buying Red made it owned but reported
        // nothing.
        Assert.Single(chosen);
        Assert.True(Shop.ChooseButton.GameObject.ActiveSelf);
        _game.Click(Shop.ChooseButton);
        _game.Settle();

        Assert.Equal(new[] { "Yellow", "Red" }, chosen);
        Assert.Equal("Red", RuntimeDataContainer.BulletsColor!.Name);
        Assert.Equal(RuntimeDataContainer.BulletsColor.Color, Weapons.BulletColorIcon.Color);

        _game.Click(Weapons.BulletColorButton);
        _game.Settle();
        _game.Click(Shop.CloseButton);
        _game.Settle();
        // The count stays at 2, so leaving by Close did not report Red again, although it was
        // marked and owned.
        Assert.Equal(2, chosen.Count);
    }

    [Fact]
    public void Bullet_colour_cells_and_the_picture_take_each_colour_while_skins_stay_white()
    {
        OpenWeapons();
        _game.Click(Weapons.BulletColorButton);
        _game.Settle();
        var colours = EntryPoints.ProjectEntryPoint.BulletsTable!.ItemsSettingsList;
        var cells = ChooserFixture.Cells(Shop);
        // Both sequences are compared in order, so each cell must carry the colour of the item at
        // its own position.
        Assert.Equal(colours.Select(c => c.Color), cells.Select(c => c.Icon.Color));
        _game.ClickCell(Shop, 3);
        Assert.Equal(colours[3].Color, Shop.CurrentSelectedIcon.Color);
        _game.Click(Shop.CloseButton);
        _game.Settle();

        _game.Click(Weapons.WeaponSkinsButton);
        _game.Settle();
        // The same shop view was tinted by the colours a moment ago, so white here shows that
        // neither the cells nor the large picture keep an old tint.
        Assert.All(ChooserFixture.Cells(Shop), cell => Assert.Equal(Color.White, cell.Icon.Color));
        Assert.Equal(Color.White, Shop.CurrentSelectedIcon.Color);
    }

    [Fact]
    public void A_shop_opened_on_a_shorter_list_keeps_its_mark_inside_the_list_and_an_empty_list_shows_nothing()
    {
        OpenWeapons();
        _game.Click(Weapons.BulletColorButton);
        _game.Settle();
        // Leaves the mark at index 4, beyond the end of the two-item list that is shown next.
        _game.ClickCell(Shop, 4);
        _game.Click(Shop.CloseButton);
        _game.Settle();

        // The opener names an item that is not listed: no row is marked, and the last mark is kept inside the two skins.
        ShopCustomPopupController.TargetItems = RuntimeDataContainer.CurrentWeaponSettings!.Skins;
        ShopCustomPopupController.SelectedItem = null;
        // ShowScreen takes no arguments, so the list and the selected item have to be in the
        // static members before this call.
        HubFixture.UI.ShowScreen<ShopCustomPopupController>();
        _game.Settle();
        Assert.All(ChooserFixture.Cells(Shop), cell => Assert.False(cell.SelectedFrame.GameObject.ActiveSelf));
        // The old mark of 4 is brought down to 1, the last index in a list of two, which is the
        // Golden Pistol.
        Assert.Equal("Golden Pistol", Shop.CurrentSelectedName.Text);
        _game.Click(Shop.CloseButton);
        _game.Settle();

        ShopCustomPopupController.TargetItems = Array.Empty<IInventoryItem>();
        HubFixture.UI.ShowScreen<ShopCustomPopupController>();
        _game.Settle();
        Assert.Empty(ChooserFixture.Cells(Shop));
        Assert.Equal((false, false, ""), (Shop.ChooseButton.GameObject.ActiveSelf, Shop.BuyButton!.GameObject.ActiveSelf,
            Shop.CurrentSelectedName.Text));
        // Choose is hidden on an empty list, so its callback is invoked directly; with no item to
        // take, it must still close the shop without throwing.
        Shop.ChooseButton.OnPointerClickCallback!.Invoke();
        _game.Settle();
        Assert.False(ChooserFixture.Shown<ShopCustomPopupController>());
    }

    [Fact]
    public void A_weapon_without_skins_is_chosen_with_no_skin_and_its_skins_button_takes_no_input()
    {
        // The fixture made by the field initialiser is released before another is built, since the
        // game state that both work on is static.
        _game.Dispose();
        var bare = new WeaponSetting("Bare", WeaponType.Range, new RangeWeaponData(), LayerMask.FromLayer(3));
        // The with expression keeps the other shipped settings and replaces just these two,
        // leaving Bare as the only weapon in the table.
        _game = new ChooserFixture(() => GameSettings.LoadShipped() with
        {
            ProgressionSettings = new ProgressionSettings(),
            WeaponsTable = new WeaponsTable(bare),
        });
        OpenWeapons();

        Assert.Same(bare, RuntimeDataContainer.CurrentWeaponSettings);
        Assert.Null(RuntimeDataContainer.CurrentWeaponSkin);
        Assert.False(Weapons.WeaponSkinsButton.Button.Interactable);
        Assert.False(Weapons.WeaponSkinsIcon.GameObject.ActiveSelf);
        // Having no skin does not block the weapon itself: Choose stays available while the skins
        // button is off.
        Assert.True(Weapons.ChooseButton.GameObject.ActiveSelf);
    }
}
