using System.Text.Json.Serialization;
using Systems.Stats;

namespace Characters.Actions;

/// <summary>Gives the character <see cref="Hp"/> hit points, scaled by the run's <c>EnemyHealthFactor</c> stat in place
/// of the hit points of its enemy setting.</summary>
public readonly record struct SetHpAction([property: JsonPropertyName("_hp")] int Hp) : ICharacterAction
{
    public Task ExecuteActionAsync(ICharacterProxy character)
    {
        character.SetHp(StatsContainer.GetStatValue(StatType.EnemyHealthFactor) * Hp);
        return Task.CompletedTask;
    }
}
