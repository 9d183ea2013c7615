using System.Numerics;
using Cameras;
using Characters;
using Containers;
using Content;
using Content.Levels;
using Engine;
using Engine.Assets;
using Engine.Input;
using Engine.Objects;
using Engine.Physics;
using EntryPoints;
using Game.Tests.Support;
using Systems.Bullets;
using Systems.Health;
using Systems.Platform;
using Systems.SaveSystem;
using Systems.Stats;
using UI.Core.UI;
using UI.Modules.UI.Screens.JoysticksScreen;

namespace Game.Tests.Characters;

/// <summary>One frame's keys, mouse and buttons, as a test holds them.</summary>
public sealed class HeldInput
{
    public HashSet<Key> Keys { get; } = new();
    public Vector2 Mouse { get; set; } = new(-100f, -100f);
    public bool Left { get; set; }
    public bool Right { get; set; }
}

/// <summary>A headless game with the combat content, a platform on PC or touch controls, a saved default profile, a
/// run's stats (the shipped defaults unless given), the shipped screens and the battle camera. The gameplay controls
/// are shown; input comes from <see cref="Input"/>.</summary>
public sealed class PlayerFixture : GameTestHost
{
    private readonly TempProfileFolder _folder = new();

    public PlayerFixture(bool isPC, params (StatType Type, float Value)[] stats)
    {
        Host.FixedStep = 0.1;
        var platform = new DefaultPlatformService();
        platform.SetIsPC(isPC);
        new SaveService().OnInitializeAsync(Application.ExitToken);
        CombatContent.Register();
        Stats = ShippedStatsWith(stats);
        new StatsContainer().Initialize(Stats, null, null, null, null);
        _ = new PoolsContainer(null);
        _ = new BulletsSystem();
        Host.InputFeeder = state =>
        {
            foreach (var key in Enum.GetValues<Key>())
                state.SetKey(key, Input.Keys.Contains(key));
            state.SetMousePosition(Input.Mouse);
            state.SetMouseButton(MouseButton.Left, Input.Left);
            state.SetMouseButton(MouseButton.Right, Input.Right);
        };
        Canvas = ScreenContent.BuildMainCanvas(null);
        var canvas = Canvas;
        ScreenContent.RegisterAssets(ScreenContent.LoadButtonSettings());
        Manager = new UIController();
        Manager.Initialize(canvas.Transform, null, ScreenContent.LoadScreenTable());
        Camera = CameraRig.Build();
        Manager.ShowScreen<JoysticksScreenController>();
        Host.Step();
    }

    public HeldInput Input { get; } = new();

    public StatsTable Stats { get; }

    public UIController Manager { get; }

    public Engine.UI.Canvas Canvas { get; }

    public CameraController Camera { get; }

    public JoysticksScreenView View => Canvas.GameObject.GetComponentInChildren<JoysticksScreenView>(includeInactive: true)!;

    /// <summary>The shipped stats table with some defaults replaced.</summary>
    public static StatsTable ShippedStatsWith(params (StatType Type, float Value)[] stats)
    {
        var shipped = SettingsJson.Load<StatsTable>(ShippedItems.SettingsPath("StatsTable.json"))!;
        var table = new StatsTable();
        foreach (var data in shipped.AllStatsSettings)
        {
            var entry = data;
            foreach (var (type, value) in stats)
                if (type == data.Type)
                    entry.DefaultValue = value;
            table.AllStatsSettings.Add(entry);
        }
        return table;
    }

    /// <summary>A shipped character's player object with the shipped first weapon.</summary>
    public PlayerProxy SpawnShipped(string character, Vector3 position)
    {
        ShippedItems.Publish();
        RuntimeDataContainer.CurrentWeaponSettings = ShippedItems.Weapons.ItemsSettingsList[0];
        RuntimeDataContainer.CurrentWeaponSkin = RuntimeDataContainer.CurrentWeaponSettings.Skins[0];
        // As a run starts: the weapon's and the skin's stats on top of the table's defaults.
        new StatsContainer().Initialize(Stats, null, null,
            [.. RuntimeDataContainer.CurrentWeaponSettings.WeaponStats, .. RuntimeDataContainer.CurrentWeaponSkin.AdditionalStats], null);
        var player = AssetRegistry.Get<Template>("Player_" + character).Instantiate(position);
        var proxy = player.GetComponent<PlayerProxy>()!;
        proxy.SetWeapon(RuntimeDataContainer.CurrentWeaponSettings);
        Host.Step();
        return proxy;
    }

    /// <summary>From now on gameplay reads <paramref name="look"/> and <paramref name="move"/> instead of the controls'
    /// record; the controls still write the auto-aim request.</summary>
    public void Feed(Vector2 look, Vector2 move = default)
    {
        _record = new InputData(new Vector3(move, 0f), new Vector3(look, 0f));
        _feeder ??= new InputProvider(() => _record);
    }

    private InputData _record;
    private InputProvider? _feeder;

    /// <summary>An enemy body on the enemy layer.</summary>
    public static GameObject Enemy(Vector2 at)
    {
        var enemy = new GameObject("enemy") { Layer = LayerMask.NameToLayer("Enemies") };
        enemy.Transform.Position = new Vector3(at, 0f);
        enemy.AddComponent<CircleCollider2D>().Radius = 0.4f;
        return enemy;
    }

    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }
}
