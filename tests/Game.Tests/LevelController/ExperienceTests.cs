/*
 * Checks how gained experience turns into levels in ExpirienceController and what a level-up sets
 * off: a higher threshold, healing, a push on nearby enemies and the dice offer. The constructor
 * builds a player with three hearts and then the controller, and the tests feed it through the
 * static AddExp and AddExpTillNextLevel while reading results from the instance. A level-up keeps
 * the controller busy for a while, so tests that need a further level run the clock past that push
 * first.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Game.Tests.Characters;
using LevelController;
using LevelController.Survivors;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;
using Systems.Upgrades;

namespace Game.Tests.LevelController;

public sealed class ExperienceTests : CharacterFixture
{
    private readonly PlayerHealth _hearts;
    /// <summary>
    /// Not readonly, because the test of a second run destroys this controller and puts a new one
    /// in its place.
    /// </summary>
    private ExpirienceController _experience;

    /// <summary>
    /// Both stats start at 1, so a gain counts at face value and a level-up heals one heart unless
    /// a test adds to them.
    /// </summary>
    public ExperienceTests() : base((StatType.ExperienceMultiplier, 1f), (StatType.Regeneration, 1f))
    {
        var player = new GameObject("player");
        player.AddComponent<PlayerProxy>();
        _hearts = player.AddComponent<PlayerHealth>();
        _hearts.Initialize(3);
        _experience = new GameObject("experience").AddComponent<ExpirienceController>();
    }

    [Fact]
    public void A_gain_past_the_threshold_gains_one_level_keeps_the_rest_and_raises_the_threshold()
    {
        // The first threshold is 100, so 150 gives level 1 with 50 left over, and the next
        // threshold becomes 200. The container for upgrades must show the same level and
        // remainder.
        ExpirienceController.AddExp(150f);

        Assert.Equal((1, 50f, 200f), (_experience.CurrentLevel, _experience.CurrentExpirience, _experience.ExpForNextLevel));
        Assert.Equal(1, UpgradesDataContainer.PlayerLevelExpirience);
        Assert.Equal(50f, UpgradesDataContainer.PlayerExpirience);
    }

    [Fact]
    public void The_thresholds_are_100_then_200_times_the_level_reached()
    {
        var thresholds = new List<float> { _experience.ExpForNextLevel };
        for (int level = 1; level <= 4; level++)
        {
            ExpirienceController.AddExpTillNextLevel();
            Assert.Equal(level, _experience.CurrentLevel);
            Assert.Equal(0f, _experience.CurrentExpirience, 3);
            thresholds.Add(_experience.ExpForNextLevel);
            // Waits out the push of this level-up. Without it the next gain would arrive while the
            // controller is busy and raise no level.
            Run(1.2f);
        }

        Assert.Equal(new[] { 100f, 200f, 400f, 600f, 800f }, thresholds);
    }

    [Fact]
    public void Experience_counts_with_the_multiplier_and_a_new_runs_controller_counts_again_from_zero()
    {
        // The stat doubles gains, so 30 counts as 60. It belongs to the stats container and
        // outlives the controller, which is why the 5 gained in the next run counts as 10.
        StatsContainer.AddAdditionalStat(new StatValue(StatType.ExperienceMultiplier, 2f, isMultiplier: true));
        ExpirienceController.AddExp(30f);
        Assert.Equal(60f, _experience.CurrentExpirience);
        Assert.Equal(60f, ExpirienceController.ExpCounter);

        _experience.GameObject.Destroy();
        // Gives the engine a frame to carry out the destruction before the next controller is
        // created.
        Host.Step();
        _experience = new GameObject("next run").AddComponent<ExpirienceController>();

        Assert.Equal(0f, ExpirienceController.ExpCounter);
        ExpirienceController.AddExp(5f);
        Assert.Equal(10f, ExpirienceController.ExpCounter);
    }

    [Fact]
    public void A_level_up_heals_by_the_regeneration_stat()
    {
        // One heart is lost first, because healing at full health would show nothing: 3 becomes 2,
        // and the level-up restores 3.
        _hearts.TakeDamage(new DamageInfo(1f, Vector2.Zero, false, DamageSourceType.Enemy));
        Assert.Equal(2, PlayerHealth.Hp);

        ExpirienceController.AddExp(100f);

        Assert.Equal(3, PlayerHealth.Hp);
    }

    [Fact]
    public void Experience_gained_during_the_push_raises_no_level_until_the_next_gain_after_it()
    {
        ExpirienceController.AddExp(100f);
        Assert.True(_experience.IsBusy);

        // The 500 is stored but not weighed against the threshold of 200 while the push lasts. The
        // later gain of 1 makes 501, which pays for level 2 and leaves 301, below the next
        // threshold of 400.
        ExpirienceController.AddExp(500f);
        Assert.Equal((1, 500f), (_experience.CurrentLevel, _experience.CurrentExpirience));

        Run(1.2f);
        Assert.False(_experience.IsBusy);
        ExpirienceController.AddExp(1f);
        Assert.Equal((2, 301f), (_experience.CurrentLevel, _experience.CurrentExpirience));
    }

    [Fact]
    public void The_push_of_a_level_up_drives_live_enemies_away_from_the_player_and_stops_their_chase()
    {
        new GameObject("spawner").AddComponent<SpawnController>();
        var right = new EnemyKit(new Vector3(3f, 0f, 0f)).Spawn();
        var below = new EnemyKit(new Vector3(0f, -2f, 0f)).Spawn();
        var dead = new EnemyKit(new Vector3(1f, 1f, 0f)).Spawn();
        // Killed before the push, so its body must stay at rest while the two live enemies are
        // thrown along their own axis away from the player at the origin.
        dead.Proxy.TakeDamage(new DamageInfo(100f, Vector2.Zero, false, DamageSourceType.PlayerDirect));

        ExpirienceController.AddExp(100f);
        Host.Step();

        Assert.True(right.Body.Velocity.X > 0f && MathF.Abs(right.Body.Velocity.Y) < 1e-4f);
        Assert.True(below.Body.Velocity.Y < 0f && MathF.Abs(below.Body.Velocity.X) < 1e-4f);
        Assert.True(right.Statuses.IsHaveStatus(global::Systems.Statuses.StatusType.BlackHoleSuck));
        Assert.Equal(Vector2.Zero, dead.Body.Velocity);
    }

    [Fact]
    public void A_level_gained_while_the_player_is_dead_raises_the_number_only()
    {
        PlayerProxy.Instance!.GameObject.Destroy();
        Host.Step();

        ExpirienceController.AddExp(120f);

        Assert.Equal(1, _experience.CurrentLevel);
        Assert.False(_experience.IsBusy);
        // The threshold is raised only by the level-up itself.
        Assert.Equal(100f, _experience.ExpForNextLevel);
    }

    /// <summary>
    /// The levels on both sides of 11 show that the offer belongs to that level alone and is
    /// withdrawn again at 12.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void The_dice_is_offered_exactly_at_the_dice_level(int level, bool dice)
    {
        for (int i = 0; i < level; i++)
        {
            ExpirienceController.AddExpTillNextLevel();
            Run(1.1f);
        }

        Assert.Equal(dice, ExpirienceController.CanShowDice);
    }
}
