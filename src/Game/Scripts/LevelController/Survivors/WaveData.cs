using System.Text.Json.Serialization;

namespace LevelController.Survivors;

/// <summary>One wave of a level: its music, its weighted mix of enemies with the base pause between two spawns, and
/// the special enemies it brings.</summary>
public struct WaveData
{
    [JsonInclude, JsonPropertyName("_playMusicDatas")] private string _playMusicDatas;
    [JsonInclude, JsonPropertyName("_waveCharacterDatas")] private List<WaveCharacterData>? _waveCharacterDatas;
    [JsonInclude, JsonPropertyName("_timeBetweenCharactersSpawn")] private float _timeBetweenCharactersSpawn;
    [JsonInclude, JsonPropertyName("_uniqueCharacterDatas")] private List<UniqueCharacterData>? _uniqueCharacterDatas;

    /// <summary>A wave of these enemies, <paramref name="timeBetweenCharactersSpawn"/> seconds apart before the pace
    /// is applied.</summary>
    public WaveData(float timeBetweenCharactersSpawn, IEnumerable<WaveCharacterData> characters,
        IEnumerable<UniqueCharacterData>? uniqueCharacters = null, string music = "")
    {
        _playMusicDatas = music;
        _timeBetweenCharactersSpawn = timeBetweenCharactersSpawn;
        _waveCharacterDatas = new List<WaveCharacterData>(characters);
        _uniqueCharacterDatas = uniqueCharacters is null ? new List<UniqueCharacterData>() : new List<UniqueCharacterData>(uniqueCharacters);
    }

    /// <summary>The name of the music piece the wave starts; empty for none.</summary>
    [JsonIgnore] public readonly string MusicDatas => _playMusicDatas ?? "";

    /// <summary>The weighted enemy kinds.</summary>
    [JsonIgnore] public readonly IReadOnlyList<WaveCharacterData> WaveCharacterDatas => _waveCharacterDatas ?? (IReadOnlyList<WaveCharacterData>)Array.Empty<WaveCharacterData>();

    /// <summary>The base pause between two spawns in seconds.</summary>
    [JsonIgnore] public readonly float TimeBetweenCharactersSpawn => _timeBetweenCharactersSpawn;

    /// <summary>The special enemies.</summary>
    [JsonIgnore] public readonly IReadOnlyList<UniqueCharacterData> UniqueCharacterDatas => _uniqueCharacterDatas ?? (IReadOnlyList<UniqueCharacterData>)Array.Empty<UniqueCharacterData>();

    /// <summary>The spawns a minute holds at the base pause.</summary>
    [JsonIgnore] public readonly int EnemiesInWave => (int)(60f / _timeBetweenCharactersSpawn);

    /// <summary>The live enemies the wave allows at an enemy count of 1: four fifths of <see cref="EnemiesInWave"/>.</summary>
    [JsonIgnore] public readonly float MaxCharactersAtOnce => EnemiesInWave * 0.8f;
}
