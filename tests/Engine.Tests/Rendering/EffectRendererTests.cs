/*
 * Checks the particle system, trail and line renderers through their counts, bounds and drawn
 * quads. Time moves only when a test advances the host, so each expected count follows from frames
 * × 0.1 s. The constructor seeds GameRandom, which keeps random particle values the same on each
 * run. Most particle tests configure a system through the Particles helper, then either let it
 * emit by rate or burst, or switch PlayOnEnable off and call Emit.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

// The host steps 0.1 s a frame.
public sealed class EffectRendererTests : RenderingWorld
{
    public EffectRendererTests() => GameRandom.UseSeed(42);

    private static ParticleSystem Particles(Action<ParticleSystem> setup)
    {
        var ps = new GameObject("particles").AddComponent<ParticleSystem>();
        // Long enough that no particle dies during a test, so counts show emission alone. It is
        // set before setup runs, which lets a test choose a shorter life.
        ps.StartLifetime = 100f;
        setup(ps);
        return ps;
    }

    [Theory]
    [InlineData(10f, 1f, false, 10, 10)]   // 10 a second for a one-second cycle
    [InlineData(10f, 1f, false, 30, 10)]   // not looping: emission ends with the cycle
    [InlineData(10f, 1f, true, 30, 30)]    // looping: carries on
    [InlineData(2.5f, 10f, false, 10, 2)]  // fractions carry over: 2.5 after a second
    [InlineData(0f, 1f, true, 30, 0)]
    public void Rate_emission_counts_particles_per_second(float rate, float duration, bool loop, int frames, int expected)
    {
        var ps = Particles(p => { p.RateOverTime = rate; p.Duration = duration; p.Loop = loop; });

        Host.Step(frames);

        Assert.Equal(expected, ps.ParticleCount);
        // A looping system keeps playing; otherwise it plays while the elapsed time is short of
        // the duration. The small margin keeps a rounding error in 10 × 0.1 from reading as less
        // than one second.
        Assert.Equal(loop || frames * 0.1f < duration - 1e-4f, ps.IsPlaying);
    }

    [Theory]
    [InlineData(false, 25, 5)]
    [InlineData(true, 25, 15)]   // bursts at 0 s, 1 s and 2 s of a looping one-second cycle
    public void Bursts_fire_once_per_cycle(bool loop, int frames, int expected)
    {
        var ps = Particles(p => { p.Bursts.Add(new ParticleBurst(0f, 5)); p.Duration = 1f; p.Loop = loop; });

        Host.Step(frames);

        // In 2.5 s the looping system begins three cycles, giving 3 × 5 = 15; without looping only
        // the first burst fires.
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void The_pool_caps_emission_and_particles_die_at_the_end_of_their_life()
    {
        var ps = Particles(p => { p.MaxParticles = 8; p.PlayOnEnable = false; p.StartLifetime = 0.25f; });

        ps.Emit(20);
        Assert.Equal(8, ps.ParticleCount);
        // Two steps make the particles 0.2 s old, short of their 0.25 s; the third takes them to
        // 0.3 s and removes them.
        Host.Step(2);
        Assert.Equal(8, ps.ParticleCount);
        Host.Step();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsActive);
    }

    [Fact]
    public void Stop_ends_emission_and_can_clear_the_particles()
    {
        var ps = Particles(p => { p.RateOverTime = 10f; p.Loop = true; });
        Host.Step(5);

        ps.Stop();
        Host.Step(5);
        // The five particles made in the first half second are still there, and the five frames
        // after Stop added none.
        Assert.Equal(5, ps.ParticleCount);

        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        ps.Play();
        Host.Step(2);
        // Playing again starts from an empty pool, so two frames at 10 a second give exactly two.
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void Particles_fly_in_their_cone_and_fall_with_gravity()
    {
        var ps = Particles(p =>
        {
            p.PlayOnEnable = false;
            p.SpreadAngle = 0f;
            p.StartSpeed = 2f;
            p.Gravity = new Vector2(0f, -10f);
        });
        ps.Transform.LocalAngle = 90f; // right axis points up

        ps.Emit(1);
        Host.Step(4);

        Assert.True(ps.TryGetBounds(out var bounds));
        // Up at 2 u/s with -10 u/s²: 0.1·(1.0 + 0.0 − 1.0 − 2.0) = −0.2 after four steps (velocity updated first).
        Assert.Equal(-0.2f, bounds.Center.Y, 3);
        Assert.Equal(0f, bounds.Center.X, 3);
    }

    [Fact]
    public void A_seeded_random_gives_the_same_particles()
    {
        Rect Run()
        {
            // Seeded inside the function, so both runs begin at the same point of the sequence
            // whatever was drawn before.
            GameRandom.UseSeed(7);
            // A range of speeds makes the bounds depend on the draws; with one fixed speed the
            // comparison would show less.
            var ps = Particles(p => { p.PlayOnEnable = false; p.StartSpeed = new ParticleRange(1f, 5f); });
            ps.Emit(10);
            Host.Step(3);
            Assert.True(ps.TryGetBounds(out var b));
            ps.GameObject.Destroy();
            return b;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Particles_are_drawn_as_one_batch()
    {
        // At speed 0 the particles stay at the emitter, so none can leave the view and lower the
        // count.
        var ps = Particles(p => { p.PlayOnEnable = false; p.StartSpeed = 0f; });
        ps.Emit(50);

        DrawFrame();

        Assert.Equal((1, 50), (Device.DrawCalls, Device.QuadsDrawn));
    }

    [Fact]
    public void A_trail_drops_points_as_its_object_moves_forgets_old_ones_and_clears()
    {
        var go = new GameObject("bullet");
        var trail = go.AddComponent<TrailRenderer>();
        // At 0.1 s a frame, a point outlives three further steps and is gone by the fourth.
        trail.Time = 0.35f;
        trail.MinVertexDistance = 0.5f;

        for (int i = 0; i < 3; i++)
        {
            go.Transform.Position = new Vector3(i, 0f, 0f);
            Host.Step();
        }
        go.Transform.Position = new Vector3(2.2f, 0f, 0f); // too close to the last point
        Host.Step();
        // The move from 2 to 2.2 is shorter than 0.5 and adds no point, while the oldest point is
        // only 0.3 s old and still counts.
        Assert.Equal(3, trail.PointCount);

        Host.Step(3);
        Assert.Equal(1, trail.PointCount); // the old points are gone; only the one under the resting object is left

        for (int i = 0; i < 3; i++)
        {
            go.Transform.Position = new Vector3(10f + i, 0f, 0f);
            Host.Step();
        }
        // Three new points join the resting one, and the 0.3 s that passed is too short for any of
        // the four to expire.
        Assert.Equal(4, trail.PointCount); // a jump streaks from the old spot: what Clear is for
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        Assert.False(trail.TryGetBounds(out _));
    }

    [Fact]
    public void A_trail_is_drawn_from_the_object_back_to_its_oldest_point()
    {
        var go = new GameObject("bullet");
        var trail = go.AddComponent<TrailRenderer>();
        // Far longer than the few frames here, so no point expires and the segments can be
        // counted.
        trail.Time = 10f;
        trail.ColorGradient = Gradient.Between(Color.Red, Color.Blue);
        for (int i = 0; i < 4; i++)
        {
            go.Transform.Position = new Vector3(i, 0f, 0f);
            DrawFrame();
        }
        go.Transform.Position = new Vector3(3.5f, 0f, 0f);

        DrawFrame();

        Assert.Equal(4, Device.QuadsDrawn); // 3.5 → 3 (new point dropped at 3.5 is skipped as zero length), 3 → 2 → 1 → 0
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    [InlineData(1, 0)]
    public void A_line_draws_one_quad_per_segment(int points, int quads)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        var positions = new Vector3[points];
        // The zigzag in y gives each segment a length and a direction of its own, so none can
        // collapse or merge with the next.
        for (int i = 0; i < points; i++) positions[i] = new Vector3(i, i % 2, 0f);
        line.SetPositions(positions);

        DrawFrame();

        Assert.Equal(quads, Device.QuadsDrawn);
    }

    [Fact]
    public void Line_bounds_include_the_width_and_local_points_follow_the_transform()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.Zero, new Vector3(4f, 0f, 0f) });
        line.StartWidth = 1f;
        line.EndWidth = 0.2f;
        Assert.True(line.TryGetBounds(out var world));
        // The wider end sets the margin on all sides: half of 1 turns the span 0 to 4 into -0.5 to
        // 4.5, and y into -0.5 to 0.5.
        Assert.Equal(new Rect(-0.5f, -0.5f, 5f, 1f), world);

        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(0f, 10f, 0f);
        Assert.True(line.TryGetBounds(out var local));
        // The points are now relative to the transform, so the lower edge moves from -0.5 up to 10
        // - 0.5 = 9.5.
        Assert.Equal(9.5f, local.Y, 4);
    }
}
