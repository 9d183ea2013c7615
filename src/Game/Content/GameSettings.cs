/*
 * Turns the shipped settings files into one EntryPointAuthoring, the object the entry scene is
 * built from. LoadShipped reads the root settings first, since the platform and the start mode
 * come from them, then fills in the tables, screens, menu music and store settings, the last
 * through LoadStore. GameBootstrap passes LoadShipped on as a delegate, so the files are read when
 * the scene or the boot wait asks for the values, not at registration. Nothing is cached here: a
 * second call reads the files again and builds new objects, which is why the boot path wraps the
 * call in a Lazy.
 */
using Characters.PlayerSettings;
using EntryPoints;
using LevelController;
using StandIns;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Platform.Settings;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Statistics;
using Systems.Stats;
using Systems.Upgrades;
using Systems.Weapons.Settings;

namespace Content;

/// <summary>Builds the composition root's authored values from the shipped settings files.</summary>
public static class GameSettings
{
    /// <summary>The shipped values; <paramref name="platformOverride"/> (a command-line choice) replaces the platform.</summary>
    public static EntryPointAuthoring LoadShipped(PlatformType? platformOverride = null)
    {
        // Read before the initialiser because two of its values come from this object. The factory
        // makes an EntryPointSettings whose IsTestEntryPoint is true, so an object left at its
        // defaults starts with the gameplay controls.
        var root = SettingsFiles.Load("ProjectEntryPoint", () => new EntryPointSettings());
        // A null override keeps the file's platform, while any given value wins, even the enum's
        // zero member, because the parameter is nullable. Tables with their own Load return null
        // when they have nothing to give, and the ?? then supplies a new table, so those
        // properties are not null. The strings are file keys and can differ from the property, as
        // "CurrenciesTable" does for CurrencyTable.
        return new EntryPointAuthoring
        {
            PlatformType = platformOverride ?? root.PlatformType,
            IsTestEntryPoint = root.IsTestEntryPoint,
            SaveService = SettingsFiles.Load("SaveService", () => new SaveService()),
            StatsTable = SettingsFiles.Load("StatsTable", () => new StatsTable()),
            CurrencyTable = SettingsFiles.Load("CurrenciesTable", () => new CurrenciesTable()),
            Cheats = SettingsFiles.Load("Cheats", () => new Cheats()),
            WeaponsTable = WeaponsTable.Load(SettingsFiles.PathOf("WeaponsTable")) ?? new WeaponsTable(),
            BulletsTable = BulletsTable.Load(SettingsFiles.PathOf("BulletsTable")) ?? new BulletsTable(),
            PlayerCharactersTable = PlayerCharactersTable.Load(SettingsFiles.PathOf("PlayerCharactersTable"))
                ?? new PlayerCharactersTable(),
            LevelsTable = LevelsTable.Load(SettingsFiles.PathOf("LevelsTable")) ?? new LevelsTable(),
            UpgradesTable = UpgradesTable.Load(SettingsFiles.PathOf("UpgradesTable")) ?? new UpgradesTable(),
            StatisticsTable = SettingsFiles.Load("StatisticsTable", () => new StatisticsTable()),
            ProgressionSettings = SettingsFiles.Load("ProgressionSettings", () => new ProgressionSettings()),
            ScreensTable = ScreenContent.LoadScreenTable(),
            ButtonSettings = ScreenContent.LoadButtonSettings(),
            MenuMusic = Audio.GameMusic.Menu,
            Store = LoadStore(),
        };
    }

    /// <summary>The shipped store builds' settings and stand-in scripts.</summary>
    public static StoreSettings LoadStore() => new()
    {
        GooglePlay = SettingsFiles.Load("Platforms/GooglePlay", () => new GooglePlayBuildSettings()),
        RuStore = SettingsFiles.Load("Platforms/RuStore", () => new RuStoreBuildSettings()),
        Portal = SettingsFiles.Load("Platforms/WebPortal", () => new PortalBuildSettings()),
        StandIns = new StandInSettings
        {
            Device = SettingsFiles.Load("StandIns/Device", () => new DeviceScript()),
            GamesService = SettingsFiles.Load("StandIns/GamesService", () => new GamesServiceScript()),
            AdMob = SettingsFiles.Load("StandIns/AdMob", () => new AdMobScript()),
            YandexMobileAds = SettingsFiles.Load("StandIns/YandexMobileAds", () => new AdNetworkScript()),
            MyTarget = SettingsFiles.Load("StandIns/MyTarget", () => new AdNetworkScript()),
            WebPortal = SettingsFiles.Load("StandIns/WebPortal", () => new WebPortalScript()),
        },
    };
}
