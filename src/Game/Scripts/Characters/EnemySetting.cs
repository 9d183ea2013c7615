using System.Text.Json.Serialization;
using Engine.Assets;

namespace Characters;

/// <summary>One enemy kind of the wave tables: the object to spawn, its hit points before the enemy health stat, and
/// the experience of its kill.</summary>
public sealed class EnemySetting
{
    [JsonInclude, JsonPropertyName("_characterReference")] private string _characterReference = "";
    [JsonInclude, JsonPropertyName("_defaultHealth")] private float _defaultHealth;
    [JsonInclude, JsonPropertyName("_enemyRewardData")] private EnemyRewardData _enemyRewardData;

    public EnemySetting() { }

    public EnemySetting(string characterReference, float defaultHealth, EnemyRewardData rewardData)
    {
        _characterReference = characterReference;
        _defaultHealth = defaultHealth;
        _enemyRewardData = rewardData;
    }

    /// <summary>The enemy's object template.</summary>
    public AssetReference CharacterReference => new(_characterReference);

    /// <summary>Hit points before the <c>EnemyHealthFactor</c> stat.</summary>
    public float DefaultHealth => _defaultHealth;

    /// <summary>The experience of a kill.</summary>
    public EnemyRewardData RewardData => _enemyRewardData;
}
