using Engine.Objects;
using Systems.Damage;
using Systems.Health;

namespace LevelController;

/// <summary>An obstacle that takes hits through the hit pipeline like a character: its health takes the damage and its
/// death handling removes it.</summary>
public sealed class DamageableObstacleView : ObstacleView, IHealthController
{
    private int _id;

    /// <summary>The hit points.</summary>
    public CharacterHealth? CharacterHealth { get; set; }

    /// <summary>The death handling given to the health when the obstacle starts.</summary>
    public IDeathController? DefaultDeathController { get; set; }

    /// <inheritdoc />
    public bool Penetratible { get; set; }

    /// <inheritdoc />
    public bool HasBlood { get; set; }

    /// <inheritdoc />
    public CancellationToken DeadCancellationToken => CharacterHealth?.DeadCancellationToken ?? CancellationToken.None;

    /// <inheritdoc />
    public bool IsDead => CharacterHealth?.IsDead ?? false;

    /// <inheritdoc />
    public int ID => _id;

    protected override void Start()
    {
        _id = GameObject.GetHashCode();
        if (CharacterHealth is null)
            return;
        if (DefaultDeathController is not null)
            CharacterHealth.DeathController = DefaultDeathController;
        CharacterHealth.Initialize(_id);
    }

    /// <inheritdoc />
    public void Heal(float value) => CharacterHealth?.Heal(value);

    /// <inheritdoc />
    public void TakeDamage(DamageInfo info) => CharacterHealth?.TakeDamage(info);
}
