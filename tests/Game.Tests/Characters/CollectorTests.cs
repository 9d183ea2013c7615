/*
 * Drives ShitBugController, which seeks lying orbs, parents them to its ball in rings and frees
 * them on death. The constructor builds the world it needs: pools, the orb template, a distant
 * player, a path controller and the orb spawner. Tests then make a collector with Collector, place
 * orbs with Drop and step the host. A speed of 0 keeps the collector in place where only the
 * packing matters; the last tests cover the shipped template and the return of the pooled path
 * list.
 */
using System.Numerics;
using Characters;
using Containers;
using Content.Collectables;
using Engine.Objects;
using Engine.Physics;
using Game.Tests.Support;
using LevelController.Survivors;
using Pools.Scope;
using Systems.Collectables;
using Systems.Damage;
using Systems.Velocity;
using Systems.Stats;
using Systems.Statuses;

namespace Game.Tests.Characters;

/// <summary>The collector: it goes after the lying orbs (the player when none is in view), rolls them into its ball
/// and drops them when it dies.</summary>
public sealed class CollectorTests : CharacterFixture
{
    private readonly GameObject _player;
    private readonly CollectablesSpawner _orbs;

    /// <summary>
    /// The base constructor runs first, so the host and the stats exist before any object is made
    /// here.
    /// </summary>
    public CollectorTests() : base((StatType.MagnetRange, 0f))
    {
        _ = new PoolsContainer(null);
        ExpOrb.Register();
        _player = new GameObject("player");
        _player.AddComponent<PlayerProxy>();
        // The player stands far up the Y axis, so a collector that heads for it is told apart from
        // one that goes for an orb near the origin.
        _player.Transform.Position = new Vector3(0f, 50f, 0f);
        new GameObject("paths").AddComponent<PathController>();
        SolidTiles.TilesMask = LayerMask.FromLayer(8);
        var go = new GameObject("Survivors");
        _orbs = go.AddComponent<CollectablesSpawner>();
        _orbs.RewardPrefab = ExpOrb.Id;
        go.AddComponent<SpawnController>().CollectablesSpawner = _orbs;
        Host.Step();
    }

    /// <summary>
    /// The kit is spawned first, then switched off while the controller gets its references, so the
    /// controller is enabled only once its body, statuses and ball are set.
    /// </summary>
    private (EnemyKit Kit, ShitBugController Drive) Collector(Vector2 at, float speed = 20f)
    {
        var kit = new EnemyKit(new Vector3(at, 0f)).Spawn(hp: 10f);
        kit.Body.Damping = 5f;
        kit.Body.BaseRadius = 0.4f;
        kit.Root.SetActive(false);
        var ball = new GameObject("Ball", kit.Root.Transform);
        ball.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var drive = kit.Root.AddComponent<ShitBugController>();
        drive.DeathController = kit.Death;
        drive.CharacterProxy = kit.Proxy;
        drive.CharacterHealth = kit.Health;
        drive.VelocityController = kit.Body;
        drive.StatusesController = kit.Statuses;
        drive.StopMoveStatuses = StatusType.Root;
        drive.Speed = speed;
        drive.RotationSpeed = 10f;
        drive.ShitContainer = ball.Transform;
        kit.Root.SetActive(true);
        return (kit, drive);
    }

