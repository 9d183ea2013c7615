using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>Small player preferences (strings, whole numbers, floats, switches) by key, kept in one flat JSON object in
/// "prefs.json" in the persistent-data folder. Changes live in memory until <see cref="Save"/>. A file that cannot be read
/// as such an object is logged, moved aside as "prefs.json.broken" and replaced by an empty store.</summary>
public sealed class KeyValueStore
{
    /// <summary>The store's usual file name in the persistent-data folder.</summary>
    public const string DefaultFileName = "prefs.json";

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    private KeyValueStore(string path) => FilePath = path;

    /// <summary>The file the store is read from and saved to (relative paths lie in the persistent-data folder).</summary>
    public string FilePath { get; }

    /// <summary>The number of keys held.</summary>
    public int Count => _entries.Count;

    /// <summary>Loads the store from <paramref name="path"/>; a missing file gives an empty store, a corrupt one is moved
    /// aside with a logged error.</summary>
    public static KeyValueStore Load(string path = DefaultFileName)
    {
        var store = new KeyValueStore(path);
        if (!GameFiles.Exists(path) || !GameFiles.TryReadAllText(path, out string? text))
            return store;
        try
        {
            store.Parse(text);
        }
        catch (JsonException exception)
        {
            store._entries.Clear();
            string broken = path + ".broken";
            Log.Error($"Preferences file '{GameFiles.FullPath(path)}' is corrupt and was moved aside as '{broken}'; " +
                      $"starting with empty preferences: {exception.Message}");
            GameFiles.Move(path, broken);
        }
        return store;
    }

    /// <summary>Whether <paramref name="key"/> holds a value of any kind.</summary>
    public bool Has(string key) => _entries.ContainsKey(key);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out Entry entry) && entry.Kind == EntryKind.Text ? entry.Text! : defaultValue;

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent, not a number,
    /// or not a whole number in range.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out Entry entry) && entry.Kind == EntryKind.Number && entry.Number == Math.Floor(entry.Number)
        && entry.Number >= int.MinValue && entry.Number <= int.MaxValue
            ? (int)entry.Number
            : defaultValue;

    /// <summary>The number under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _entries.TryGetValue(key, out Entry entry) && entry.Kind == EntryKind.Number ? (float)entry.Number : defaultValue;

    /// <summary>The switch under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or not a switch.</summary>
    public bool GetBool(string key, bool defaultValue = false) =>
        _entries.TryGetValue(key, out Entry entry) && entry.Kind == EntryKind.Switch ? entry.Number != 0 : defaultValue;

    /// <summary>Stores text under <paramref name="key"/>, replacing any value.</summary>
    public void SetString(string key, string value) => _entries[key] = new Entry(EntryKind.Text, 0, value);

    /// <summary>Stores a whole number under <paramref name="key"/>, replacing any value.</summary>
    public void SetInt(string key, int value) => _entries[key] = new Entry(EntryKind.Number, value, null);

    /// <summary>Stores a number under <paramref name="key"/>, replacing any value. Not-a-number and infinities are refused
    /// because JSON cannot hold them.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "Only finite numbers can be stored.");
        // Widen through the shortest text form so 0.1f is kept (and written) as 0.1, not 0.100000001490116.
        double widened = double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        _entries[key] = new Entry(EntryKind.Number, widened, null);
    }

    /// <summary>Stores a switch under <paramref name="key"/>, replacing any value.</summary>
    public void SetBool(string key, bool value) => _entries[key] = new Entry(EntryKind.Switch, value ? 1 : 0, null);

    /// <summary>Removes <paramref name="key"/>; true when it was there.</summary>
    public bool Delete(string key) => _entries.Remove(key);

    /// <summary>Removes every key.</summary>
    public void DeleteAll() => _entries.Clear();

    /// <summary>Writes the store to its file (through a temporary file, so a failed write keeps the old file).
    /// Logs and returns false on failure.</summary>
    public bool Save()
    {
        string temp = FilePath + ".temp";
        return GameFiles.WriteAllText(temp, ToJson()) && GameFiles.Replace(temp, FilePath, null);
    }

    private void Parse(string text)
    {
        using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        });
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a JSON object, found {document.RootElement.ValueKind}.");
        foreach (JsonProperty property in document.RootElement.EnumerateObject())
        {
            JsonElement value = property.Value;
            switch (value.ValueKind)
            {
                case JsonValueKind.String:
                    _entries[property.Name] = new Entry(EntryKind.Text, 0, value.GetString());
                    break;
                case JsonValueKind.Number:
                    _entries[property.Name] = new Entry(EntryKind.Number, value.GetDouble(), null);
                    break;
                case JsonValueKind.True:
                case JsonValueKind.False:
                    _entries[property.Name] = new Entry(EntryKind.Switch, value.GetBoolean() ? 1 : 0, null);
                    break;
                default:
                    throw new JsonException($"The value of '{property.Name}' is a {value.ValueKind}; " +
                                            "only strings, numbers and true/false are kept.");
            }
        }
    }

    private string ToJson()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, Entry> pair in _entries)
            {
                Entry entry = pair.Value;
                switch (entry.Kind)
                {
                    case EntryKind.Text:
                        writer.WriteString(pair.Key, entry.Text);
                        break;
                    case EntryKind.Number:
                        writer.WriteNumber(pair.Key, entry.Number);
                        break;
                    default:
                        writer.WriteBoolean(pair.Key, entry.Number != 0);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private enum EntryKind
    {
        Text,
        Number,
        Switch,
    }

    private readonly record struct Entry(EntryKind Kind, double Number, string? Text);
}
