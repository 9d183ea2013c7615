/*
 * Checks how a player profile is written to disk and read back, using real files at
 * _game.ProfilePath. Most tests put text there, or beside it under the suffixes .backup and .temp,
 * call FileProfileStorage.Load, and then check both the profile and which neighbouring files
 * remain. Bad input ends in one of three ways: the backup takes over, defaults fill the gaps, or a
 * fresh profile is returned, with the rejected text kept under .broken. The last tests need no
 * file and call SerializationUtility or the profile's own setters and counters directly.
 */
using System.Text;
using Characters;
using Game.Tests.Support;
using Systems.Currency;
using Systems.Platform;
using Systems.SaveSystem;

namespace Game.Tests.Core;

public sealed class ProfileFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so every case gets its own
    /// fixture. The "missing" rows rely on that, because they expect no profile file at the start.
    /// </summary>
    private readonly GameFixture _game = new();
    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Key order, indentation and number format all matter here, because the text is compared as
    /// bytes. Adding, renaming or reordering a saved field means changing this text too. Whole
    /// floats appear without a fraction, as in "_audioVolume": 1.
    /// </summary>
    private const string DefaultProfileText =
        "{\n" +
        "  \"statistics\": {\n" +
        "    \"gold_collected\": 0,\n" +
        "    \"damage_dealt\": 0,\n" +
        "    \"killed_enemies\": {},\n" +
        "    \"levels_difficulty\": {},\n" +
        "    \"last_difficulty\": {},\n" +
        "    \"levels_completed\": {}\n" +
        "  },\n" +
        "  \"shop\": {\n" +
        "    \"selected_items\": {},\n" +
        "    \"purchased_items\": [],\n" +
        "    \"unlocked_items\": []\n" +
        "  },\n" +
        "  \"currency\": {},\n" +
        "  \"ads_watched_for_reward\": {},\n" +
        "  \"saveId\": 0,\n" +
        "  \"_musicVolume\": 0.4,\n" +
        "  \"_audioVolume\": 1,\n" +
        "  \"_joysticksSize\": 0.5,\n" +
        "  \"_locale\": \"\",\n" +
        "  \"_showDamageNumbers\": true,\n" +
        "  \"_canShowRateMe\": true\n" +
        "}";

    [Fact]
    public void A_default_profile_is_written_byte_exact_with_a_byte_order_mark()
    {
        Assert.True(FileProfileStorage.Save(new PlayerSavesProfile()));
        byte[] bytes = File.ReadAllBytes(_game.ProfilePath);
        // The three leading bytes are the UTF-8 byte order mark, which GetBytes does not add by
        // itself. The line breaks are turned into those of the current platform, so the
        // expectation holds for both \n and \r\n systems.
        byte[] expected = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(DefaultProfileText.Replace("\n", Environment.NewLine))];
        Assert.Equal(expected, bytes);
    }

    [Fact]
    public void A_filled_profile_reads_back_to_the_same_bytes()
    {
        // Puts at least one value into each map and list of the profile, since an empty collection
        // would not show whether its entries survive the trip.
        var profile = new PlayerSavesProfile { SaveId = 7, Locale = "Russian" };
        profile.MusicVolume = 0.25f;
        profile.SetCurrency(CurrencyType.Gold, 120);
        profile.OnRewardAdWatchedForKey("Weapon_Shotgun");
        profile.Shop.OnSelectItem("WeaponSetting", "Weapon_Pistol");
        profile.Shop.OnBuyItem("Weapon_Pistol");
        profile.Shop.OnUnlockItem("Level_Desert");
        profile.Statistic.GoldCollectedCount = 55;
        profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Boss] = 2, [EnemyType.Enemy] = 40 });
        profile.Statistic.OnLevelCompleted("Level_Desert", 1);
        profile.Statistic.SetLastPlayedDifficultyLevel("Level_Desert", 2);
        FileProfileStorage.Save(profile);
        string written = File.ReadAllText(_game.ProfilePath);

        // Saving what was just loaded and comparing the texts covers every stored field at once;
        // the separate asserts below only sample a few values.
        var loaded = FileProfileStorage.Load(logText: false);
        FileProfileStorage.Save(loaded);

        Assert.Equal(written, File.ReadAllText(_game.ProfilePath));
        Assert.Equal(120, loaded.Currency[CurrencyType.Gold]);
        Assert.Equal(2u, loaded.Statistic.GetAllKilledEnemiesCount(EnemyType.Boss));
        // Enum keys are stored by name and not by number, so renaming an enum member changes what
        // existing files mean.
        Assert.Contains("\"Boss\": 2", written);
        // Both saves produce the same text, so the backup must equal it too. The .temp file must
        // be gone once a save has succeeded.
        Assert.Equal(written, File.ReadAllText(_game.ProfilePath + ".backup"));
        Assert.False(File.Exists(_game.ProfilePath + ".temp"));
    }

    /// <summary>
    /// The first column only labels the case in the test output. A null content means that no file
    /// is created, while "" creates an empty one, which counts as present and unusable. The text
    /// "null" is valid JSON but yields no profile.
    /// </summary>
    public static TheoryData<string, string?> UnusableFiles => new()
    {
        { "missing", null },
        { "truncated", "{\"saveId\": 4, \"_musicVolume\": 0.3" },
        { "garbage", "\u0001\u0002 not json at all" },
        { "null literal", "null" },
        { "an array", "[1, 2]" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_without_backup_gives_a_fresh_profile_and_is_kept_aside(string _, string? content)
    {
        if (content is not null)
            File.WriteAllText(_game.ProfilePath, content);

        var profile = FileProfileStorage.Load(logText: false);

        // With no backup to turn to, the values are those of a new profile: id 0 and music volume
        // 0.4. For the truncated row this also shows that nothing is salvaged, as its text holds
        // id 4 and volume 0.3.
        Assert.Equal(0u, profile.SaveId);
        Assert.Equal(0.4f, profile.MusicVolume);
        // A .broken copy exists exactly when there was a file to reject, so a plain first start
        // leaves none behind.
        Assert.Equal(content is not null, File.Exists(_game.ProfilePath + ".broken"));
        if (content is not null)
            Assert.Equal(content, File.ReadAllText(_game.ProfilePath + ".broken"));
    }

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_replaced_by_the_backup_once(string _, string? content)
    {
        // Id 9 and volume 0.7 occur in none of the unusable texts and are not defaults, so they
        // can only have come from the backup.
        File.WriteAllText(_game.ProfilePath + ".backup", "{\"saveId\": 9, \"_audioVolume\": 0.7}");
        if (content is not null)
            File.WriteAllText(_game.ProfilePath, content);

        var profile = FileProfileStorage.Load(logText: false);

        Assert.Equal(9u, profile.SaveId);
        Assert.Equal(0.7f, profile.AudioVolume);
        // The backup is used up by the load. It no longer exists under its own name afterwards, so
        // a second load cannot fall back to it again.
        Assert.False(File.Exists(_game.ProfilePath + ".backup"));
    }

    [Fact]
    public void Each_unusable_file_is_kept_under_its_own_name_and_only_the_newest_few_are_kept()
    {
        // Goes two past the limit so that the oldest files have to be dropped. Each round needs
        // its own Load, because that call is what moves the unusable file aside.
        for (int i = 1; i <= PersistentDataUtility.KeptUnusableFiles + 2; i++)
        {
            File.WriteAllText(_game.ProfilePath, "broken " + i);
            FileProfileStorage.Load(logText: false);
        }

        int newest = PersistentDataUtility.KeptUnusableFiles + 2;
        // Age 0 is the file set aside last. With a limit of 3, for example, five files are
        // written, ages 0, 1 and 2 hold "broken 5", "broken 4" and "broken 3", and no file exists
        // for age 3.
        for (int age = 0; age < PersistentDataUtility.KeptUnusableFiles; age++)
            Assert.Equal("broken " + (newest - age), File.ReadAllText(PersistentDataUtility.KeptName(_game.ProfilePath, age)));
        Assert.False(File.Exists(PersistentDataUtility.KeptName(_game.ProfilePath, PersistentDataUtility.KeptUnusableFiles)));
    }

    [Fact]
    public void A_temporary_file_left_by_an_unfinished_save_is_deleted_when_the_profile_is_read()
    {
        File.WriteAllText(_game.ProfilePath, "{\"saveId\": 3}");
        // The unfinished text carries the higher id 4, yet the load must return 3 from the real
        // file. A leftover .temp is never a candidate, however new it looks.
        File.WriteAllText(_game.ProfilePath + ".temp", "{\"saveId\": 4, \"_musicVo");

        var profile = FileProfileStorage.Load(logText: false);

        Assert.Equal(3u, profile.SaveId);
        Assert.False(File.Exists(_game.ProfilePath + ".temp"));
    }

    /// <summary>
    /// Each row has a bad part and a check that it fell back, mostly beside a good value that must
    /// still be read. A refused map key adds no entry, so Count stays 1 for the currency row. The
    /// key "3" must not be taken as an enum number, and a wrong list item is skipped while "A" and
    /// "B" keep their order.
    /// </summary>
    public static TheoryData<string, string, Func<PlayerSavesProfile, bool>> PartlyBadFiles => new()
    {
        { "wrong type of one value", "{\"saveId\": 5, \"_musicVolume\": \"loud\", \"_audioVolume\": 0.2}",
            p => p.SaveId == 5 && p.MusicVolume == 0.4f && p.AudioVolume == 0.2f },
        { "negative counter", "{\"saveId\": 5, \"statistics\": {\"gold_collected\": -3, \"damage_dealt\": 8}}",
            p => p.Statistic.GoldCollectedCount == 0 && p.Statistic.DamageDealt == 8 },
        { "bad enum key", "{\"saveId\": 5, \"currency\": {\"Gems\": 3, \"Gold\": 11}}",
            p => p.Currency.Count == 1 && p.Currency[CurrencyType.Gold] == 11 },
        { "numeric enum key", "{\"saveId\": 5, \"statistics\": {\"killed_enemies\": {\"3\": 1, \"Cactus\": 2}}}",
            p => p.Statistic.GetAllKilledEnemiesCount(EnemyType.Boss) == 0 && p.Statistic.GetAllKilledEnemiesCount(EnemyType.Cactus) == 2 },
        { "module of the wrong shape", "{\"saveId\": 5, \"shop\": [], \"_locale\": \"Russian\"}",
            p => p.Shop.PurchasedItems.Count == 0 && p.Locale == "Russian" },
        { "list item of the wrong type", "{\"saveId\": 5, \"shop\": {\"purchased_items\": [\"A\", 3, \"B\"]}}",
            p => p.Shop.PurchasedItems.SequenceEqual(["A", "B"]) },
    };

    [Theory]
    [MemberData(nameof(PartlyBadFiles))]
    public void Bad_values_keep_their_defaults_the_rest_is_read_and_the_file_is_kept_aside(string _, string content,
        Func<PlayerSavesProfile, bool> check)
    {
        File.WriteAllText(_game.ProfilePath, content);

        var profile = FileProfileStorage.Load(logText: false);

        Assert.True(check(profile));
        // The load succeeds here, yet the complete text is still set aside, because the next save
        // would otherwise overwrite the values that could not be read.
        Assert.Equal(content, File.ReadAllText(_game.ProfilePath + ".broken"));
    }

    [Fact]
    public void Missing_keys_keep_defaults_unknown_keys_and_nulls_are_ignored_and_modules_stay_wired()
    {
        var profile = SerializationUtility.Deserialize("\uFEFF{\"saveId\": 3, \"_musicVolume\": 0.9, \"extra\": 1, \"_locale\": null}", out int failures);

        Assert.Equal(0, failures);
        Assert.Equal((3u, 0.9f, 1f, ""), (profile.SaveId, profile.MusicVolume, profile.AudioVolume, profile.Locale));
        // The shop must still hold its callback after reading, otherwise later changes inside the
        // module could not be reported to the profile.
        Assert.NotNull(profile.Shop.OnDirtyAction);
    }

    /// <summary>
    /// The accepted forms are a profile as a string inside an array, an object inside an array, a
    /// plain object, a trailing comma and repeated keys. Of several array items the first is used,
    /// which gives 6 and not 1. Of repeated keys the last one wins, so 2 followed by 6 reads as 6.
    /// </summary>
    [Theory]
    [InlineData("[\"{\\\"saveId\\\": 6, \\\"_audioVolume\\\": 0.5}\"]")]
    [InlineData("[\"{\\n  \\\"saveId\\\": 6,\\n  \\\"_audioVolume\\\": 0.5\\n}\"]")]
    [InlineData("[{\"saveId\": 6,\n \"_audioVolume\": 0.5}]")]
    [InlineData("[{\"saveId\": 6, \"_audioVolume\": 0.5}, {\"saveId\": 1}]")]
    [InlineData("{\n  \"saveId\": 6,\n  \"_audioVolume\": 0.5\n}")]
    [InlineData("{\"saveId\": 6, \"_audioVolume\": 0.5,}")]
    [InlineData("{\"saveId\": 2, \"_audioVolume\": 0.1, \"saveId\": 6, \"_audioVolume\": 0.5}")]
    [InlineData("{\"saveId\": 6, \"statistics\": {\"damage_dealt\": 1, \"damage_dealt\": 2}, \"_audioVolume\": 0.5}")]
    public void Wrapped_pretty_printed_and_loosely_written_files_read_as_the_profile(string text)
    {
        File.WriteAllText(_game.ProfilePath, text);

        var profile = FileProfileStorage.Load(logText: false);

        Assert.Equal((6u, 0.5f), (profile.SaveId, profile.AudioVolume));
        // These forms count as fully readable, so nothing may be set aside.
        Assert.False(File.Exists(_game.ProfilePath + ".broken"));
    }

    /// <summary>
    /// JSON has no notation for NaN or infinity, so such a value must be stopped in the setter
    /// before it can make the whole profile impossible to write.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Settings_that_are_not_finite_numbers_are_refused_so_the_profile_stays_writable(float value)
    {
        var profile = new PlayerSavesProfile();
        using var log = new LogRecorder();

        profile.MusicVolume = value;
        profile.AudioVolume = value;
        profile.JoysticksSize = value;

        Assert.Equal((0.4f, 1f, 0.5f), (profile.MusicVolume, profile.AudioVolume, profile.JoysticksSize));
        // One error is logged for each refused assignment, and the three settings keep their
        // defaults 0.4, 1 and 0.5.
        Assert.Equal(3, log.Errors.Count);
        Assert.True(FileProfileStorage.Save(profile));
    }

    /// <summary>
    /// Row one unwraps to valid JSON and is minified. Row two is not JSON: the line break goes and
    /// four spaces become two, since each pair is halved in a single pass. In row three the \r\n
    /// goes, two spaces become one, and the backslash before the quote is removed.
    /// </summary>
    [Theory]
    [InlineData("[\"{\\\"a\\\":\\n  1}\"]", "{\"a\":1}")]
    [InlineData("[\"x\\n    y\"]", "x  y")]
    [InlineData("[\"x\\r\\n  \\\\\\\"y\"]", "x \"y")]
    public void A_wrapped_string_is_minified_or_has_its_line_breaks_and_double_spaces_dropped_once(string text, string expected) =>
        Assert.Equal(expected, SerializationUtility.ProcessJsonForDeserialization(text));

    [Fact]
    public void Counters_saturate_instead_of_wrapping()
    {
        var profile = new PlayerSavesProfile();
        // Starts one below the maximum, so adding 5 would wrap round to 3 in plain uint
        // arithmetic. The counter has to stop at uint.MaxValue instead.
        profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Enemy] = uint.MaxValue - 1 });
        profile.Statistic.RegisterKilledEnemies(new Dictionary<EnemyType, uint> { [EnemyType.Enemy] = 5 });

        Assert.Equal(uint.MaxValue, profile.Statistic.GetAllKilledEnemiesCount(EnemyType.Enemy));
    }

    [Fact]
    public void Only_wins_that_raise_the_best_difficulty_count()
    {
        var statistics = new PlayerSavesProfile().Statistic;
        // The first win at difficulty 0 counts even though 0 is the lowest value, and the repeat
        // adds nothing. The later win at difficulty 1 raises the best, so the count goes from 1 to
        // 2.
        statistics.OnLevelCompleted("L", 0);
        statistics.OnLevelCompleted("L", 0);
        Assert.Equal((1, 0), (statistics.GetLevelCompletedCount("L"), statistics.GetMaxCompletedDifficultyForLevel("L")));
        statistics.OnLevelCompleted("L", 1);
        Assert.Equal((2, 1), (statistics.GetLevelCompletedCount("L"), statistics.GetMaxCompletedDifficultyForLevel("L")));
    }
}
