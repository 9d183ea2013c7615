/*
 * Checks how the camera turns stats, shakes and a follow target into its size and position.
 * PlayerFixture supplies the host, the stats and a camera rig. Shakes need care with order:
 * InUpdate raises them during update, and ShakeDuring reads the listener's displacement after that
 * same frame. CameraController.Instance is static, so the last test also follows what happens to
 * it when a second rig is built and destroyed.
 */
using System.Numerics;
using Cameras;
using Engine.Objects;
using Engine.Rendering;
using Game.Tests.Characters;
using Game.Tests.Support;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;

namespace Game.Tests.Cameras;

public sealed class CameraControllerTests
{
    // Runs an action in update, before the camera's listener reads the shakes in late update of the same frame.
    private sealed class InUpdate : Component
    {
        public Action? Run;

        protected internal override void Update()
        {
            Run?.Invoke();
            // Cleared after one run, so later steps in the same test do not repeat the shake.
            Run = null;
        }
    }

    /// <summary>
    /// The least a hit needs to land on: it never dies and ignores damage, so only the camera's
    /// reaction is left to measure.
    /// </summary>
    private sealed class Target : Component, IHealthController
    {
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => false;
        public void Heal(float value) { }
        public void TakeDamage(DamageInfo info) { }
        public int ID => 1;
        public bool Penetratible => true;
        public bool HasBlood => false;
    }

    private static Vector3 ShakeDuring(PlayerFixture game, Action action)
    {
        new GameObject("shaker").AddComponent<InUpdate>().Run = action;
        game.Host.Step();
        return game.Camera.GetComponent<CameraImpulseListener>()!.Displacement;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(10f, 10f)]
    public void The_view_range_multiplies_the_authored_size_every_frame(float viewRange, float factor)
    {
        using var game = new PlayerFixture(isPC: true, (StatType.ViewRange, 1f));
        var camera = game.Camera.Camera!;
        float authored = game.Camera.DefaultOrthographicSize;
        // Read before the stat changes, as the base that the factor is applied to.
        float height = camera.ViewRect.Height;
        StatsContainer.AddAdditionalStat(new StatValue(StatType.ViewRange, viewRange, isMultiplier: true));
        game.Host.Step();

        Assert.Equal(authored * factor, camera.OrthographicSize, 4);
        Assert.Equal(height * factor, camera.ViewRect.Height, 3);
    }

    [Fact]
    public void A_shake_is_divided_by_the_divider_and_a_hit_shakes_through_the_camera()
    {
        using var game = new PlayerFixture(isPC: true);
        Assert.Equal(5f, game.Camera.ForceDivider);

        // A force of 10 divided by 5 moves the camera by 2.
        var shake = ShakeDuring(game, () => CameraController.Shake(new Vector3(10f, 0f, 0f), Vector3.Zero));
        Assert.Equal(new Vector3(2f, 0f, 0f), shake);

        // Lets the first shake fade, so the next reading holds the hit alone.
        game.Host.Step(5);
        // No critical hit, which would shake twice as hard.
        Engine.Randomness.GameRandom.Use(new ScriptedRandom());
        var target = new GameObject("enemy").AddComponent<Target>();
        // The direction has length 3, but only the 4 counts: the shake is 4 / 5 = 0.8 along Y, not
        // 12 / 5.
        var hit = ShakeDuring(game, () => HitProcessor.ProcessHit(target, 4f, Vector2.Zero, new Vector2(0f, 3f)));
        Assert.Equal(0f, hit.X, 4);
        Assert.Equal(4f / 5f, hit.Y, 4);
    }

    [Fact]
    public void Following_a_target_starts_on_it_and_a_new_rig_takes_over()
    {
        using var game = new PlayerFixture(isPC: true);
        var target = new GameObject("player").Transform;
        target.Position = new Vector3(4f, -3f, 0f);
        CameraController.SetFollowTarget(target);

        // No frame is stepped in between, so the camera must jump to the target at once instead of
        // gliding there.
        Assert.Equal(new Vector2(4f, -3f), game.Camera.Transform.Position2D);

        var next = Content.Levels.CameraRig.Build();
        // The new rig becomes the instance while the fixture's rig still exists.
        Assert.Same(next, CameraController.Instance);
        next.GameObject.Destroy();
        game.Host.Step();
        // Destroying the new rig leaves no instance; the older rig does not take its place back.
        Assert.Null(CameraController.Instance);
        // Nothing to assert: the test passes if a shake without a camera does not throw.
        CameraController.Shake(Vector3.One, Vector3.Zero);
    }
}
