namespace Systems.Weapons.Bullets;

/// <summary>Where a bullet stands with the bullet system.</summary>
public enum BulletSystemState : byte
{
    None = 0,
    Queued = 1,
    Live = 2,
}
