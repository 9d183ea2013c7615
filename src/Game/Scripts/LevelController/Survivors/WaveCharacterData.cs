using System.Text.Json.Serialization;
using Characters.Actions;
using Engine.Assets;

namespace LevelController.Survivors;

/// <summary>One enemy kind of a wave and its weight in the wave's mix.</summary>
public struct WaveCharacterData
{
    [JsonInclude, JsonPropertyName("_setting")] private AssetReference _setting;
    [JsonInclude, JsonPropertyName("_weight")] private int _weight;
    [JsonInclude, JsonPropertyName("_characterAction")] private ICharacterAction? _characterAction;

    /// <summary>An entry of <paramref name="weight"/> spawning <paramref name="setting"/>, each spawned enemy running
    /// <paramref name="characterAction"/> when given.</summary>
    public WaveCharacterData(AssetReference setting, int weight, ICharacterAction? characterAction = null)
    {
        _setting = setting;
        _weight = weight;
        _characterAction = characterAction;
    }

    /// <summary>The enemy setting spawned.</summary>
    [JsonIgnore] public readonly AssetReference Setting => _setting;

    /// <summary>The entry's share of the wave's picks; 0 is never picked unless every weight is 0.</summary>
    [JsonIgnore] public readonly int Weight => _weight;

    /// <summary>The action every spawned enemy of this entry runs; null for none.</summary>
    [JsonIgnore] public readonly ICharacterAction? CharacterAction => _characterAction;
}
