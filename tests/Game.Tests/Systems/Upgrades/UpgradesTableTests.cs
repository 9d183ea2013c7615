/*
 * Checks upgrade cards from the JSON that defines them to the text a player reads. The loading
 * tests pass JSON through Load, which writes a real file for UpgradesTable.Load, and then inspect
 * the resulting table and the errors it logged. The description tests build UpgradeSetting objects
 * in code and need no file. Availability and card effects go through static containers, so the
 * test that uses them first constructs an UpgradesDataContainer around its table.
 */
using Containers;
using Engine.Maths;
using Game.Tests.Support;
using Systems.Localization;
using Systems.Stats;
using Systems.Upgrades;
using UI.Modules.UI.Screens.TimerScreen;

namespace Game.Tests.Systems.Upgrades;

public sealed class UpgradesTableTests : UpgradeFixture
{
    /// <summary>
    /// Only the opening tag is kept here; the closing tag is added once in the assertion, because
    /// it follows the number in good and bad cases alike.
    /// </summary>
    private const string Good = "<color=#61CA00>";
    private const string Bad = "<color=#EB3E17>";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every case its own folder
    /// and the fixed file name in Load cannot collide between cases.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-upgrades-" + Guid.NewGuid().ToString("N"));

    public UpgradesTableTests() => Directory.CreateDirectory(_folder);

