using Characters;
using Systems.Damage;

namespace Systems.Health;

/// <summary>The death a health uses when none is authored: it only marks the owner dead, once, and reports it.</summary>
public sealed class SimpleDeathController : IDeathController
{
    public KillReward? KillReward => null;

    public bool IsDead { get; private set; }

    /// <summary>Times <see cref="Death"/> actually ran (once at most per life).</summary>
    public int DeathCount { get; private set; }

    /// <summary>Raised when the owner dies, with the killing hit.</summary>
    public event Action<DamageInfo>? Died;

    public void Initialize(int id) => IsDead = false;

    public void Death(DamageInfo info)
    {
        if (IsDead)
            return;
        IsDead = true;
        DeathCount++;
        Died?.Invoke(info);
    }
}
