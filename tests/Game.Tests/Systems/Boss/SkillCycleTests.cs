/*
 * Drives a boss skill through simulated time and checks when it starts, when it stops and who
 * stops it. NewSkill puts a CountingSkill on a boss with short, fixed timings; the tests advance
 * the clock with Run and then read the skill's counters, its Processing flag and the boss's
 * statuses. The times are cumulative within a test, so changing one Run shifts the checks after
 * it.
 */
using System.Numerics;
using Game.Tests.Characters;
using Systems.Boss;
using Systems.Damage;
using Systems.Statuses;

namespace Game.Tests.Systems.Boss;

public sealed class SkillCycleTests : CharacterFixture
{
    private sealed class CountingSkill : BaseCharacterSkill
    {
        public int Uses, Stops;
        public float RunFor = 0.5f;
        protected override void UseSkill() => Uses++;
        protected override void ProcessingUpdate()
        {
            if (Timer >= RunFor)
                ProcessStop();
        }
        /// <summary>
        /// Counts stops from the skill's own timer and from outside alike, then hands on to the
        /// base class, which ends the run.
        /// </summary>
        public override void ProcessStop()
        {
            Stops++;
            base.ProcessStop();
        }
    }

    private static (EnemyKit Enemy, CountingSkill Skill) NewSkill(bool stopOnDeath = false) =>
        BossKit.NewBoss<CountingSkill>(Vector3.Zero, s =>
        {
            s.Cooldown = 1f;
            s.BeforeUseDelay = 0.45f;
            s.BlockStatusesMask = StatusType.Root | StatusType.BlackHoleSuck;
            s.InvokeStopOnDeath = stopOnDeath;
        });

    [Fact]
    public void A_skill_waits_out_its_cooldown_and_charge_runs_with_the_skill_status_and_starts_again_after_its_stop()
    {
        var (enemy, skill) = NewSkill();

        // Cooldown and charge add up to 1 + 0.45 = 1.45 s, so 1.4 s is just too early and 1.5 s
        // just late enough.
        Run(1.4f);
        Assert.Equal(0, skill.Uses);
        Run(0.1f);
        Assert.Equal(1, skill.Uses);
        Assert.True(skill.Processing);
        Assert.True(enemy.Statuses.IsHaveStatus(StatusType.Skill));

        Run(0.5f);
        Assert.False(skill.Processing);
        Assert.False(enemy.Statuses.IsHaveStatus(StatusType.Skill));
        Run(1.4f);
        Assert.Equal(1, skill.Uses);
        Run(0.2f);
        Assert.Equal(2, skill.Uses);
    }

    [Fact]
    public void A_blocking_status_keeps_a_skill_from_starting_and_stops_a_running_one_at_once()
    {
        var (enemy, skill) = NewSkill();
        enemy.Statuses.AddStatus(StatusType.Root, 5f);

        Run(4f);
        Assert.Equal(0, skill.Uses);
        Assert.Equal(0f, skill.DelayTimer);

        // At 5.2 s only 0.2 s have passed since the root, less than the 0.45 s charge, so that
        // wait is not served again afterwards.
        Run(1.2f); // the cooldown ran out meanwhile, so the skill starts once the root ends at 5 s
        Assert.Equal(1, skill.Uses);
        Assert.True(skill.Processing);

        enemy.Statuses.AddStatus(StatusType.BlackHoleSuck, 1f);
        Run(0.1f);
        Assert.False(skill.Processing);
        Assert.Equal(1, skill.Stops);
        Assert.False(enemy.Statuses.IsHaveStatus(StatusType.Skill));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Death_stops_a_running_skill_only_when_it_asks_to(bool stopOnDeath, bool stillRunning)
    {
        var (enemy, skill) = NewSkill(stopOnDeath);
        // Far longer than the test, so the skill cannot end by its own timer and only the death
        // can stop it.
        skill.RunFor = 100f;
        Run(1.5f);
        Assert.True(skill.Processing);

        enemy.Proxy.TakeDamage(new DamageInfo(1000f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        Run(0.1f);

        Assert.Equal(stillRunning, skill.Processing);
    }
}
