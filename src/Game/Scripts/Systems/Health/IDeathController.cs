using Characters;
using Systems.Damage;

namespace Systems.Health;

/// <summary>What happens when a health runs out (the character's death handling plugs in here).</summary>
public interface IDeathController
{
    /// <summary>What the owner's kill is reported as; null when nothing is authored.</summary>
    KillReward? KillReward { get; }

    /// <summary>The owner died.</summary>
    bool IsDead { get; }

    /// <summary>Prepares the controller for the character with <paramref name="id"/>.</summary>
    void Initialize(int id);

    /// <summary>Runs the death with the killing hit; asked again on later hits, it dies only once.</summary>
    void Death(DamageInfo info);
}
