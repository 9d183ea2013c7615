/*
 * Buys shipped items through SavesHelper.TryPurchaseItemAsync and checks what changes in the
 * wallet, the profile and the audio player. The first class allows ads, so a gold purchase and an
 * ad purchase can be told apart by the save counter, the dirty flag and the buy sound. The second
 * class turns ads off, so a skin sells for gold instead. Both must call ShippedItems.Publish
 * before they look up an item, and both drive purchases with Run, which steps the host until the
 * task ends.
 */
using Content;
using Engine.Audio;
using Engine.Objects;
using Game.Tests.Support;
using Systems.Audio;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;
using Content.Audio;

namespace Game.Tests.Progression;

/// <summary>The purchase paths over the shipped weapons, skins and bullet colours.</summary>
public sealed class ShippedItemPurchaseTests : ProfileFixture
{
    private readonly AudioSystem _audio;

    public ShippedItemPurchaseTests()
    {
        ShippedItems.Publish();
        // Made here and not in a field initializer, because initializers run before the base
        // constructor starts the host.
        _audio = new GameObject("Audio").AddComponent<AudioSystem>();
        _audio.Mixer = new AudioMixer();
        GameAudio.Fill(_audio);
        Host.Step();
    }

    private bool BuySoundPlayed => _audio.TryGetLastStart("buy", out _);

    /// <summary>
    /// A table name other than "weapon" or "colour" is taken as a weapon's save name, and the item
    /// is searched among that weapon's skins.
    /// </summary>
    private static IInventoryItem Item(string table, string saveName) => table switch
    {
        "weapon" => ShippedItems.Weapon(saveName),
        "colour" => ShippedItems.Color(saveName),
        _ => ShippedItems.Skin(table, saveName),
    };

    // What a new player starts with: start-up falls back to each table's first entry, so those must be owned.
    [Theory]
    [InlineData("weapon", "Weapon_Pistol", true)]
    [InlineData("Weapon_Pistol", "PistolClassic", true)]
    [InlineData("Weapon_Shotgun", "ShotgunWood", true)]
    [InlineData("colour", "Yellow", true)]
    [InlineData("weapon", "Weapon_Shotgun", false)]
    [InlineData("Weapon_Pistol", "PistolGold", false)]
    [InlineData("colour", "Red", false)]
    public void A_new_profile_owns_exactly_the_items_owned_from_the_start(string table, string saveName, bool owned)
    {
        // With no purchase recorded, an owned item can only come from its own default.
        Assert.Empty(Profile.Shop.PurchasedItems);
        Assert.Equal(owned, SavesHelper.IsItemPurchased(Item(table, saveName)));
    }

    [Fact]
    public void A_weapon_bought_with_gold_spends_the_wallet_and_is_saved_at_once()
    {
        var shotgun = ShippedItems.Weapon("Weapon_Shotgun");
        Assert.Equal((CurrencyType.Gold, 300u), (shotgun.PurchasableItem.Currency, shotgun.PurchasableItem.Cost));
        PlayerCurrencyWallet.AddCurrency(350, CurrencyType.Gold);
        // Read after the gold is added, so the later check counts only saves made by the purchase.
        uint saveId = Profile.SaveId;
        using var log = new LogRecorder();

        Assert.True(Run(SavesHelper.TryPurchaseItemAsync(shotgun, shotgun.PurchasableItem)));

        Assert.Equal(50, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        Assert.True(SavesHelper.IsItemPurchased(shotgun));
        Assert.Equal(["Weapon_Shotgun"], Profile.Shop.PurchasedItems);
        Assert.Equal(saveId + 1, Profile.SaveId);
        Assert.False(Profile.IsDirty);
        Assert.Equal(1, log.Count("Successfully purchased item Weapon_Shotgun"));
        Assert.True(BuySoundPlayed);
    }

    [Fact]
    public void A_skin_priced_in_ads_counts_each_granted_ad_and_waits_for_the_autosave()
    {
        var ads = new ScriptedAds();
        var skin = ShippedItems.Skin("Weapon_Pistol", "PistolGold");
        Assert.Equal((CurrencyType.Ads, 2u), (skin.PurchasableItem.Currency, skin.PurchasableItem.Cost));
        PlayerCurrencyWallet.AddCurrency(1000, CurrencyType.Gold);
        uint saveId = Profile.SaveId;

        var results = new List<(bool, int, bool)>();
        foreach (bool grant in new[] { true, false, true })
        {
            // Queues one answer per purchase attempt: it calls either the granted or the refused
            // callback.
            ads.Answers.Enqueue((granted, refused) => (grant ? granted : refused)());
            bool bought = Run(SavesHelper.TryPurchaseItemAsync(skin, skin.PurchasableItem));
            results.Add((bought, Profile.GetWatchedAdsForKey("PistolGold"), SavesHelper.IsItemPurchased(skin)));
        }

        // The price is two ads: the first grant counts 1, the refusal leaves 1, and the second
        // grant reaches 2 and buys the skin.
        Assert.Equal(new[] { (false, 1, false), (false, 1, false), (true, 2, true) }, results);
        Assert.Equal(1000, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        // The purchase is held in memory only: the save counter stands still while the profile
        // stays dirty.
        Assert.Equal(saveId, Profile.SaveId);
        Assert.True(Profile.IsDirty);
        Assert.False(BuySoundPlayed);
    }
}

/// <summary>The shipped ad prices on a platform that does not allow ads.</summary>
public sealed class ShippedItemFallbackTests() : ProfileFixture(adsAllowed: false)
{
    [Fact]
    public void Without_ads_a_skin_sells_for_its_gold_fallback_and_is_saved_at_once()
    {
        ShippedItems.Publish();
        var skin = ShippedItems.Skin("Weapon_Shotgun", "ShotgunSteel");
        var price = skin.PurchasableItem;
        Assert.Equal((CurrencyType.Gold, 250u, "250"), (price.Currency, price.Cost, price.GetCostText(skin.SaveFileName)));
        PlayerCurrencyWallet.AddCurrency(249, CurrencyType.Gold);
        Assert.False(Run(SavesHelper.TryPurchaseItemAsync(skin, price)));

        PlayerCurrencyWallet.AddCurrency(1, CurrencyType.Gold);
        uint saveId = Profile.SaveId;
        Assert.True(Run(SavesHelper.TryPurchaseItemAsync(skin, price)));
        // The refused attempt took nothing: 249 + 1 - 250 leaves 0, and the successful one saved
        // exactly once.
        Assert.Equal((0, true, saveId + 1), (PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold),
            SavesHelper.IsItemPurchased(skin), Profile.SaveId));
        Assert.Equal(0, Profile.GetWatchedAdsForKey("ShotgunSteel"));
    }
}
