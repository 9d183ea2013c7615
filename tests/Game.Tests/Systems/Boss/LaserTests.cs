/*
 * Covers a single laser view and the boss skill that drives a set of them. The first tests make a
 * laser with NewLaser, activate it by hand and follow it through charging, firing and fading by
 * its line and the hits on a target. The later ones hang lasers under a container on a boss and
 * let the skill choose, turn and stop them.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Engine.Rendering;
using Game.Tests.Characters;
using Systems.Boss;
using Systems.Damage;
using Systems.Statuses;

namespace Game.Tests.Systems.Boss;

public sealed class LaserTests : CharacterFixture
{
    /// <summary>
    /// The stop mask is the targets' layer, so a target both blocks the beam and records its burns.
    /// </summary>
    private static LaserView NewLaser(Transform? parent = null, float angle = 0f)
    {
        var go = new GameObject("laser", parent);
        go.Transform.Angle = angle;
        var laser = go.AddComponent<LaserView>();
        laser.LineRenderer = go.AddComponent<LineRenderer>();
        laser.OriginSpriteRenderer = new GameObject("origin", go.Transform).AddComponent<SpriteRenderer>();
        laser.StopLayerMask = BossKit.TargetMask;
        laser.DelayFlickerCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        return laser;
    }

    private static float LineLength(LaserView laser) =>
        Vector3.Distance(laser.LineRenderer!.GetPosition(0), laser.LineRenderer.GetPosition(1));

    [Fact]
    public void A_laser_charges_a_thin_growing_line_then_fires_a_beam_stopped_and_burning_every_frame_then_goes_out()
    {
        var laser = NewLaser();
        var wall = BossKit.NewTarget(new Vector2(5f, 0f));
        Host.Step(1);

        laser.ActivateLaser(duration: 1f, delay: 0.5f);
        Run(0.2f);
        Assert.False(laser.IsFiring);
        Assert.Equal(0.05f, laser.LineRenderer!.StartWidth);
        // The charging line grows evenly towards 15 units: 0.2 s into a 0.5 s delay it is 6 long.
        Assert.Equal(15f * 0.2f / 0.5f, LineLength(laser), 3);
        Assert.Empty(wall.Hits);

        Run(0.5f);
        Assert.True(laser.IsFiring);
        Assert.Equal(0.4f, laser.LineRenderer.StartWidth);
        // The target's near edge is at 5 - 0.5 = 4.5, and the line is drawn 0.4 short of it.
        Assert.Equal(5f - 0.5f - 0.4f, LineLength(laser), 3);
        int hits = wall.Hits.Count;
        Assert.True(hits >= 2);
        Assert.All(wall.Hits, hit => Assert.Equal(new DamageInfo(1f, Vector2.UnitX, false, DamageSourceType.Enemy), hit));
        Run(0.3f);
        // Three steps of 0.1 s give three more hits, one a step.
        Assert.Equal(hits + 3, wall.Hits.Count);

        // 1.6 s have now passed, more than the 0.5 s delay and 1 s of fire together.
        Run(0.6f);
        Assert.False(laser.IsActive);
        Assert.Equal(0f, LineLength(laser));
    }

    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(1.25f, 15f)]  // the fade starts with the last 0.25 s
    [InlineData(1.375f, 7.5f)]
    [InlineData(1.5f, 0f)]
    public void The_beam_draws_back_over_its_last_fade(float time, float length) =>
        Assert.Equal(length, LaserView.FiringLength(15f, time, 1.5f, 0.25f), 3);

    [Fact]
    public void A_paused_beam_burns_nothing()
    {
        var laser = NewLaser();
        var wall = BossKit.NewTarget(new Vector2(3f, 0f));
        laser.ActivateLaser(duration: 5f, delay: 0f);
        Run(0.3f);
        int hits = wall.Hits.Count;

        // The host keeps stepping while game time stands still. The scale is global, so it is put
        // back before the assertion, which could otherwise leave later tests paused.
        Extensions.TimeExtensions.SetTimeScale(0f);
        Host.Step(10);
        Extensions.TimeExtensions.SetTimeScale(1f);

        Assert.Equal(hits, wall.Hits.Count);
    }

    [Fact]
    public void About_three_of_five_lasers_fire_per_use_at_a_chance_of_0_6()
    {
        // A fixed seed makes the average below the same on each run.
        GameRandom.UseSeed(20240611);
        var (_, skill) = BossKit.NewBoss<CharacterLasersSkill>(Vector3.Zero, s => s.Duration = 0.3f);
        var container = new GameObject("lasers", skill.Transform).Transform;
        skill.LasersContainer = container;
        for (int i = 0; i < 5; i++)
            skill.LaserViews.Add(NewLaser(container, i * 72f));

        var fired = new List<int>();
        while (fired.Count < 400)
        {
            Host.Step(1);
            // A timer of 0 while processing marks the first frame of a use, so a use is counted
            // once.
            if (skill.Processing && skill.Timer == 0f)
                fired.Add(skill.LaserViews.Count(l => l.IsActive));
        }

        // Five lasers at 0.6 average 3, and over 400 uses the average strays by about 0.055, so
        // 0.15 either way is ample. None firing has a chance of 0.4^5, about 1%, or some four uses
        // in 400.
        Assert.InRange(fired.Average(), 2.85, 3.15);
        Assert.Contains(0, fired);
        Assert.Contains(5, fired);
    }

    [Fact]
    public void The_lasers_sweep_at_their_speed_whatever_the_boss_turns_and_go_out_when_it_dies()
    {
        var (enemy, skill) = BossKit.NewBoss<CharacterLasersSkill>(Vector3.Zero, s =>
        {
            s.Duration = 10f;
            s.ChancePerLaser = 1f;
            s.RotationSpeed = 60f;
            // With stopping on death switched off, the lasers must still go out when the boss
            // dies.
            s.InvokeStopOnDeath = false;
        });
        var container = new GameObject("lasers", skill.Transform).Transform;
        skill.LasersContainer = container;
        skill.LaserViews.Add(NewLaser(container));
        Run(0.1f);
        Assert.True(skill.Processing);
        float start = container.Angle;

        // Ten steps make 1 s, so the sweep is 60 degrees. The container hangs under the boss,
        // whose own 170 degrees must not be added to it.
        for (int i = 0; i < 10; i++)
        {
            enemy.Root.Transform.Angle += 17f;
            Host.Step(1);
        }

        Assert.Equal(60f, Mathx.DeltaAngle(start, container.Angle), 1);
        enemy.Proxy.TakeDamage(new DamageInfo(1000f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        Host.Step(1);
        Assert.True(enemy.Statuses.IsHaveStatus(StatusType.Dead));
        Assert.False(skill.LaserViews[0].IsActive);
    }
}
