namespace Systems.Localization;

/// <summary>Where string tables come from: one table per locale, loaded on request.</summary>
public interface ILocalizationFacility
{
    /// <summary>True once the facility's own start-up has finished.</summary>
    bool IsInitialized { get; }

    /// <summary>The facility's own start-up.</summary>
    Task InitializeAsync();

    /// <summary>Loads <paramref name="table"/> for <paramref name="localeCode"/>; fails when it cannot be read.</summary>
    Task LoadTableAsync(string table, string localeCode);

    /// <summary>The text of <paramref name="key"/> in a loaded table; the key itself when the table lacks it.</summary>
    string GetString(string table, string localeCode, string key);

    /// <summary>The display name of a locale ("Russian" for "ru", "English" for "en").</summary>
    string GetDisplayName(string localeCode);
}
