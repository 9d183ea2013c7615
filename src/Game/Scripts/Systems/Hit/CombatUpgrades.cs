namespace Systems.Hit;

/// <summary>The special upgrades combat asks about. The run's upgrade cards switch them on; they start off.</summary>
public static class CombatUpgrades
{
    /// <summary>Every hit explodes.</summary>
    public static bool BulletsExplode;

    /// <summary>Bullets curl around the player.</summary>
    public static bool SpiralBullets;

    /// <summary>No slowdown while firing.</summary>
    public static bool ShootAndRun;

    /// <summary>An empty magazine pushes the enemies away.</summary>
    public static bool PushAwayOnReload;

    /// <summary>A kill by the player sets the area around it on fire.</summary>
    public static bool FuelDeathFireExplode;

    /// <summary>The black hole explodes at its end.</summary>
    public static bool BlackHoleExplode;

    /// <summary>Every dying character bursts into bones.</summary>
    public static bool BonesOnKill;

    internal static void Reset()
    {
        BulletsExplode = false;
        SpiralBullets = false;
        ShootAndRun = false;
        PushAwayOnReload = false;
        FuelDeathFireExplode = false;
        BlackHoleExplode = false;
        BonesOnKill = false;
    }
}
