/*
 * Checks what an inventory cell, its price tag and the popup's buy button show for an item's price
 * and state. Each test works on a started game, because the wallet, the save profile and the
 * currency table are reached through statics. It sets up the wallet or profile, passes an item to
 * RefreshVisual or Refresh, and compares texts, sprites and alpha. FallbackPriceTests starts the
 * game itself, since its platform must be in place before the start.
 */
using System.Numerics;
using Content;
using Containers;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Progression;
using Game.Tests.Support;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;
using UI.Modules.UI;
using UI.Modules.UI.Popups.ChooseCharacterPopup;

namespace Game.Tests.UI;

public sealed class ItemCellTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each theory row starts its own game. The tests
    /// count on an empty gold wallet at that point: adding 99 must leave a price of 100 out of
    /// reach.
    /// </summary>
    private readonly ChooserFixture _game = new();

    public ItemCellTests() => _game.Start();

    public void Dispose() => _game.Dispose();

    private static TestItem Priced(string name, CurrencyType currency, uint cost, PurchasableItem? fallback = null) =>
        new(name, new UnlockableItem(true), new PurchasableItem(currency, cost, fallback: fallback));

    // A cell on the menu's canvas, which is shown, so the cell's price tag is active and listens to the wallet.
    public static BaseInventoryItemView NewCell() =>
        AssetRegistry.Get<Template>(Content.Screens.ChooseCharacterPopup.CellId).Instantiate(HubFixture.Menu.Canvas.Transform)
            .GetComponent<BaseInventoryItemView>()!;

    /// <summary>
    /// Looks the icon up through the currency table, so the game must have started and the table
    /// must have a setting for the type. Callers compare with Assert.Same, which needs the registry
    /// to return the same sprite object each time.
    /// </summary>
    public static Sprite Currency(CurrencyType type) =>
        AssetRegistry.Get<Sprite>(EntryPoints.ProjectEntryPoint.CurrencyTable!.GetSettingForType(type)!.Icon);

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    public void A_cell_shows_the_frame_when_marked_the_lock_when_locked_and_the_price_only_while_unlocked_and_unbought(
        bool unlocked, bool bought, bool selected, bool affordable)
    {
        // The amounts sit on both sides of the limit: 100 pays a price of 100 exactly, 99 does
        // not.
        PlayerCurrencyWallet.AddCurrency(affordable ? 100 : 99, CurrencyType.Gold);
        var item = Priced("Cell Item", CurrencyType.Gold, 100);
        var cell = NewCell();

        // The cell goes by the flags given here, not by the item, which is built the same way in
        // every row.
        cell.RefreshVisual(new BaseInventoryItemData(item, cell) { IsUnlocked = unlocked, IsBought = bought, IsSelected = selected });

        Assert.Equal(selected, cell.SelectedFrame.GameObject.ActiveSelf);
        Assert.Equal(!unlocked, cell.LockedIcon.GameObject.ActiveSelf);
        bool priced = unlocked && !bought;
        Assert.Equal(priced, cell.PriceTag.GameObject.ActiveSelf);
        Assert.Same(UITheme.Icon(item.UIIcon), cell.Icon.Sprite);
        // A locked or bought item has its tag hidden, so the tag's text, icon and alpha are
        // checked only for a priced one.
        if (!priced)
            return;
        Assert.Equal("100", cell.PriceTag.CurrencyText.Text);
        Assert.Same(Currency(CurrencyType.Gold), cell.PriceTag.CurrencyIcon.Sprite);
        Assert.Equal(affordable ? 1f : PriceTagView.UnaffordableAlpha, cell.PriceTag.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_gold_price_dims_when_gold_is_spent_elsewhere_and_brightens_when_the_wallet_grows_back()
    {
        PlayerCurrencyWallet.AddCurrency(150, CurrencyType.Gold);
        var cell = NewCell();
        cell.RefreshVisual(new BaseInventoryItemData(Priced("Dimming", CurrencyType.Gold, 150), cell) { IsUnlocked = true });
        _game.Step();
        Assert.Equal(1f, cell.PriceTag.CanvasGroup.Alpha);

        // The wallet drops from 150 to 149, one short of the price. No frame is stepped before the
        // check, so the tag must react to the wallet's change itself.
        PlayerCurrencyWallet.TrySpendCurrency(1, CurrencyType.Gold);
        Assert.Equal(PriceTagView.UnaffordableAlpha, cell.PriceTag.CanvasGroup.Alpha);

        PlayerCurrencyWallet.AddCurrency(1, CurrencyType.Gold);
        Assert.Equal(1f, cell.PriceTag.CanvasGroup.Alpha);

        // A hidden tag stops listening; it reads the wallet again when it shows.
        cell.PriceTag.GameObject.SetActive(false);
        // The wallet falls to 140 while the tag is inactive, so the alpha keeps its old value of 1
        // until the tag is shown again.
        PlayerCurrencyWallet.TrySpendCurrency(10, CurrencyType.Gold);
        Assert.Equal(1f, cell.PriceTag.CanvasGroup.Alpha);
        cell.PriceTag.GameObject.SetActive(true);
        Assert.Equal(PriceTagView.UnaffordableAlpha, cell.PriceTag.CanvasGroup.Alpha);
    }

    [Fact]
    public void An_ad_price_counts_the_ads_watched_for_the_item_and_the_buy_button_asks_to_watch_one()
    {
        var item = Priced("Ad Item", CurrencyType.Ads, 3);
        // Watched ads are counted in the profile under the item's save name; one call against a
        // price of 3 gives "1/3".
        SaveService.Profile!.OnRewardAdWatchedForKey(item.SaveFileName);
        var cell = NewCell();

        cell.RefreshVisual(new BaseInventoryItemData(item, cell) { IsUnlocked = true });
        // ViewOf also finds inactive objects, so the button can be refreshed and read without
        // opening the popup.
        var buy = HubFixture.ViewOf<ChooseCharacterPopupView>().BuyButton!;
        buy.Refresh(item);

        Assert.Equal("1/3", cell.PriceTag.CurrencyText.Text);
        Assert.Same(Currency(CurrencyType.Ads), cell.PriceTag.CurrencyIcon.Sprite);
        Assert.Equal("Watch ad", buy.Text.Text);
        Assert.Same(Currency(CurrencyType.Ads), buy.ImageAdditional.Sprite);
        // No gold was added in this test, yet the button is at full alpha: an ad price does not
        // depend on the gold wallet.
        Assert.Equal(1f, buy.CanvasGroup.Alpha);
    }

    [Theory]
    [InlineData(500, 1f)]
    [InlineData(499, BuyButton.UnavailableAlpha)]
    public void The_buy_button_shows_the_gold_cost_and_dims_while_the_wallet_cannot_pay_it(int gold, float alpha)
    {
        PlayerCurrencyWallet.AddCurrency(gold, CurrencyType.Gold);
        var buy = HubFixture.ViewOf<ChooseCharacterPopupView>().BuyButton!;

        buy.Refresh(Priced("Gold Item", CurrencyType.Gold, 500));

        Assert.Equal("Buy 500", buy.Text.Text);
        Assert.Same(Currency(CurrencyType.Gold), buy.ImageAdditional.Sprite);
        Assert.Equal(alpha, buy.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_character_cell_shows_its_portrait()
    {
        var ranger = EntryPoints.ProjectEntryPoint.PlayerCharactersTable!.PlayerCharacters[0];
        var cell = NewCell();

        cell.RefreshVisual(new BaseInventoryItemData(ranger, cell) { IsUnlocked = true, IsBought = true });

        // Assert.Same would pass for two nulls, so the portrait is first shown to exist.
        Assert.NotNull(ranger.Icon);
        Assert.Same(ranger.Icon, cell.Icon.Sprite);
    }
}

public sealed class FallbackPriceTests : IDisposable
{
    private readonly ChooserFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void On_a_platform_without_ads_an_ad_price_shows_and_asks_for_its_gold_fallback()
    {
        // The instance is not kept: constructing it is what puts the platform in, so this has to
        // come before Start. Its IsAdsAllowed is false and its AdsService is null.
        _ = new LeaderboardPlatform();
        _game.Start();
        // The shipped Dasher costs 3 rewarded ads, or 400 gold where there are no ads.
        var dasher = EntryPoints.ProjectEntryPoint.PlayerCharactersTable!.PlayerCharacters.Single(c => c.Name == "Dasher");
        var cell = ItemCellTests.NewCell();
        var buy = HubFixture.ViewOf<ChooseCharacterPopupView>().BuyButton!;

        cell.RefreshVisual(new BaseInventoryItemData(dasher, cell) { IsUnlocked = true });
        buy.Refresh(dasher);

        // The tag reports Gold as its currency although the item is priced in ads, so the fallback
        // replaces both the amount and the currency.
        Assert.Equal(("400", CurrencyType.Gold), (cell.PriceTag.CurrencyText.Text, cell.PriceTag.CurrencyType));
        Assert.Same(ItemCellTests.Currency(CurrencyType.Gold), cell.PriceTag.CurrencyIcon.Sprite);
        Assert.Equal("Buy 400", buy.Text.Text);
    }
}
