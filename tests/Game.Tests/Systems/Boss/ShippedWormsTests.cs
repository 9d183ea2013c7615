/*
 * Spawns the worms from their settings, lets them crawl at a player and checks how the chain of
 * fragments moves, grows and splits. Spawn builds the chain by running the segments action on the
 * head, and the spawner made in the constructor keeps the count of living enemies that the tests
 * read. A last test looks through the waves of each level for worms and the action that gives them
 * their length.
 */
using System.Numerics;
using Characters;
using Characters.Actions;
using Content;
using Content.Levels;
using Engine.Assets;
using Engine.Objects;
using Engine.Physics;
using Game.Tests.Characters;
using LevelController.Survivors;
using Systems.Boss;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;
using Systems.Statuses;

namespace Game.Tests.Systems.Boss;

/// <summary>The shipped worms, spawned from their settings with their wave's action as the spawner does, play through
/// the real systems.</summary>
public sealed class ShippedWormsTests : CharacterFixture
{
    private readonly SpawnController _spawner;

    public ShippedWormsTests() : base((StatType.EnemySpeedFactor, 1f), (StatType.EnemyHealthFactor, 1f), (StatType.InvincibilityTime, 1f))
    {
        CombatContent.Register();
        _spawner = new GameObject("Spawner").AddComponent<SpawnController>();
        var player = new GameObject("player") { Layer = LayerMask.NameToLayer("Player") };
        // Far to the right of the worm's start at the origin, so that the worm has to pass the
        // slime at x = 3.
        player.Transform.Position = new Vector3(14f, 0f, 0f);
        player.AddComponent<PlayerProxy>();
        player.AddComponent<PlayerHealth>().Initialize(100);
    }

    public static TheoryData<string> WormIds() => ShippedBossesTests.SettingIds(worms: true);

    /// <summary>
    /// Returns the head first and then its segments in order. The list is a snapshot: growth and
    /// cuts later show up in NextWormFragments, not here.
    /// </summary>
    private List<WormFragment> Spawn(string id, int segments)
    {
        var setting = AssetRegistry.Get<EnemySetting>(id);
        var head = AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(Vector3.Zero).GetComponent<WormFragment>()!;
        head.SetHp(setting.DefaultHealth);
        // Waits for the action, so the segments are there before the head is initialized.
        new WormSegmentsAction(segments).ExecuteActionAsync(head).Wait();
        head.Initialize(setting.RewardData);
        return new[] { head }.Concat(head.NextWormFragments).ToList();
    }

    [Theory]
    [MemberData(nameof(WormIds))]
    public void A_shipped_worm_crawls_to_the_player_in_one_piece_eats_a_slime_in_its_way_grows_and_splits_when_cut(string id)
    {
        var worm = Spawn(id, 6);
        // The count includes the head: 6 means a head and five segments.
        Assert.Equal(6, _spawner.EnemiesCount);
        var slime = AssetRegistry.Get<Template>("Enemy_Slime").Instantiate(new Vector3(3f, 0f, 0f)).GetComponent<CharacterProxy>()!;
        slime.SetHp(20f);
        slime.Initialize(default);
        // Root outlasts the run, so the slime stays in the worm's way.
        slime.Statuses.AddStatus(StatusType.Root, 30f);

        Run(3f);

        Assert.True(slime.IsDead);
        Assert.True(worm[0].Transform.Position.X > 3f, $"the head is at {worm[0].Transform.Position}");
        var grown = worm[0].NextWormFragments.ToList();
        // Five segments followed the head at first; the sixth comes from eating the slime.
        Assert.Equal(6, grown.Count);
        float spacing = worm[0].DistanceBetweenFragments;
        Assert.All(grown, s => Assert.Equal(spacing, Vector2.Distance(s.Parent!.Transform.Position2D, s.Transform.Position2D), 2));
        // The tail has moved to the new last segment, and the one before it shows none.
        Assert.True(grown[^1].TailContainer!.ActiveSelf);
        Assert.False(grown[^2].TailContainer!.ActiveSelf);

        // Kills the third of six segments. Two stay with the head, the fourth becomes a head
        // itself and leads the last two, and 7 - 1 = 6 fragments remain.
        grown[2].TakeDamage(new DamageInfo(10_000f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        Run(0.5f);
        Assert.Equal(2, worm[0].NextWormFragments.Count);
        Assert.True(grown[3].IsBrain);
        Assert.Equal(2, grown[3].NextWormFragments.Count);
        Assert.Equal(6, _spawner.SpawnedEnemies.OfType<WormFragment>().Count());
    }

    [Theory]
    [MemberData(nameof(ShippedBossesTests.ShippedEnvironmentTestsLevels), MemberType = typeof(ShippedBossesTests))]
    public void Each_level_brings_worms_built_by_their_action(string level)
    {
        var waves = SettingsFiles.Load(SurvivorsContent.SettingsFile(level), () => new SurvivorsLevelSettings()).Waves;
        var worms = ShippedBossesTests.Ids(worms: true).ToHashSet();

        var entries = waves.SelectMany(w => w.UniqueCharacterDatas.Where(u => worms.Contains(u.Setting.AssetId))).ToList();

        Assert.NotEmpty(entries);
        // A count of 1 would be a head alone, so a worm in the waves needs at least 2.
        Assert.All(entries, u => Assert.True(Assert.IsType<WormSegmentsAction>(u.CharacterAction).SegmentsCount > 1));
    }
}
