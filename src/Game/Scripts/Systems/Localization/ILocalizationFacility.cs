namespace Systems.Localization;

/// <summary>Where the string table's texts come from: every locale of the table, one of them selected.</summary>
public interface ILocalizationFacility
{
    /// <summary>True once the facility's own start-up has finished.</summary>
    bool IsInitialized { get; }

    /// <summary>The facility's own start-up.</summary>
    Task InitializeAsync();

    /// <summary>Selects the locale of <paramref name="localeCode"/> for the next table load and the look-ups.</summary>
    void SelectLocale(string localeCode);

    /// <summary>Loads <paramref name="table"/> in the selected locale; fails when it cannot be had.</summary>
    Task LoadTableAsync(string table);

    /// <summary>The text of <paramref name="key"/> in the selected locale; the key itself when the table lacks it.</summary>
    string GetString(string key);

    /// <summary>The display name of a locale ("Russian" for "ru", "English" for "en").</summary>
    string GetDisplayName(string localeCode);
}
