/*
 * Drives the gold readout and the new-unlocks popup through a booted hub, then reads the outcome
 * back from their views, the saved profile and the log. The constructor boots a new hub for each
 * test and Dispose tears it down. The unlock tests fill the static NewUnlocks list first, then
 * show the popup, settle, and press Next page by page. A run stop is seen only through the loading
 * screen's progress action, which the constructor listens to and counts in _stops.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Progression;
using Game.Tests.Support;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;
using EntryPoints;
using UI.Modules.UI;
using UI.Modules.UI.Popups.NewUnlocksPopup;
using UI.Modules.UI.Screens.CurrencyScreen;
using UI.Modules.UI.Screens.LoadingScreen;

namespace Game.Tests.UI;

public sealed class CurrencyAndUnlocksTests : IDisposable
{
    private readonly HubFixture _hub = new();

    private int _stops;

    public CurrencyAndUnlocksTests()
    {
        // Booting comes before the subscription, so loading progress reported during Boot is not
        // counted as a run stop.
        _hub.Boot();
        // The run stop reports 0.4 once behind its loading screen.
        LoadingScreenModel.UpdateProgressBarAction += progress => _stops += progress == 0.4f ? 1 : 0;
    }

    public void Dispose() => _hub.Dispose();

    private static CurrencyScreenView Bar => HubFixture.ViewOf<CurrencyScreenView>();

    /// <summary>
    /// Single throws unless exactly one entry is for gold, so a missing or doubled entry fails here
    /// and not in a later text comparison.
    /// </summary>
    private static string Gold => Bar.CurrencyViewDatas.Single(d => d.Type == CurrencyType.Gold).UIText!.Text;

    private static NewUnlocksPopupView Unlocks => HubFixture.ViewOf<NewUnlocksPopupView>();

    /// <summary>
    /// Items differ only in name; the unlock condition and price are the same for all, so a page
    /// can be told apart by its title alone.
    /// </summary>
    private static TestItem Item(string name) =>
        new(name, new UnlockableItem(false, new GlobalUnlockCondition(UnlockConditionType.GoldColected, 10)), new PurchasableItem(CurrencyType.Gold, 100));

    [Fact]
    public void The_currency_bar_follows_the_wallet_while_it_shows_and_reads_the_balance_again_at_its_next_show()
    {
        Assert.Equal("0", Gold);
        Assert.Same(AssetRegistry.Get<Sprite>("currency_gold"), Bar.CurrencyViewDatas[0].IconImage!.Sprite);

        PlayerCurrencyWallet.AddCurrency(1250, CurrencyType.Gold);
        Assert.Equal("1250", Gold);

        // While the bar is hidden its text must stay at the old 1250; the next show then has to
        // read 1250 + 50 = 1300 from the wallet itself.
        HubFixture.UI.HideScreen<CurrencyScreenController>();
        _hub.Settle();
        PlayerCurrencyWallet.AddCurrency(50, CurrencyType.Gold);
        Assert.Equal("1250", Gold);

        HubFixture.UI.ShowScreen<CurrencyScreenController>();
        Assert.Equal("1300", Gold);
    }

    [Fact]
    public void Each_page_shows_one_item_records_it_and_saves_before_Next_and_the_last_Next_stops_the_run_once()
    {
        // The list is set before the show, and its order is the page order: Weapon_A comes first.
        NewUnlocksPopupController.NewUnlocks = new[] { Item("Weapon_A"), Item("Weapon_B"), Item("Weapon_C") };
        HubFixture.UI.ShowScreen<NewUnlocksPopupController>();
        _hub.Settle();
        var left = new List<string>();
        var saved = new List<int>();

        for (int page = 0; page < 3; page++)
        {
            // The text is collected before the click, because Next replaces it with the following
            // page's text.
            left.Add(Unlocks.ItemsLeftText.Text);
            Assert.Equal("Unlocked <color=#FFFF00>Weapon_" + (char)('A' + page) + "</color>", Unlocks.TitleText.Text);
            // The file is read from disk before Next is pressed, which proves that showing the
            // page saves the item and that the save does not wait for the click.
            var stored = SerializationUtility.Deserialize(File.ReadAllText(_hub.Game.ProfilePath));
            saved.Add(stored.Shop.UnlockedItems.Count);
            _hub.Click(Unlocks.NextButton);
            _hub.Settle();
        }

        // The count leaves out the item on the page: with three items the first page says 2 and
        // the last says 0.
        Assert.Equal(new[] { "Items left to show: 2", "Items left to show: 1", "Items left to show: 0" }, left);
        Assert.Equal(new[] { 1, 2, 3 }, saved);
        Assert.StartsWith("Unlock completed: ", Unlocks.DescriptionText.Text);
        Assert.Equal(1, _stops);
        Assert.False(HubFixture.UI.IsScreenShowed<NewUnlocksPopupController>());
    }

    [Fact]
    public void A_character_with_its_own_material_shows_its_icon_with_it_and_the_next_item_goes_back_to_the_default()
    {
        var portrait = Material.CreateTint(new Engine.Maths.Color(1f, 0.2f, 0.2f));
        // The material is registered under the name that the JSON below gives as _material, so the
        // character's icon can be checked against this very instance.
        AssetRegistry.Register("test-portrait", portrait);
        var character = System.Text.Json.JsonSerializer.Deserialize<global::Characters.PlayerSettings.PlayerCharacterSettings>(
            """{"_name": "Ninja", "_isWithCustomMaterial": true, "_material": "test-portrait"}""")!;
        NewUnlocksPopupController.NewUnlocks = new IInventoryItem[] { character, Item("Weapon_A") };
        HubFixture.UI.ShowScreen<NewUnlocksPopupController>();
        _hub.Settle();
        Assert.Same(portrait, Unlocks.Icon.Material);

        _hub.Click(Unlocks.NextButton);
        _hub.Settle();
        // The same icon serves every page, so a material left over from the character would also
        // colour the weapon after it.
        Assert.Null(Unlocks.Icon.Material);
    }

    [Fact]
    public void Each_shipped_weapon_shows_the_picture_its_chooser_cell_shows_not_its_theme_icon_and_untinted()
    {
        var weapons = ProjectEntryPoint.WeaponsTable!.ItemsSettingsList;
        NewUnlocksPopupController.NewUnlocks = weapons.ToArray();
        HubFixture.UI.ShowScreen<NewUnlocksPopupController>();
        _hub.Settle();

        foreach (var weapon in weapons)
        {
            Assert.Same(ItemPictures.Of(weapon), Unlocks.Icon.Sprite);
            Assert.NotSame(UITheme.Icon(weapon.UIIcon), Unlocks.Icon.Sprite);
            Assert.Equal(Engine.Maths.Color.White, Unlocks.Icon.Color);
            _hub.Click(Unlocks.NextButton);
            _hub.Settle();
        }
    }

    [Fact]
    public void Many_taps_on_the_last_Next_start_one_run_stop()
    {
        NewUnlocksPopupController.NewUnlocks = new[] { Item("Weapon_A") };
        HubFixture.UI.ShowScreen<NewUnlocksPopupController>();
        _hub.Settle();
        // The callback is kept and called directly, so the five taps below come with no frame
        // between them.
        var next = Unlocks.NextButton.OnPointerClickCallback!;

        using var log = new LogRecorder();
        for (int i = 0; i < 5; i++)
            next();
        _hub.Settle();

        Assert.Equal(1, _stops);
        // No refusal in the log means that the extra taps asked for no second stop at all, and not
        // that a second stop was asked for and turned down.
        Assert.Equal(0, log.Count("this stop is refused"));
    }

    [Fact]
    public void Next_during_the_replayed_show_is_ignored()
    {
        NewUnlocksPopupController.NewUnlocks = new[] { Item("Weapon_A"), Item("Weapon_B"), Item("Weapon_C") };
        HubFixture.UI.ShowScreen<NewUnlocksPopupController>();
        _hub.Settle();

        _hub.Click(Unlocks.NextButton);
        Assert.False(Unlocks.Raycaster!.Enabled);
        // There is no Settle between the two clicks, so this one lands while the page is still
        // coming in and the raycaster is off. Counted, it would have taken the popup to "Items
        // left to show: 0".
        _hub.Click(Unlocks.NextButton);
        _hub.Settle();

        Assert.Equal("Items left to show: 1", Unlocks.ItemsLeftText.Text);
        Assert.True(Unlocks.Raycaster.Enabled);
    }
}
