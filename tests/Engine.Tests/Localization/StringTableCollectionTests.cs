/*
 * Checks how localized texts are loaded, selected and looked up, and what is logged when something
 * is missing or broken. Most tests build a two-locale table from the JSON constants, select a
 * locale and compare the returned texts with the captured log. A lookup does not fail: it returns
 * the key itself and warns. A broken source is skipped with an error while the others still load.
 * Log capture is static state, so Dispose resets it after each test.
 */
using Engine.Diagnostics;
using Engine.Localization;
using Engine.Tests.Support;

namespace Engine.Tests.Localization;

public sealed class StringTableCollectionTests : IDisposable
{
    /// <summary>
    /// Gold exists in English but not in the Russian text below; the fallback and warning tests
    /// depend on that gap.
    /// </summary>
    private const string English = """
        {"code":"en","name":"English","entries":{"Play":"Play","Gold":"Gold: {0}"}}
        """;
    private const string Russian = """
        {"code":"ru","name":"Russian","entries":{"Play":"Играть"}}
        """;

    /// <summary>
    /// The capture starts as the test object is built, before the test body runs, so messages
    /// logged while loading are seen too.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();

    public void Dispose() => Log.Reset();

    private static StringTableCollection Table() =>
        StringTableCollection.LoadFromStrings("LocalizationTable", [English, Russian]);

    [Fact]
    public void Loads_locales_in_order_with_their_names()
    {
        StringTableCollection table = Table();
        Assert.Equal("LocalizationTable", table.Name);
        Assert.Equal([new Locale("en", "English"), new Locale("ru", "Russian")], table.Locales);
        Assert.Null(table.SelectedLocale);
        Assert.Empty(_log.Messages);
    }

    [Theory]
    [InlineData("en", "Play", "Play")]
    [InlineData("en", "Gold", "Gold: {0}")]
    [InlineData("ru", "Play", "Играть")]
    [InlineData("RU", "Play", "Играть")]
    [InlineData("ru", "Gold", "Gold")]          // missing in Russian: the key shows
    [InlineData("en", "Quit", "Quit")]
    public void GetString_reads_the_selected_locale_and_falls_back_to_the_key(string code, string key, string expected)
    {
        StringTableCollection table = Table();
        // Codes match without regard to case, which the RU row proves. The result is asserted so
        // that a failed selection cannot pass unnoticed in the rows that expect the key back.
        Assert.True(table.SelectLocale(code));
        Assert.Equal(expected, table.GetString(key));
    }

