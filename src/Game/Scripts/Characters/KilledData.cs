using System.Numerics;
using Systems.Damage;

namespace Characters;

/// <summary>A kill report: the victim's description, the killing hit and where the victim died.</summary>
public readonly record struct KilledData(EnemyInfo EnemyInfo, DamageInfo DamageInfo, Vector3 Pos);
