/*
 * Checks the rules for taking upgrade cards and for drawing offers. Publish builds a container
 * whose state is then used through static members: AddPlayerUpgrade changes stats, levels and
 * events, and GetRandomUpgrades draws from the available cards, then from the fallback list.
 * Levels count from 0, and -1 means that none has been applied. The fixture starts every stat at
 * 0, so expected values are simply the sums of the levels taken.
 */
using Containers;
using Engine.Objects;
using Game.Tests.Support;
using Systems.Conditions;
using Systems.Health;
using Systems.Stats;
using Systems.Upgrades;

namespace Game.Tests.Systems.Upgrades;

public sealed class UpgradesDataContainerTests : UpgradeFixture
{
    [Fact]
    public void Each_pick_applies_the_next_level_and_raises_the_events_in_order()
    {
        var card = new UpgradeSetting("Sharp", UpgradeRarityType.Rare,
            new UpgradeData([new StatValue(StatType.BulletDamage, 2f, false), new StatValue(StatType.Luck, 1f, false)], "a"),
            new UpgradeData([new StatValue(StatType.BulletDamage, 3f, false)], "b"))
        {
            SpecialUpgradesTypes = [SpecialUpgradesType.SpiralBullets, SpecialUpgradesType.ShootAndRun],
            Action = new MagnetAdsAction(5f),
        };
        Publish([card]);
        var events = new List<string>();
        // The handlers read the stat and the timer while they run, so the recorded text shows what
        // had already been applied when each event was raised.
        UpgradesDataContainer.OnStatUpdated += stat => events.Add($"{stat.Type} now {StatsContainer.GetStatValue(stat.Type)}");
        UpgradesDataContainer.NewUpgradeAdded += added => events.Add("new " + added.SaveFileName);
        UpgradesDataContainer.OnPlayerUpgradesUpdated += () => events.Add($"updated, magnet {RuntimeDataContainer.SuperMagnetTimer}");

        UpgradesDataContainer.AddPlayerUpgrade(card);
        UpgradesDataContainer.AddPlayerUpgrade(card);

        // The first pick adds 2 damage and 1 luck, announces the new card, runs the action and
        // then reports the update with the magnet at 5. The second adds 3 to reach 5 damage and
        // brings the magnet to 10, without a second announcement because the card is already
        // active.
        Assert.Equal(["BulletDamage now 2", "Luck now 1", "new Sharp", "updated, magnet 5", "BulletDamage now 5", "updated, magnet 10"], events);
        Assert.Equal(1, UpgradesDataContainer.GetLevelOfUpgrade(card));
        // The list of picks keeps repeats, while the active upgrades hold each card once.
        Assert.Equal([card, card], UpgradesDataContainer.AllChoosenUpgrades);
        Assert.Equal([card], UpgradesDataContainer.ActiveUpgrades);
        Assert.Equal([SpecialUpgradesType.SpiralBullets, SpecialUpgradesType.ShootAndRun], UpgradesDataContainer.SpecialUpgradesTypes.Order());
    }

    [Fact]
    public void A_pick_past_the_last_level_is_logged_and_adds_nothing_but_stays_among_the_picks()
    {
        var card = new UpgradeSetting("Sharp", UpgradeRarityType.Common, Levels(1)) { Action = new MagnetAdsAction(5f) };
        Publish([card]);
        UpgradesDataContainer.AddPlayerUpgrade(card);
        int updates = 0;
        UpgradesDataContainer.OnPlayerUpgradesUpdated += () => updates++;
        // Both the recorder and the update counter start after the valid first pick, so they see
        // only the refused one.
        using var log = new LogRecorder();

        UpgradesDataContainer.AddPlayerUpgrade(card);

        Assert.Contains("wrong upgrade level 1", log.Text);
        // The refused pick leaves damage at 1 and the magnet at 5, so neither the stats nor the
        // action ran again. Only the list of picks grew, to 2.
        Assert.Equal(1f, StatsContainer.GetStatValue(StatType.BulletDamage));
        Assert.Equal(5f, RuntimeDataContainer.SuperMagnetTimer);
        Assert.Equal(0, updates);
        Assert.Equal(2, UpgradesDataContainer.AllChoosenUpgrades.Count);
    }

    [Fact]
    public void A_one_infinite_level_card_applies_its_level_0_every_time()
    {
        var card = new UpgradeSetting("Heart", UpgradeRarityType.Rare, new UpgradeData([new StatValue(StatType.HealthPoints, 1f, false)], ""))
        {
            OneInfiniteLevel = true,
        };
        Publish([card]);
        // A card with one infinite level reports level 0 even before it is taken, so this value
        // cannot tell whether the player has it.
        Assert.Equal(0, UpgradesDataContainer.GetLevelOfUpgrade(card));

        for (int i = 0; i < 4; i++)
            UpgradesDataContainer.AddPlayerUpgrade(card);

        // Four picks of the same level add 1 each, and the level stays at 0.
        Assert.Equal(4f, StatsContainer.GetStatValue(StatType.HealthPoints));
        Assert.Equal(0, UpgradesDataContainer.GetLevelOfUpgrade(card));
    }

