namespace Systems.Weapons.Settings;

/// <summary>The kind of controller a weapon builds.</summary>
public enum WeaponType : byte
{
    Range = 0,
    Laser = 1,
}