    public override void Dispose()
    {
        // Recursive, because Load leaves its JSON file behind and deleting a folder that is not
        // empty would throw.
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Writes over the file of any earlier call in the same test. The result is null when the JSON
    /// cannot be read as a table, so callers expecting a table use the null-forgiving operator.
    /// </summary>
    private UpgradesTable? Load(string json)
    {
        string path = Path.Combine(_folder, "UpgradesTable.json");
        File.WriteAllText(path, json);
        return UpgradesTable.Load(path);
    }

    [Fact]
    public void Conditions_and_actions_are_read_by_their_type_and_cards_refer_to_each_other_by_name()
    {
        var table = Load("""
            { "_upgradeSettings": [
                { "_name": "Fire", "_upgradeLevels": [ { "Stats": [ { "Type": "FireChance", "Value": 10 } ] } ] },
                { "_name": "Fuel", "_upgradeLevels": [ { "Stats": [] } ], "_purchasableItem": { "_isPurchasedByDefault": true },
                  "_condition": { "$type": "Composite", "_type": "All", "_conditions": [
                    { "$type": "ActiveUpgrade", "_upgrades": [ "Fire" ] },
                    { "$type": "TimerT", "_value": 0.5, "_valueCompareType": "More" } ] } },
                { "_name": "Magnet", "_action": { "$type": "MagnetAds", "_time": 30 } } ],
              "_fallback": [ "Fire" ],
              "_magnetAdsSettings": "Magnet",
              "_upgradeColorRarityPairs": [ { "Rarity": "Epic", "Color": "#FF0000" }, { "Rarity": "Epic", "Color": "#00FF00" } ] }
            """)!;
        // The instance is discarded because the calls below reach the player's upgrades through
        // static members.
        _ = new UpgradesDataContainer(table);
        var fire = table.Find("Fire")!;
        var fuel = table.Find("Fuel")!;

        Assert.Equal([fire], table.Fallback);
        Assert.Same(table.Find("Magnet"), table.MagnetAdsSettings);
        // Epic is listed twice and the first colour wins, without an exception; Common has no pair
        // and falls back to white.
        Assert.Equal(Color.FromHex("#FF0000"), table.GetColorForRarity(UpgradeRarityType.Epic));
        Assert.Equal(Color.White, table.GetColorForRarity(UpgradeRarityType.Common));

        // 0.6 is more than the 0.5 in the TimerT condition, so that half of the composite already
        // holds. The card is still unavailable only because "All" also needs Fire, which the
        // player gets on the next line.
        TimerDataContainer.TimerT = 0.6f;
        Assert.False(fuel.IsAvailable());
        UpgradesDataContainer.AddPlayerUpgrade(fire);
        Assert.True(fuel.IsAvailable());
        // Gaining the card runs its action at once: the timer takes the 30 from the action's
        // _time.
        UpgradesDataContainer.AddPlayerUpgrade(table.MagnetAdsSettings!);
        Assert.Equal(30f, RuntimeDataContainer.SuperMagnetTimer);
    }

    [Fact]
    public void A_card_of_an_unknown_condition_or_action_type_is_an_error_naming_it_and_is_left_out()
    {
        // The recorder has to exist before Load runs, since the errors are logged during loading.
        using var log = new LogRecorder();

        var table = Load("""
            { "_upgradeSettings": [
                { "_name": "Good", "_upgradeLevels": [ { "Stats": [] } ] },
                { "_name": "Odd", "_condition": { "$type": "Weather", "_value": 1 } },
                { "_name": "Odder", "_action": { "$type": "Teleport" } } ] }
            """)!;

        // One bad card does not cost the whole table: the readable card stays, and each dropped
        // card logs one error, in file order.
        Assert.Equal(["Good"], table.Settings.Select(c => c.SaveFileName));
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("upgrade card \"Odd\"", log.Errors[0]);
        Assert.Contains("upgrade card \"Odder\"", log.Errors[1]);
    }

    [Fact]
    public void Names_not_in_the_table_and_repeated_names_are_errors_and_are_dropped()
    {
        using var log = new LogRecorder();

        var table = Load("""
            { "_upgradeSettings": [
                { "_name": "A", "_condition": { "$type": "ActiveUpgrade", "_activeUpgrades": false, "_upgrades": [ "A", "Ghost" ] } },
                { "_name": "A" } ],
              "_fallback": [ "Phantom", "A" ],
              "_magnetAdsSettings": "Spectre" }
            """)!;

        // Two cards share the name A and one remains, which the fallback list then resolves to
        // once Phantom is dropped.
        Assert.Single(table.Settings);
        Assert.Equal([table.Settings[0]], table.Fallback);
        Assert.Null(table.MagnetAdsSettings);
        // The count is exact: the repeated A, Phantom, Spectre and Ghost. Card A naming itself in
        // its own condition is therefore accepted without an error.
        Assert.Equal(4, log.Errors.Count);
        Assert.Contains(log.Errors, e => e.Contains("\"A\" repeats the name"));
        Assert.Contains(log.Errors, e => e.Contains("fallback list names \"Phantom\""));
        Assert.Contains(log.Errors, e => e.Contains("super-magnet slot names \"Spectre\""));
        Assert.Contains(log.Errors, e => e.Contains("upgrade card \"A\": its condition names \"Ghost\""));
    }

    /// <summary>
    /// The JSON is well formed but holds a number where the list of cards belongs; that yields null
    /// instead of an exception reaching the caller.
    /// </summary>
    [Fact]
    public void A_broken_file_gives_no_table() => Assert.Null(Load("{ \"_upgradeSettings\": 5 }"));

    /// <summary>
    /// A multiplier is shown as its distance from 1 in percent, so 1.2 gives 20% and 0.8 gives
    /// -20%; a flat value is shown as it is. For an inverted stat the sign flips before display:
    /// 0.9 on the reload time is -10%, shown as a gain of 10%. The plus stands before the colour
    /// tag, the minus inside it.
    /// </summary>
    [Theory]
    [InlineData(StatType.BulletDamage, 1.2f, true, "+" + Good + "20%")]
    [InlineData(StatType.BulletDamage, 0.8f, true, Bad + "-20%")]
    // Lower is better for the reload time: a shorter reload reads as a gain.
    [InlineData(StatType.ReloadTime, 0.9f, true, "+" + Good + "10%")]
    [InlineData(StatType.ReloadTime, 1.1f, true, Bad + "-10%")]
    [InlineData(StatType.BulletDamage, 2f, false, "+" + Good + "2")]
    [InlineData(StatType.BulletDamage, -1f, false, Bad + "-1")]
    [InlineData(StatType.ReloadTime, -0.5f, false, "+" + Good + "0.5")]
    public void A_levels_modifiers_are_signed_and_coloured_by_whether_they_help(StatType type, float value, bool multiplier, string shown)
    {
        // The two stats differ in IsInvertPositivity, which is what turns a lower reload value
        // into a gain.
        var stats = new StatsTable
        {
            AllStatsSettings =
            {
                new StatData { Name = "Damage", Icon = "", Type = StatType.BulletDamage, DefaultValue = 1f },
                new StatData { Name = "Reload", Icon = "", Type = StatType.ReloadTime, DefaultValue = 1f, IsInvertPositivity = true },
            },
        };
        var card = new UpgradeSetting("Card", UpgradeRarityType.Common, new UpgradeData([new StatValue(type, value, multiplier)], "Level text"));
        // The expected text uses the same lookup as the card, so the case does not depend on which
        // language is loaded.
        string name = LocalizationHelper.GetLocalizedString(type == StatType.BulletDamage ? "Damage" : "Reload");

        Assert.Equal(name + " " + shown + "</color>\n" + LocalizationHelper.GetLocalizedString("Level text") + "\n",
            card.GetStatsDescription(0, stats));
    }

    [Fact]
    public void Descriptions_use_the_common_text_when_asked_or_without_levels_and_each_levels_own_otherwise()
    {
        LoadLocalization("en");
        var perLevel = new UpgradeSetting("Card", UpgradeRarityType.Common, new UpgradeData([], "Bullets hit harder."),
            new UpgradeData([], "Bullets hit much harder.")) { CommonDescription = "Common" };
        var common = new UpgradeSetting("Card", UpgradeRarityType.Common, new UpgradeData([], "Bullets hit harder."))
        {
            UseCommonDescription = true, CommonDescription = "Common",
        };
        // With no levels, any index would be out of range, yet asking for level 3 below must give
        // the common text.
        var noLevels = new UpgradeSetting("Card", UpgradeRarityType.Common) { CommonDescription = "Common" };

        Assert.Equal(["Bullets hit much harder.\n", "Common\n", "Common\n"],
            [perLevel.GetShortDescription(1), common.GetShortDescription(0), noLevels.GetShortDescription(3)]);
        // The levels carry no stat values, so the stats description shrinks to the same text as
        // the short one.
        Assert.Equal(["Bullets hit much harder.\n", "Common\n", "Common\n"],
            [perLevel.GetStatsDescription(1, Stats), common.GetStatsDescription(0, Stats), noLevels.GetStatsDescription(3, Stats)]);
        // Levels count from zero: two levels make 1 the last valid index, and a card that uses its
        // levels' own texts rejects 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => perLevel.GetShortDescription(2));
    }
}
