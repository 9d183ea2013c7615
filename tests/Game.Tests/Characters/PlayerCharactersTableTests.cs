/*
 * Checks how a character's stat modifiers are worded for the chooser, and that the shipped
 * character table is complete. The wording tests build a character with With, describe it against
 * the small Table below and compare the whole text with what Line assembles. The loading tests
 * capture the log before they read any JSON, because problems in the data are reported there as
 * errors and not thrown.
 */
using Characters.PlayerSettings;
using Engine.Diagnostics;
using Engine.Assets;
using Game.Tests.Support;
using Systems.Currency;
using Systems.Localization;
using Systems.Stats;

namespace Game.Tests.Characters;

public sealed class PlayerCharactersTableTests
{
    /// <summary>
    /// These tags are compared as exact text inside the description, so a change of colour in the
    /// game has to be repeated here.
    /// </summary>
    private const string Good = "<color=#61CA00>";
    private const string Bad = "<color=#EB3E17>";

    // Reload time: lower is better, default 1.5. Hearts: higher is better, default 3.
    private static readonly StatsTable Table = new()
    {
        AllStatsSettings =
        {
            new StatData { Name = "Reload", Icon = "", Type = StatType.ReloadTime, DefaultValue = 1.5f, IsInvertPositivity = true },
            new StatData { Name = "Hearts", Icon = "", Type = StatType.HealthPoints, DefaultValue = 3f },
        },
    };

    private static PlayerCharacterSettings With(params StatValue[] stats) => new("Tester", "Player_Tester", stats: stats);

    /// <summary>
    /// A factor shows its distance from 1, so 1.2 reads +20%; for reload time, where lower is
    /// better, that is bad. An amount is added to the default: hearts 3 + 2 = 5 and 3 - 4 = -1,
    /// reload time 1.5 + 0.5 = 2 and 1.5 - 2 = -0.5.
    /// </summary>
    [Theory]
    // A factor shows as a signed percentage, coloured by whether it helps.
    [InlineData(StatType.ReloadTime, 1.2f, true, Bad + "+20%")]
    [InlineData(StatType.ReloadTime, 0.8f, true, Good + "-20%")]
    [InlineData(StatType.HealthPoints, 1.5f, true, Good + "+50%")]
    // An amount shows as the value the stat starts from, coloured by that value's side of zero.
    [InlineData(StatType.HealthPoints, 2f, false, Good + "5")]
    [InlineData(StatType.HealthPoints, -4f, false, Bad + "-1")]
    [InlineData(StatType.ReloadTime, 0.5f, false, Bad + "2")]
    [InlineData(StatType.ReloadTime, -2f, false, Good + "-0.5")]
    public void A_modifier_reads_as_the_character_chooser_shows_it(StatType type, float value, bool multiplier, string shown)
    {
        string line = Line(type == StatType.ReloadTime ? "Reload" : "Hearts", shown);
        Assert.Equal(line, With(new StatValue(type, value, multiplier)).GetStatsDescription(Table));
    }

    /// <summary>
    /// The name goes through the same localization as the description, so the expected line does
    /// not depend on the language in use.
    /// </summary>
    private static string Line(string statName, string shown) =>
        LocalizationHelper.GetLocalizedString(statName) + " " + shown + "</color>\n";

    [Fact]
    public void Values_equal_to_their_stat_defaults_give_an_empty_description_and_the_rest_keep_their_order()
    {
        Assert.Equal("", With().GetStatsDescription(Table));
        // The raw value is compared with the default whether it is an amount or a factor, so a
        // reload factor of 1.5 is left out just like a hearts amount of 3.
        Assert.Equal("", With(new StatValue(StatType.HealthPoints, 3f, false), new StatValue(StatType.ReloadTime, 1.5f, true))
            .GetStatsDescription(Table));

        // The hearts factor of 3 equals the default and is dropped. The others remain: 1.5 + 2 =
        // 3.5 for reload time, which is bad, and 3 + 1 = 4 for hearts, which is good.
        string text = With(new StatValue(StatType.HealthPoints, 3f, true), new StatValue(StatType.ReloadTime, 2f, false),
            new StatValue(StatType.HealthPoints, 1f, false)).GetStatsDescription(Table);

        Assert.Equal(Line("Reload", Bad + "3.5") + Line("Hearts", Good + "4"), text);
    }

    [Fact]
    public void The_shipped_characters_load_cleanly_with_a_free_first_one_and_the_rest_earned_and_bought()
    {
        using var log = Log.Capture();
        var table = PlayerCharactersTable.Load(ShippedItems.SettingsPath("PlayerCharactersTable.json"));
        var stats = SettingsJson.Load<StatsTable>(ShippedItems.SettingsPath("StatsTable.json"));
        Assert.Empty(log.TextsAt(LogLevel.Error));

        var characters = table!.PlayerCharacters;
        Assert.True(characters.Count >= 4);
        Assert.True(characters[0].UnlockableItem.IsUnlockedByDefault);
        Assert.True(characters[0].PurchasableItem.IsPurchasedByDefault);
        // The first character is the free one; each later one needs both an unlock condition and a
        // price above zero.
        foreach (var locked in characters.Skip(1))
        {
            Assert.False(locked.UnlockableItem.IsUnlockedByDefault, locked.Name);
            Assert.NotNull(locked.UnlockableItem.UnlockCondition);
            Assert.False(locked.PurchasableItem.IsPurchasedByDefault, locked.Name);
            Assert.True(locked.PurchasableItem.Cost > 0, locked.Name);
        }
        // Distinct names keep two characters from sharing one save file, and distinct prefabs keep
        // a copied entry from spawning another character's body.
        Assert.Equal(characters.Count, characters.Select(c => c.SaveFileName).Distinct().Count());
        Assert.Equal(characters.Count, characters.Select(c => c.PlayerProxyPrefab.AssetId).Distinct().Count());

        var descriptions = characters.Select(c => c.GetStatsDescription(stats)).ToList();
        // An empty text would mean that a character has no value that differs from the stat
        // defaults.
        Assert.All(descriptions, text => Assert.NotEqual("", text));
        // Good and bad modifiers have to occur somewhere among the characters, not in each of
        // them.
        Assert.Contains(descriptions, text => text.Contains(Good, StringComparison.Ordinal));
        Assert.Contains(descriptions, text => text.Contains(Bad, StringComparison.Ordinal));
    }

    [Fact]
    public void A_character_without_a_player_template_is_reported_by_name()
    {
        using var log = Log.Capture();
        var table = PlayerCharactersTable.Parse("{\"_playerCharacters\": [{\"_name\": \"Ghost\"}]}", "test");

        // The incomplete entry stays in the table; the error in the log, with the name in quotes,
        // is how the problem shows.
        Assert.Single(table!.PlayerCharacters);
        Assert.Contains(log.TextsAt(LogLevel.Error), text => text.Contains("\"Ghost\"", StringComparison.Ordinal));
    }
}
