using System.Numerics;
using Characters;
using Containers;
using Content;
using Content.Enemies;
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Time;
using LevelController;
using Systems.Bullets;
using Systems.Health;
using Systems.Kill;
using Systems.Stats;
using Systems.Velocity;
using Systems.Weapons.Bullets;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;

namespace Bench;

/// <summary>A fight for the benchmarks: 1,000 enemies from the shipped settings (every kind in turn) chasing a player
/// who circles the origin, over a tile field with eight walls (with colliders, so sight lines are cast against them and
/// paths found around them), shot at by 50 weapon controllers keeping about 2,000 bullets alive through the hit
/// pipeline (critical hits, knockback, fire and root). A killed enemy dissolves and is replaced by a new one of its
/// kind on a ring around the player, as the wave spawner would.</summary>
internal sealed class EnemyArena
{
    public const int EnemyCount = 1000;
    private const int Shooters = 50;
    private const float PlayerOrbit = 10f;
    private const float PlayerSpeed = 3f;

    private sealed class Spawned : ISpawnedCharacters
    {
        public int IDCounter { get; private set; }
        public void OnSpawned(ICharacterProxy character) => IDCounter++;
    }

    private sealed class Walls : ISolidTileField
    {
        private readonly HashSet<(int, int)> _cells = new();
        public IEnumerable<(int X, int Y)> Cells => _cells;
        public void Add(int x0, int y0, int x1, int y1)
        {
            for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
                for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
                    _cells.Add((x, y));
        }
        public bool IsSolid(int x, int y) => _cells.Contains((x, y));
    }

    private readonly List<(RangeWeaponController Weapon, Transform Muzzle)> _weapons = new(Shooters);
    private readonly List<string> _kinds = new();
    private readonly Queue<string> _respawns = new();
    private readonly Dictionary<int, string> _kindOfId = new();
    private readonly SortedDictionary<int, Transform> _enemies = new();
    private readonly Random _random = new(1234);
    private GameObject _player = null!;
    private BulletsSystem _bullets = null!;
    private float _playerAngle;

    /// <summary>Enemies killed so far.</summary>
    public int Kills { get; private set; }

    /// <summary>Bullets alive now.</summary>
    public static int LiveBullets => BulletsSystem.LiveCount;

    /// <summary>Builds the fight on <paramref name="host"/>'s frame loop; <paramref name="bulletDamage"/> sets how fast
    /// enemies die.</summary>
    public void Build(EngineHost host, float bulletDamage)
    {
        GameTime.TimeScale = 1f;
        // Seeded, so two runs of the same code fight the same fight and their fingerprints can be compared.
        GameRandom.UseSeed(4321);
        CombatContent.Register();
        Bench.BenchStats.Use(new List<StatValue>
        {
            new(StatType.BulletSize, 1f, false), new(StatType.BulletDamage, bulletDamage, false), new(StatType.Penetration, 3f, false),
            new(StatType.ShootTime, 0.09f, false), new(StatType.AmmoMagSize, 1_000_000f, false), new(StatType.ReloadTime, 1f, false),
            new(StatType.BulletsCount, 5f, false), new(StatType.Spreading, 0.3f, false), new(StatType.BulletSpeed, 1f, false),
            new(StatType.EnemySpeedFactor, 1f, false), new(StatType.EnemyHealthFactor, 1f, false), new(StatType.Knockback, 0.3f, false),
            new(StatType.CriticalChance, 10f, false), new(StatType.CriticalStrength, 2f, false),
            new(StatType.FireChance, 3f, false), new(StatType.FireTime, 2f, false), new(StatType.FireDamage, 1f, false),
            new(StatType.RootChance, 2f, false), new(StatType.RootTime, 1f, false), new(StatType.InvincibilityTime, 0.5f, false),
        });
        OnKillNotifier.Activate();
        MaterialPropertyBlockHolder.Initialize(new MaterialPropertyBlock());
        RuntimeLevelController.RenewLevelToken();
        SpawnedCharacters.Current = new Spawned();
        new GameObject("PathController").AddComponent<PathController>();
        BuildWalls();

        _player = new GameObject("Player") { Layer = LayerMask.NameToLayer("Player") };
        _player.Transform.Position = new Vector3(PlayerOrbit, 0f, 0f);
        _player.AddComponent<PlayerProxy>();
        _player.AddComponent<PlayerHealth>().Initialize(int.MaxValue);

        foreach (var (id, _) in EnemyTemplates.Settings)
            _kinds.Add(id);
        for (int i = 0; i < EnemyCount; i++)
            Spawn(_kinds[i % _kinds.Count]);
        OnKillNotifier.Instance!.OnKillWithKilledData += (id, _) =>
        {
            Kills++;
            _enemies.Remove(id);
            if (_kindOfId.Remove(id, out var kind))
                _respawns.Enqueue(kind);
        };

        _ = new PoolsContainer(null);
        // The battle scene's blood: every dying body leaves its splats, which lie, expire and go back to their pool.
        AssetRegistry.Get<Template>(Content.Effects.BloodTemplates.ControllerId).Instantiate();
        _bullets = new BulletsSystem();
        var skin = new WeaponSkinSetting("BenchSkin", "", BulletTemplates.Round);
        RuntimeDataContainer.CurrentWeaponSkin = skin;
        var data = new RangeWeaponData { MaxShootDistance = 1e9f, SimulationSpeed = 1f, Mass = 1f, HasLifeTime = true, BulletLifeTime = 1f };
        data.AddForceDatas.Add(new AddForceData { Force = 14f });
        var setting = new WeaponSetting("Bench", WeaponType.Range, data, LayerMask.GetMask("Enemies"), skin);
        for (int i = 0; i < Shooters; i++)
        {
            var shooter = new GameObject("Shooter");
            float angle = i * MathF.Tau / Shooters;
            shooter.Transform.Position = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 30f;
            var weapon = (RangeWeaponController)setting.GetWeaponControllerInstance();
            weapon.Initialize(setting, shooter.Transform, shooter.Transform, null, null);
            _weapons.Add((weapon, shooter.Transform));
        }

        // The shooting components, the player's steering and the composition root's bullet step; respawns at the end.
        host.Loop.AddSystem(FrameStage.Update, 40, Fire);
        host.Loop.AddSystem(FrameStage.Update, 45, MovePlayer);
        host.Loop.AddSystem(FrameStage.Update, 50, _bullets.Update);
        host.Loop.AddSystem(FrameStage.LateUpdate, 50, Respawn);
    }

