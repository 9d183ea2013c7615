using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Maths;
using LevelController.Survivors;

namespace Content.Levels;

/// <summary>A level's waves (settings file "Levels/Waves_&lt;level&gt;"): the length of one wave, the spawn pace by how
/// full the arena is, the spawn distance and the wrap box in camera sizes, and the waves in order.</summary>
public sealed class SurvivorsLevelSettings
{
    [JsonInclude, JsonPropertyName("_timeBetweenWaves")] private float _timeBetweenWaves = 60f;
    [JsonInclude, JsonPropertyName("_enemiesSpawnTimeFilledCurve")] private AnimationCurve _enemiesSpawnTimeFilledCurve = AnimationCurve.Constant(0f, 1f, 1f);
    [JsonInclude, JsonPropertyName("_distanceFromPlayerForSpawn")] private Vector2 _distanceFromPlayerForSpawn = new(20f, 10f);
    [JsonInclude, JsonPropertyName("_distanceToMoveToOtherSide")] private Vector2 _distanceToMoveToOtherSide = new(30f, 15f);
    [JsonInclude, JsonPropertyName("_waves")] private List<WaveData> _waves = new();
    [JsonInclude, JsonPropertyName("_showDiceLevel")] private int _showDiceLevel = 11;

    public float TimeBetweenWaves => _timeBetweenWaves;
    public AnimationCurve EnemiesSpawnTimeFilledCurve => _enemiesSpawnTimeFilledCurve;
    public Vector2 DistanceFromPlayerForSpawn => _distanceFromPlayerForSpawn;
    public Vector2 DistanceToMoveToOtherSide => _distanceToMoveToOtherSide;
    public IReadOnlyList<WaveData> Waves => _waves;

    /// <summary>The player level whose upgrade chooser offers the dice mini-game.</summary>
    public int ShowDiceLevel { get => _showDiceLevel; set => _showDiceLevel = value; }
}
