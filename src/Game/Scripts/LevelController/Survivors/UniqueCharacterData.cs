using System.Text.Json.Serialization;
using Characters.Actions;
using Engine.Assets;

namespace LevelController.Survivors;

/// <summary>A special enemy a wave may bring once: the chance it comes, and when, as a share of the wave's length
/// after the wave starts.</summary>
public sealed class UniqueCharacterData
{
    [JsonInclude, JsonPropertyName("_setting")] private AssetReference _setting;
    [JsonInclude, JsonPropertyName("_chance")] private float _chance = 100f;
    [JsonInclude, JsonPropertyName("_minTimeAfterWaveStart")] private float _minTimeAfterWaveStart;
    [JsonInclude, JsonPropertyName("_maxTimeAfterWaveStart")] private float _maxTimeAfterWaveStart;
    [JsonInclude, JsonPropertyName("_characterAction")] private ICharacterAction? _characterAction;

    /// <summary>An empty entry (settings reader).</summary>
    public UniqueCharacterData() { }

    /// <summary>An entry spawning <paramref name="setting"/> with <paramref name="chance"/> percent between the two
    /// shares of the wave, running <paramref name="characterAction"/> when given.</summary>
    public UniqueCharacterData(AssetReference setting, float chance, float minTimeAfterWaveStart, float maxTimeAfterWaveStart,
        ICharacterAction? characterAction = null)
    {
        _characterAction = characterAction;
        _setting = setting;
        _chance = chance;
        _minTimeAfterWaveStart = minTimeAfterWaveStart;
        _maxTimeAfterWaveStart = maxTimeAfterWaveStart;
    }

    /// <summary>The enemy setting spawned.</summary>
    [JsonIgnore] public AssetReference Setting => _setting;

    /// <summary>The chance in percent that the enemy comes in a wave; 100 or more always.</summary>
    [JsonIgnore] public float Chance => _chance;

    /// <summary>The earliest and latest arrival, as shares of the wave's length after its start.</summary>
    [JsonIgnore] public (float Min, float Max) MinMaxWaveTime => (_minTimeAfterWaveStart, _maxTimeAfterWaveStart);

    /// <summary>The action the spawned enemy runs (the main boss's mark among them); null for none.</summary>
    [JsonIgnore] public ICharacterAction? CharacterAction => _characterAction;
}
