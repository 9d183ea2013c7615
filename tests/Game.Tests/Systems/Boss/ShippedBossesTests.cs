/*
 * Takes the bosses from the settings files and checks them at three levels: their template rows, a
 * fight against a player, and their place in the waves of a level. Ids splits the settings into
 * worms and others, and RowOf leads from a setting to the row that says which skills the boss
 * carries. The fight compares that row with the skills found on the spawned object, then with what
 * they do. The constructor registers the content and puts a player at the origin, which the
 * lookups and the fight depend on.
 */
using System.Numerics;
using Characters;
using Characters.Actions;
using Content;
using Content.Bosses;
using Content.Levels;
using Engine.Assets;
using Engine.Objects;
using Engine.Physics;
using Engine.Randomness;
using Game.Tests.Characters;
using Game.Tests.Support;
using LevelController.Survivors;
using Systems.Boss;
using Systems.Damage;
using Systems.Health;
using Systems.Kill;
using Systems.Stats;

namespace Game.Tests.Systems.Boss;

/// <summary>The shipped bosses and elites, spawned from their settings as the waves do, use their skills on a player
/// through the real systems, and the waves bring them where they belong.</summary>
public sealed class ShippedBossesTests : CharacterFixture
{
    private readonly PlayerHealth _hearts;

    public ShippedBossesTests() : base((StatType.EnemySpeedFactor, 1f), (StatType.EnemyHealthFactor, 1f), (StatType.InvincibilityTime, 0.5f))
    {
        CombatContent.Register();
        // Fixes the random draws, so that a fight plays the same way on each run.
        GameRandom.UseSeed(5);
        var player = new GameObject("player") { Layer = LayerMask.NameToLayer("Player") };
        player.AddComponent<PlayerProxy>();
        player.AddComponent<CircleCollider2D>().Radius = 0.4f;
        _hearts = player.AddComponent<PlayerHealth>();
        // Enough hearts to outlast the fight, so that the skills keep a living player to aim at.
        _hearts.Initialize(1000);
    }

    /// <summary>The settings of the shipped bosses and elites (of "Bosses/BossSettings.json" when
    /// <paramref name="worms"/> is false) or of the worms.</summary>
    public static TheoryData<string> SettingIds(bool worms) => new(Ids(worms));

