using Engine.Maths;

namespace Systems.Weapons.Data;

/// <summary>A gun's bullet data, copied into each bullet it fires.</summary>
public struct RangeWeaponData
{
    public RangeWeaponData()
    {
    }

    /// <summary>The reach: bullets farther than this from where they started are returned; also the aiming range.</summary>
    public float MaxShootDistance { get; set; } = 10f;

    /// <summary>Impulses given to every new bullet, in order.</summary>
    public List<AddForceData> AddForceDatas { get; set; } = new();

    /// <summary>Factor on bullet motion per second.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Divisor on bullet motion (must be positive).</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>Bullets follow <see cref="BumerangCurve"/>.</summary>
    public bool Bumerang { get; set; }

    /// <summary>Speed factor over the bullet's life fraction 0..1.</summary>
    public AnimationCurve? BumerangCurve { get; set; }

    /// <summary>Bullets expire after <see cref="BulletLifeTime"/>.</summary>
    public bool HasLifeTime { get; set; }

    /// <summary>Bullet life in seconds; also the time base of the boomerang curve.</summary>
    public float BulletLifeTime { get; set; } = 1f;
}
