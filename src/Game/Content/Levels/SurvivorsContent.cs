using Engine.Objects;
using LevelController.Survivors;

namespace Content.Levels;

/// <summary>Builds a level's run loop from its waves file: a "Survivors" object with the wave clock and the list of
/// live enemies the clock spawns into.</summary>
public static class SurvivorsContent
{
    /// <summary>The waves file of <paramref name="level"/> under the settings folder.</summary>
    public static string SettingsFile(string level) => "Levels/Waves_" + level;

    /// <summary>Adds the run loop of <paramref name="level"/> (for example "Meadow") under <paramref name="parent"/>.
    /// A missing or broken waves file is logged and the level runs without waves.</summary>
    public static SurvivorsLevelController AddTo(GameObject parent, string level) =>
        AddTo(parent, SettingsFiles.Load(SettingsFile(level), () => new SurvivorsLevelSettings()));

    /// <summary>Adds a run loop made of <paramref name="settings"/> under <paramref name="parent"/>.</summary>
    public static SurvivorsLevelController AddTo(GameObject parent, SurvivorsLevelSettings settings)
    {
        var go = new GameObject("Survivors", parent.Transform);
        var spawner = go.AddComponent<SpawnController>();
        var clock = go.AddComponent<SurvivorsLevelController>();
        clock.SpawnController = spawner;
        clock.TimeBetweenWaves = settings.TimeBetweenWaves;
        clock.EnemiesSpawnTimeFilledCurve = settings.EnemiesSpawnTimeFilledCurve;
        clock.DistanceFromPlayerForSpawnFactor = settings.DistanceFromPlayerForSpawn;
        clock.DistanceToMoveToOtherSideFactor = settings.DistanceToMoveToOtherSide;
        clock.Waves = settings.Waves;
        return clock;
    }
}
