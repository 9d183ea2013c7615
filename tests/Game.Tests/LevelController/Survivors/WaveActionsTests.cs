/*
 * Checks the actions attached to wave entries: when they run during a spawn, and how the main boss
 * action holds the end of a run. Probe records the character's state at the moment its action is
 * called, while the boss test steps the clock past its normal end.
 */
using System.Numerics;
using Characters;
using Characters.Actions;
using Containers;
using LevelController.Survivors;
using Systems.Damage;

namespace Game.Tests.LevelController.Survivors;

public sealed class WaveActionsTests : WaveFixture
{
    // Notes what the spawned character looks like when its action starts.
    private sealed class Probe : ICharacterAction
    {
        public List<(float MaxHp, bool Listed)> Seen { get; } = new();
        public SpawnController? Spawner;

        public Task ExecuteActionAsync(ICharacterProxy character)
        {
            // Compares by reference, so it finds this very character and not one that merely
            // counts as equal.
            Seen.Add((character.Health.CurrentMaxHp, Spawner!.SpawnedEnemies.Any(listed => ReferenceEquals(listed, character))));
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void Every_spawned_enemy_and_special_enemy_runs_its_action_after_its_hit_points_and_before_it_is_listed()
    {
        var wave = new Probe { Spawner = Spawner };
        var special = new Probe { Spawner = Spawner };
        Clock.Waves =
        [
            new WaveData(1f, [new WaveCharacterData(Enemy, 1, wave)], [new UniqueCharacterData(Other, 100f, 0f, 0f, special)]),
        ];

        Run(3.05f);

        Assert.Equal(3, wave.Seen.Count);
        Assert.All(wave.Seen, seen => Assert.Equal((10f, false), seen));
        // The values 10 and 30 are the hit points of the two settings at a health factor of 1, so
        // they show the health was set before the action ran.
        Assert.Equal((30f, false), Assert.Single(special.Seen));
    }

    [Fact]
    public void A_main_boss_from_the_last_wave_holds_the_clock_until_it_dies_and_the_run_is_won_a_second_later()
    {
        Clock.Waves = [Quiet(), Quiet(new UniqueCharacterData(Other, 100f, 0.1f, 0.1f, new SpawnMainBossAction()))];

        // The boss is due at 0.1 of the second wave, 60 + 6 = 66 seconds in.
        Run(70f);
        var boss = Assert.Single(Live);
        // Now 190 seconds have passed, well beyond the 120 of two waves, and the clock still has
        // to be enabled.
        Run(120f);
        Assert.True(SurvivorsLevelController.MainBossSpawned);
        Assert.True(Clock.Enabled);

        boss.TakeDamage(new DamageInfo(1000f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        // The win is bracketed: at 0.8 seconds after the kill the result is still Lose, at 1.3 it
        // is Win.
        Run(0.8f);
        Assert.Equal(GameResult.Lose, RuntimeDataContainer.GameResult);
        Run(0.5f);

        Assert.Equal(GameResult.Win, RuntimeDataContainer.GameResult);
        Assert.False(SurvivorsLevelController.MainBossSpawned);
    }
}
