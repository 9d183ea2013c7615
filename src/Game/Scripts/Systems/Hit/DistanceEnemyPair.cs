using Systems.Health;

namespace Systems.Hit;

/// <summary>A health controller with its distance from a point.</summary>
public readonly record struct DistanceEnemyPair(IHealthController Enemy, float Distance);
