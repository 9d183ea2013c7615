namespace Systems.Upgrades;

/// <summary>Behaviours an upgrade card switches on for the rest of the run; weapons, bullets and the hit pipeline
/// test them.</summary>
public enum SpecialUpgradesType
{
    /// <summary>Every dying enemy bursts into bones.</summary>
    BonesOnKill = 0,
    /// <summary>Bullets curl around the player.</summary>
    SpiralBullets = 1,
    /// <summary>No slowdown while firing.</summary>
    ShootAndRun = 2,
    /// <summary>The black hole explodes at its end.</summary>
    BlackHoleExplode = 3,
    /// <summary>A kill by the player sets the area around it on fire.</summary>
    FuelDeathFireExplode = 4,
    /// <summary>Every hit explodes.</summary>
    BulletsExplode = 5,
    /// <summary>An empty magazine pushes the enemies away.</summary>
    PushAwayOnReload = 6,
    /// <summary>Rooted enemies share the damage one of them takes.</summary>
    RootsShareDamage = 7,
}
