using EntryPoints;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.SaveSystem;
using Systems.Stats;

namespace Content;

/// <summary>Builds the composition root's authored values from the shipped settings files.</summary>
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

    private static T Load<T>(string name) where T : class, new() => SettingsFiles.Load(name, () => new T());
}
