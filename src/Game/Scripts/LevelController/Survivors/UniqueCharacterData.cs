using System.Text.Json.Serialization;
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
    // Seam: the enemy action run on the spawned enemy (`_characterAction`, an ICharacterAction; the main boss's one
    // among them) joins here with the enemy actions.

    /// <summary>An empty entry (settings reader).</summary>
    public UniqueCharacterData() { }

    /// <summary>An entry spawning <paramref name="setting"/> with <paramref name="chance"/> percent between the two
    /// shares of the wave.</summary>
    public UniqueCharacterData(AssetReference setting, float chance, float minTimeAfterWaveStart, float maxTimeAfterWaveStart)
    {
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
}
