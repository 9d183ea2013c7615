using System.Numerics;
using Systems.Damage;

namespace Characters;

/// <summary>A kill report: the victim's description, where it died and the killing hit.</summary>
public readonly record struct KilledData(EnemyType EnemyType, Vector3 Position)
{
    /// <summary>The hit that killed.</summary>
    public DamageInfo DamageInfo { get; init; }
}
