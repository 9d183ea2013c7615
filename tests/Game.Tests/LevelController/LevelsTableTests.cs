/*
 * Checks the texts that describe a difficulty's modifiers and the loading of the levels table from
 * JSON. The description tests pass a small stats table of their own to GetStatsDescription, where
 * one stat is better low and the other better high. The loading tests write a file into a
 * temporary folder, call LevelsTable.Load and read the logged errors through a LogRecorder, which
 * has to exist before the load. The last test loads the shipped table itself.
 */
using Game.Tests.Support;
using LevelController;
using Systems.Localization;
using Systems.Stats;

namespace Game.Tests.LevelController;

public sealed class LevelsTableTests : IDisposable
{
    private const string Good = "<color=#61CA00>";
    private const string Bad = "<color=#EB3E17>";

    // Enemy health: lower is better. Gold: higher is better.
    private static readonly StatsTable Table = new()
    {
        AllStatsSettings =
        {
            new StatData { Name = "Enemy health", Icon = "", Type = StatType.EnemyHealthFactor, DefaultValue = 1f, IsInvertPositivity = true },
            new StatData { Name = "Gold", Icon = "", Type = StatType.GoldFactor, DefaultValue = 1f },
        },
    };

    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives every case its own
    /// folder, which Dispose removes with its contents.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-levels-" + Guid.NewGuid().ToString("N"));

    public LevelsTableTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_difficulty_without_modifiers_has_an_empty_description() =>
        Assert.Equal("", new DifficultyLevelSettings().GetStatsDescription(Table));

    /// <summary>
    /// A multiplier is shown as its distance from 1 in percent: 1.5 gives +50% and 0.8 gives -20%.
    /// The same +50% is good for gold and bad for enemy health, because the second stat has its
    /// positivity inverted.
    /// </summary>
    [Theory]
    [InlineData(StatType.GoldFactor, 1.5f, true, Good + "+50%")]
    [InlineData(StatType.EnemyHealthFactor, 1.5f, true, Bad + "+50%")]
    [InlineData(StatType.EnemyHealthFactor, 0.8f, true, Good + "-20%")]
    // A factor of exactly 1 reads as "0%" without a sign: red, unless lower is better.
    [InlineData(StatType.GoldFactor, 1f, true, Bad + "0%")]
    [InlineData(StatType.EnemyHealthFactor, 1f, true, Good + "0%")]
    // An amount added is red when negative, even for a stat whose lower values are better, and has no "+".
    [InlineData(StatType.EnemyHealthFactor, -1f, false, Bad + "-1")]
    [InlineData(StatType.EnemyHealthFactor, 2f, false, Good + "2")]
    public void Each_modifier_is_one_coloured_line_defaults_included(StatType type, float value, bool multiplier, string shown)
    {
        string name = type == StatType.GoldFactor ? "Gold" : "Enemy health";
        var difficulty = new DifficultyLevelSettings(new StatValue(type, value, multiplier));

        // The colour tag is closed before the line break, and the break is there even after the
        // last line.
        Assert.Equal(LocalizationHelper.GetLocalizedString(name) + " " + shown + "</color>\n", difficulty.GetStatsDescription(Table));
    }

    [Fact]
    public void Lines_follow_the_list_order()
    {
        var difficulty = new DifficultyLevelSettings(new StatValue(StatType.GoldFactor, 2f, true),
            new StatValue(StatType.EnemyHealthFactor, 2f, true));

        string gold = LocalizationHelper.GetLocalizedString("Gold"), health = LocalizationHelper.GetLocalizedString("Enemy health");
        // Every line ends with a break, so splitting two lines gives a third, empty entry. A
        // factor of 2 reads as +100%, good for gold and bad for enemy health.
        Assert.Equal([gold + " " + Good + "+100%</color>", health + " " + Bad + "+100%</color>", ""],
            difficulty.GetStatsDescription(Table).Split('\n'));
    }

    [Fact]
    public void A_level_without_difficulties_or_content_is_an_authoring_error_naming_it_and_stays_listed()
    {
        string path = Path.Combine(_folder, "LevelsTable.json");
        // "Empty" has a content object but no difficulties, "Nowhere" has a difficulty but no
        // content object, and "Fine" shows that a difficulty with no fields at all is enough.
        File.WriteAllText(path, """
            { "_levelSettings": [
              { "_name": "Empty", "_levelProxyAsset": "Level_Empty" },
              { "_name": "Nowhere", "_difficultyLevels": [ { "_statValues": [] } ] },
              { "_name": "Fine", "_levelProxyAsset": "Level_Fine", "_difficultyLevels": [ { } ] } ] }
            """);
        using var log = new LogRecorder();

        var table = LevelsTable.Load(path);

        // The faulty levels keep their places in the list, so the errors only report them. They
        // are logged in list order, one for each faulty level.
        Assert.Equal(["Empty", "Nowhere", "Fine"], table!.ItemsSettingsList.Select(l => l.SaveFileName));
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("\"Empty\" has no difficulties", log.Errors[0]);
        Assert.Contains("\"Nowhere\" names no content object", log.Errors[1]);
    }

    [Fact]
    public void A_broken_file_is_logged_and_gives_no_table()
    {
        string path = Path.Combine(_folder, "LevelsTable.json");
        // The text is valid JSON, but the name is a number where a string is expected, so it is
        // the conversion that fails and not the parsing.
        File.WriteAllText(path, "{ \"_levelSettings\": [ { \"_name\": 5 } ] }");
        using var log = new LogRecorder();

        Assert.Null(LevelsTable.Load(path));
        Assert.Contains(path, log.Errors.Single());
    }

    [Fact]
    public void The_shipped_levels_each_have_two_or_more_difficulties_and_the_first_is_free_from_the_start()
    {
        var table = LevelsTable.Load(ShippedItems.SettingsPath("LevelsTable.json"))!;

        Assert.True(table.ItemsSettingsList.Count >= 3);
        // The level's name is passed as the message, so a failure says which shipped level breaks
        // the rule.
        Assert.All(table.ItemsSettingsList, level => Assert.True(level.DifficultyLevels.Count >= 2, level.Name));
        var first = table.ItemsSettingsList[0];
        Assert.True(first.UnlockableItem.IsUnlockedByDefault && first.PurchasableItem.IsPurchasedByDefault);
        // Only the first level may be open from the start, or a new player would find later ones
        // already unlocked.
        Assert.All(table.ItemsSettingsList.Skip(1), level => Assert.False(level.UnlockableItem.IsUnlockedByDefault, level.Name));
    }
}
