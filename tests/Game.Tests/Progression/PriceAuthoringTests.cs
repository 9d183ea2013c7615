/*
 * Parses weapon and bullet tables with gold costs around int.MaxValue, the largest balance a
 * wallet holds, then tries to buy the items with a full wallet. An overpriced item must be
 * reported with its table's name and still be returned by the parser, and buying it must change
 * nothing. Ads are disallowed through the base constructor, so the bullet's first price gives way
 * to its gold fallback.
 */
using Game.Tests.Support;
using Systems.Currency;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Weapons.Settings;

namespace Game.Tests.Progression;

public sealed class PriceAuthoringTests() : ProfileFixture(adsAllowed: false)
{
    /// <summary>
    /// 3000000000 and 4294967295 fit an unsigned cost but exceed 2147483647. CannonIron costs
    /// exactly that limit and must not be reported.
    /// </summary>
    private const string Weapons = """
        {"_weaponSettings": [{
          "_name": "Cannon", "_weaponType": 0,
          "_purchasableItem": {"_currencyType": 0, "_cost": 3000000000},
          "_skins": [
            {"_name": "CannonGold", "_purchasableItem": {"_currencyType": 0, "_cost": 4294967295}},
            {"_name": "CannonIron", "_purchasableItem": {"_currencyType": 0, "_cost": 2147483647}}
          ]
        }]}
        """;

    /// <summary>
    /// The cost of 2147483648 is one above the limit and sits inside the fallback, so checking the
    /// outer cost of 2 alone would miss it.
    /// </summary>
    private const string Bullets = """
        {"_bulletsSettings": [
          {"_name": "Ultraviolet", "_purchasableItem": {"_currencyType": 1, "_cost": 2,
            "_fallback": {"_currencyType": 0, "_cost": 2147483648}}},
          {"_name": "Red", "_purchasableItem": {"_currencyType": 0, "_cost": 150}}
        ]}
        """;

    [Fact]
    public void A_gold_cost_beyond_a_balance_is_reported_at_load_naming_the_item_which_stays_unbuyable_with_gold()
    {
        using var log = new LogRecorder();
        var weapons = WeaponsTable.Parse(Weapons, "Weapons.json")!;
        var bullets = BulletsTable.Parse(Bullets, "Bullets.json")!;

        // Exactly three errors in this order are accepted, so a report about CannonIron or Red
        // would fail here too.
        Assert.Collection(log.Errors,
            e => Assert.Contains("Weapons.json: Weapon_Cannon", e),
            e => Assert.Contains("Weapons.json: CannonGold", e),
            e => Assert.Contains("Bullets.json: Ultraviolet", e));

        var cannon = Assert.Single(weapons.ItemsSettingsList);
        IInventoryItem[] overpriced = [cannon, cannon.Skins[0], bullets.ItemsSettingsList[0]];
        // With the fullest balance, a refusal must come from the price itself. Cast to int,
        // 3000000000 would be -1294967296 and would look affordable.
        PlayerCurrencyWallet.AddCurrency(int.MaxValue, CurrencyType.Gold);
        foreach (var item in overpriced)
        {
            Assert.Equal(CurrencyType.Gold, item.PurchasableItem.Currency);
            Assert.False(Run(SavesHelper.TryPurchaseItemAsync(item, item.PurchasableItem)), item.SaveFileName);
        }
        Assert.Equal(int.MaxValue, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
        Assert.Empty(Profile.Shop.PurchasedItems);

        // The largest cost a balance holds is a valid price.
        Assert.True(Run(SavesHelper.TryPurchaseItemAsync(cannon.Skins[1], cannon.Skins[1].PurchasableItem)));
        Assert.Equal(0, PlayerCurrencyWallet.GetCurrencyValue(CurrencyType.Gold));
    }
}