    /// <summary>A camera over the fight that follows the player, moved after the late updates.</summary>
    public static void FollowPlayer(EngineHost host)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 12f;
        host.Loop.AddSystem(FrameStage.LateUpdate, 100, () =>
        {
            var p = PlayerProxy.Position;
            camera.Transform.Position = new Vector3(p.X, p.Y, 0f);
        });
    }

    public void Dispose()
    {
        foreach (var (weapon, _) in _weapons)
            weapon.Dispose();
    }

    private void BuildWalls()
    {
        var walls = new Walls();
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f;
            int x = (int)(MathF.Cos(angle) * 16f), y = (int)(MathF.Sin(angle) * 16f);
            if (i % 2 == 0)
                walls.Add(x, y - 4, x, y + 4);
            else
                walls.Add(x - 4, y, x + 4, y);
        }
        SolidTiles.Field = walls;
        int tiles = LayerMask.NameToLayer(SolidTiles.TilesLayerName);
        foreach (var (x, y) in walls.Cells)
        {
            var tile = new GameObject("Tile") { Layer = tiles };
            tile.Transform.Position = new Vector3(x + 0.5f, y + 0.5f, 0f);
            tile.AddComponent<BoxCollider2D>().Size = Vector2.One;
            tile.AddComponent<StaticObject>();
        }
    }

    private void Spawn(string kind)
    {
        var setting = AssetRegistry.Get<EnemySetting>(kind);
        float angle = (float)(_random.NextDouble() * MathF.Tau);
        float distance = 8f + (float)_random.NextDouble() * 22f;
        var position = _player.Transform.Position + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * distance;
        var enemy = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(position);
        var proxy = enemy.GetComponent<CharacterProxy>()!;
        proxy.SetHp(setting.DefaultHealth * StatsContainer.GetStatValue(StatType.EnemyHealthFactor));
        proxy.Initialize(setting.RewardData);
        _kindOfId[proxy.ID] = kind;
        _enemies[proxy.ID] = enemy.Transform;
    }

    /// <summary>A number summing up where every living enemy stands and how many died: equal for two runs that fought
    /// the same fight.</summary>
    public double Fingerprint()
    {
        double sum = Kills;
        foreach (var (id, transform) in _enemies)
        {
            var p = transform.Position;
            sum += (id % 97 + 1) * (p.X * 1.5 + p.Y);
        }
        return sum;
    }

    private void Respawn()
    {
        while (_respawns.TryDequeue(out var kind))
            Spawn(kind);
    }

    private void MovePlayer()
    {
        _playerAngle += PlayerSpeed / PlayerOrbit * GameTime.DeltaTime;
        _player.Transform.Position = new Vector3(MathF.Cos(_playerAngle), MathF.Sin(_playerAngle), 0f) * PlayerOrbit;
    }

    private void Fire()
    {
        var target = _player.Transform.Position2D;
        for (int i = 0; i < _weapons.Count; i++)
        {
            var (weapon, muzzle) = _weapons[i];
            if (weapon.CanAttack)
                _ = weapon.AttackAsync(BodyMath.Direction(target - muzzle.Position2D), null, null);
        }
    }
}
