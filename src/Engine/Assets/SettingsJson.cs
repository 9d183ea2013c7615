using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>Reads and writes settings files: JSON into typed classes, fields and properties alike, enums as strings,
/// property names in any letter case, comments and trailing commas allowed. A missing or broken file never throws:
/// it logs an error naming the file and, when known, the JSON path of the bad value, and the read returns false or null.</summary>
public static class SettingsJson
{
    /// <summary>The options every settings file is read and written with.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Reads <paramref name="path"/> into a <typeparamref name="T"/>; null (after logging why) when the file is
    /// missing, unreadable or broken.</summary>
    public static T? Load<T>(string path) where T : class => TryLoad(path, out T? value) ? value : null;

    /// <summary>Reads <paramref name="path"/> into a <typeparamref name="T"/>; false (after logging why) when the file is
    /// missing, unreadable or broken.</summary>
    public static bool TryLoad<T>(string path, [NotNullWhen(true)] out T? value) where T : class
    {
        value = null;
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Error($"Settings file '{path}' is missing.");
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{path}' cannot be read: {exception.Message}");
            return false;
        }
        return TryParse(json, path, out value);
    }

    /// <summary>Reads JSON text into a <typeparamref name="T"/>; false (after logging why, naming
    /// <paramref name="sourceName"/>) when it is broken.</summary>
    public static bool TryParse<T>(string json, string sourceName, [NotNullWhen(true)] out T? value) where T : class
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException exception)
        {
            value = null;
            Log.Error(DescribeBroken(sourceName, exception));
            return false;
        }
        catch (InvalidOperationException exception)
        {
            // The settings class itself cannot be read (two members map to one JSON name): an authoring fault, not a crash.
            value = null;
            Log.Error($"Settings file '{sourceName}' cannot be read into {typeof(T).Name}: {exception.Message}");
            return false;
        }
        if (value is null)
        {
            Log.Error($"Settings file '{sourceName}' is broken: it holds null instead of settings.");
            return false;
        }
        return true;
    }

    /// <summary>The JSON text of <paramref name="value"/>, indented, as the reader expects it.</summary>
    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Writes <paramref name="value"/> to <paramref name="path"/> as indented UTF-8 JSON, creating the folder if
    /// needed. Logs and returns false on failure.</summary>
    public static bool Save<T>(string path, T value)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllText(path, ToJson(value), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{path}' cannot be written: {exception.Message}");
            return false;
        }
    }

    internal static string DescribeBroken(string sourceName, JsonException exception)
    {
        string reason = exception.Message;
        // The serializer appends its own " Path: ... | LineNumber: ..." tail; the path and line are reported separately.
        int tail = reason.IndexOf(" Path: ", StringComparison.Ordinal);
        if (tail > 0)
            reason = reason[..tail];
        string where = string.IsNullOrEmpty(exception.Path) ? "" : $" at {exception.Path}";
        string line = exception.LineNumber is long lineNumber
            ? $" (line {lineNumber + 1}, position {exception.BytePositionInLine ?? 0})"
            : "";
        return $"Settings file '{sourceName}' is broken{where}: {reason}{line}";
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
        };
        options.Converters.Add(new JsonStringEnumConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