    [Fact]
    public void A_card_without_levels_still_counts_as_taken_and_runs_its_action()
    {
        var magnet = new UpgradeSetting("Magnet", UpgradeRarityType.Legendary) { Action = new MagnetAdsAction() };
        Publish([magnet]);

        UpgradesDataContainer.AddPlayerUpgrade(magnet);

        Assert.Equal(60f, RuntimeDataContainer.SuperMagnetTimer);
        Assert.Contains(magnet, UpgradesDataContainer.ActiveUpgrades);
        // Having no level to apply, the card stays at -1 though it was taken. Whether such a card
        // is owned has to be read from ActiveUpgrades.
        Assert.Equal(-1, UpgradesDataContainer.GetLevelOfUpgrade(magnet));
    }

    [Fact]
    public void The_players_heart_slots_follow_a_card_that_adds_hearts()
    {
        var card = new UpgradeSetting("Heart", UpgradeRarityType.Rare, new UpgradeData([new StatValue(StatType.HealthPoints, 1f, false)], ""))
        {
            OneInfiniteLevel = true,
        };
        Publish([card]);
        // Gives the player the 3 hearts that Initialize is called with, so the stat and the health
        // agree before the card is taken.
        StatsContainer.AddAdditionalStat(new StatValue(StatType.HealthPoints, 3f, false));
        var player = new GameObject("player").AddComponent<PlayerHealth>();
        // A second start of the same player listens once, not twice.
        player.Initialize(3);
        player.Initialize(3);

        UpgradesDataContainer.AddPlayerUpgrade(card);

        // The card raises the stat from 3 to 4. The maximum follows, and the new slot arrives
        // filled, so current health is 4 as well.
        Assert.Equal((4, 4), (PlayerHealth.Hp, PlayerHealth.MaxHp));
    }

    [Fact]
    public void A_three_level_card_is_offered_three_times_then_only_through_the_fallback_list()
    {
        var card = Card("Sharp", levels: 3);
        var spare = Card("Spare");
        Publish([card], spare);
        using var log = new LogRecorder();

        for (int i = 0; i < 3; i++)
        {
            // The pool holds a single card, so no scripted draws are needed. After three picks its
            // level is 2, the last one, and it leaves the pool.
            Assert.Equal([card], UpgradesDataContainer.GetRandomUpgrades(1));
            UpgradesDataContainer.AddPlayerUpgrade(card);
        }

        Assert.Equal([spare], UpgradesDataContainer.GetRandomUpgrades(1));
        Assert.Contains("No upgrades available", log.Text);
        // Single also proves that the three earlier offers logged no error.
        Assert.Equal("Add fallback " + spare.UIName, log.Errors.Single());
    }

    [Fact]
    public void A_one_infinite_level_card_is_offered_again_and_again()
    {
        var card = new UpgradeSetting("Coins", UpgradeRarityType.Common, Levels(1)) { OneInfiniteLevel = true };
        Publish([card]);

        for (int i = 0; i < 5; i++)
        {
            Assert.Equal([card], UpgradesDataContainer.GetRandomUpgrades(1));
            UpgradesDataContainer.AddPlayerUpgrade(card);
        }
        // Five picks of level 0 at 1 damage each; the card would have left the pool after the
        // first without the infinite flag.
        Assert.Equal(5f, StatsContainer.GetStatValue(StatType.BulletDamage));
    }

    [Fact]
    public void Two_available_cards_in_an_offer_of_three_are_topped_up_from_the_fallback_list_with_an_error_line()
    {
        var a = Card("A");
        var b = Card("B");
        var f1 = Card("F1");
        var f2 = Card("F2");
        Publish([a, b], f1, f2);
        // Pool [A, B]: take index 1 (B), then A; then pool [F1, F2]: take index 1 (F2).
        Draws(1, 0, 1);
        using var log = new LogRecorder();

        var offer = UpgradesDataContainer.GetRandomUpgrades(3);

        Assert.Equal([b, a, f2], offer);
        // Errors are logged per fallback card, so only F2 appears and not the unused F1.
        Assert.Equal(["Add fallback " + f2.UIName], log.Errors);
    }

    [Fact]
    public void A_fallback_card_may_repeat_a_card_already_offered()
    {
        var a = Card("A");
        // The same card is in both lists. Drawing removes it from the pool but not from the
        // fallback list, so it can fill both places.
        Publish([a], a);

        Assert.Equal([a, a], UpgradesDataContainer.GetRandomUpgrades(2));
    }

