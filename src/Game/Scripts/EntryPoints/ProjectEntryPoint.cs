using Characters.PlayerSettings;
using Containers;
using Engine;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Tasks;
using Engine.Tweens;
using Extensions;
using LevelController;
using Systems.Bullets;
using Systems.Currency;
using Systems.Kill;
using Systems.Localization;
using Systems.Platform;
using Systems.Progression;
using Systems.SaveSystem;
using Systems.Statistics;
using Systems.Stats;
using Systems.Upgrades;
using Systems.Weapons.Settings;
using Systems.Audio;
using UI.Core.Settings;
using UI.Core.UI;
using UI.Modules.UI.Screens.JoysticksScreen;
using UI.Modules.UI.Screens.MainMenuScreen;
using Content;
using Content.Audio;

namespace EntryPoints;

/// <summary>The composition root of the entry scene "Entry". The first one lives for the whole process: it publishes
/// the settings tables, builds the long-lived services in a fixed order, runs the start-up sequence as one task nobody
/// awaits, keeps the engine on the game's target time scale, and tears the services down when destroyed. Copies that
/// come with later loads of "Entry" destroy themselves at once.</summary>
public sealed class ProjectEntryPoint : Component
{
    /// <summary>Tweens made up front so the game does not allocate them while it plays.</summary>
    public const int TweenCapacity = 1000;

    /// <summary>Tween sequences made up front.</summary>
    public const int SequenceCapacity = 125;

    private static bool _gameReadySent;

    private EntryPointAuthoring _authoring = new();
    private Engine.UI.Canvas? _mainCanvas;
    private UIController? _uiController;
    private Transform? _poolsParent;

    private UpgradesDataContainer? _upgradesDataContainer;
    private BulletsSystem? _bulletsSystem;
    private PoolsContainer? _poolsContainer;
    private RuntimeDataContainer? _runtimeDataContainer;
    private RuntimeStatistics? _runtimeStatistics;
    private PlayerCurrencyWallet? _wallet;
    private LocalizationSystem? _localizationSystem;
    private IPlatformService? _platformService;

    private bool _isDuplicate;

    /// <summary>The surviving root.</summary>
    public static ProjectEntryPoint? Instance { get; private set; }

    /// <summary>The weapons and their skins.</summary>
    public static WeaponsTable? WeaponsTable { get; internal set; }

    /// <summary>The levels and their difficulties.</summary>
    public static LevelsTable? LevelsTable { get; internal set; }

    /// <summary>Every stat's description and default.</summary>
    public static StatsTable? StatsTable { get; private set; }

    /// <summary>The upgrade cards.</summary>
    public static UpgradesTable? UpgradesTable { get; internal set; }

    /// <summary>The playable characters.</summary>
    public static PlayerCharactersTable? PlayerCharactersTable { get; internal set; }

    /// <summary>The currencies.</summary>
    public static CurrenciesTable? CurrencyTable { get; private set; }

    /// <summary>The bullet colours.</summary>
    public static BulletsTable? BulletsTable { get; internal set; }

    /// <summary>The score and reputation factors and the leagues.</summary>
    public static StatisticsTable? StatisticsTable { get; internal set; }

    /// <summary>The screen table.</summary>
    public static ScreenPrefabsTable? ScreensTable { get; private set; }

    /// <summary>The menu gates of progression.</summary>
    public static ProgressionSettings? ProgressionSettings { get; private set; }

    /// <summary>The music the main menu plays.</summary>
    public static PlayMusicData? MenuMusic { get; private set; }

    /// <summary>The build's store platform.</summary>
    public PlatformType PlatformType => _authoring.PlatformType;

    /// <summary>Whether start-up shows the gameplay controls instead of the main menu.</summary>
    public bool IsTestEntryPoint => _authoring.IsTestEntryPoint;

    /// <summary>The start-up sequence; finished once every step has run.</summary>
    public Task? Initialization { get; private set; }

    /// <summary>The steps of the start-up sequence in the order they finished.</summary>
    internal static List<string> StartupSteps { get; } = new();

