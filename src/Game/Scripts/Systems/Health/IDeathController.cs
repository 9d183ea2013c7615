using Systems.Damage;

namespace Systems.Health;

/// <summary>What happens when a health runs out (the character's death handling plugs in here).</summary>
public interface IDeathController
{
    /// <summary>The owner died.</summary>
    bool IsDead { get; }

    /// <summary>Prepares the controller for the character with <paramref name="id"/>.</summary>
    void Initialize(int id);

    /// <summary>Runs the death with the killing hit; asked again on later hits, it dies only once.</summary>
    void Death(DamageInfo info);
}
