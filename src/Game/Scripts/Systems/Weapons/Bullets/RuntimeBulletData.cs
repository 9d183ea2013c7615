using System.Numerics;

namespace Systems.Weapons.Bullets;

/// <summary>One shot's changing state.</summary>
public struct RuntimeBulletData
{
    /// <summary>Targets damaged so far.</summary>
    public int PenetrateCount;

    /// <summary>Velocity after the last added force.</summary>
    public Vector2 InitialVelocity;

    /// <summary>The boomerang passed half its life.</summary>
    public bool BumerangInvertHappen;
}
