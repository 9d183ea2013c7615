/*
 * Runs the blood controller in a headless host that steps 0.1 s at a time, and checks it through
 * its Instances and Timers lists and the pool's count. The constructor puts up pools, templates
 * and one controller, in that order, and the static SpawnBlood calls then land on that controller.
 * Trails made by the Trail helper reach the same lists by moving and stepping. Pools and random
 * numbers are static state, so they are reset around the tests.
 */
using System.Numerics;
using Containers;
using Content.Effects;
using Engine.Assets;
using Engine.Hosting;
using Engine.Objects;
using Engine.Randomness;
using Game.Tests.Support;
using Pools.Register;
using Systems.Blood;

namespace Game.Tests.Systems.Blood;

/// <summary>The splats on the ground (their lives, sizes and teardown) and the trails that drop them.</summary>
public sealed class BloodTests : GameTestHost
{
    /// <summary>
    /// As a size draw this is the top of the range, so a splat's scale comes out equal to its
    /// strength.
    /// </summary>
    private const int Max = int.MaxValue;

    private readonly BloodController _controller;

    public BloodTests()
        : base(() => new HeadlessHost(fixedStep: 0.1))
    {
        // The register outlives a single test, so it is emptied before the container and templates
        // are set up again.
        PoolRegister.Reset();
        _ = new PoolsContainer(new GameObject("Pools").Transform);
        BloodTemplates.Register();
        _controller = AssetRegistry.Get<Template>(BloodTemplates.ControllerId).Instantiate().GetComponent<BloodController>()!;
        // At 0.1 s a step, a splat lives about 30 steps; the expiry test is worked from this.
        _controller.BloodDuration = 3f;
        _controller.SizeRange = new Vector2(0.1f, 1f);
    }

    public override void Dispose()
    {
        // A scripted source left in place would feed its numbers to the next test.
        GameRandom.Reset();
        base.Dispose();
    }

    [Fact]
    public void Splats_go_back_to_the_pool_oldest_first_when_their_time_is_up()
    {
        BloodController.SpawnBlood(new Vector3(1f, 0f, 0f), 1f);
        var first = _controller.Instances[0];
        Host.Step(10);
        BloodController.SpawnBlood(new Vector3(2f, 0f, 0f), 1f);
        var second = _controller.Instances[1];

        // The first splat is already 10 steps old here, so about 20 of its 30 are left.
        int firstGone = StepUntil(() => _controller.Instances.Count == 1);
        Assert.Same(second, _controller.Instances[0]);
        // Counting began when the second splat was spawned, so the two waits add up to its whole
        // life of about 30 steps.
        int secondGone = firstGone + StepUntil(() => _controller.Instances.Count == 0);

        Assert.InRange(firstGone, 19, 21);
        Assert.InRange(secondGone, 29, 31);
        Assert.False(first.GameObject.ActiveSelf || second.GameObject.ActiveSelf);
        Assert.Empty(_controller.Timers);
        Assert.Equal(BloodController.DefaultPoolSize, PoolsContainer.BloodPool.Pools[BloodTemplates.SplatId].ObjectCount);
    }

    [Theory]
    [InlineData(0f, Max, 0.1f)]   // no strength: the smallest size whatever the draw
    [InlineData(1f, 0, 0.1f)]     // full strength: anywhere in the range, its ends included
    [InlineData(1f, Max, 1f)]
    [InlineData(0.5f, Max, 0.5f)]
    [InlineData(0.05f, Max, 0.1f)] // never below the smallest
    public void A_splat_is_sized_by_a_draw_of_the_range_times_its_strength(float strength, int sizeDraw, float scale)
    {
        // Two numbers are scripted for one splat, and the second decides its size. At strength
        // 0.05 the top draw gives 1 x 0.05 = 0.05, which is raised to the smallest size, 0.1.
        GameRandom.Use(ScriptedRandom.Whole(0, sizeDraw));

        BloodController.SpawnBlood(Vector3.Zero, strength);

        Assert.Equal(scale, _controller.Instances[0].Transform.LocalScale.X, 4);
    }

    /// <summary>
    /// The comparison is strict: at exactly the trail's distance of 1 nothing falls.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0)]
    [InlineData(1.01f, 1)]
    public void A_new_trail_drops_its_first_splat_once_its_object_is_past_its_distance_from_the_origin(float x, int splats)
    {
        var trail = Trail(new Vector3(x, 0f, 0f));

        Host.Step();

        Assert.Equal(splats, _controller.Instances.Count);
        Assert.Equal((uint)splats, trail.Counter);
    }

