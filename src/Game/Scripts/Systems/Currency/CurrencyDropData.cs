using System.Text.Json.Serialization;
using Engine.Randomness;
using Extensions;

namespace Systems.Currency;

/// <summary>An amount of one currency to drop: fixed, or drawn from a range with both ends included.</summary>
public struct CurrencyDropData
{
    /// <summary>The currency dropped.</summary>
    [JsonInclude]
    public CurrencyType CurrencyType;

    [JsonInclude, JsonPropertyName("_dropCountType")]
    private CurrencyDropCountType _dropCountType;

    [JsonInclude, JsonPropertyName("_directCount")]
    private uint _directCount;

    [JsonInclude, JsonPropertyName("_randomCount")]
    private Vector2Int _randomCount;

    /// <summary>Makes a drop; <paramref name="randomCount"/> holds the minimum (X) and the maximum (Y).</summary>
    public CurrencyDropData(CurrencyType currencyType, CurrencyDropCountType dropCountType, uint directCount, Vector2Int randomCount)
    {
        CurrencyType = currencyType;
        _dropCountType = dropCountType;
        _directCount = directCount;
        _randomCount = randomCount;
    }

    /// <summary>The amount: the direct count (at most <see cref="int.MaxValue"/>), or a uniform whole number from the
    /// minimum to the maximum.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The drop's kind is neither direct nor a random range.</exception>
    public readonly int GetValue() => _dropCountType switch
    {
        CurrencyDropCountType.Direct => (int)Math.Min(_directCount, int.MaxValue),
        CurrencyDropCountType.RandomRange =>
            GameRandom.Range(_randomCount.X, _randomCount.Y == int.MaxValue ? int.MaxValue : _randomCount.Y + 1),
        _ => throw new ArgumentOutOfRangeException(nameof(_dropCountType), _dropCountType, "Unknown drop count kind."),
    };
}
