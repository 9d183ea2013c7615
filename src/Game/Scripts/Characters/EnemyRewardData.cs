using System.Text.Json.Serialization;
using Engine.Randomness;

namespace Characters;

/// <summary>The experience an enemy kind is worth, with its chances of being worth double or four times as much.</summary>
public readonly struct EnemyRewardData
{
    [JsonConstructor]
    public EnemyRewardData(float _exp, float _chanceToX2, float _chanceToX4)
    {
        this._exp = _exp;
        this._chanceToX2 = _chanceToX2;
        this._chanceToX4 = _chanceToX4;
    }

    // The base experience, and the chances (0 to 1) of doubling it and of doubling the doubled value again.
    [JsonInclude, JsonPropertyName("_exp")] private readonly float _exp;
    [JsonInclude, JsonPropertyName("_chanceToX2")] private readonly float _chanceToX2;
    [JsonInclude, JsonPropertyName("_chanceToX4")] private readonly float _chanceToX4;

    /// <summary>Rolls the experience of one kill through the shared random: the base value, doubled when a draw falls
    /// below the double chance, and then four times the base when a second draw falls below the quadruple chance.
    /// Without a double chance nothing is drawn.</summary>
    [JsonIgnore]
    public float Exp
    {
        get
        {
            if (_chanceToX2 <= 0f)
                return _exp;
            if (!(GameRandom.Value < _chanceToX2))
                return _exp;
            float multiplier = 2f;
            if (_chanceToX4 > 0f && GameRandom.Value < _chanceToX4)
                multiplier = 4f;
            return _exp * multiplier;
        }
    }
}
