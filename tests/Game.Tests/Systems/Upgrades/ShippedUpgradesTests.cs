/*
 * Checks the upgrade table shipped with the game by loading the real settings file and playing
 * with its cards. LoadShipped reads the table and fails on any logged error. Constructing an
 * UpgradesDataContainer then publishes the table to that class's static members, through which the
 * tests draw offers and take cards. The longest test simulates many level-ups in each language,
 * and the others look at the ad offer, the rarities and the fallback list.
 */
using Containers;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Randomness;
using Game.Tests.Support;
using Systems.Stats;
using Systems.Upgrades;
using UI.Modules.UI.Screens.TimerScreen;

namespace Game.Tests.Systems.Upgrades;

public sealed class ShippedUpgradesTests : ProfileFixture
{
    private static UpgradesTable LoadShipped()
    {
        // Capture starts before the load so that errors in single cards are seen, even when a
        // table is still returned.
        using var log = Log.Capture();
        var table = UpgradesTable.Load(ShippedItems.SettingsPath("UpgradesTable.json"));
        Assert.Empty(log.TextsAt(LogLevel.Error));
        return table!;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_long_run_of_picks_reaches_every_special_behaviour_and_every_offered_level_reads_in_both_languages(string locale)
    {
        LoadLocalization(locale);
        var stats = SettingsJson.Load<StatsTable>(ShippedItems.SettingsPath("StatsTable.json"))!;
        // The stats must exist before the first pick, since taking a card changes them.
        new StatsContainer().Initialize(stats, null, null, null, null);
        var table = LoadShipped();
        _ = new UpgradesDataContainer(table);
        foreach (var card in table.Settings)
        {
            // A card is drawn only when it is both unlocked and bought, so the whole table is
            // opened up here.
            Profile.Shop.OnUnlockItem(card.SaveFileName);
            Profile.Shop.OnBuyItem(card.SaveFileName);
        }
        // Late in the level, so the cards that wait for the clock can come.
        TimerDataContainer.TimerT = 0.6f;
        // A fixed seed makes the 120 level-ups repeatable, which the final check on special
        // behaviours relies on.
        GameRandom.UseSeed(12);
        using var log = Log.Capture();

        for (int levelUp = 0; levelUp < 120; levelUp++)
        {
            var offer = UpgradesDataContainer.GetRandomUpgrades(3);
            Assert.Equal(3, offer.Count);
            UpgradeSetting? pick = null;
            foreach (var card in offer)
            {
                // The level this pick would apply. An untaken card reports -1, so its next level
                // is 0; a card with one infinite level stays at 0.
                int level = card.OneInfiniteLevel ? 0 : UpgradesDataContainer.GetLevelOfUpgrade(card) + 1;
                // A card with no further level has no text to check and would add nothing if
                // picked.
                if (level >= card.UpgradeLevels.Count)
                    continue;
                Assert.NotEmpty(card.UIName);
                Assert.NotEmpty(card.GetShortDescription(level).Trim());
                Assert.NotEmpty(card.GetStatsDescription(level, stats).Trim());
                // Takes the first card that still has a level, but the loop goes on so that the
                // texts of the other cards are checked too.
                pick ??= card;
            }
            if (pick is not null)
                UpgradesDataContainer.AddPlayerUpgrade(pick);
        }

        // Running out of ordinary cards is expected in so long a run; any other warning fails the
        // test.
        Assert.DoesNotContain(log.TextsAt(LogLevel.Warning), t => !t.StartsWith("No upgrades available", StringComparison.Ordinal));
        // Sorted because the order in which the behaviours were gained depends on the draws.
        Assert.Equal(Enum.GetValues<SpecialUpgradesType>(), UpgradesDataContainer.SpecialUpgradesTypes.Order());
    }

    [Fact]
    public void The_super_magnet_card_adds_a_minute_of_magnet_and_the_ad_offer_can_be_filled()
    {
        var table = LoadShipped();
        _ = new UpgradesDataContainer(table);

        UpgradesDataContainer.AddPlayerUpgrade(table.MagnetAdsSettings!);

        Assert.Equal(60f, RuntimeDataContainer.SuperMagnetTimer);
        var offer = UpgradesDataContainer.GetRandomUpgradesForAds(3);
        Assert.Equal(3, offer.Count);
        Assert.All(offer, card => Assert.True(card.CanBeOfferedForAds, card.SaveFileName));
    }

    [Fact]
    public void The_shipped_cards_span_the_four_rarities_with_a_colour_each()
    {
        var table = LoadShipped();

        Assert.Equal(Enum.GetValues<UpgradeRarityType>(), table.Settings.Select(c => c.Rarity).Distinct().Order());
        Assert.Equal(4, Enum.GetValues<UpgradeRarityType>().Select(table.GetColorForRarity).Distinct().Count());
        Assert.NotEmpty(table.Fallback);
        // Fallback cards fill offers once the ordinary ones run out, so they must be takeable
        // without limit.
        Assert.All(table.Fallback, card => Assert.True(card.OneInfiniteLevel, card.SaveFileName));
    }
}