    [Fact]
    public void Missing_key_is_warned_once_per_locale()
    {
        StringTableCollection table = Table();
        table.SelectLocale("ru");
        // Asking twice must log once, or a text drawn every frame would flood the log. Play exists
        // in Russian and adds nothing, and Quit is counted separately under en.
        table.GetString("Gold");
        table.GetString("Gold");
        table.GetString("Play");
        table.SelectLocale("en");
        table.GetString("Quit");
        table.GetString("Quit");

        Assert.Equal(
            [
                "String table 'LocalizationTable' has no text for 'Gold' in locale 'ru'; showing the key.",
                "String table 'LocalizationTable' has no text for 'Quit' in locale 'en'; showing the key.",
            ],
            _log.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Without_a_selected_locale_keys_show_as_themselves()
    {
        StringTableCollection table = Table();
        // The key and its English text are both Play, so the value alone proves little; the
        // warning below shows that no locale was used.
        Assert.Equal("Play", table.GetString("Play"));
        Assert.Equal(["String table 'LocalizationTable' has no locale selected; showing the key 'Play'."],
            _log.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Selection_event_fires_only_on_a_change()
    {
        StringTableCollection table = Table();
        var raised = new List<string>();
        table.SelectedLocaleChanged += locale => raised.Add(locale.Code);

        table.SelectLocale("en");
        // EN names the locale already selected, so no event is raised. The unknown de returns
        // false, leaves ru selected and logs a warning, which makes two events from four calls.
        table.SelectLocale("EN");
        table.SelectLocale("ru");
        Assert.False(table.SelectLocale("de"));

        Assert.Equal(["en", "ru"], raised);
        Assert.Equal("ru", table.SelectedLocale?.Code);
        Assert.Equal(["String table 'LocalizationTable' has no locale 'de'."], _log.TextsAt(LogLevel.Warning));
    }

    [Fact]
    public void Second_table_for_a_locale_replaces_the_first_even_when_selected()
    {
        StringTableCollection table = Table();
        table.SelectLocale("ru");
        // The replacement arrives while ru is selected. Both the texts and SelectedLocale must
        // come from the new table at once, without a second SelectLocale, and the locale count
        // stays at 2.
        table.Add(StringTable.FromJson("""{"code":"ru","name":"Русский","entries":{"Play":"Начать"}}"""));

        Assert.Equal("Начать", table.GetString("Play"));
        Assert.Equal(2, table.Locales.Count);
        Assert.Equal("Русский", table.SelectedLocale?.Name);
    }

    /// <summary>
    /// The rows are a number as text, a missing code, a null text and JSON that stops halfway. Each
    /// must cost only its own table and not the whole load.
    /// </summary>
    [Theory]
    [InlineData("""{"code":"en","entries":{"a":1}}""")]
    [InlineData("""{"name":"No code","entries":{}}""")]
    [InlineData("""{"code":"en","entries":{"a":null}}""")]
    [InlineData("""{"code":"en",""")]
    public void Broken_table_is_logged_and_skipped(string broken)
    {
        StringTableCollection table = StringTableCollection.LoadFromStrings("LocalizationTable", [broken, Russian]);

        Assert.Equal(["ru"], table.Locales.Select(l => l.Code));
        string error = Assert.Single(_log.TextsAt(LogLevel.Error));
        // Strings have no file name, so the message names the source by its index in the array:
        // the broken one is first, hence #0.
        Assert.StartsWith("String table 'LocalizationTable': 'text #0' is broken and was skipped: ", error);
    }

    [Fact]
    public void Missing_name_defaults_to_the_code()
    {
        // The sample also holds a comment and trailing commas, so hand-edited files with either
        // still load.
        StringTable table = StringTable.FromJson("""{"code":"en", /* no name */ "entries":{"a":"b",},}""");
        Assert.Equal(new Locale("en", "en"), table.Locale);
        Assert.True(table.TryGetString("a", out string? text));
        Assert.Equal("b", text);
    }

    [Fact]
    public void LoadFolder_reads_every_json_file_and_names_broken_ones()
    {
        // TempDataFolder brings its own log, and the errors are read from there and not from _log.
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.File("en.json"), English);
        File.WriteAllText(folder.File("ru.json"), Russian);
        File.WriteAllText(folder.File("zz.json"), "{ nope");
        // Only .json files are read; this one would add a second error if it were picked up.
        File.WriteAllText(folder.File("notes.txt"), "ignored");

        StringTableCollection table = StringTableCollection.LoadFolder("LocalizationTable", folder.Path);

        Assert.Equal(["en", "ru"], table.Locales.Select(l => l.Code));
        string error = Assert.Single(folder.Log.TextsAt(LogLevel.Error));
        Assert.Contains(folder.File("zz.json"), error);

        // A folder that does not exist gives an empty collection and no exception.
        StringTableCollection none = StringTableCollection.LoadFolder("LocalizationTable", folder.File("missing"));
        Assert.Empty(none.Locales);
    }

    [Fact]
    public void LoadFolder_merges_the_files_of_one_locale_and_names_a_key_given_twice()
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.File("en.json"), """{"code":"en","name":"English","entries":{"Play":"Play","Exit":"Exit"}}""");
        Directory.CreateDirectory(folder.File("menus"));
        // This file sits in a subfolder, has no name and repeats Exit. Loading must search
        // subfolders, keep the name English from the first file and add Options to the same
        // locale.
        File.WriteAllText(folder.File("menus/menus.en.json"), """{"code":"en","entries":{"Options":"Options","Exit":"Leave"}}""");
        File.WriteAllText(folder.File("ru.json"), Russian);

        StringTableCollection table = StringTableCollection.LoadFolder("LocalizationTable", folder.Path);
        table.SelectLocale("en");

        Assert.Equal(["en", "ru"], table.Locales.Select(l => l.Code));
        Assert.Equal("English", table.SelectedLocale?.Name);
        // For the repeated key the later file wins, so Exit reads Leave. The clash is still logged
        // as an error naming both the key and the file that repeated it.
        Assert.Equal(["Play", "Options", "Leave"], new[] { "Play", "Options", "Exit" }.Select(table.GetString));
        string error = Assert.Single(folder.Log.TextsAt(LogLevel.Error));
        Assert.Contains("'Exit'", error);
        Assert.Contains(folder.File("menus/menus.en.json"), error);
        // A lookup that fell back to its key would have left a warning here, so this confirms that
        // the three texts were really found.
        Assert.Empty(folder.Log.TextsAt(LogLevel.Warning));
    }
}
