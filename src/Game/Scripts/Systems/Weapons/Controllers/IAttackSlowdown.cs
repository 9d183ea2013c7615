namespace Systems.Weapons.Controllers;

/// <summary>The shooter's speed factor, slowed while a shot interval runs (the player's movement).</summary>
public interface IAttackSlowdown
{
    float AdditionalSpeedMultiplier { get; set; }
}
