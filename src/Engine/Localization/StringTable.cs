using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;

namespace Engine.Localization;

/// <summary>The texts of one locale by key. In JSON: {"code":"en","name":"English","entries":{"key":"text",...}}.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> _entries;

    /// <summary>Makes a table for <paramref name="locale"/> from its entries (copied).</summary>
    public StringTable(Locale locale, IReadOnlyDictionary<string, string> entries)
    {
        Locale = locale;
        _entries = new Dictionary<string, string>(entries, StringComparer.Ordinal);
    }

    /// <summary>The locale the texts are in.</summary>
    public Locale Locale { get; }

    /// <summary>The number of keys.</summary>
    public int Count => _entries.Count;

    /// <summary>Every key with its text.</summary>
    public IReadOnlyDictionary<string, string> Entries => _entries;

    /// <summary>The text for <paramref name="key"/>, when the table has it.</summary>
    public bool TryGetString(string key, [NotNullWhen(true)] out string? text) => _entries.TryGetValue(key, out text);

    /// <summary>Reads a table from its JSON shape (comments and trailing commas allowed).</summary>
    /// <exception cref="JsonException">The text is not a table, or lacks a code.</exception>
    public static StringTable FromJson(string json)
    {
        TableData data = JsonSerializer.Deserialize<TableData>(json, SettingsJson.Options)
            ?? throw new JsonException("Expected a string table object, found null.");
        if (string.IsNullOrWhiteSpace(data.Code))
            throw new JsonException("The string table has no \"code\".");
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (data.Entries is not null)
        {
            foreach (KeyValuePair<string, string?> entry in data.Entries)
            {
                if (entry.Value is null)
                    throw new JsonException($"The text of key '{entry.Key}' is null.");
                entries[entry.Key] = entry.Value;
            }
        }
        string name = string.IsNullOrWhiteSpace(data.Name) ? data.Code : data.Name;
        return new StringTable(new Locale(data.Code, name), entries);
    }

    private sealed class TableData
    {
        [JsonPropertyName("code")]
        public string? Code { get; set; }

        [JsonPropertyName("name")]
        public string? Name { get; set; }

        [JsonPropertyName("entries")]
        public Dictionary<string, string?>? Entries { get; set; }
    }
}
