/*
 * Turns one attack into a fan of pooled bullets. Initialize starts an asynchronous pool build, and
 * ProcessAttackAsync waits on _initialized before it touches the pool. Each bullet is pulled,
 * placed, given its data and impulses, then handed to BulletsSystem. It carries two callbacks: one
 * sends hits to HitProcessor, the other returns the bullet to the pool. Bullet count, spread,
 * speed and timing come from StatsContainer, while reach and forces come from the weapon setting.
 */
using System.Numerics;
using Containers;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Tasks;
using Engine.Time;
using Pools.Pool;
using Pools.Register;
using Systems.Bullets;
using Systems.Health;
using Systems.Hit;
using Systems.Stats;
using Systems.Weapons.Bullets;
using Systems.Weapons.Settings;
using Systems.Upgrades;

namespace Systems.Weapons.Controllers;

/// <summary>The gun: fires pooled bullets in a fan from the muzzle.</summary>
public sealed class RangeWeaponController : BaseWeaponController
{
    private const int PrewarmCount = 5;

    private bool _initialized;
    private PoolSimpleAsync<BaseBullet>? _bulletsPool;
    private readonly DoDamageDelegate _doDamageAction = DoDamageMethod;
    /// <summary>
    /// Bound in the constructor because it needs the instance; keeping one delegate spares an
    /// allocation per bullet.
    /// </summary>
    private readonly PushToPoolDelegate<BaseBullet> _pushToPool;

    public RangeWeaponController() => _pushToPool = PushToPool;

    public override float TimeBetweenShoots => StatsContainer.GetStatValue(StatType.ShootTime);
    /// <summary>
    /// The cast drops the fraction, so a stat of 7.9 gives 7 charges.
    /// </summary>
    public override int MaxCharges => (int)StatsContainer.GetStatValue(StatType.AmmoMagSize);
    public override float CoolDown => StatsContainer.GetStatValue(StatType.ReloadTime);
    public override float MaxDistance => WeaponSetting?.RangeWeaponData.MaxShootDistance ?? 0f;

    /// <summary>The bullet pool is ready.</summary>
    public bool IsReady => _initialized;

    /// <summary>The weapon's damage callback: runs the hit pipeline.</summary>
    public DoDamageDelegate DoDamageAction => _doDamageAction;

    public override IWeaponController Clone() => new RangeWeaponController();

    public override void Initialize(WeaponSetting weaponSettings, Transform weaponContainer, Transform mainTransform, object? rigidbody,
        IWeaponChargesPreview? weaponChargesPreview)
    {
        base.Initialize(weaponSettings, weaponContainer, mainTransform, rigidbody, weaponChargesPreview);
        // Cleared before the build starts, because SetUpPoolAsync can finish synchronously and a
        // later reset would wipe out its true.
        _initialized = false;
        SetUpPoolAsync().Forget();
    }

    /// <summary>The fan angle in degrees of bullet <paramref name="index"/> of <paramref name="count"/> with spreading
    /// <paramref name="spreading"/>: evenly spaced over ±90 × spreading, centred on the shot direction.</summary>
    public static float SpreadAngle(int index, float count, float spreading)
    {
        if (!(spreading > 0f) || !(count > 1f))
            return 0f;
        // With count 3 and spreading 0.5 the limits are ±45: indexes 0, 1, 2 give -15, 15, 45, and
        // taking off the half step of 15 centres them at -30, 0, 30. The clamp matters for a
        // fractional count: index 2 of 2.5 gives 63, held to 45, then 27.
        float a = Math.Clamp(-90f * spreading + 180f * spreading * (index + 1) / count, -90f * spreading, 90f * spreading);
        return a - 90f * spreading / count;
    }

