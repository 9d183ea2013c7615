using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;

namespace Systems.Localization;

/// <summary>String tables read from "Localization/&lt;table&gt;.&lt;locale&gt;.json" in the assets folder: one JSON object
/// of key → text per locale.</summary>
public sealed class JsonLocalizationFacility : ILocalizationFacility
{
    private readonly string _folder;
    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Reads from <paramref name="folder"/>, by default the assets' "Localization" folder.</summary>
    public JsonLocalizationFacility(string? folder = null) =>
        _folder = folder ?? Path.Combine(AssetRegistry.AssetsFolder, "Localization");

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public Task InitializeAsync()
    {
        IsInitialized = true;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    public Task LoadTableAsync(string table, string localeCode)
    {
        string path = Path.Combine(_folder, table + "." + localeCode + ".json");
        try
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
                ?? throw new JsonException("The table is empty.");
            _tables[TableKey(table, localeCode)] = entries;
            return Task.CompletedTask;
        }
        catch (Exception exception) when (exception is IOException or JsonException or UnauthorizedAccessException)
        {
            return Task.FromException(new InvalidDataException($"String table '{path}' cannot be read: {exception.Message}", exception));
        }
    }

    /// <inheritdoc />
    public string GetString(string table, string localeCode, string key)
    {
        if (_tables.TryGetValue(TableKey(table, localeCode), out var entries) && entries.TryGetValue(key, out string? text))
            return text;
        if (_reportedMissing.Add(localeCode + "/" + key))
            Log.Warning($"No text for \"{key}\" in {table} ({localeCode}).");
        return key;
    }

    /// <inheritdoc />
    public string GetDisplayName(string localeCode) => localeCode switch
    {
        "ru" => "Russian",
        "en" => "English",
        _ => localeCode,
    };

    private static string TableKey(string table, string localeCode) => table + "/" + localeCode;
}
