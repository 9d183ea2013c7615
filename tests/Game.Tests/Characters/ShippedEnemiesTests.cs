/*
 * Spawns each shipped enemy from its settings and runs it against a player with three hearts. The
 * constructor registers the combat content and creates the player, and Spawn then finds a setting,
 * its template row and the template itself by asset id. The row tells each test what to expect, so
 * an enemy without movement, contact damage or bones is checked for their absence.
 */
using System.Numerics;
using Characters;
using Characters.Death;
using Content;
using Content.Enemies;
using Engine;
using Engine.Assets;
using Engine.Objects;
using Engine.Physics;
using Game.Tests.Support;
using Systems.Damage;
using Systems.Health;
using Systems.Kill;
using Systems.Stats;
using Systems.Statuses;

namespace Game.Tests.Characters;

/// <summary>The shipped enemies, spawned from their settings as the waves do, play through the real systems.</summary>
public sealed class ShippedEnemiesTests : CharacterFixture
{
    private readonly GameObject _player;

    /// <summary>
    /// The speed and health factors are 1, so the enemies keep the values from their settings.
    /// </summary>
    public ShippedEnemiesTests() : base((StatType.EnemySpeedFactor, 1f), (StatType.EnemyHealthFactor, 1f),
        (StatType.InvincibilityTime, 1f), (StatType.FireDamage, 1f))
    {
        CombatContent.Register();
        _player = new GameObject("player");
        _player.AddComponent<PlayerProxy>();
        _player.AddComponent<PlayerHealth>().Initialize(3);
    }

