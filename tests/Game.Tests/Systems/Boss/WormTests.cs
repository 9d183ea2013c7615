/*
 * Builds worms through WormKit and checks how their segments act as one chain: lining up, passing
 * on pushes, splitting on a death, growing by eating and following a moved head. Segments are
 * linked by Parent towards the head and by NextWormFragments, which holds all the segments behind
 * one, not just the next. The constructor sets the shared scene, a spawner that lists the segments
 * and a player on the right, so worms made near the origin face +X and trail off towards -X.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Game.Tests.Characters;
using Game.Tests.Support;
using LevelController.Survivors;
using Systems.Boss;
using Systems.Damage;
using Systems.Statuses;

namespace Game.Tests.Systems.Boss;

public sealed class WormTests : CharacterFixture
{
    private static readonly DamageInfo Kill = new(1000f, Vector2.Zero, false, DamageSourceType.PlayerDirect);
    private readonly SpawnController _spawner;

    public WormTests()
    {
        // NewWorm fetches the template by its id from the asset registry, so it has to be
        // registered before a test builds a worm.
        WormKit.Register();
        _spawner = new GameObject("Spawner").AddComponent<SpawnController>();
        new GameObject("player") { Transform = { Position = new Vector3(20f, 0f, 0f) } }.AddComponent<PlayerProxy>();
    }

    [Fact]
    public void The_action_lines_the_segments_up_behind_the_head_away_from_the_player_and_the_spawner_lists_them_all()
    {
        var worm = WormKit.NewWorm(Vector3.Zero, segments: 4, hp: 25f);

        Assert.Equal(4, worm.Count);
        Assert.Equal(new[] { 0f, -1f, -2f, -3f }, worm.Select(s => MathF.Round(s.Transform.Position.X, 3)));
        Assert.All(worm, s => Assert.Equal(Vector2.UnitX, s.Transform.Right));
        Assert.Equal(new WormFragment?[] { null, worm[0], worm[1], worm[2] }, worm.Select(s => s.Parent));
        Assert.Equal(new[] { true, false, false, false }, worm.Select(s => s.IsBrain));
        // With four segments the head lists three followers and the last none, so a change in the
        // chain has to update the list of every segment in front of it.
        Assert.Equal(new[] { 3, 2, 1, 0 }, worm.Select(s => s.NextWormFragments.Count));
        Assert.All(worm, s => Assert.Equal(25, s.Health.CurrentMaxHp));
        Assert.Equal(new[] { 0, 1, 2, 3 }, worm.Select(s => s.ID));
        Assert.Equal(worm, _spawner.SpawnedEnemies.Cast<WormFragment>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_worm_of_one_is_a_lone_head_that_mines_around_itself_and_wears_the_tail(int segments)
    {
        // A unit box centred here spans 0 to 1 on both axes and touches the head's position, well
        // within the pickaxe range of 1; the other block lies about 7 units away.
        var block = WormKit.Block.At(new Vector2(0.5f, 0.5f));
        var far = WormKit.Block.At(new Vector2(5f, 5f));

        var worm = WormKit.NewWorm(Vector3.Zero, segments);
        Host.Step(1);

        var head = Assert.Single(worm);
        Assert.True(head.IsBrain);
        // Mined adds up over calls, so equality with a single strength also shows that one step
        // mines the block just once.
        Assert.Equal(WormFragment.MineStrength, block.Mined);
        Assert.Equal(0f, far.Mined);
        // The template hides the tail, so finding it active means the worm switched it on for its
        // last segment, here the head itself.
        Assert.True(head.TailContainer!.ActiveSelf);
        Assert.True(head.HeadContainer!.ActiveSelf);
    }

    [Fact]
    public void The_worm_action_on_an_ordinary_enemy_only_logs()
    {
        using var log = new LogRecorder();
        var enemy = new EnemyKit(Vector3.Zero);

        var task = new global::Characters.Actions.WormSegmentsAction(3).ExecuteActionAsync(enemy.Proxy);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal("character is not a WormFragment", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_push_on_the_middle_of_five_reaches_each_segment_once_weaker_at_every_link_both_ways()
    {
        var worm = WormKit.NewWorm(Vector3.Zero, 5);

        worm[2].Push(new Vector3(10f, 0f, 0f));

        // Velocity times mass gives back the push that arrived. Each link passes on 0.8 of it: 10,
        // then 8, then 6.4. A segment reached twice would show a larger sum.
        var pushes = worm.Select(s => MathF.Round(s.VelocityController!.Velocity.X * WormKit.Mass, 3));
        Assert.Equal(new[] { 6.4f, 8f, 10f, 8f, 6.4f }, pushes);
    }

    [Fact]
    public void Killing_the_third_of_five_leaves_a_worm_of_two_in_front_and_a_new_worm_headed_by_the_fourth()
    {
        var worm = WormKit.NewWorm(Vector3.Zero, 5);

        worm[2].TakeDamage(Kill);
        Host.Step(1);

        Assert.Equal(new[] { worm[1] }, worm[0].NextWormFragments);
        Assert.Empty(worm[1].NextWormFragments);
        Assert.True(worm[3].IsBrain);
        Assert.Null(worm[3].Parent);
        Assert.Equal(new[] { worm[4] }, worm[3].NextWormFragments);
        Assert.Same(worm[3], worm[4].Parent);
        // The dead third segment is gone from the spawner's list, while the survivors keep their
        // order across the two worms.
        Assert.Equal(new[] { worm[0], worm[1], worm[3], worm[4] }, _spawner.SpawnedEnemies.Cast<WormFragment>());
        Assert.True(worm[1].TailContainer!.ActiveSelf);
        Assert.True(worm[3].HeadContainer!.ActiveSelf);

        // Each part goes on as a worm: the new head steers and keeps its follower at its spacing.
        Run(2f);
        Assert.Equal(1f, Vector2.Distance(worm[3].Transform.Position2D, worm[4].Transform.Position2D), 3);
        Assert.Equal(1f, Vector2.Distance(worm[0].Transform.Position2D, worm[1].Transform.Position2D), 3);
    }

    [Fact]
    public void The_head_eats_a_lighter_enemy_and_grows_a_fresh_segment_but_leaves_a_heavier_one()
    {
        var worm = WormKit.NewWorm(Vector3.Zero, 2, hp: 30f);
        // The mouth sits 0.6 in front of the head with a radius of 0.5, so it reaches to 1.1 and
        // this enemy at 0.8 is within it. Only mass decides: 3 against the head's 2 is refused,
        // and 1 is eaten later.
        var heavy = new EnemyKit(new Vector3(0.8f, 0f, 0f)).Spawn(hp: 50f);
        // The eating mask covers only the enemies' layer, so without this the enemy would be left
        // alone whatever its mass.
        heavy.Root.Layer = WormKit.EnemiesLayer;
        heavy.Body.ChangeMass(WormKit.Mass * 1.5f);
        // Burns and wounds the last segment, 30 - 12 = 18 health, so that a new segment copying
        // its neighbour's state would fail the checks for full health and no fire below.
        worm[1].Statuses.AddStatus(StatusType.Fire, 30f);
        worm[1].TakeDamage(new DamageInfo(12f, Vector2.Zero, false, DamageSourceType.PlayerDirect));

        Host.Step(3);
        Assert.False(worm[0].Eating);
        Assert.Equal(50f, heavy.Health.CurrentHP);

        heavy.Body.ChangeMass(WormKit.Mass * 0.5f);
        Host.Step(1);
        Assert.True(worm[0].Eating);
        Assert.True(heavy.Health.IsDead);
        // Eating lasts 1 s, and the new segment is looked for only after that time has run out.
        Run(1.1f);

        Assert.False(worm[0].Eating);
        // Leaving out the segments known from the start isolates the new one and proves there is
        // exactly one.
        var grown = Assert.Single(worm[0].NextWormFragments.Except(worm));
        Assert.Same(worm[1], grown.Parent);
        Assert.Equal(new[] { worm[1], grown }, worm[0].NextWormFragments);
        Assert.Equal(new[] { grown }, worm[1].NextWormFragments);
        Assert.False(grown.IsBrain);
        Assert.Equal((30f, 30), (grown.Health.CurrentHP, grown.Health.CurrentMaxHp));
        Assert.False(grown.Statuses.IsHaveStatus(StatusType.Fire));
        Assert.Contains(grown, _spawner.SpawnedEnemies.OfType<WormFragment>());
        Assert.Equal(1f, Vector2.Distance(worm[1].Transform.Position2D, grown.Transform.Position2D), 3);
    }

    [Fact]
    public void A_wrapped_head_brings_its_followers_behind_it_and_they_clear_the_blocks_there()
    {
        var worm = WormKit.NewWorm(Vector3.Zero, 3);
        worm[0].Transform.Position = new Vector3(-30f, 4f, 0f);
        worm[0].Transform.Right = Vector2.UnitY;
        // The box spans 0.7 to 1.7 in height. The last segment lands at 2, a gap of 0.3; the
        // middle one at 3 has a gap of 1.3, beyond the pickaxe range of 1.
        var block = WormKit.Block.At(new Vector2(-30f, 1.2f)); // within reach of the last segment only

        // Called directly with no step afterwards, so the followers must be placed and the block
        // mined within this call, not by later following.
        worm[0].OnMoveToOtherSide();

        Assert.Equal(new Vector2(-30f, 3f), worm[1].Transform.Position2D);
        Assert.Equal(new Vector2(-30f, 2f), worm[2].Transform.Position2D);
        Assert.Equal(WormFragment.MineStrength, block.Mined);
    }

    [Fact]
    public void The_level_up_push_moves_a_worm_through_its_head_along_the_chain()
    {
        var worm = WormKit.NewWorm(new Vector3(5f, 0f, 0f), 3);
        foreach (var segment in worm)
            segment.Enabled = false; // no steering or snapping: only the push moves the bodies
        Host.Step(1);

        // Not awaited, so the checks below read the velocities as they stand when the call
        // returns.
        global::LevelController.GlobalForcesController.PushEnemiesAwayAsync(0.05f, 15f);

        var pushes = worm.Select(s => s.VelocityController!.Velocity.X).ToArray();
        Assert.True(pushes[0] < 0f); // away from the player, on the right
        // Dividing by the head's speed drops the push's size and keeps the loss per link: 1, 0.8,
        // 0.64. Pushing the followers directly as well would break these ratios.
        Assert.Equal(new[] { 1f, 0.8f, 0.64f }, pushes.Select(p => MathF.Round(p / pushes[0], 3)));
        Assert.All(worm, s => Assert.False(s.Statuses.IsHaveStatus(StatusType.BlackHoleSuck)));
    }
}
