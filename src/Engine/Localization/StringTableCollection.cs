using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Localization;

/// <summary>One named string table ("LocalizationTable") in every locale the game has, and the locale currently selected.
/// Lookups are synchronous; a key without a text in the selected locale shows as the key itself, with a warning logged
/// once per key and locale.</summary>
public sealed class StringTableCollection
{
    private readonly List<StringTable> _tables = [];
    private readonly List<Locale> _locales = [];
    private readonly HashSet<(string Locale, string Key)> _reportedMissing = [];
    private StringTable? _selected;

    /// <summary>An empty collection called <paramref name="name"/>.</summary>
    public StringTableCollection(string name) => Name = name;

    /// <summary>The table's name.</summary>
    public string Name { get; }

    /// <summary>The locales, in the order they were added.</summary>
    public IReadOnlyList<Locale> Locales => _locales;

    /// <summary>The selected locale; null until one is selected.</summary>
    public Locale? SelectedLocale => _selected?.Locale;

    /// <summary>Raised with the new locale when <see cref="SelectLocale"/> changes the selection.</summary>
    public event Action<Locale>? SelectedLocaleChanged;

    /// <summary>Adds a locale's table; a table for a code already present replaces it (with a warning), and stays selected
    /// if its locale was.</summary>
    public void Add(StringTable table)
    {
        int index = IndexOf(table.Locale.Code);
        if (index < 0)
        {
            _tables.Add(table);
            _locales.Add(table.Locale);
            return;
        }
        Log.Warning($"String table '{Name}' got a second table for locale '{table.Locale.Code}'; the later one is used.");
        bool wasSelected = ReferenceEquals(_selected, _tables[index]);
        _tables[index] = table;
        _locales[index] = table.Locale;
        if (wasSelected)
            _selected = table;
    }

    /// <summary>Whether a locale with <paramref name="code"/> (any letter case) exists.</summary>
    public bool HasLocale(string code) => IndexOf(code) >= 0;

    /// <summary>Selects the locale with <paramref name="code"/> (any letter case) and raises
    /// <see cref="SelectedLocaleChanged"/> when that changes the selection. An unknown code logs a warning, keeps the
    /// selection and returns false.</summary>
    public bool SelectLocale(string code)
    {
        int index = IndexOf(code);
        if (index < 0)
        {
            Log.Warning($"String table '{Name}' has no locale '{code}'.");
            return false;
        }
        StringTable table = _tables[index];
        if (ReferenceEquals(table, _selected))
            return true;
        _selected = table;
        SelectedLocaleChanged?.Invoke(table.Locale);
        return true;
    }

    /// <summary>The text for <paramref name="key"/> in the selected locale; the key itself when there is none.</summary>
    public string GetString(string key)
    {
        if (_selected is not null && _selected.TryGetString(key, out string? text))
            return text;
        string locale = _selected?.Locale.Code ?? "";
        if (_reportedMissing.Add((locale, key)))
        {
            Log.Warning(_selected is null
                ? $"String table '{Name}' has no locale selected; showing the key '{key}'."
                : $"String table '{Name}' has no text for '{key}' in locale '{locale}'; showing the key.");
        }
        return key;
    }

    /// <summary>Loads every "*.json" file in <paramref name="folder"/> and its subfolders (in path order). Files of the same
    /// locale are parts of one table and are merged: a key given by two files logs an error naming both and keeps the
    /// later file's text. A broken file is logged with its name and skipped; a missing folder is logged and gives an
    /// empty collection.</summary>
    public static StringTableCollection LoadFolder(string name, string folder)
    {
        var collection = new StringTableCollection(name);
        if (!Directory.Exists(folder))
        {
            Log.Error($"String table '{name}': the folder '{folder}' does not exist.");
            return collection;
        }
        string[] files = Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var parts = new List<(StringTable Table, string File)>();
        foreach (string file in files)
        {
            string json;
            try
            {
                json = File.ReadAllText(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Error($"String table '{name}': cannot read '{file}': {exception.Message}");
                continue;
            }
            if (collection.TryParse(json, file) is { } table)
                parts.Add((table, file));
        }
        foreach (IGrouping<string, (StringTable Table, string File)> locale in
                 parts.GroupBy(part => part.Table.Locale.Code, StringComparer.OrdinalIgnoreCase))
            collection.Add(collection.Merge(locale.ToList()));
        return collection;
    }

    /// <summary>Builds a collection from JSON texts, one table each. A broken text is logged with its position in the list
    /// and skipped.</summary>
    public static StringTableCollection LoadFromStrings(string name, IEnumerable<string> jsonTables)
    {
        var collection = new StringTableCollection(name);
        int index = 0;
        foreach (string json in jsonTables)
            collection.TryAddJson(json, $"text #{index++}");
        return collection;
    }

    private void TryAddJson(string json, string source)
    {
        if (TryParse(json, source) is { } table)
            Add(table);
    }

    private StringTable? TryParse(string json, string source)
    {
        try
        {
            return StringTable.FromJson(json);
        }
        catch (JsonException exception)
        {
            Log.Error($"String table '{Name}': '{source}' is broken and was skipped: {exception.Message}");
            return null;
        }
    }

    private StringTable Merge(List<(StringTable Table, string File)> parts)
    {
        if (parts.Count == 1)
            return parts[0].Table;
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var sources = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((StringTable table, string file) in parts)
        {
            foreach (KeyValuePair<string, string> entry in table.Entries)
            {
                if (sources.TryGetValue(entry.Key, out string? earlier))
                    Log.Error($"String table '{Name}': key '{entry.Key}' of locale '{table.Locale.Code}' is in both '{earlier}' and '{file}'; the text of '{file}' is used.");
                entries[entry.Key] = entry.Value;
                sources[entry.Key] = file;
            }
        }
        // A part without its own "name" reads as the bare code: the locale takes the first real name any part gives.
        Locale locale = parts[0].Table.Locale;
        foreach ((StringTable table, _) in parts)
        {
            if (table.Locale.Name != table.Locale.Code)
            {
                locale = table.Locale;
                break;
            }
        }
        return new StringTable(locale, entries);
    }

    private int IndexOf(string code)
    {
        for (int i = 0; i < _tables.Count; i++)
        {
            if (string.Equals(_tables[i].Locale.Code, code, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return -1;
    }
}
