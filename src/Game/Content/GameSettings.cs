using Characters.PlayerSettings;
using EntryPoints;
using LevelController;
using Systems.CheatsSystem;
using Systems.Currency;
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
        var root = SettingsFiles.Load("ProjectEntryPoint", () => new EntryPointSettings());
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
        };
    }
}
