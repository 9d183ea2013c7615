using Engine.Diagnostics;
using Systems.SaveSystem;

namespace Systems.Localization;

/// <summary>The localization service built at start-up: owns the table's readiness and answers look-ups.</summary>
public sealed class LocalizationSystem : ILocalizationSystem
{
    private readonly ILocalizationFacility _facility;

    /// <summary>Publishes the new service.</summary>
    public LocalizationSystem(ILocalizationFacility facility)
    {
        _facility = facility;
        Facility = facility;
        Instance = this;
    }

    /// <summary>The published service.</summary>
    public static ILocalizationSystem? Instance { get; private set; }

    /// <summary>True while the selected language's table is loaded.</summary>
    public static bool IsInitialized { get; internal set; }

    internal static ILocalizationFacility? Facility { get; private set; }

    /// <summary>True once start-up has loaded a table: from then on every language choice loads its table, also after a
    /// switch that failed.</summary>
    internal static bool IsStarted { get; set; }

    /// <summary>Loads the start language's table. The start language is the one saved in the profile, else the
    /// platform's, else English, so a language the player chose wins over the platform's.</summary>
    public async Task InitializeAsync()
    {
        IsInitialized = false;
        if (_facility.IsInitialized)
        {
            IsInitialized = true;
            IsStarted = true;
            ApplyStartLanguage();
            LocalizationHelper.SetLanguage(LocalizationHelper.LocaleCurrent!);
            Log.Info("Localization Initialization ALREADY DONE " + LocalizationHelper.LocaleCurrent);
            return;
        }
        await _facility.InitializeAsync();
        string code = ApplyStartLanguage();
        _facility.SelectLocale(code);
        await _facility.LoadTableAsync(LocalizationHelper.TableName);
        IsInitialized = true;
        IsStarted = true;
        LocalizationHelper.SetLanguage(code);
        Log.Info("Localization initialized successfully " + LocalizationHelper.LocaleCurrent);
    }

    /// <inheritdoc />
    public string GetLocalizedString(string key)
    {
        if (!IsInitialized || string.IsNullOrWhiteSpace(key))
            return "";
        return _facility.GetString(key);
    }

    private static string ApplyStartLanguage()
    {
        string start = SaveService.Profile?.Locale is { } saved && !string.IsNullOrWhiteSpace(saved)
            ? saved
            : LocalizationHelper.LocaleCurrent ?? "en";
        string code = LocalizationHelper.ChooseCode(start);
        LocalizationHelper.LocaleCurrent = code;
        return code;
    }

    internal static void Reset()
    {
        Instance = null;
        Facility = null;
        IsInitialized = false;
        IsStarted = false;
    }
}
