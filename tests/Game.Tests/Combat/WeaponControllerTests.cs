/*
 * Drives a RangeWeaponController from shot to refill and reads its state after counted frames. Arm
 * comes first in each test: it builds the fixture, the bullet containers, the shooter and the
 * weapon, and its bullet template records what is spawned in _spawned. Fire then starts a shot,
 * and FramesUntil steps the host until a condition holds, so a duration is checked as a frame
 * count times 0.1 s. Dispose releases the weapon before the fixture whose host it runs on.
 */
using System.Numerics;
using Containers;
using Engine.Assets;
using Engine.Objects;
using Engine.Physics;
using Engine.Time;
using Systems.Bullets;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;
using Systems.Weapons.Bullets;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;
using Systems.Upgrades;
using Game.Tests.Support;

namespace Game.Tests.Combat;

/// <summary>The magazine, the interval, the slowdown and the fan, on a host stepping 0.1 s frames.</summary>
public sealed class WeaponControllerTests : IDisposable
{
    /// <summary>
    /// Plays both the slowed character and its health on the player object. Heal and TakeDamage do
    /// nothing, so life and death change only when a test sets Dead.
    /// </summary>
    private sealed class Shooter : Component, IAttackSlowdown, IHealthController
    {
        public float AdditionalSpeedMultiplier { get; set; } = 1f;
        public bool Dead;
        /// <summary>
        /// Never cancels, so the weapon can learn of a death only by reading IsDead.
        /// </summary>
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => Dead;
        public void Heal(float value) { }
        public void TakeDamage(DamageInfo info) { }
        public int ID => 0;
        public bool Penetratible => true;
        public bool HasBlood => false;
    }

    private const string BulletId = "Bullet_Test";

    /// <summary>
    /// Filled by the template callback in creation order. A bullet can be in here without having
    /// been fired, so tests pick out the fired ones by their velocity.
    /// </summary>
    private readonly List<BaseBullet> _spawned = new();
    private CombatFixture? _fixture;
    private Shooter _shooter = null!;
    private RangeWeaponController _weapon = null!;

    private Engine.Hosting.HeadlessHost Host => _fixture!.Host;

    public void Dispose()
    {
        _weapon?.Dispose();
        _fixture?.Dispose();
    }

    /// <summary>
    /// The defaults give three charges, a 2 s reload, a 0.25 s interval and one bullet without
    /// spread; a test names only what it varies.
    /// </summary>
    private void Arm(float charges = 3f, float reload = 2f, float shootTime = 0.25f, float count = 1f, float spreading = 0f)
    {
        _fixture = new CombatFixture((StatType.AmmoMagSize, charges), (StatType.ReloadTime, reload), (StatType.ShootTime, shootTime),
            (StatType.BulletsCount, count), (StatType.Spreading, spreading), (StatType.BulletSpeed, 1f), (StatType.BulletSize, 1f));
        // Both objects are made for the effect of their constructors, so the results are dropped;
        // the tests reach the bullets later through static members of BulletsSystem.
        _ = new PoolsContainer(null);
        _ = new BulletsSystem();
        // The id has to match the one given to the skin below, since that is how the weapon's
        // bullets lead back to this recording template.
        AssetRegistry.Register(new Template(BulletId, root => _spawned.Add(root.AddComponent<BaseBullet>())));
        var skin = new WeaponSkinSetting("TestSkin", "", BulletId);
        var data = new RangeWeaponData { MaxShootDistance = 10f, SimulationSpeed = 1f, Mass = 1f };
        // Force 5 with mass 1 and a BulletSpeed of 1 launches a bullet at speed 5, the length the
        // fan test expects.
        data.AddForceDatas.Add(new AddForceData { Force = 5f });
        var setting = new WeaponSetting("Test", WeaponType.Range, data, LayerMask.FromLayer(3), skin);
        RuntimeDataContainer.CurrentWeaponSkin = skin;
        var player = new GameObject("player");
        _shooter = player.AddComponent<Shooter>();
        _weapon = (RangeWeaponController)setting.GetWeaponControllerInstance();
        _weapon.Initialize(setting, player.Transform, player.Transform, null, null);
        // The weapon is given one frame after Initialize to become ready; the assertion stops a
        // test early if it is not.
        Host.Step(1);
        Assert.True(_weapon.IsReady);
    }