    /// <summary>Takes the entry scene's authored values; called while the scene is built, before the root wakes.</summary>
    public void Author(EntryPointAuthoring authoring, Transform poolsParent)
    {
        ArgumentNullException.ThrowIfNull(authoring);
        _authoring = authoring;
        _poolsParent = poolsParent;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is { IsAlive: true })
        {
            _isDuplicate = true;
            GameObject.Destroy();
            return;
        }
        Log.StartFileLog();
        MaterialPropertyBlockHolder.Initialize(new MaterialPropertyBlock());
        Instance = this;
        EngineRuntime.Scenes.DontDestroyOnLoad(GameObject);
        Application.TargetFrameRate = 60;
        TweenEngine.SetCapacity(TweenCapacity, SequenceCapacity);
        OnKillNotifier.Activate();
        _platformService = PlatformServices.Create(_authoring.PlatformType, _authoring.Store);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (_isDuplicate || _platformService is null)
            return;
        Initialization = InitializeAsync();
        Initialization.Forget();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!TimeExtensions.EngineMatchesTarget())
            TimeExtensions.SetTimeScale(TimeExtensions.TimeScale);
        _bulletsSystem?.Update();
    }

    /// <inheritdoc />
    protected override void LateUpdate() => StatsContainer.OnEndOfFrame();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_isDuplicate || Instance != this)
            return;
        _runtimeStatistics?.Dispose();
        BulletsSystem.Clear();
        _uiController?.Dispose();
        _platformService?.Dispose();
    }

    /// <summary>The start-up sequence: every step after the previous one; a failing step ends it with a log entry.</summary>
    public async Task InitializeAsync()
    {
        _authoring.Cheats.Initialize();
        Step("Cheats");
        InitializeTables();
        Step("Tables");
        InitializeContainers();
        Step("Containers");
        await InitializeServicesAsync();
        Step("Services");
        InitializeSaves();
        Step("Saves");
        _localizationSystem = new LocalizationSystem(_authoring.LocalizationFacility ?? new JsonLocalizationFacility());
        await _localizationSystem.InitializeAsync();
        Step("Localization");
        await InitializeUIAsync();
        Step("UI");
        GameObject.AddComponent<MusicSystem>();
        GameAudio.Fill(GameObject.AddComponent<AudioSystem>());
        // The main menu opened before the music was on.
        if (_uiController?.IsScreenShowed<MainMenuScreenController>() == true)
            MainMenuScreenController.PlayMenuMusic();
        Step("Audio");
        SendGameReady();
        Step("GameReady");
    }

    private void InitializeTables()
    {
        ScreensTable = _authoring.ScreensTable;
        WeaponsTable = _authoring.WeaponsTable;
        LevelsTable = _authoring.LevelsTable;
        StatsTable = _authoring.StatsTable;
        UpgradesTable = _authoring.UpgradesTable;
        PlayerCharactersTable = _authoring.PlayerCharactersTable;
        CurrencyTable = _authoring.CurrencyTable;
        BulletsTable = _authoring.BulletsTable;
        StatisticsTable = _authoring.StatisticsTable;
        ProgressionSettings = _authoring.ProgressionSettings;
        MenuMusic = _authoring.MenuMusic;
    }

    private void InitializeContainers()
    {
        _upgradesDataContainer = new UpgradesDataContainer(UpgradesTable!);
        _poolsContainer = new PoolsContainer(_poolsParent);
        _bulletsSystem = new BulletsSystem();
        _runtimeDataContainer = new RuntimeDataContainer();
        _runtimeStatistics = new RuntimeStatistics();
        _runtimeStatistics.Initialize(StatisticsTable!);
    }

    private Task InitializeServicesAsync() => _platformService!.InitializeAsync();

    private void InitializeSaves()
    {
        _authoring.SaveService.OnInitializeAsync(Application.ExitToken).Forget();
        ReadSelections();
        _wallet = new PlayerCurrencyWallet();
    }

    /// <summary>Takes up the profile that replaced the current one (cleared saves): the selections are read from it
    /// again and the wallet is seeded from it afresh, so nothing of the old profile's balance is written back.</summary>
    public void ReloadProfileState()
    {
        ReadSelections();
        _wallet?.Dispose();
        _wallet = new PlayerCurrencyWallet();
    }

    // Builds every screen hidden under the main canvas, then opens the first screen: the main menu, awaited, or on the
    // test start the gameplay controls, not awaited.
    private async Task InitializeUIAsync()
    {
        var buttonSettings = _authoring.ButtonSettings ?? ScreenContent.LoadButtonSettings();
        ScreenContent.RegisterAssets(buttonSettings);
        _mainCanvas = ScreenContent.BuildMainCanvas(Transform);
        _uiController = new UIController();
        _uiController.Initialize(_mainCanvas.Transform, null, _authoring.ScreensTable);
        Content.Screens.CursorLayer.Build(_mainCanvas.Transform);
        if (_authoring.IsTestEntryPoint)
        {
            _uiController.ShowScreen<JoysticksScreenController>();
            return;
        }
        await _uiController.ShowScreenAsync<MainMenuScreenController>();
    }

    // The web portal's game-ready notice, once per process; the other builds have no portal to tell.
    private void SendGameReady()
    {
        if (_gameReadySent)
            return;
        _gameReadySent = true;
        (_platformService as YandexPlatformService)?.GameReady();
    }

    // The saved weapon with its saved skin (else its first skin), the saved character, the saved bullet colour and the
    // saved level, each falling back to its table's first item; the difficulty is the one last played on a saved level,
    // else 0.
    private static void ReadSelections()
    {
        PlayerSavesProfile? profile = SaveService.Profile;
        if (WeaponsTable is { } weapons)
        {
            WeaponSetting? weapon = StartupSelection.SelectedOrFirst(profile, StartupSelection.WeaponCategory,
                weapons.ItemsSettingsList, static item => item.SaveFileName);
            RuntimeDataContainer.CurrentWeaponSettings = weapon;
            RuntimeDataContainer.CurrentWeaponSkin = weapon is null ? null : StartupSelection.SelectedOrFirst(profile,
                StartupSelection.SkinCategoryOf(weapon.SaveFileName), weapon.Skins, static item => item.SaveFileName);
        }
        if (PlayerCharactersTable is { } characters)
        {
            RuntimeDataContainer.CurrentCharacterSettings = StartupSelection.SelectedOrFirst(profile,
                StartupSelection.CharacterCategory, characters.PlayerCharacters, static item => item.SaveFileName);
        }
        if (BulletsTable is { } bullets)
        {
            RuntimeDataContainer.BulletsColor = StartupSelection.SelectedOrFirst(profile, StartupSelection.BulletColorCategory,
                bullets.ItemsSettingsList, static item => item.SaveFileName);
        }
        LevelSettigns? level = null;
        if (LevelsTable is { } levels)
            level = StartupSelection.SelectedOrFirst(profile, StartupSelection.LevelCategory, levels.ItemsSettingsList,
                static item => item.SaveFileName);
        RuntimeDataContainer.CurrentLevelSettings = level;
        bool levelSaved = level is not null && StartupSelection.IsSelected(profile, StartupSelection.LevelCategory, level.SaveFileName);
        RuntimeDataContainer.CurrentDifficultyLevel = StartupSelection.DifficultyOf(profile, levelSaved ? level!.SaveFileName : null);
    }

    private static void Step(string name) => StartupSteps.Add(name);

    internal static void Reset()
    {
        Instance = null;
        WeaponsTable = null;
        LevelsTable = null;
        StatsTable = null;
        UpgradesTable = null;
        PlayerCharactersTable = null;
        CurrencyTable = null;
        BulletsTable = null;
        StatisticsTable = null;
        ProgressionSettings = null;
        MenuMusic = null;
        ScreensTable = null;
        StartupSteps.Clear();
        _gameReadySent = false;
    }
}