    /// <summary>
    /// The new orb is read back as the last entry of the spawner's list, so nothing else may spawn
    /// between the two lines.
    /// </summary>
    private ExpRewardView Drop(Vector2 at)
    {
        _orbs.SpawnReward(new Vector3(at, 0f), new EnemyInfo(EnemyType.Enemy, 1f));
        return (ExpRewardView)_orbs.Instances[^1];
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 16)]
    [InlineData(2, 32)]
    public void With_the_default_packing_the_rings_hold_one_sixteen_and_thirty_two_orbs(int ring, int capacity)
    {
        var (_, drive) = Collector(Vector2.Zero);

        Assert.Equal(capacity, drive.RingCapacity(ring));
    }

    [Fact]
    public void Orbs_within_reach_roll_into_the_ball_ring_by_ring_and_widen_the_body()
    {
        var (kit, drive) = Collector(Vector2.Zero, speed: 0f);
        // Eighteen orbs are 1 + 16 + 1: they fill ring 0 and ring 1 and put a single orb in ring
        // 2. The small steps in X keep their positions distinct.
        var orbs = Enumerable.Range(0, 18).Select(i => Drop(new Vector2(0.5f + 0.01f * i, 1f))).ToList();

        Host.Step();

        Assert.Equal(orbs, drive.CollectableViews.Select(c => c.View));
        Assert.All(orbs, orb => Assert.True(orb.Blocked && orb.Transform.Parent == drive.ShitContainer));
        Assert.Equal(new[] { 0, 1, 1 }, drive.CollectableViews.Take(3).Select(c => c.Layer));
        // Index 17 less the 1 + 16 places of the inner rings leaves place 0 of ring 2, at angle 0.
        Assert.Equal((2, 0, 0f), (drive.CollectableViews[17].Layer, drive.CollectableViews[17].PositionInLayer, drive.CollectableViews[17].Angle));
        // Index 2 is the second orb of ring 1, so it stands one sixteenth of a turn on, about
        // 0.393 radians.
        var second = drive.CollectableViews[2];
        Assert.Equal(MathF.Tau / 16f, second.Angle, 5);
        // Ring 1 stands 0.7 x 1 x 0.4 = 0.28 from the centre; the body widens by 0.5 x (1 + 0.4 x 2 x 1.1).
        Assert.Equal(0.28f, orbs[1].Transform.LocalPosition.Length(), 4);
        Assert.Equal(0.5f * (1f + 0.4f * 2f * 1.1f), kit.Body.AdditionalRadius, 4);
    }

    [Fact]
    public void A_collector_under_a_stop_status_neither_moves_nor_collects()
    {
        var (kit, drive) = Collector(Vector2.Zero);
        var orb = Drop(new Vector2(1f, 0f));
        // The status goes on before the first frame, as the orb lies 1 unit away, nearer than the
        // orbs that the ring test collects in a single step.
        kit.Statuses.AddStatus(StatusType.Root, 10f);

        Run(1f);

        Assert.Empty(drive.CollectableViews);
        Assert.False(orb.Blocked);
        Assert.Equal(Vector3.Zero, kit.Root.Transform.Position);
    }

    [Fact]
    public void It_walks_to_the_free_orb_in_view_never_to_a_blocked_one_and_to_the_player_with_none()
    {
        var (kit, drive) = Collector(Vector2.Zero);
        // The blocked orb lies to the left and the player straight up, so the direction of travel
        // shows which one was chosen.
        var blocked = Drop(new Vector2(-10f, 0f));
        blocked.Blocked = true;

        Run(1.5f); // its first path refresh comes within the refresh period
        Assert.True(kit.Root.Transform.Position.Y > 1f, $"it went to {kit.Root.Transform.Position}, not up toward the player");
        Assert.Equal(new Vector2(0f, 50f), drive.TargetPathPoint);

        // The free orb is placed relative to where the collector has walked to, 10 units to its
        // right, so it does not depend on the distance covered so far.
        var free = Drop(new Vector2(kit.Root.Transform.Position.X + 10f, kit.Root.Transform.Position.Y));
        Run(4f);
        Assert.Contains(drive.CollectableViews, c => c.View == free);
        Assert.DoesNotContain(drive.CollectableViews, c => c.View == blocked);
    }

    [Fact]
    public void When_it_dies_the_orbs_fall_out_and_lie_free_where_they_were()
    {
        var (kit, drive) = Collector(Vector2.Zero, speed: 0f);
        var orbs = Enumerable.Range(0, 3).Select(i => Drop(new Vector2(0.5f, 0.1f * i))).ToList();
        Host.Step();
        // World positions are noted after the roll-in, because collecting has already moved the
        // orbs from where they were dropped.
        var at = orbs.Select(o => o.Transform.Position).ToList();

        kit.Proxy.TakeDamage(new DamageInfo(100f, Vector2.Zero, false, DamageSourceType.PlayerDirect));

        Assert.Empty(drive.CollectableViews);
        Assert.All(orbs, orb => Assert.False(orb.Blocked || orb.Transform.Parent == drive.ShitContainer));
        // The comparison is exact: leaving the ball must keep each orb's world position although
        // its parent changes.
        Assert.Equal(at, orbs.Select(o => o.Transform.Position));
    }

    [Fact]
    public void The_shipped_collector_spawned_as_the_waves_do_goes_for_the_orbs_and_rolls_them_into_its_ball()
    {
        // The registry can resolve the setting and its template by id only after the content is
        // registered.
        Content.CombatContent.Register();
        var setting = Engine.Assets.AssetRegistry.Get<EnemySetting>("EnemySetting_Collector");
        var enemy = Engine.Assets.AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(new Vector3(0f, 0f, 0f));
        var proxy = enemy.GetComponent<CharacterProxy>()!;
        // Hit points come before the reward, the same order as in EnemyKit.Spawn.
        proxy.SetHp(setting.DefaultHealth);
        proxy.Initialize(setting.RewardData);
        var drive = enemy.GetComponent<ShitBugController>()!;
        var orbs = Enumerable.Range(0, 4).Select(i => Drop(new Vector2(4f, 0.2f * i))).ToList();
        float radius = drive.VelocityController.Radius;

        Run(5f);

        // Compared as sets, because the order of collection depends on which orb is reached first.
        Assert.Equal(orbs.ToHashSet<CollectableView>(), drive.CollectableViews.Select(c => c.View).ToHashSet());
        Assert.True(drive.VelocityController.Radius > radius);
    }

    [Fact]
    public void Switched_off_it_gives_its_path_list_back()
    {
        var (kit, drive) = Collector(Vector2.Zero);
        // The list is kept in a local since the controller drops its reference when disabled.
        var path = drive.Path;
        Assert.NotNull(path);

        kit.Root.SetActive(false);

        Assert.Null(drive.Path);
        // Pulling the same instance proves that the list went back to the pool. Another pull of
        // this list type in between could take it first.
        Assert.Same(path, PoolUtility.PullList<Vector2>());
    }
}