    protected override async Task ProcessAttackAsync(Vector2 direction, CancellationToken token)
    {
        if (!_initialized)
            await Wait.Until(() => _initialized, token, FrameStage.Update);
        var data = WeaponSetting!.RangeWeaponData;
        var mask = WeaponSetting.CharactersMask;
        float n = StatsContainer.GetStatValue(StatType.BulletsCount);
        float spreading = StatsContainer.GetStatValue(StatType.Spreading);
        float bulletSpeed = StatsContainer.GetStatValue(StatType.BulletSpeed);
        var end = WeaponEndTransform ?? MainTransform!;
        Vector2 start = end.Position2D;
        // n stays a float, so 2.5 fires three bullets; start is read once, so the fan keeps one
        // origin even if a pull has to be awaited.
        for (int i = 0; i < n; i++)
        {
            if (token.IsCancellationRequested)
                return;
            // A ready bullet is taken at once, so a shot allocates nothing; an empty pool makes one.
            if (!_bulletsPool!.TryPull(out var bullet))
                bullet = await _bulletsPool.PullAsync();
            // Cancellation may arrive during the await, when the bullet is already out of the
            // pool, so it goes back before the method leaves.
            if (token.IsCancellationRequested)
            {
                _bulletsPool.Push(bullet);
                return;
            }
            Vector2 d = direction;
            Vector2 point = start;
            if (spreading > 0f && n > 1f)
            {
                float angle = SpreadAngle(i, n, spreading);
                d = direction.RotateDegrees(angle);
                if (UpgradesDataContainer.SpecialUpgradesTypes.Contains(SpecialUpgradesType.SpiralBullets))
                {
                    // Only the sign of a is used, to pick the side, while the distance grows with
                    // i: for n 3 and spreading 0.5 the shifts are 0, 0.17 and 0.33, the last two
                    // towards +90.
                    float a = -90f * spreading + 180f * spreading * (i + 1) / n;
                    Vector2 side = direction.RotateDegrees(a >= 0f ? 90f : -90f);
                    point = start + side * spreading * i / n;
                }
            }
            bullet.Transform.Position = new Vector3(point, 0f);
            // Normalizing a zero vector yields NaN, so a near-zero direction leaves the bullet's
            // orientation as it was.
            if (d.LengthSquared() > 1e-10f)
                bullet.Transform.Right = Vector2.Normalize(d);
            bullet.SetData(data, mask, _doDamageAction, _pushToPool);
            var forces = data.AddForceDatas;
            for (int f = 0; f < forces.Count; f++)
            {
                var force = forces[f];
                // A vector force is the same across the fan; the other kind follows this bullet's
                // own d, whose length scales the impulse too.
                Vector2 impulse = force.UseVectorForce ? force.Force * force.ForceVector : force.Force * d;
                bullet.AddForce(impulse * bulletSpeed);
            }
            BulletsSystem.AddBullet(bullet);
        }
    }

    private static void DoDamageMethod(IHealthController attacked, float damage, Vector2 impactPoint, Vector2 damageForce) =>
        HitProcessor.ProcessHit(attacked, damage, impactPoint, damageForce);

    private void PushToPool(BaseBullet bullet)
    {
        // With no initialized pool to take the bullet, its OnPush is called directly instead.
        if (_bulletsPool is { Initialized: true } pool)
            pool.Push(bullet);
        else
            bullet.OnPush();
    }

    private async Task SetUpPoolAsync()
    {
        var skin = RuntimeDataContainer.CurrentWeaponSkin ?? (WeaponSetting!.Skins.Count > 0 ? WeaponSetting.Skins[0] : null);
        string id = skin?.BulletReference.AssetId ?? "";
        _bulletsPool = await PoolsContainer.BulletsPool.GetOrCreatePool(id, PrewarmCount, () => SpawnBulletAsync(id),
            PoolAllocationType.SceneTemp);
        // Set last, so an attack that sees true also finds _bulletsPool assigned.
        _initialized = true;
    }

    private static Task<BaseBullet> SpawnBulletAsync(string id)
    {
        if (AssetRegistry.TryGet<Template>(id, out var template))
        {
            var instance = template.Instantiate();
            var bullet = instance.GetComponent<BaseBullet>();
            if (bullet is not null)
                return Task.FromResult(bullet);
            // A template without a BaseBullet would leave a stray instance behind, so it is
            // destroyed before the same exception as for a missing template.
            instance.Destroy();
        }
        throw new InvalidOperationException("Bullet template not found for " + id);
    }
}
