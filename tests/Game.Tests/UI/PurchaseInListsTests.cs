/*
 * Drives the character chooser popup by clicking list cells and the Buy button, then checks the
 * wallet, the save profile and the price tag. A test starts the game first, because the unlocks
 * are written into the loaded profile, and only then opens the popup. Gold purchases finish within
 * one click, while an ad purchase stays pending until the test answers the ad. xUnit builds a new
 * instance of the class per test case, so wallet and profile changes are made on a fresh fixture
 * that Dispose tears down.
 */
using Containers;
using Game.Tests.Support;
using Systems.Ads;
using Systems.Currency;
using Systems.SaveSystem;
using UI.Modules.UI.Popups.ChooseCharacterPopup;
using UI.Modules.UI.Popups.ShopCustomPopup;
using UI.Modules.UI.Screens.CurrencyScreen;

namespace Game.Tests.UI;

public sealed class PurchaseInListsTests : IDisposable
{
    private readonly ChooserFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static ChooseCharacterPopupView View => HubFixture.ViewOf<ChooseCharacterPopupView>();

    // The shipped characters in table order: Ranger (owned), Bruiser (500 gold), Dasher (3 ads), Marksman (900 gold);
    // all but Ranger are locked until the unlocks flow records them.
    private void OpenCharactersWithUnlocked(params string[] unlocked)
    {
        // Unlocks are recorded before the popup opens, so its first drawing already sees them.
        foreach (string name in unlocked)
            SaveService.Profile!.Shop.OnUnlockItem(name);
        _game.Open<ChooseCharacterPopupController>();
    }

    private static bool BuyShown => View.BuyButton!.GameObject.ActiveSelf;
    private static bool ChooseShown => View.ChooseButton.GameObject.ActiveSelf;

    [Fact]
    public void A_locked_character_shows_its_unlock_hint_and_neither_Buy_nor_Choose()
    {
        // 5000 gold is far above Bruiser's price of 500, so a hidden Buy can only come from the
        // lock.
        _game.Start(gold: 5000);
        OpenCharactersWithUnlocked();

        _game.ClickCell(View, 1);

        Assert.Equal((false, false), (BuyShown, ChooseShown));
        Assert.True(View.CurrentSelectedDescriptionToUnlock.GameObject.ActiveSelf);
        Assert.StartsWith("To unlock: ", View.CurrentSelectedDescriptionToUnlock.Text);
        Assert.Contains("100", View.CurrentSelectedDescriptionToUnlock.Text);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 500 - 500 leaves 0, while 499 is one short and
    /// stays 499.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_gold_purchase_owns_the_character_saves_at_once_and_offers_Choose_while_a_short_wallet_changes_nothing(int gold,
        bool bought)
    {
        _game.Start(gold);
        OpenCharactersWithUnlocked("Bruiser");
        _game.ClickCell(View, 1);
        Assert.Equal((true, false), (BuyShown, ChooseShown));
        Assert.Equal("Buy 500", View.BuyButton!.Text.Text);

        _game.Click(View.BuyButton);
        _game.Settle();

        Assert.Equal((!bought, bought), (BuyShown, ChooseShown));
        Assert.Equal(bought ? 0 : gold, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        // The test requests no save, so the name must have been written by the purchase itself.
        // With 499 gold it must be missing from the file, although the unlock is already in the
        // profile in memory.
        Assert.Equal(bought, File.ReadAllText(_game.Game.ProfilePath).Contains("\"Bruiser\""));
        Assert.Equal(bought ? "" : "Buy 500", bought ? "" : View.BuyButton.Text.Text);
        Assert.True(View.Raycaster!.Enabled);
        // Buying does not choose.
        Assert.Equal("Ranger", RuntimeDataContainer.CurrentCharacterSettings!.Name);
    }

    [Fact]
    public void An_ad_price_is_paid_one_granted_ad_at_a_time_and_a_refused_ad_changes_nothing()
    {
        _game.Start();
        OpenCharactersWithUnlocked("Dasher");
        _game.ClickCell(View, 2);
        var tag = ChooserFixture.Cells(View)[2].PriceTag;

        _game.Click(View.BuyButton!);
        Assert.False(View.Raycaster!.Enabled);
        _game.AnswerAd(grant: false);
        Assert.Equal(("0/3", true, false), (tag.CurrencyText.Text, BuyShown, ChooseShown));
        Assert.True(View.Raycaster.Enabled);

        // Progress is stored under the character's name and grows by one per grant. The third
        // grant completes the price of three, so Buy gives way to Choose and the tag disappears.
        for (int watched = 1; watched <= 3; watched++)
        {
            _game.Click(View.BuyButton!);
            _game.AnswerAd(grant: true);
            Assert.Equal(watched, SaveService.Profile!.GetWatchedAdsForKey("Dasher"));
        }

        Assert.Equal((false, true), (BuyShown, ChooseShown));
        Assert.False(tag.GameObject.ActiveSelf);
        Assert.True(SavesHelper.IsItemPurchased("Dasher"));
    }

    /// <summary>An ad service that holds every rewarded request until the test answers it.</summary>
    private sealed class HeldAds : BaseAdsService
    {
        /// <summary>
        /// Only the grant callback is kept, so a request to this service can be granted but not
        /// refused.
        /// </summary>
        public readonly List<Action> Grants = new();
        public override bool IsInterstitialLoaded => true;
        public override bool IsRewardedLoaded => true;

        public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
        {
            Grants.Add(onRewardGet);
            // True reports the ad as shown although no callback has run, which keeps the purchase
            // pending.
            return true;
        }
    }

    [Fact]
    public void A_second_press_of_Buy_while_the_ad_is_pending_does_not_ask_for_another()
    {
        _game.Start();
        // The service is handed to nobody: constructing it after Start is enough for the popup's
        // request to land in Grants.
        var ads = new HeldAds();
        OpenCharactersWithUnlocked("Dasher");
        _game.ClickCell(View, 2);
        _game.Click(View.BuyButton!);
        Assert.False(View.BuyButton!.Button.Interactable);

        // The input catcher is off, so only a press that reaches the button's callback could try again.
        View.BuyButton.OnPointerClickCallback!.Invoke();
        Assert.Single(ads.Grants);

        ads.Grants[0]();
        _game.Step(2);
        Assert.Equal(1, SaveService.Profile!.GetWatchedAdsForKey("Dasher"));
        Assert.True(View.BuyButton.Button.Interactable);
        Assert.True(View.Raycaster!.Enabled);
    }
}
