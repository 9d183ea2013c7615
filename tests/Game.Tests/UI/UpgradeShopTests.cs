/*
 * Opens the upgrades shop from the main menu and checks its list, the buttons a marked card brings
 * and the scrolling of the card strip. Tests begin with OpenFromMenu, passing the gold they need,
 * and mark a card by its save name with ClickCard. An owned card shows Choose, one for sale shows
 * Buy, and a locked one shows neither but has an unlock hint. Cells are found by table position,
 * so their order must match that of the upgrades table's settings.
 */
using System.Numerics;
using Engine.UI;
using EntryPoints;
using Game.Tests.Support;
using Systems.Currency;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.ShopCustomPopup;
using UI.Modules.UI.Screens.CurrencyScreen;

namespace Game.Tests.UI;

public sealed class UpgradeShopTests : IDisposable
{
    private readonly ChooserFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static InventoryCustomPopupView Shop => HubFixture.ViewOf<InventoryCustomPopupView>();

    /// <summary>
    /// Gives -1 for a name that is not in the table, so a misspelt name fails when ClickCard
    /// indexes the cells.
    /// </summary>
    private static int CardIndex(string name) =>
        EntryPoints.ProjectEntryPoint.UpgradesTable!.Settings.ToList().FindIndex(card => card.SaveFileName == name);

    private void OpenFromMenu(int gold = 0)
    {
        _game.Start(gold);
        _game.Click(HubFixture.Menu.UpgradesButton);
        _game.Settle();
    }

    // Brings a card into the strip's view with the wheel, then clicks it.
    private void ClickCard(string name)
    {
        var cell = ChooserFixture.Cells(Shop)[CardIndex(name)];
        var strip = Shop.Content.ParentRect!;
        // The cell's centre is measured again on each pass because the wheel moves it. Scrolling
        // goes one way only, towards later cards, and the limit of 200 keeps an unreachable card
        // from hanging the test.
        for (int i = 0; i < 200 && !strip.ContainsScreenPoint(PointerDriver.CenterOf(cell.GetComponent<RectTransform>()!)); i++)
            _game.Pointer.Wheel(strip, -1f);
        _game.Click(cell.Button);
    }

    [Fact]
    public void Upgrades_in_the_menu_lists_every_card_over_the_menu_with_the_first_marked_and_the_currency_bar()
    {
        OpenFromMenu();

        Assert.True(ChooserFixture.Shown<InventoryCustomPopupController>());
        Assert.True(ChooserFixture.Shown<CurrencyScreenController>());
        var cells = ChooserFixture.Cells(Shop);
        Assert.Equal(ProjectEntryPoint.UpgradesTable!.Settings.Count, cells.Count);
        Assert.True(cells[0].SelectedFrame.GameObject.ActiveSelf);
        Assert.Single(cells, c => c.SelectedFrame.GameObject.ActiveSelf);
        // The first card is owned from the start: Done, no Buy, and its first level's stats.
        Assert.Equal((true, false), (Shop.ChooseButton.GameObject.ActiveSelf, Shop.BuyButton!.GameObject.ActiveSelf));
        Assert.Equal(ProjectEntryPoint.UpgradesTable.Settings[0].GetStatsDescription(0), Shop.CurrentSelectedStats.Text);
        Assert.Equal("", Shop.CurrentSelectedDescription.Text);

        _game.Click(Shop.ChooseButton);
        _game.Settle();
        Assert.False(ChooserFixture.Shown<InventoryCustomPopupController>());
        Assert.True(ChooserFixture.Shown<global::UI.Modules.UI.Screens.MainMenuScreen.MainMenuScreenController>());
    }

    [Fact]
    public void A_locked_card_shows_only_its_unlock_hint()
    {
        // The gold rules out an empty wallet as the reason why Buy is missing.
        OpenFromMenu(gold: 1000);

        ClickCard("Collapsing Star");

        Assert.Equal((false, false), (Shop.ChooseButton.GameObject.ActiveSelf, Shop.BuyButton!.GameObject.ActiveSelf));
        Assert.True(Shop.CurrentSelectedDescriptionToUnlock.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_purchase_keeps_Buy_at_the_same_price_and_a_paid_one_owns_the_card()
    {
        // One short of the price of 300, so the first purchase is refused; adding 1 later gives
        // exactly 300, which shows that the exact price is enough.
        OpenFromMenu(gold: 299);
        ClickCard("Spiral Shots");
        Assert.Equal("Buy 300", Shop.BuyButton!.Text.Text);

        _game.Click(Shop.BuyButton);
        _game.Settle();
        Assert.Equal((true, "Buy 300", false), (Shop.BuyButton.GameObject.ActiveSelf, Shop.BuyButton.Text.Text,
            Shop.ChooseButton.GameObject.ActiveSelf));

        PlayerCurrencyWallet.AddCurrency(1, CurrencyType.Gold);
        _game.Click(Shop.BuyButton);
        _game.Settle();
        Assert.Equal((false, true), (Shop.BuyButton.GameObject.ActiveSelf, Shop.ChooseButton.GameObject.ActiveSelf));
        Assert.True(SavesHelper.IsItemPurchased("Spiral Shots"));
    }

    [Fact]
    public void The_strip_moves_with_the_wheel_and_with_a_drag_that_clicks_no_cell()
    {
        OpenFromMenu();
        var strip = Shop.Content.ParentRect!;
        float start = Shop.Content.AnchoredPosition.X;

        // A negative wheel step moves the content left, so its X must fall; the drag below must
        // lower it further.
        _game.Pointer.Wheel(strip, -3f);
        float wheeled = Shop.Content.AnchoredPosition.X;
        Assert.True(wheeled < start);

        var second = ChooserFixture.Cells(Shop)[2].GetComponent<RectTransform>()!;
        var from = PointerDriver.CenterOf(second);
        // The drag starts on the cell at index 2 and goes 300 to the left. If its release counted
        // as a click, the mark could leave cell 0, which the last check rules out.
        _game.Pointer.Drag(from, from + new Vector2(-300f, 0f));
        Assert.True(Shop.Content.AnchoredPosition.X < wheeled);
        Assert.True(ChooserFixture.Cells(Shop)[0].SelectedFrame.GameObject.ActiveSelf);
    }
}
