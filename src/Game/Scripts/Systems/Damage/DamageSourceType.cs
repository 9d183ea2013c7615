namespace Systems.Damage;

/// <summary>Who caused a hit. Every source but <see cref="Enemy"/> is the player's doing.</summary>
public enum DamageSourceType
{
    Enemy = 0,
    PlayerDirect = 1,
    PlayerIndirect = 2,
    Fire = 3,
    DOT = 4,
    PlayerPickaxe = 5,
}
