using Engine.Assets;

namespace Content;

/// <summary>The game's settings files: "Settings/&lt;name&gt;.json" in the assets folder, read by the engine's settings
/// reader. A missing or broken file is logged with the file and the field, and the code defaults are used instead.</summary>
public static class SettingsFiles
{
    /// <summary>The full path of the settings file <paramref name="name"/>.</summary>
    public static string PathOf(string name) => Path.Combine(AssetRegistry.AssetsFolder, "Settings", name + ".json");

    /// <summary>The settings of <paramref name="name"/>, or <paramref name="fallback"/> when the file cannot be used.</summary>
    public static T Load<T>(string name, Func<T> fallback) where T : class => SettingsJson.Load<T>(PathOf(name)) ?? fallback();
}