    /// <summary>
    /// A setting belongs to a worm when its character reference names one of the worm templates.
    /// Comparing that answer with the flag lets one query return either the worms or all the rest,
    /// by setting key.
    /// </summary>
    public static List<string> Ids(bool worms)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", "Bosses");
        var wormIds = SettingsJson.Load<WormTemplatesFile>(Path.Combine(folder, "WormTemplates.json"))!.Worms.Select(w => w.Id).ToHashSet();
        return SettingsJson.Load<Dictionary<string, EnemySetting>>(Path.Combine(folder, "BossSettings.json"))!
            .Where(s => wormIds.Contains(s.Value.CharacterReference.AssetId) == worms).Select(s => s.Key).ToList();
    }

    /// <summary>
    /// Single makes a missing or doubled row fail the test at once.
    /// </summary>
    private static BossTemplateSetting RowOf(EnemySetting setting) =>
        BossTemplates.Rows.Single(r => r.Character.Id == setting.CharacterReference.AssetId);

    [Fact]
    public void Every_boss_registers_with_its_skills_and_bar_and_the_roster_has_every_kind_of_skill()
    {
        using var log = new LogRecorder();
        // The constructor registered before the recorder was open, so the content is registered
        // again here, where errors would be seen.
        CombatContent.Register();

        Assert.Empty(log.Errors);
        Assert.NotEmpty(BossTemplates.Settings);
        var rows = Ids(worms: false).Select(id => RowOf(AssetRegistry.Get<EnemySetting>(id))).ToList();
        Assert.All(rows, r => Assert.True(r.Bullets is not null || r.Dash is not null || r.Lasers is not null, $"{r.Character.Id} has no skill"));
        // This and the next two lines ask for at least one boss with a single kind of skill, for
        // each of the three kinds.
        Assert.Contains(rows, r => r.Bullets is not null && r.Dash is null && r.Lasers is null);
        Assert.Contains(rows, r => r.Dash is not null && r.Bullets is null && r.Lasers is null);
        Assert.Contains(rows, r => r.Lasers is not null && r.Bullets is null && r.Dash is null);
        // No two bosses may share both kind and body in their looks.
        Assert.Equal(rows.Count, rows.Select(r => (r.Character.Look.Kind, r.Character.Look.Body)).Distinct().Count());
        Assert.All(rows, r => Assert.True(r.Character.Look.Frames > 1, $"{r.Character.Id} has no cycle"));
    }

    [Theory]
    [MemberData(nameof(SettingIds), false)]
    public void A_spawned_boss_uses_every_skill_it_carries_on_the_player_and_dies_once_as_a_boss(string id)
    {
        var setting = AssetRegistry.Get<EnemySetting>(id);
        var row = RowOf(setting);
        var boss = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(new Vector3(5f, 3f, 0f));
        var proxy = boss.GetComponent<CharacterProxy>()!;
        // Health and reward come from the setting, not from the template, and health is set before
        // Initialize, as in the worm tests.
        proxy.SetHp(setting.DefaultHealth);
        proxy.Initialize(setting.RewardData);
        Assert.NotNull(boss.GetComponentInChildren<HealthBar>());
        var skills = new List<BaseCharacterSkill>();
        boss.GetComponentsInChildren(skills);
        // Compares presence kind by kind, so both a missing skill and one the row does not name
        // are caught.
        Assert.Equal(new[] { row.Bullets is not null, row.Dash is not null, row.Lasers is not null },
            new[] { skills.OfType<CharacterBulletsSkill>().Any(), skills.OfType<CharacterJumpSkill>().Any(), skills.OfType<CharacterLasersSkill>().Any() });

        var used = new HashSet<BaseCharacterSkill>();
        bool fired = false;
        int hearts = PlayerHealth.Hp;
        float travelled = 0f;
        var last = boss.Transform.Position2D;
        for (int frame = 0; frame < 200; frame++)
        {
            Host.Step(1);
            // Sampled after each step, because a skill may start and finish long before the loop
            // ends.
            used.UnionWith(skills.Where(s => s.Processing));
            fired |= skills.OfType<CharacterLasersSkill>().Any(s => s.LaserViews.Any(l => l.IsFiring));
            // Adds up the path frame by frame, so a dash out and another back do not cancel out.
            travelled += Vector2.Distance(last, boss.Transform.Position2D);
            last = boss.Transform.Position2D;
        }

        Assert.Equal(skills.Count, used.Count);
        Assert.True(PlayerHealth.Hp < hearts, $"{id} never hurt the player");
        if (row.Lasers is not null)
            Assert.True(fired, $"{id}'s lasers never fired");
        // The bar is half the length of one full dash. At speed 10 for 0.6 s, for example, the
        // boss must cover more than 3 units.
        if (row.Dash is not null)
            Assert.True(travelled > row.Dash.MoveSpeed * row.Dash.MoveTime * 0.5f, $"{id} moved only {travelled}");

        var kills = new List<KilledData>();
        // Subscribed after the fight, so the list holds kills from the final blows on.
        OnKillNotifier.Instance!.OnKill += kills.Add;
        proxy.TakeDamage(new DamageInfo(1_000_000f, Vector2.UnitX, false, DamageSourceType.PlayerDirect));
        // A second deadly hit before the next step must not report a second kill.
        proxy.TakeDamage(new DamageInfo(1_000_000f, Vector2.UnitX, false, DamageSourceType.PlayerDirect));
        Run(1f);
        Assert.Equal(EnemyType.Boss, Assert.Single(kills).EnemyInfo.Type);
        Assert.All(skills, s => Assert.False(s.Processing));
    }

    [Theory]
    [MemberData(nameof(ShippedEnvironmentTestsLevels))]
    public void Each_level_brings_elites_midway_and_ends_with_two_bosses_and_the_main_boss(string level)
    {
        var waves = SettingsFiles.Load(SurvivorsContent.SettingsFile(level), () => new SurvivorsLevelSettings()).Waves;
        // Keyed by setting id without the worms, so the lookups below pass over worms and common
        // enemies in the waves.
        var rows = Ids(worms: false).ToDictionary(id => id, id => RowOf(AssetRegistry.Get<EnemySetting>(id)));
        int SkillCount(BossTemplateSetting r) => new object?[] { r.Bullets, r.Dash, r.Lasers }.Count(s => s is not null);

        var last = waves[^1].UniqueCharacterDatas.Where(u => rows.ContainsKey(u.Setting.AssetId)).ToList();
        // Exactly one entry of the last wave may carry the main boss action; the others found
        // there count as ordinary bosses.
        var main = Assert.Single(last, u => Marks(u.CharacterAction));
        Assert.True(SkillCount(rows[main.Setting.AssetId]) >= 2);
        Assert.True(last.Count(u => !Marks(u.CharacterAction)) >= 2);
        // Leaves out the first and last waves: of five, the second to the fourth are searched for
        // elites with one skill.
        var middle = waves.Skip(1).Take(waves.Count - 2).SelectMany(w => w.UniqueCharacterDatas)
            .Where(u => rows.TryGetValue(u.Setting.AssetId, out var r) && SkillCount(r) == 1 && r.Character.Id.StartsWith("Elite_"));
        Assert.NotEmpty(middle);
        Assert.DoesNotContain(waves.Take(waves.Count - 1).SelectMany(w => w.UniqueCharacterDatas), u => Marks(u.CharacterAction));
    }

    /// <summary>
    /// Passes the level list on under a name that the member data here and in the worm tests can
    /// refer to.
    /// </summary>
    public static TheoryData<string> ShippedEnvironmentTestsLevels() => Game.Tests.LevelController.ShippedEnvironmentTests.Levels();

    // Whether the action, or one it runs, marks the main boss.
    private static bool Marks(ICharacterAction? action) => action switch
    {
        SpawnMainBossAction => true,
        SequenceAction sequence => sequence.Actions.Any(Marks),
        ParallelAction parallel => parallel.Actions.Any(Marks),
        _ => false,
    };
}
