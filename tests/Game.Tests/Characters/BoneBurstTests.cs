/*
 * Tests the bone burst shown on a death: how long a particle flies, and its course from flight
 * through lying and shrinking to the removal of the whole burst. Bursts are configured while
 * switched off, then activated and driven by stepping the host. The timeline test replaces the
 * global random source, which the fixture resets on disposal.
 */
using System.Numerics;
using Characters.Death;
using Engine.Art;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Tests.Characters;

public sealed class BoneBurstTests : CharacterFixture
{
    /// <summary>
    /// The object stays off until the sprites and the setup are in place, so activation finds the
    /// burst fully configured.
    /// </summary>
    private static OnDeathEffectController NewBurst(int sprites, Action<OnDeathEffectController>? setup = null)
    {
        var go = new GameObject("burst");
        go.SetActive(false);
        var burst = go.AddComponent<OnDeathEffectController>();
        for (int i = 0; i < sprites; i++)
            burst.Sprites.Add(Sprite.Create(new Texture(new PixelBuffer(2, 2), name: "bone"), name: "bone"));
        setup?.Invoke(burst);
        go.SetActive(true);
        return burst;
    }

    [Theory]
    // range, distance, fly time, expected seconds
    [InlineData(0f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 1f, 0.5f, 1f, 0.5f)]
    [InlineData(1f, 3f, 2f, 2f, 1f)]
    [InlineData(1f, 3f, 5f, 2f, 2f)]
    [InlineData(2f, 2f, 2f, 1f, 0f)]
    public void A_particle_flies_its_share_of_the_range_in_that_share_of_the_fly_time(float min, float max, float distance,
        float flyTime, float expected)
    {
        // The time is (distance − min) / (max − min) × fly time: for 1 to 3, distance 2 and 2
        // seconds, 0.5 × 2 = 1. Distance 5 is capped at the full 2 seconds, and an empty range (2
        // to 2) gives 0 instead of dividing by zero.
        var burst = NewBurst(1, b => { b.Range = new Vector2(min, max); b.FlyTime = flyTime; });
        Assert.Equal(expected, burst.FlightDuration(distance), 4);
    }

    [Fact]
    public void A_full_range_particle_lands_lies_and_shrinks_then_the_burst_is_gone()
    {
        // Every draw is the top of its range: the particle turns the full +90 degrees and flies the full range.
        Engine.Randomness.GameRandom.Use(new TopOfRange());
        var burst = NewBurst(1, b => { b.Particles = 1f; b.FlyTime = 0.5f; b.LifeTime = 2f; b.Range = new Vector2(0f, 4f); b.Scale = new Vector2(2f, 2f); });
        Host.Step();
        var particle = burst.Transform.GetChild(0);

        // With the single step above, 5 frames or 0.5 seconds have now run, the whole fly time.
        // The later checks fall at 1.5, 2.0 (the life time) and 2.6 seconds.
        Run(0.4f);
        Assert.Equal(new Vector3(0f, 4f, -0.4f), particle.Position, new Vector3Comparer(0.01f));
        Run(1f);
        Assert.Equal(2f, particle.LocalScale.X, 2);
        Run(0.5f);
        Assert.Equal(0f, particle.LocalScale.X, 2);
        Run(0.6f);
        Assert.False(burst.GameObject.IsAlive);
    }

    [Fact]
    public void A_burst_with_no_sprites_makes_no_particles()
    {
        var burst = NewBurst(0);
        Host.Step();
        Assert.Equal(0, burst.Transform.ChildCount);
    }

    private sealed class TopOfRange : Engine.Randomness.IRandomSource
    {
        public float NextFloat() => 0.99f;
        public int NextInt(int minInclusive, int maxExclusive) => maxExclusive - 1;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash, so the
        /// hash is constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
