using Engine.Assets;
using Engine.Localization;

namespace Systems.Localization;

/// <summary>The engine's string tables read from JSON: the files of each locale under "Localization/LocalizationTable" of the
/// assets folder, read when the facility is made. A broken locale file is logged and left out, so selecting that locale
/// fails.</summary>
public sealed class JsonLocalizationFacility : ILocalizationFacility
{
    private readonly string _folder;
    private readonly StringTableCollection _tables;
    private string? _requested;

    /// <summary>Reads the tables from <paramref name="folder"/>, by default the shipped ones.</summary>
    public JsonLocalizationFacility(string? folder = null)
    {
        _folder = folder ?? ShippedFolder;
        _tables = StringTableCollection.LoadFolder(LocalizationHelper.TableName, _folder);
    }

    /// <summary>The folder of the shipped tables.</summary>
    public static string ShippedFolder => Path.Combine(AssetRegistry.AssetsFolder, "Localization", LocalizationHelper.TableName);

    /// <summary>The tables read.</summary>
    public StringTableCollection Tables => _tables;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public Task InitializeAsync()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public void SelectLocale(string localeCode)
    {
        _requested = localeCode;
        _tables.SelectLocale(localeCode);
    }

    /// <inheritdoc />
    public Task LoadTableAsync(string table)
    {
        if (table != _tables.Name)
            return Task.FromException(new InvalidDataException($"There is no string table '{table}'."));
        if (_requested is null || _tables.SelectedLocale is not { } selected
            || !string.Equals(selected.Code, _requested, StringComparison.OrdinalIgnoreCase))
            return Task.FromException(new InvalidDataException(
                $"String table '{table}' has no locale '{_requested}' (read from '{_folder}')."));
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public string GetString(string key) => _tables.GetString(key);

    /// <inheritdoc />
    public string GetDisplayName(string localeCode)
    {
        foreach (Locale locale in _tables.Locales)
        {
            if (string.Equals(locale.Code, localeCode, StringComparison.OrdinalIgnoreCase))
                return locale.Name;
        }
        return localeCode;
    }
}
