namespace Systems.Weapons.Bullets;

/// <summary>Marks a bullet.</summary>
public interface IBullet;
