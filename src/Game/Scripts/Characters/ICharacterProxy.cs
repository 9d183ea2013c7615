using Engine.Objects;
using Systems.Health;
using Systems.Statuses;

namespace Characters;

/// <summary>A spawned enemy as the level sees it: the wave spawner, the actions and the wrap-around.</summary>
public interface ICharacterProxy : ICanMoveToOtherSide
{
    /// <summary>The enemy's transform.</summary>
    Transform Transform { get; }

    /// <summary>The id given at <see cref="Initialize"/>.</summary>
    int ID { get; }

    /// <summary>The enemy's statuses.</summary>
    StatusesController Statuses { get; }

    /// <summary>The enemy's hit points.</summary>
    CharacterHealth Health { get; }

    /// <summary>Sets maximum and current hit points.</summary>
    void SetHp(float hp);

    /// <summary>Rolls the kill reward and registers the enemy with the spawned list, which gives it its id.</summary>
    void Initialize(EnemyRewardData rewardData);

    /// <summary>The id.</summary>
    int GetHashCode();

    /// <summary>Only brains are wrapped to the other side by the level (an ordinary enemy; of a worm only the head).</summary>
    bool IsBrain { get; }
}
