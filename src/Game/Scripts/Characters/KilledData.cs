using System.Numerics;

namespace Characters;

/// <summary>A kill report. The victim's description and the killing hit join it with the combat types.</summary>
public readonly record struct KilledData(EnemyType EnemyType, Vector3 Position);
