using Characters.PlayerSettings;
using LevelController;
using Systems.CheatsSystem;
using Systems.Currency;
using Systems.Localization;
using Systems.Progression;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using Systems.SaveSystem;
using Systems.Statistics;
using Systems.Stats;
using Systems.Upgrades;
using Systems.Weapons.Settings;

namespace EntryPoints;

/// <summary>The authored values of the composition root, as the entry scene hands them over.</summary>
public sealed record EntryPointAuthoring
{
    /// <summary>The build's store platform.</summary>
    public PlatformType PlatformType { get; init; }

    /// <summary>Show the gameplay controls instead of the main menu at start.</summary>
    public bool IsTestEntryPoint { get; init; } = true;

    /// <summary>The save service settings.</summary>
    public SaveService SaveService { get; init; } = new();

    /// <summary>Every stat's description.</summary>
    public StatsTable StatsTable { get; init; } = new();

    /// <summary>The currencies.</summary>
    public CurrenciesTable CurrencyTable { get; init; } = new();

    /// <summary>The weapons and their skins.</summary>
    public WeaponsTable WeaponsTable { get; init; } = new();

    /// <summary>The bullet colours.</summary>
    public BulletsTable BulletsTable { get; init; } = new();

    /// <summary>The playable characters.</summary>
    public PlayerCharactersTable PlayerCharactersTable { get; init; } = new();
    /// <summary>The levels and their difficulties.</summary>
    public LevelsTable LevelsTable { get; init; } = new();

    /// <summary>The upgrade cards.</summary>
    public UpgradesTable UpgradesTable { get; init; } = new();

    /// <summary>The score and reputation factors and the leagues.</summary>
    public StatisticsTable StatisticsTable { get; init; } = new();

    /// <summary>The screen table.</summary>
    public ScreenPrefabsTable ScreensTable { get; init; } = new(Array.Empty<ScreenSettingsData>());

    /// <summary>The pointer animations and click sound of the buttons; the shipped ones when absent.</summary>
    public AnimatedButtonSettings? ButtonSettings { get; init; }

    /// <summary>The menu gates of progression.</summary>
    public ProgressionSettings ProgressionSettings { get; init; } = new();

    /// <summary>The debug switches.</summary>
    public Cheats Cheats { get; init; } = new();

    /// <summary>The music the main menu plays; none when absent.</summary>
    public Systems.Audio.PlayMusicData? MenuMusic { get; init; }

    /// <summary>The store builds' settings and their stand-ins' scripts.</summary>
    public StoreSettings Store { get; init; } = new();

    /// <summary>Where the string tables come from.</summary>
    public ILocalizationFacility? LocalizationFacility { get; init; }
}
