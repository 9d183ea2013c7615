using System.Text.Json.Serialization;
using Engine.Assets;

namespace LevelController.Survivors;

/// <summary>One enemy kind of a wave and its weight in the wave's mix.</summary>
public struct WaveCharacterData
{
    [JsonInclude, JsonPropertyName("_setting")] private AssetReference _setting;
    [JsonInclude, JsonPropertyName("_weight")] private int _weight;
    // Seam: the enemy action run on every spawned enemy of this kind (`_characterAction`, an ICharacterAction) joins
    // here with the enemy actions.

    /// <summary>An entry of <paramref name="weight"/> spawning <paramref name="setting"/>.</summary>
    public WaveCharacterData(AssetReference setting, int weight)
    {
        _setting = setting;
        _weight = weight;
    }

    /// <summary>The enemy setting spawned.</summary>
    [JsonIgnore] public readonly AssetReference Setting => _setting;

    /// <summary>The entry's share of the wave's picks; 0 is never picked unless every weight is 0.</summary>
    [JsonIgnore] public readonly int Weight => _weight;
}
