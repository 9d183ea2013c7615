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
        public readonly List<(string Code, TaskCompletionSource Load)> Loads = new();
        public bool IsInitialized => true;
        public Task InitializeAsync() => Task.CompletedTask;
        public Task LoadTableAsync(string table, string localeCode)
        {
            var load = new TaskCompletionSource();
            Loads.Add((localeCode, load));
            return load.Task;
        }
        public string GetString(string table, string localeCode, string key) => localeCode + ":" + key;
        public string GetDisplayName(string localeCode) => localeCode == "ru" ? "Russian" : "English";
    }

    private void StartProfile()
    {
        _ = new DefaultPlatformService();
        new SaveService().OnInitializeAsync(Engine.Application.ExitToken);
        SaveService.Profile!.IsDirty = false;
    }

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
        _ = new LocalizationSystem(facility);

        LocalizationHelper.SetLanguage("ru");

        Assert.Equal("", LocalizationHelper.GetLocalizedString("Luck"));
        Assert.Empty(facility.Loads);
        Assert.Equal("Russian", SaveService.Profile!.Locale);
    }

    [Fact]
    public void A_chosen_language_is_saved_by_the_next_autosave()
    {
        StartProfile();
        var system = new LocalizationSystem(new JsonLocalizationFacility());
        system.InitializeAsync().Forget();
        SaveService.Profile!.IsDirty = false;

        LocalizationHelper.SetLanguage("ru");
        _game.Host.Step(31);

        Assert.Equal("Russian", SerializationUtility.Deserialize(File.ReadAllText(_game.ProfilePath)).Locale);
        Assert.Equal("Удача", LocalizationHelper.GetLocalizedString("Luck"));
        Assert.Equal("", LocalizationHelper.GetLocalizedString("  "));
    }

    [Fact]
    public void When_two_language_switches_overlap_the_last_request_wins()
    {
        StartProfile();
        var facility = new ManualFacility();
        _ = new LocalizationSystem(facility);
        LocalizationSystem.IsInitialized = true;
        int changes = 0;
        LocalizationHelper.OnLocaleChanged += () => changes++;

        LocalizationHelper.SetLanguage("ru");
        LocalizationHelper.SetLanguage("en");
        facility.Loads[1].Load.SetResult();
        facility.Loads[0].Load.SetResult();
        _game.Host.Step();

        Assert.Equal("en", LocalizationHelper.LocaleCurrent);
        Assert.Equal("en:Luck", LocalizationHelper.GetLocalizedString("Luck"));
        Assert.Equal(1, changes);
        Assert.Equal("English", SaveService.Profile!.Locale);
    }
}