    /// <summary>
    /// With one card, one fallback and a count of 4, the offer ends at 2 instead of repeating or
    /// failing. A count of 0 gives an empty offer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0)]
    [InlineData(1, 0, 3, 1)]
    [InlineData(1, 1, 4, 2)]
    [InlineData(2, 0, 0, 0)]
    public void An_offer_the_pool_and_the_fallback_list_cannot_fill_ends_shorter(int cards, int fallbacks, int count, int offered)
    {
        Publish(Enumerable.Range(0, cards).Select(i => Card("C" + i)).ToArray(),
            Enumerable.Range(0, fallbacks).Select(i => Card("F" + i)).ToArray());
        using var log = new LogRecorder();

        Assert.Equal(offered, UpgradesDataContainer.GetRandomUpgrades(count).Count);
        // The message appears exactly when more cards are asked for than the pool holds, even if
        // the fallback list is empty too.
        Assert.Equal(count > cards, log.Text.Contains("No upgrades available"));
    }

    [Fact]
    public void Cards_that_are_locked_not_bought_without_levels_or_failing_their_condition_are_not_drawn()
    {
        var open = Card("Open");
        // Each refused card fails for one reason only. This one is bought by default and has a
        // level, but its condition needs 1 collected gold, which the new profile lacks.
        var locked = CardFromJson("""
            { "_name": "Locked", "_upgradeLevels": [ { "Stats": [] } ], "_purchasableItem": { "_isPurchasedByDefault": true },
              "_unlockableItem": { "_unlockCondition": { "$type": "Global", "_conditionType": "GoldColected", "_value": 1 } } }
            """);
        var unbought = CardFromJson("""
            { "_name": "Unbought", "_upgradeLevels": [ { "Stats": [] } ], "_purchasableItem": { "_cost": 10 } }
            """);
        var empty = new UpgradeSetting("Empty", UpgradeRarityType.Common);
        var refused = new UpgradeSetting("Refused", UpgradeRarityType.Common, Levels(1))
        {
            Condition = new StatCondition(StatType.Luck, 5f, ValueCompareType.More),
        };
        Publish([locked, unbought, empty, refused, open]);

        // Five are asked for and the fallback list is empty, so the result shows the whole
        // available pool.
        Assert.Equal([open], UpgradesDataContainer.GetRandomUpgrades(5));

        Profile.Shop.OnBuyItem("Unbought");
        // Availability is checked at each draw, so a purchase counts without publishing again. The
        // draw order is random; sorting by the comparison puts false before true, which places
        // Open last.
        Assert.Equal([unbought, open], UpgradesDataContainer.GetRandomUpgrades(5).OrderBy(c => c.SaveFileName == "Open"));
    }

    [Fact]
    public void The_ad_draw_takes_only_cards_offerable_for_ads_and_tops_up_without_an_error_line()
    {
        var plain = Card("Plain");
        var forAds = new UpgradeSetting("ForAds", UpgradeRarityType.Epic, Levels(1)) { CanBeOfferedForAds = true };
        var spare = Card("Spare");
        Publish([plain, forAds], spare);
        using var log = new LogRecorder();

        // The ad flag filters the pool only: Plain is left out, but Spare comes from the fallback
        // list without having the flag.
        Assert.Equal([forAds, spare], UpgradesDataContainer.GetRandomUpgradesForAds(2));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Clearing_forgets_the_run()
    {
        // Two levels, so the pick before Clear leaves the card partly climbed; afterwards it must
        // report -1 again, not 0.
        var card = new UpgradeSetting("Sharp", UpgradeRarityType.Common, Levels(2)) { SpecialUpgradesTypes = [SpecialUpgradesType.BulletsExplode] };
        Publish([card]);
        UpgradesDataContainer.AddPlayerUpgrade(card);
        UpgradesDataContainer.PlayerLevelExpirience = 4;
        UpgradesDataContainer.PlayerExpirience = 30f;

        UpgradesDataContainer.Clear();

        Assert.Equal(-1, UpgradesDataContainer.GetLevelOfUpgrade(card));
        Assert.Empty(UpgradesDataContainer.ActiveUpgrades);
        Assert.Empty(UpgradesDataContainer.SpecialUpgradesTypes);
        Assert.Empty(UpgradesDataContainer.AllChoosenUpgrades);
        // The player's level and experience are kept by the same static class, so Clear has to
        // reset them along with the cards.
        Assert.Equal((0, 0f), (UpgradesDataContainer.PlayerLevelExpirience, UpgradesDataContainer.PlayerExpirience));
    }
}