    [Fact]
    public void A_trail_drops_ever_smaller_splats_up_to_its_count_and_starts_again_from_its_last_splat_when_enabled_again()
    {
        // Six pairs for six splats: five before the trail is switched off and one after.
        GameRandom.Use(ScriptedRandom.Whole(0, Max, 0, Max, 0, Max, 0, Max, 0, Max, 0, Max));
        var trail = Trail(Vector3.Zero);
        for (int i = 1; i <= 7; i++)
        {
            // Each move of 1.5 is past the distance of 1, so it is the count of 5 that stops the
            // sixth and seventh splats. Strength falls by a fifth per splat.
            trail.Transform.Position = new Vector3(1.5f * i, 0f, 0f);
            Host.Step();
        }
        Assert.Equal(new[] { 1f, 0.8f, 0.6f, 0.4f, 0.2f }, _controller.Instances.Select(s => MathF.Round(s.Transform.LocalScale.X, 4)));
        var lastSplat = _controller.Instances[^1].Transform.Position;

        trail.GameObject.SetActive(false);
        trail.GameObject.SetActive(true);
        // The object had gone on to x = 10.5, so staying silent at exactly 1 from the last splat
        // shows that the distance is taken from there, not from the object's old place or the
        // origin.
        trail.Transform.Position = lastSplat + new Vector3(0f, 1f, 0f);
        Host.Step();
        Assert.Equal(5, _controller.Instances.Count);
        trail.Transform.Position = lastSplat + new Vector3(0f, 1.01f, 0f);
        Host.Step();
        Assert.Equal(6, _controller.Instances.Count);
        Assert.Equal(1f, _controller.Instances[^1].Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tearing_the_controller_down_gives_its_splats_back_and_never_makes_the_pool_again(bool poolsClearedFirst)
    {
        BloodController.SpawnBlood(Vector3.Zero, 1f);
        BloodController.SpawnBlood(Vector3.One, 1f);
        // Copied because the teardown empties the list.
        var splats = _controller.Instances.ToArray();
        if (poolsClearedFirst)
            PoolRegister.ClearSceneTempPools();

        _controller.GameObject.Destroy();
        Host.Step(3);

        Assert.Empty(_controller.Instances);
        Assert.Empty(_controller.Timers);
        // Clearing the pools may have destroyed the splats, so a dead one passes as well as an
        // inactive one.
        Assert.All(splats, splat => Assert.False(splat.GameObject.IsAlive && splat.GameObject.ActiveSelf));
        if (poolsClearedFirst)
        {
            Assert.Empty(PoolsContainer.BloodPool.Pools);
            Assert.Empty(PoolRegister.Registrations);
        }
        else
        {
            Assert.Equal(BloodController.DefaultPoolSize, PoolsContainer.BloodPool.Pools[BloodTemplates.SplatId].ObjectCount);
        }
    }

    [Fact]
    public void Without_a_controller_no_splat_falls_and_the_miss_is_logged_once()
    {
        _controller.GameObject.Destroy();
        Host.Step();
        // Opened after the controller is gone, so that the log holds what the missed spawns write.
        using var log = new LogRecorder();

        BloodController.SpawnBlood(Vector3.Zero, 1f);
        BloodController.SpawnBlood(Vector3.Zero, 1f);
        Host.Step();

        Assert.Equal(1, log.Count("no blood controller"));
        Assert.Empty(PoolsContainer.BloodPool.Pools);
    }

    private BloodSpawner Trail(Vector3 at)
    {
        var go = new GameObject("bleeding");
        go.Transform.Position = at;
        return BloodTemplates.AddTrail(go, new BloodSettings.TrailSettings { Distance = 1f, Count = 5 });
    }

    /// <summary>
    /// Steps at least once before asking, and returns the number of steps taken. It gives up after
    /// 100 steps (10 s), so a splat that stays fails the test instead of hanging it.
    /// </summary>
    private int StepUntil(Func<bool> done)
    {
        for (int i = 1; i <= 100; i++)
        {
            Host.Step();
            if (done())
                return i;
        }
        throw new TimeoutException("the splats never expired");
    }
}
