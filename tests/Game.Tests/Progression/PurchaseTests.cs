/*
 * Covers SavesHelper.TryPurchaseItemAsync with gold, with rewarded ads and with a fallback price.
 * ScriptedAds answers ad requests from a queue, and grants are counted in the profile under the
 * item's save name until they reach the cost. Constructing a ScriptedAds is enough to make it the
 * service in use, so a test that builds none runs without one. FallbackPriceTests repeats the
 * purchase with ads disallowed.
 */
using Game.Tests.Support;
using Systems.Ads;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;

namespace Game.Tests.Progression;

/// <summary>An ad service that answers each rewarded request with the next scripted answer.</summary>
internal sealed class ScriptedAds : BaseAdsService
{
    /// <summary>
    /// An entry receives the grant and refuse callbacks and decides which to call and when. It must
    /// be queued before the purchase that uses it, because Dequeue throws on an empty queue.
    /// </summary>
    public readonly Queue<Action<Action, Action>> Answers = new();
    public override bool IsInterstitialLoaded => true;
    public override bool IsRewardedLoaded => true;

    public override bool TryShowRewardedAd(Action onRewardGet, Action onRewardNotGet)
    {
        // The entry runs before this method returns, so a purchase must cope with an answer that
        // arrives before it learns that the ad was shown.
        Answers.Dequeue()(onRewardGet, onRewardNotGet);
        return true;
    }
}

public sealed class PurchaseTests : ProfileFixture
{
    private static TestItem Item(PurchasableItem price) => new("Weapon_Axe", new UnlockableItem(true), price);

    /// <summary>
    /// The two rows sit on either side of the limit: 30 against a cost of 30 buys and leaves 0,
    /// while 29 is one short and stays 29.
    /// </summary>
    [Theory]
    [InlineData(30, 30, true, 0)]
    [InlineData(29, 30, false, 29)]
    public void A_gold_purchase_spends_exactly_the_cost_or_changes_nothing(int balance, int cost, bool bought, int left)
    {
        PlayerCurrencyWallet.AddCurrency(balance, CurrencyType.Gold);
        uint saveId = Profile.SaveId;
        var item = Item(new PurchasableItem(CurrencyType.Gold, (uint)cost));

        Assert.Equal(bought, Run(SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem)));
        Assert.Equal(left, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        Assert.Equal(bought, SavesHelper.IsItemPurchased(item));
        // SaveId rises with a purchase and must not move on a refusal, which shows that a refused
        // attempt does not save the profile.
        Assert.Equal(bought, Profile.SaveId > saveId);
    }

    [Fact]
    public void An_item_priced_three_ads_is_bought_with_the_third_grant()
    {
        var ads = new ScriptedAds();
        var item = Item(new PurchasableItem(CurrencyType.Ads, 3));
        var results = new List<(bool, int)>();
        for (int i = 0; i < 3; i++)
        {
            // One attempt uses one ad. The first two attempts return false although their ads were
            // granted, with the count at 1 and then 2. The third brings it to the cost of 3 and
            // returns true.
            ads.Answers.Enqueue((grant, _) => grant());
            results.Add((Run(SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem)), Profile.GetWatchedAdsForKey("Weapon_Axe")));
        }
        Assert.Equal(new[] { (false, 1), (false, 2), (true, 3) }, results);
        Assert.Contains("Weapon_Axe", Profile.Shop.PurchasedItems);
    }

    [Fact]
    public void A_refused_ad_buys_nothing_and_a_refusal_after_a_grant_keeps_the_grant()
    {
        var ads = new ScriptedAds();
        var item = Item(new PurchasableItem(CurrencyType.Ads, 1));
        ads.Answers.Enqueue((_, refuse) => refuse());
        Assert.False(Run(SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem)));
        Assert.Equal(0, Profile.GetWatchedAdsForKey("Weapon_Axe"));

        // Both callbacks fire for the same ad, and the refusal must not take back the grant. The
        // refused attempt above left the count at 0, so this one grant has to meet the cost of 1.
        ads.Answers.Enqueue((grant, refuse) => { grant(); refuse(); });
        Assert.True(Run(SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem)));
    }

    [Fact]
    public void An_answer_that_comes_frames_later_ends_the_wait()
    {
        var ads = new ScriptedAds();
        Action? later = null;
        // Stores the grant callback without calling it, so the purchase stays open over the next
        // five steps and ends only when the test calls it.
        ads.Answers.Enqueue((grant, _) => later = grant);
        var item = Item(new PurchasableItem(CurrencyType.Ads, 1));
        var purchase = SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem);
        Host.Step(5);
        Assert.False(purchase.IsCompleted);
        later!();
        Assert.True(Run(purchase));
    }

    [Fact]
    public void Without_an_ad_service_an_ad_purchase_is_refused_at_once()
    {
        var item = Item(new PurchasableItem(CurrencyType.Ads, 1));
        var purchase = SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem);
        // Checked before the host is stepped: the task must be complete as returned, or a player
        // without ads would wait for an answer that cannot come.
        Assert.True(purchase.IsCompleted);
        Assert.False(Run(purchase));
    }

    [Fact]
    public void A_gold_cost_beyond_the_signed_balance_is_reported_and_never_spent()
    {
        using var log = Engine.Diagnostics.Log.Capture();
        PlayerCurrencyWallet.AddCurrency(int.MaxValue, CurrencyType.Gold);
        // The cast comes first, so the sum is unsigned and gives 2147483648, one more than the
        // wallet holds. As a signed number the same bits would be negative and would pass a simple
        // balance check.
        var price = new PurchasableItem(CurrencyType.Gold, (uint)int.MaxValue + 1);
        Assert.False(price.Validate("Weapon_Axe"));
        Assert.Contains(log.TextsAt(Engine.Diagnostics.LogLevel.Error), t => t.Contains("Weapon_Axe"));
        Assert.False(Run(SavesHelper.TryPurchaseItemAsync(Item(price), price)));
        Assert.Equal(int.MaxValue, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
    }
}

/// <summary>
/// Ads are disallowed through the fixture's constructor, which covers the whole class, so these
/// tests are kept apart from those that need ads.
/// </summary>
public sealed class FallbackPriceTests() : ProfileFixture(adsAllowed: false)
{
    [Fact]
    public void Without_ads_the_fallback_price_is_used()
    {
        var price = new PurchasableItem(CurrencyType.Ads, 3, fallback: new PurchasableItem(CurrencyType.Gold, 40));
        // Currency, cost and text are taken from the fallback of 40 gold and not from the outer
        // price of 3 ads. The "x" passed in does not appear in a gold text.
        Assert.Equal((CurrencyType.Gold, 40u, "40"), (price.Currency, price.Cost, price.GetCostText("x")));
        PlayerCurrencyWallet.AddCurrency(40, CurrencyType.Gold);
        Assert.True(Run(SavesHelper.TryPurchaseItemAsync(new TestItem("Skin_Red", new UnlockableItem(true), price), price)));
        Assert.Equal(0, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
    }

    [Fact]
    public void An_ad_price_without_a_fallback_cannot_be_resolved()
    {
        var price = new PurchasableItem(CurrencyType.Ads, 3);
        // The price can be constructed without a fallback; the exception comes only when its cost
        // is read.
        Assert.Throws<InvalidOperationException>(() => price.Cost);
    }
}