    /// <summary>
    /// Reads the settings file directly, because theory data is gathered without running the
    /// constructor that registers the assets.
    /// </summary>
    public static TheoryData<string> SettingIds()
    {
        var data = new TheoryData<string>();
        var settings = SettingsJson.Load<Dictionary<string, EnemySetting>>(
            Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", "Enemies", "EnemySettings.json"))!;
        foreach (var id in settings.Keys)
            data.Add(id);
        return data;
    }

    /// <summary>
    /// Brings an enemy into play in a fixed order: instantiate the template, set the health scaled
    /// by the health factor, then initialize with the reward. The row is returned too, so callers
    /// can derive their expectations. Single throws if no row, or more than one, has the referenced
    /// id.
    /// </summary>
    private static (EnemySetting Setting, EnemyTemplateSetting Row, CharacterProxy Proxy) Spawn(string id, Vector3 position)
    {
        var setting = AssetRegistry.Get<EnemySetting>(id);
        var row = EnemyTemplates.Rows.Single(r => r.Id == setting.CharacterReference.AssetId);
        var enemy = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(position);
        var proxy = enemy.GetComponent<CharacterProxy>()!;
        proxy.SetHp(setting.DefaultHealth * StatsContainer.GetStatValue(StatType.EnemyHealthFactor));
        proxy.Initialize(setting.RewardData);
        return (setting, row, proxy);
    }

    [Fact]
    public void The_roster_has_six_distinct_ordinary_enemies_a_cactus_and_an_obstacle_all_registered()
    {
        using var log = new LogRecorder();
        // The constructor has already registered the content, so this is a repeat, recorded to
        // show that it logs no errors.
        CombatContent.Register();
        Assert.Empty(log.Errors);
        var types = EnemyTemplates.Settings.Select(s => EnemyTemplates.Rows.Single(r => r.Id == s.Value.CharacterReference.AssetId)).ToList();
        // The ordinary enemies chase; the collector goes after the orbs instead.
        var ordinary = types.Where(r => r.Type == EnemyType.Enemy && r.Collector is null).ToList();
        Assert.Contains(types, r => r.Type == EnemyType.Enemy && r.Collector is not null && r.Movement is null);
        Assert.True(ordinary.Count >= 6);
        // Distinct counts must equal the full count, so two ordinary enemies sharing a look kind
        // or a speed would fail here.
        Assert.Equal(ordinary.Count, ordinary.Select(r => r.Look.Kind).Distinct().Count());
        Assert.Equal(ordinary.Count, ordinary.Select(r => r.Movement!.Speed).Distinct().Count());
        Assert.Contains(types, r => r.Type == EnemyType.Cactus);
        Assert.Contains(types, r => r.Type == EnemyType.Obstacle);
        Assert.Contains(ordinary, r => r.Contact!.BlockAttackStatuses != StatusType.None);
        Assert.All(ordinary, r => Assert.True(r.Look.Frames > 1, $"{r.Id} has no walk cycle"));
    }

    [Theory]
    [MemberData(nameof(SettingIds))]
    public void A_spawned_enemy_chases_or_stands_bites_if_it_should_and_dies_once_with_its_reward(string id)
    {
        var start = new Vector3(6f, 3f, 0f);
        var (setting, row, proxy) = Spawn(id, start);
        // Maximum health is reported as a whole number, so the fraction of the setting is dropped
        // before comparing.
        Assert.Equal((int)setting.DefaultHealth, proxy.Health.CurrentMaxHp);

        Run(2f);
        // The player stands at the origin, so the loss in distance from it is the progress made.
        // The start is about 6.7 away, and walking off would give a negative number.
        float moved = start.Length() - proxy.Transform.Position.Length();
        if (row.Movement is null && row.Collector is null)
            Assert.Equal(0f, moved, 3);
        else
            Assert.True(moved > 0.5f, $"{id} moved only {moved} toward the player");

        // Puts the enemy right on the player, so contact no longer depends on how far it walked.
        // One step then costs one heart, 3 to 2, if the row has contact damage.
        proxy.Transform.Position = Vector3.Zero;
        Host.Step();
        Assert.Equal(row.Contact is null ? 3 : 2, PlayerHealth.Hp);

        var kills = new List<KilledData>();
        OnKillNotifier.Instance!.OnKill += kills.Add;
        proxy.TakeDamage(new DamageInfo(1000f, Vector2.UnitX, false, DamageSourceType.PlayerDirect));
        // The first hit already kills, so this one checks that a dead enemy doesn't report a
        // second kill.
        proxy.TakeDamage(new DamageInfo(1000f, Vector2.UnitX, false, DamageSourceType.PlayerDirect));
        var kill = Assert.Single(kills);
        Assert.Equal(row.Type, kill.EnemyInfo.Type);
        Assert.True(kill.EnemyInfo.Expirience > 0f);
        // The death effect is a root object of its own and not a child of the enemy, so it is
        // counted among the scene's roots.
        int bursts = EngineRuntime.Scenes.ActiveScene.RootObjects.Count(o => o.GetComponent<OnDeathEffectController>() is not null);
        Assert.Equal(row.Death.AlwaysShowBones ? 1 : 0, bursts);

        // Brackets the removal: the body must still exist 1.9 after its dissolve time and be gone
        // by 2.2 after it.
        Run(row.Death.DissolveTime + 1.9f);
        Assert.True(proxy.GameObject.IsAlive);
        Run(0.3f);
        Assert.False(proxy.GameObject.IsAlive);
    }

    [Theory]
    [MemberData(nameof(SettingIds))]
    public void A_burning_enemy_shows_its_flames_and_takes_fire_damage(string id)
    {
        // Spawned far from the player, so contact between the two plays no part in the health
        // loss.
        var (_, _, proxy) = Spawn(id, new Vector3(50f, 50f, 0f));
        proxy.Statuses.AddStatus(StatusType.Fire, 2f);
        float hp = proxy.Health.CurrentHP;
        // Shorter than the status time of 2, so the flames must still be showing when they are
        // checked.
        Run(1.1f);
        Assert.True(proxy.Transform.GameObject.FindChild("Flames")!.ActiveSelf);
        Assert.True(proxy.Health.CurrentHP < hp);
    }
}
