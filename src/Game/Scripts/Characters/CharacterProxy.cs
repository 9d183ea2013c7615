using System.Numerics;
using Characters.Death;
using Engine.Objects;
using Systems.Damage;
using Systems.Health;
using Systems.Hit;
using Systems.Statuses;
using Systems.Velocity;

namespace Characters;

/// <summary>An ordinary enemy's hub: what the level (<see cref="ICharacterProxy"/>), the hit pipeline
/// (<see cref="IHealthController"/>) and knockback (<see cref="IPushable"/>) see of it. Two proxies are equal when
/// they carry the same id.</summary>
public sealed class CharacterProxy : Component, IEquatable<CharacterProxy>, IPushable, ICharacterProxy, IHealthController
{
    /// <summary>The enemy's body.</summary>
    public VelocityController VelocityController { get; set; } = null!;

    /// <summary>The enemy's statuses.</summary>
    public StatusesController StatusesController { get; set; } = null!;

    /// <summary>The enemy's hit points.</summary>
    public CharacterHealth CharacterHealth { get; set; } = null!;

    /// <summary>The enemy's death.</summary>
    public CharacterDeathController DeathController { get; set; } = null!;

    /// <summary>What the kill is worth.</summary>
    public KillReward KillReward { get; set; } = null!;

    /// <summary>Raised with every hit's value before the hit is applied.</summary>
    public event Action<float>? OnTakeDamage;

    /// <summary>Raised after the level moved the enemy to the other side of the play area.</summary>
    public event Action? OnMoveToOtherSideCallback;

    /// <summary>The id given at <see cref="Initialize"/>.</summary>
    public int ID { get; private set; }

    public StatusesController Statuses => StatusesController;
    public CharacterHealth Health => CharacterHealth;
    public bool IsBrain => true;
    public bool HasBlood => true;
    public bool Penetratible => true;
    public bool IsDead => CharacterHealth.IsDead;
    public CancellationToken DeadCancellationToken => CharacterHealth.DeadCancellationToken;

    /// <summary>Rolls the kill reward, takes the next id of the spawned list, initializes the health with it and
    /// reports the enemy to the list.</summary>
    public void Initialize(EnemyRewardData rewardData)
    {
        KillReward.SetReward(rewardData);
        var spawned = SpawnedCharacters.Current;
        ID = spawned.IDCounter;
        CharacterHealth.Initialize(ID);
        spawned.OnSpawned(this);
    }

    public void SetHp(float hp) => CharacterHealth.SetHp(hp);

    public void TakeDamage(DamageInfo info)
    {
        OnTakeDamage?.Invoke(info.Value);
        CharacterHealth.TakeDamage(info);
    }

    public void Heal(float value) => CharacterHealth.Heal(value);

    public void Push(Vector3 force) => VelocityController.AddForce(new Vector2(force.X, force.Y));

    public void OnMoveToOtherSide() => OnMoveToOtherSideCallback?.Invoke();

    public bool Equals(CharacterProxy? other) => other is not null && other.GetType() == GetType() && other.ID == ID;

    public override bool Equals(object? obj) => obj is CharacterProxy other && Equals(other);

    public override int GetHashCode() => ID;
}
