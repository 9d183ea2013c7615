/*
 * Checks how a language request becomes a locale code, a loaded table, a change event and a saved
 * choice, including overlapping and failing loads. Some tests use the real JSON tables, others a
 * facility whose loads the test completes by hand to control their order. Requests go through the
 * static LocalizationHelper, which works with the LocalizationSystem built in the test. Tests that
 * look at the saved choice start a profile first.
 */
using Engine.Tasks;
using Game.Tests.Support;
using Systems.Localization;
using Systems.Platform;
using Systems.SaveSystem;

namespace Game.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    public void Dispose() => _game.Dispose();

    /// <summary>A facility whose table loads finish when the test says.</summary>
    private sealed class ManualFacility : ILocalizationFacility
    {
        /// <summary>
        /// In request order, each with the locale that was selected when its load began, so a test
        /// can finish them in a different order.
        /// </summary>
        public readonly List<(string Code, TaskCompletionSource Load)> Loads = new();
        private string _selected = "";
        public bool IsInitialized => true;
        public Task InitializeAsync() => Task.CompletedTask;
        public void SelectLocale(string localeCode) => _selected = localeCode;
        public Task LoadTableAsync(string table)
        {
            var load = new TaskCompletionSource();
            Loads.Add((_selected, load));
            return load.Task;
        }
        /// <summary>
        /// The prefix shows which locale was selected at the time of the lookup.
        /// </summary>
        public string GetString(string key) => _selected + ":" + key;
        public string GetDisplayName(string localeCode) => localeCode == "ru" ? "Russian" : "English";
    }

    private void StartProfile()
    {
        _ = new DefaultPlatformService();
        new SaveService().OnInitializeAsync(Engine.Application.ExitToken);
        // Loading a new profile may leave it marked as changed; clearing the mark lets a test tie
        // later saves to the language choice.
        SaveService.Profile!.IsDirty = false;
    }

    /// <summary>
    /// Codes and display names are both accepted. Kazakh and Ukrainian codes go to Russian;
    /// anything else unsupported, or empty, goes to English. No localization system exists here, so
    /// the mapping does not depend on one.
    /// </summary>
    [Theory]
    [InlineData("de", "en")]
    [InlineData("kk", "ru")]
    [InlineData("Russian", "ru")]
    [InlineData("uk", "ru")]
    [InlineData("en", "en")]
    [InlineData("", "en")]
    public void Language_requests_map_to_russian_or_english(string request, string expected)
    {
        LocalizationHelper.SetLanguage(request);
        Assert.Equal(expected, LocalizationHelper.LocaleCurrent);
    }

    [Fact]
    public void Before_start_up_lookups_are_empty_and_a_choice_only_sets_the_code_and_the_profile()
    {
        StartProfile();
        var facility = new ManualFacility();
        // Built but not initialized, so the choice below must not ask for a table load.
        _ = new LocalizationSystem(facility);

        LocalizationHelper.SetLanguage("ru");

        Assert.Equal("", LocalizationHelper.GetLocalizedString("Luck"));
        Assert.Empty(facility.Loads);
        Assert.Equal("Russian", SaveService.Profile!.Locale);
    }

    [Theory]
    [InlineData(true, "Russian")]
    [InlineData(false, "")]
    public void Only_a_language_the_player_chose_is_saved_by_the_next_autosave(bool chosenByPlayer, string stored)
    {
        StartProfile();
        var system = new LocalizationSystem(new JsonLocalizationFacility());
        system.InitializeAsync().Forget();
        // Cleared again after start-up has begun, so that the switch below is what decides whether
        // the profile is saved.
        SaveService.Profile!.IsDirty = false;

        LocalizationHelper.SetLanguage("ru", chosenByPlayer);
        // 3.1 s of frames, long enough for an autosave to come due.
        _game.Host.Step(31);

        // The file and the memory are compared apart: a language not chosen by the player still
        // changes the profile in memory, but does not cause a save.
        Assert.Equal(stored, SerializationUtility.Deserialize(File.ReadAllText(_game.ProfilePath)).Locale);
        Assert.Equal("Russian", SaveService.Profile.Locale);
        Assert.Equal("Удача", LocalizationHelper.GetLocalizedString("Luck"));
        Assert.Equal("", LocalizationHelper.GetLocalizedString("  "));
    }

    [Fact]
    public void When_two_language_switches_overlap_the_last_request_wins()
    {
        StartProfile();
        var facility = new ManualFacility();
        _ = new LocalizationSystem(facility);
        // Set by hand so that switches load tables without running InitializeAsync, which would
        // add a load of its own to the list.
        LocalizationSystem.IsStarted = true;
        int changes = 0;
        LocalizationHelper.OnLocaleChanged += () => changes++;

        LocalizationHelper.SetLanguage("ru");
        LocalizationHelper.SetLanguage("en");
        // The newer request, English, finishes first and the outdated Russian one last. The late
        // result must neither replace the text nor raise a second change event.
        facility.Loads[1].Load.SetResult();
        facility.Loads[0].Load.SetResult();
        _game.Host.Step();

        Assert.Equal("en", LocalizationHelper.LocaleCurrent);
        Assert.Equal("en:Luck", LocalizationHelper.GetLocalizedString("Luck"));
        Assert.Equal(1, changes);
        Assert.Equal("English", SaveService.Profile!.Locale);
    }

    [Fact]
    public void The_shipped_tables_have_english_and_russian_with_the_same_keys()
    {
        var facility = new JsonLocalizationFacility();
        var tables = facility.Tables;

        Assert.Equal(["en", "ru"], tables.Locales.Select(l => l.Code));
        Assert.Equal(("English", "Russian"), (facility.GetDisplayName("en"), facility.GetDisplayName("ru")));
        using var log = new LogRecorder();
        tables.SelectLocale("ru");
        // Keys come from the English file, so a translation missing in Russian fails here. The
        // empty log check catches a lookup that gives text but also complains.
        foreach (string key in EnglishKeys())
            Assert.False(string.IsNullOrWhiteSpace(tables.GetString(key)));
        Assert.Empty(log.Text);
    }

    private static IEnumerable<string> EnglishKeys()
    {
        string json = File.ReadAllText(Path.Combine(JsonLocalizationFacility.ShippedFolder, "en.json"));
        using var document = System.Text.Json.JsonDocument.Parse(json);
        // ToList is needed because the document is disposed on return; a lazy sequence would read
        // it too late.
        return document.RootElement.GetProperty("entries").EnumerateObject().Select(p => p.Name).ToList();
    }

    [Fact]
    public void A_switch_to_a_language_whose_table_is_broken_leaves_lookups_empty_until_a_later_switch_succeeds()
    {
        string folder = Path.Combine(_game.DataFolder, "tables");
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(JsonLocalizationFacility.ShippedFolder, "en.json"), Path.Combine(folder, "en.json"));
        // The JSON stops in the middle of an object, so the file exists but cannot be parsed.
        File.WriteAllText(Path.Combine(folder, "ru.json"), "{\"code\": \"ru\", \"entries\": {\"Luck\": ");
        using var log = new LogRecorder();
        StartProfile();
        var system = new LocalizationSystem(new JsonLocalizationFacility(folder));
        Task start = system.InitializeAsync();
        _game.Host.Step();
        Assert.True(start.IsCompletedSuccessfully);
        Assert.Equal("Luck", LocalizationHelper.GetLocalizedString("Luck"));

        // The async form is used to keep the task, since its failure is what the test examines.
        Task change = LocalizationHelper.SetLanguageAsync("ru");
        _game.Host.Step();

        Assert.True(change.IsFaulted);
        // The broken file is logged by name and its locale then counts as absent, which is the
        // error the switch reports.
        Assert.Contains("has no locale 'ru'", change.Exception!.GetBaseException().Message);
        Assert.Contains(log.Errors, e => e.Contains("ru.json' is broken", StringComparison.Ordinal));
        // A failed switch also takes away the English that worked before: lookups stay empty until
        // some switch succeeds.
        Assert.False(LocalizationSystem.IsInitialized);
        Assert.Equal("", LocalizationHelper.GetLocalizedString("Luck"));

        // Subscribed after the failure, so it counts the recovery alone.
        int changes = 0;
        LocalizationHelper.OnLocaleChanged += () => changes++;
        LocalizationHelper.SetLanguage("en");
        _game.Host.Step();

        Assert.True(LocalizationSystem.IsInitialized);
        Assert.Equal(("en", 1), (LocalizationHelper.LocaleCurrent, changes));
        Assert.Equal("Luck", LocalizationHelper.GetLocalizedString("Luck"));
    }

    [Fact]
    public void Start_up_stops_with_a_clear_error_when_the_start_language_has_no_table()
    {
        // This folder is never created, so there is no table for any language, not even the
        // starting one.
        string folder = Path.Combine(_game.DataFolder, "no-tables");
        StartProfile();
        var system = new LocalizationSystem(new JsonLocalizationFacility(folder));

        Task start = system.InitializeAsync();
        _game.Host.Step();

        // The failure is carried by the task and not thrown by the call itself.
        Assert.True(start.IsFaulted);
        Assert.Contains("has no locale 'en'", start.Exception!.GetBaseException().Message);
        Assert.False(LocalizationSystem.IsInitialized);
    }
}
