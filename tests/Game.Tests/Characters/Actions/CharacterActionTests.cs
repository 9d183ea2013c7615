/*
 * Runs character actions against a spawned enemy and checks their effect and the moment their task
 * completes. The fixture sets an enemy health factor of 1.5, which scales the hit points that
 * SetHpAction is given. Setting hit points and changing speed act within the call, while the move
 * needs two host frames; the sequence and parallel tests use this difference to tell waiting from
 * starting together. PlacePlayer has to run before a move, which takes its position from the
 * player.
 */
using System.Numerics;
using Characters;
using Characters.Actions;
using Engine.Objects;
using Extensions;
using LevelController;
using Systems.Stats;

namespace Game.Tests.Characters.Actions;

public sealed class CharacterActionTests : CharacterFixture
{
    public CharacterActionTests() : base((StatType.EnemyHealthFactor, 1.5f)) { }

    private static void PlacePlayer(Vector3 position) =>
        new GameObject("player") { Transform = { Position = position } }.AddComponent<PlayerProxy>();

    [Theory]
    [InlineData(50, 75)]
    [InlineData(1, 1)] // 1.5 hit points are truncated to 1
    [InlineData(0, 0)]
    public void Set_hp_scales_the_authored_hit_points_by_the_enemy_health_stat(int hp, int expected)
    {
        var enemy = new EnemyKit(Vector3.Zero).Spawn(hp: 10f);

        var task = new SetHpAction(hp).ExecuteActionAsync(enemy.Proxy);

        // No frame has been stepped, so the hit points are set before the call returns.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(expected, enemy.Health.CurrentMaxHp);
        Assert.Equal(expected, enemy.Health.CurrentHP);
    }

    [Fact]
    public void Increase_speed_lightens_the_body_for_its_time_of_game_time_even_after_the_run_ends()
    {
        var enemy = new EnemyKit(Vector3.Zero);
        enemy.Body.ChangeMass(3f);

        var task = new IncreaseSpeedForTimeAction(massFactor: 0.5f, time: 1f).ExecuteActionAsync(enemy.Proxy);
        // The task ends once the mass is changed, not when the effect runs out, so a sequence
        // would not wait the full second.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1.5f, enemy.Body.Mass);

        // Ending the run must neither cut the effect short nor leave the body light for good.
        RuntimeLevelController.CancelLevelToken();
        Run(0.5f);
        Assert.Equal(1.5f, enemy.Body.Mass);
        TimeExtensions.SetTimeScale(0f);
        Host.Step(20); // paused: no game time passes
        Assert.Equal(1.5f, enemy.Body.Mass);
        TimeExtensions.SetTimeScale(1f);
        // 0.5 + 0.6 s make 1.1 s of game time, past the one second; the 20 paused frames add
        // nothing.
        Run(0.6f);
        Assert.Equal(3f, enemy.Body.Mass);
    }

    [Fact]
    public void Move_to_player_waits_two_frames_then_stands_at_its_distance_on_its_own_side_facing_the_player()
    {
        PlacePlayer(new Vector3(10f, 5f, 0f));
        var enemy = new EnemyKit(new Vector3(10f, -20f, 0f));

        var task = new MoveToTPlayerAction(distance: 4f).ExecuteActionAsync(enemy.Proxy);
        // Only this later position may count. From (13, 9) the offset to the player is (3, 4) with
        // length 5, so the direction is (0.6, 0.8) and the goal (12.4, 8.2). The starting position
        // below the player would have given (10, 1).
        enemy.Root.Transform.Position = new Vector3(13f, 9f, 0f); // the spawner places it after the action starts
        Host.Step(1);
        Assert.False(task.IsCompleted);
        Host.Step(1);

        Assert.True(task.IsCompletedSuccessfully);
        AssertClose(new Vector2(10f + 0.6f * 4f, 5f + 0.8f * 4f), enemy.Root.Transform.Position2D);
        // The character's right axis is its facing, so it points from the enemy back to the
        // player.
        AssertClose(new Vector2(-0.6f, -0.8f), enemy.Root.Transform.Right);
    }

    [Fact]
    public void A_sequence_of_a_move_and_a_speed_action_places_the_character_first_then_lightens_it()
    {
        PlacePlayer(Vector3.Zero);
        var enemy = new EnemyKit(new Vector3(0f, 20f, 0f));
        enemy.Body.ChangeMass(2f);
        var sequence = new SequenceAction(new MoveToTPlayerAction(3f), new IncreaseSpeedForTimeAction(0.25f, 5f));

        var task = sequence.ExecuteActionAsync(enemy.Proxy);
        Host.Step(1);
        // After one frame the move is still waiting, so neither the mass nor the position may have
        // changed.
        Assert.Equal(2f, enemy.Body.Mass);
        Assert.Equal(20f, enemy.Root.Transform.Position.Y);
        Host.Step(1);

        Assert.True(task.IsCompletedSuccessfully);
        AssertClose(new Vector2(0f, 3f), enemy.Root.Transform.Position2D);
        // 2 * 0.25: the second action ran in the same frame that finished the move.
        Assert.Equal(0.5f, enemy.Body.Mass);
    }

    [Fact]
    public void A_parallel_action_starts_every_child_at_once_and_ends_with_the_last()
    {
        PlacePlayer(Vector3.Zero);
        var enemy = new EnemyKit(new Vector3(8f, 0f, 0f));
        var parallel = new ParallelAction(new MoveToTPlayerAction(2f), new IncreaseSpeedForTimeAction(0.5f, 5f), new SetHpAction(10));

        var task = parallel.ExecuteActionAsync(enemy.Proxy);

        // Both quick actions have taken effect before any frame, although the move is listed
        // first: the mass went from 1 to 0.5 and the hit points are 10 * 1.5 = 15.
        Assert.Equal(0.5f, enemy.Body.Mass);
        Assert.Equal(15, enemy.Health.CurrentMaxHp);
        // The move keeps the whole action open for its two frames.
        Assert.False(task.IsCompleted);
        Host.Step(2);
        Assert.True(task.IsCompletedSuccessfully);
        AssertClose(new Vector2(2f, 0f), enemy.Root.Transform.Position2D);
    }

    /// <summary>
    /// Allows for rounding in the normalized directions, where exact equality could fail.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