    private void Fire(Vector2? direction = null)
    {
        Assert.True(_weapon.CanAttack);
        var attack = _weapon.AttackAsync(direction ?? Vector2.UnitX, null, null);
        // The task must be complete on return: AttackAsync does not make its caller wait for the
        // shot interval, which runs on in later frames.
        Assert.True(attack.IsCompletedSuccessfully);
    }

    /// <summary>Steps until <paramref name="done"/> holds; the number of frames it took.</summary>
    private int FramesUntil(Func<bool> done, int limit = 100)
    {
        // The condition is tested only after a step, so the result is at least 1 even if it held
        // beforehand. The limit turns a condition that never comes true into a failure instead of
        // an endless loop.
        for (int frames = 1; frames <= limit; frames++)
        {
            Host.Step(1);
            if (done())
                return frames;
        }
        throw new Xunit.Sdk.XunitException("The condition never held.");
    }

    [Theory]
    [InlineData(3f, 2f)]
    [InlineData(1f, 0.5f)]
    [InlineData(5f, 1f)]
    public void An_emptied_magazine_blocks_firing_and_refills_all_at_once_after_the_reload_time(float charges, float reload)
    {
        Arm(charges, reload);
        int frames = 0;
        for (int shot = 0; shot < charges; shot++)
        {
            Fire();
            // Overwritten by each shot, so after the loop it holds only the frames of the last
            // shot's interval, from which the reload is measured.
            frames = FramesUntil(() => _weapon.CanReload);
        }
        Assert.Equal(0, _weapon.CurrentChargesCount);
        Assert.True(_weapon.IsOnFullCooldown);
        Assert.False(_weapon.CanAttack);

        // Counted from the last shot: its interval (0.25 s), then the reload, within one frame.
        frames += FramesUntil(() => _weapon.CurrentChargesCount > 0);
        Assert.Equal((int)charges, _weapon.CurrentChargesCount);
        // With a reload of 2 s the nominal time is 0.25 + 2 = 2.25 s, and the accepted range is
        // 2.15 to 2.4 s to allow for whole frames.
        Assert.InRange(frames * 0.1f, reload + 0.15f, reload + 0.4f);
        // The reload-end sound and the unblocking come one frame after the refill.
        Assert.Equal(0, _weapon.ReloadEnded);
        Host.Step(1);
        Assert.Equal(1, _weapon.ReloadEnded);
        Assert.True(_weapon.CanAttack);
    }

    [Fact]
    public void A_shot_before_the_reload_is_done_restarts_the_count()
    {
        Arm(charges: 3f, reload: 1f);
        Fire();
        FramesUntil(() => _weapon.CanReload);
        // Six frames bring the count to roughly 0.6 s of the 1 s reload, so nothing has been
        // refilled yet.
        Host.Step(6);
        Assert.Equal(2, _weapon.CurrentChargesCount);
        Fire();
        Assert.Equal(0f, _weapon.CooldownTimer);
        // Had the earlier 0.6 s been kept, the refill would come after about 0.65 s, well below
        // the range accepted here.
        int frames = FramesUntil(() => _weapon.CurrentChargesCount == 3);
        // The interval (0.25 s) plus the whole reload again.
        Assert.InRange(frames * 0.1f, 1.2f, 1.45f);
    }

    [Fact]
    public void The_interval_blocks_the_next_shot_and_the_reload_count_for_the_shot_time()
    {
        Arm(charges: 5f, shootTime: 0.35f);
        Fire();
        Assert.False(_weapon.CanAttack);
        // Three frames are 0.3 s, still inside the 0.35 s interval; the fourth passes it. The
        // reload count has to stay at zero until then.
        Host.Step(3);
        Assert.False(_weapon.CanReload);
        Assert.Equal(0f, _weapon.CooldownTimer);
        Host.Step(1);
        Assert.True(_weapon.CanAttack);
    }

