using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Diagnostics;

namespace Content;

/// <summary>Reads the game's JSON settings files from the assets' "Settings" folder. A missing or broken file is logged
/// with the file and the field and the code defaults are used instead.</summary>
public static class SettingsFiles
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The settings of <paramref name="name"/> (file "Settings/&lt;name&gt;.json"), or <paramref name="fallback"/>.</summary>
    public static T Load<T>(string name, Func<T> fallback) where T : class
    {
        string path = Path.Combine(AssetRegistry.AssetsFolder, "Settings", name + ".json");
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException exception)
        {
            string field = string.IsNullOrEmpty(exception.Path) ? "" : $" at {exception.Path}";
            Log.Error($"Settings file '{path}' is broken{field}: {exception.Message} Code defaults are used.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file '{path}' cannot be read: {exception.Message} Code defaults are used.");
        }
        return fallback();
    }
}
