using Engine.Assets;
using EntryPoints;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.SaveSystem;
using Systems.Stats;

namespace Content;

/// <summary>Builds the composition root's authored values from the shipped settings files ("Settings/&lt;name&gt;.json"
/// in the assets folder). A missing or broken file is logged, naming the file and the bad field, and its code defaults
/// are used instead.</summary>
public static class GameSettings
{
    /// <summary>The shipped values; <paramref name="platformOverride"/> (a command-line choice) replaces the platform.</summary>
    public static EntryPointAuthoring LoadShipped(PlatformType? platformOverride = null)
    {
        var root = Load<EntryPointSettings>("ProjectEntryPoint");
        return new EntryPointAuthoring
        {
            PlatformType = platformOverride ?? root.PlatformType,
            IsTestEntryPoint = root.IsTestEntryPoint,
            SaveService = Load<SaveService>("SaveService"),
            StatsTable = Load<StatsTable>("StatsTable"),
            CurrencyTable = Load<CurrenciesTable>("CurrenciesTable"),
            Cheats = Load<Cheats>("Cheats"),
        };
    }

    /// <summary>The full path of the settings file <paramref name="name"/>.</summary>
    public static string PathOf(string name) => Path.Combine(AssetRegistry.AssetsFolder, "Settings", name + ".json");

    private static T Load<T>(string name) where T : class, new() => SettingsJson.Load<T>(PathOf(name)) ?? new T();
}