    /// <summary>
    /// The angles fit a sector of 180 degrees times the spreading, cut into equal slots with a
    /// bullet in the middle of each: 0.5 with three bullets gives 90 / 3 = 30 degrees between them.
    /// A fractional count of 2.5 fires three.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, new[] { -30f, 0f, 30f })]
    [InlineData(3f, 0f, new[] { 0f, 0f, 0f })]
    [InlineData(2.5f, 0f, new[] { 0f, 0f, 0f })]
    [InlineData(2f, 1f, new[] { -45f, 45f })]
    public void A_shot_fans_its_bullets_around_the_aim(float count, float spreading, float[] expected)
    {
        Arm(count: count, spreading: spreading);
        var aim = new Vector2(0f, 1f);
        Fire(aim);
        var fired = _spawned.FindAll(b => b.GameObject.ActiveSelf && b.Velocity != Vector2.Zero);
        Assert.Equal(expected.Length, fired.Count);
        Assert.Equal(expected.Length, BulletsSystem.QueuedCount);
        for (int i = 0; i < expected.Length; i++)
        {
            // Atan2 measures from the X axis while the aim points along Y, so 90 degrees are taken
            // off to get the offset from the aim. Bullets must have been spawned from the lowest
            // angle to the highest to match by index.
            float angle = MathF.Atan2(fired[i].Velocity.Y, fired[i].Velocity.X) * 180f / MathF.PI - 90f;
            Assert.Equal(expected[i], angle, 2);
            Assert.Equal(5f, fired[i].Velocity.Length(), 3);
        }
    }

    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 1f)]
    public void The_shooter_is_slowed_during_each_interval_and_repeated_shots_leave_no_drift(bool shootAndRun, float slowed)
    {
        // A thousand charges keep forty shots from emptying the magazine, so only the interval
        // ever blocks firing.
        Arm(charges: 1000f, shootTime: 0.25f);
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.ShootAndRun, shootAndRun);
        for (int shot = 0; shot < 40; shot++)
        {
            Fire();
            Assert.Equal(slowed, _shooter.AdditionalSpeedMultiplier, 6);
            FramesUntil(() => _weapon.CanAttack);
            // Compared exactly, without the rounding allowed above: a tiny error left by one
            // interval would add up over forty shots.
            Assert.Equal(1f, _shooter.AdditionalSpeedMultiplier);
        }
    }

    [Fact]
    public void A_cancelled_interval_gives_the_speed_back_and_a_second_dispose_and_a_later_attack_do_nothing()
    {
        Arm(charges: 3f, shootTime: 1f);
        Fire();
        Assert.Equal(0.6f, _shooter.AdditionalSpeedMultiplier, 6);
        _weapon.Dispose();
        // The speed is checked a frame after Dispose, when the cancelled interval has had its
        // chance to end and undo the slowdown.
        Host.Step(1);
        Assert.Equal(1f, _shooter.AdditionalSpeedMultiplier);

        _weapon.Dispose();
        int queued = BulletsSystem.QueuedCount;
        // Called directly because Fire would first insist on CanAttack. The queue length and the
        // two charges left from the first shot show that nothing was fired or spent.
        var attack = _weapon.AttackAsync(Vector2.UnitX, null, null);
        Assert.True(attack.IsCompletedSuccessfully);
        Assert.Equal(queued, BulletsSystem.QueuedCount);
        Assert.Equal(2, _weapon.CurrentChargesCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shooter_dead_when_the_interval_starts_or_during_it_does_not_lock_the_reload(bool deadAtShot)
    {
        Arm(charges: 2f, reload: 0.5f, shootTime: 0.5f);
        _shooter.Dead = deadAtShot;
        Fire();
        _shooter.Dead = true;
        // A shooter already dead at the shot is not slowed at all; one that dies during the
        // interval was slowed to 0.6 and must still get its speed back.
        Assert.Equal(deadAtShot ? 1f : 0.6f, _shooter.AdditionalSpeedMultiplier, 6);
        FramesUntil(() => _weapon.CurrentChargesCount == 2);
        Assert.True(_weapon.CanReload);
        Assert.Equal(1f, _shooter.AdditionalSpeedMultiplier);
    }

    [Fact]
    public void At_time_scale_zero_the_interval_the_reload_and_the_bullets_stand_still()
    {
        Arm(charges: 2f, reload: 0.5f, shootTime: 0.25f);
        Fire();
        var bullet = _spawned.Find(b => b.Velocity != Vector2.Zero)!;
        GameTime.TimeScale = 0f;
        for (int frame = 0; frame < 20; frame++)
        {
            Host.Step(1);
            // Bullets are advanced by hand here. The twenty frames would cover 2 s at normal
            // speed, more than the 0.75 s of interval and reload together.
            BulletsSystem.Instance!.Update();
        }
        Assert.False(_weapon.CanReload);
        Assert.Equal(0f, _weapon.CooldownTimer);
        Assert.Equal(Vector3.Zero, bullet.Transform.Position);
        Assert.Equal(0f, bullet.LifeTime);

        GameTime.TimeScale = 1f;
        FramesUntil(() => _weapon.CurrentChargesCount == 2);
        BulletsSystem.Instance!.Update();
        Assert.True(bullet.Transform.Position.X > 0f);
    }
}
