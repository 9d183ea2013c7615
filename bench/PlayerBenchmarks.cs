using System.Numerics;
using BenchmarkDotNet.Attributes;
using Characters;
using Characters.PlayerSettings;
using Containers;
using Content;
using Content.Levels;
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using EntryPoints;
using Systems.Bullets;
using Systems.Platform;
using Systems.SaveSystem;
using Systems.Stats;
using Systems.Weapons.Controllers;
using Systems.Weapons.Settings;
using UI.Core.UI;
using UI.Modules.UI.Screens.JoysticksScreen;

/// <summary>A headless frame of the player on PC: the gameplay controls read the keyboard, the mouse through the
/// battle camera and the auto-aim button; the shipped first character runs back and forth, aims at the nearest of 300 enemies and
/// fires the shipped first weapon, whose bullets the bullet system advances; the camera follows.</summary>
[MemoryDiagnoser, MedianColumn]
public class PlayerBenchmarks
{
    private HeadlessHost _host = null!;
    private string _dataFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "arena-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
        Engine.Storage.PersistentData.FolderPath = _dataFolder;
        _host = new HeadlessHost(fixedStep: 1.0 / 60.0);
        var platform = new DefaultPlatformService();
        platform.SetIsPC(true);
        new SaveService().OnInitializeAsync(Application.ExitToken);
        CombatContent.Register();

        string settings = Path.Combine(AssetRegistry.AssetsFolder, "Settings");
        var weapon = WeaponsTable.Load(Path.Combine(settings, "WeaponsTable.json"))!.ItemsSettingsList[0];
        var character = PlayerCharactersTable.Load(Path.Combine(settings, "PlayerCharactersTable.json"))!.PlayerCharacters[0];
        RuntimeDataContainer.CurrentWeaponSettings = weapon;
        RuntimeDataContainer.CurrentWeaponSkin = weapon.Skins[0];
        RuntimeDataContainer.CurrentCharacterSettings = character;
        var stats = SettingsJson.Load<StatsTable>(Path.Combine(settings, "StatsTable.json"))!;
        new StatsContainer().Initialize(stats, null, character.DefaultPlayerStats, weapon.WeaponStats, null);
        _ = new PoolsContainer(null);
        var bullets = new BulletsSystem();
        _host.Loop.AddSystem(Engine.Time.FrameStage.Update, 50, bullets.Update);
        Engine.Time.GameTime.TimeScale = 1f;

        var canvas = ScreenContent.BuildMainCanvas(null);
        ScreenContent.RegisterAssets(ScreenContent.LoadButtonSettings());
        var ui = new UIController();
        ui.Initialize(canvas.Transform, null, ScreenContent.LoadScreenTable());
        ui.ShowScreen<JoysticksScreenController>();
        CameraRig.Build();

        int enemies = LayerMask.NameToLayer("Enemies");
        for (int i = 0; i < 300; i++)
        {
            var enemy = new GameObject("enemy") { Layer = enemies };
            enemy.Transform.Position = new Vector3(i % 20 * 1.7f - 17f, i / 20 * 1.7f - 12f, 0f);
            enemy.AddComponent<CircleCollider2D>().Radius = 0.4f;
        }

        var starter = new GameObject("Level").AddComponent<GameStarter>();
        _ = starter.InitializeAsync(CancellationToken.None);

        // Runs right and left in turns, a second each, so it stays among the enemies; the mouse right of the centre and
        // both buttons held: moving, auto-aiming and firing.
        var mouse = new Vector2(900f, 300f);
        long frame = 0;
        _host.InputFeeder = state =>
        {
            bool right = frame++ / 60 % 2 == 0;
            state.SetKey(Key.D, right);
            state.SetKey(Key.A, !right);
            state.SetMousePosition(mouse);
            state.SetMouseButton(MouseButton.Left, true);
            state.SetMouseButton(MouseButton.Right, true);
        };
        // Long enough for the bullet pool to reach its steady size; the last two seconds check that the gun fires.
        _host.Step(1080);
        var gun = (BaseWeaponController)PlayerProxy.Instance!.Shooting!.WeaponController!;
        int charges = gun.CurrentChargesCount;
        _host.Step(120);
        if (gun.CurrentChargesCount == charges || !InputProvider.Instance!.AutoAim)
            throw new InvalidOperationException("The player is not aiming and firing; the frame would measure less.");
    }

    [Benchmark]
    public void PlayerFrame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }
}
