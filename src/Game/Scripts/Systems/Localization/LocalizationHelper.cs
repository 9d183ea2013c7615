using Engine.Tasks;
using Systems.SaveSystem;

namespace Systems.Localization;

/// <summary>The static face of localization: look-ups by English-phrase keys and the language choice. Russian and
/// English are known; every other request falls back to English.</summary>
public static class LocalizationHelper
{
    /// <summary>The one string table.</summary>
    public const string TableName = "LocalizationTable";

    private static int _switchRequest;

    /// <summary>The current language code, "ru" or "en" once set.</summary>
    public static string? LocaleCurrent { get; internal set; }

    /// <summary>Raised when a newly selected language's table is ready.</summary>
    public static event Action? OnLocaleChanged;

    /// <summary>The text of <paramref name="key"/> in the selected language.</summary>
    public static string GetLocalizedString(string key) => LocalizationSystem.Instance?.GetLocalizedString(key) ?? "";

    /// <summary>A localized format text filled with <paramref name="values"/> (invariant culture). A text whose
    /// placeholders do not fit the values is logged as an error and shown unfilled rather than throwing.</summary>
    public static string Format(string format, params object?[] values)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            Engine.Diagnostics.Log.Error($"The text \"{format}\" does not fit its {values.Length} values.");
            return format;
        }
    }

    /// <summary>Selects a language: stores its code, records the choice in the profile and, once start-up has loaded a
    /// table, loads the language's table. Only a choice the player made (<paramref name="chosenByPlayer"/>, the settings
    /// screen's language buttons) marks the profile for saving; the start-up's and a platform's choice ride along with
    /// the next save.</summary>
    public static void SetLanguage(string localeCode, bool chosenByPlayer = false)
    {
        string code = ChooseCode(localeCode);
        LocaleCurrent = code;
        if (SaveService.Profile is { } profile && LocalizationSystem.Facility is { } facility)
        {
            string displayName = facility.GetDisplayName(code);
            if (profile.Locale != displayName)
            {
                profile.Locale = displayName;
                if (chosenByPlayer)
                    profile.IsDirty = true;
            }
        }
        if (LocalizationSystem.IsStarted)
            SetLanguageAsync(code).Forget();
    }

    /// <summary>Loads the selected language's table and raises <see cref="OnLocaleChanged"/>; while it loads, look-ups
    /// are empty. A failed load leaves them empty until a later switch succeeds. When switches overlap, the last one
    /// requested wins: an earlier switch that finishes later changes nothing.</summary>
    public static async Task SetLanguageAsync(string localeCode)
    {
        string code = localeCode == "Russian" ? "ru" : localeCode is "ru" or "en" ? localeCode : "en";
        LocaleCurrent = code;
        if (!LocalizationSystem.IsStarted || LocalizationSystem.Facility is not { } facility)
            return;
        int request = ++_switchRequest;
        facility.SelectLocale(code);
        LocalizationSystem.IsInitialized = false;
        try
        {
            await facility.LoadTableAsync(TableName);
        }
        catch when (request != _switchRequest)
        {
            return;
        }
        if (request != _switchRequest)
            return;
        LocalizationSystem.IsInitialized = true;
        OnLocaleChanged?.Invoke();
    }

    /// <summary>The code a request maps to: Russian for the Russian-speaking region codes, English for the rest.</summary>
    internal static string ChooseCode(string? localeCode) => localeCode switch
    {
        "Russian" or "kz" or "be" or "kk" or "uk" or "uz" or "ru" => "ru",
        _ => "en",
    };

    internal static void Reset()
    {
        LocaleCurrent = null;
        OnLocaleChanged = null;
        _switchRequest = 0;
    }
}
