using Engine.Objects;
using Systems.Damage;

namespace Systems.Health;

/// <summary>Anything that takes damage: characters, worm segments, tiles, destructible obstacles and the player.</summary>
public interface IHealthController
{
    /// <summary>Cancelled when the owner dies.</summary>
    CancellationToken DeadCancellationToken { get; }

    /// <summary>The owner's transform.</summary>
    Transform Transform { get; }

    /// <summary>The owner is dead.</summary>
    bool IsDead { get; }

    /// <summary>Gives back hit points (or hearts).</summary>
    void Heal(float value);

    /// <summary>Applies one hit.</summary>
    void TakeDamage(DamageInfo info);

    /// <summary>Identity a bullet uses to hit a target once.</summary>
    int ID { get; }

    /// <summary>A bullet may go on after hitting it.</summary>
    bool Penetratible { get; }

    /// <summary>Hits on it spawn blood.</summary>
    bool HasBlood { get; }
}
