using Engine.Time;

namespace Systems.Hit;

/// <summary>At most one black hole every <see cref="Cooldown"/> seconds of game time (scaled, so a pause does not
/// count).</summary>
public static class BlackHoleCooldown
{
    /// <summary>Seconds between two black holes.</summary>
    public const float Cooldown = 3f;

    /// <summary>Game time of the last black hole.</summary>
    public static double BlackHoleLastSpawn { get; private set; } = double.NegativeInfinity;

    /// <summary>True when a black hole may start now.</summary>
    public static bool CooldownReady => BlackHoleLastSpawn + Cooldown < GameTime.Time;

    /// <summary>Records a black hole starting now.</summary>
    public static void MarkSpawned() => BlackHoleLastSpawn = GameTime.Time;

    internal static void Reset() => BlackHoleLastSpawn = double.NegativeInfinity;
}
