using Content.Audio;
using Content.Collectables;
using Engine.Objects;
using Engine.UI;
using LevelController;
using LevelController.Survivors;
using Systems.Collectables;

namespace Content.Levels;

/// <summary>Builds a level's run loop from its waves file: a "Survivors" object with the wave clock, the list of live
/// enemies the clock spawns into, the experience orbs their kills drop and the experience with its bar on the HUD.</summary>
public static class SurvivorsContent
{
    /// <summary>The waves file of <paramref name="level"/> under the settings folder.</summary>
    public static string SettingsFile(string level) => "Levels/Waves_" + level;

    /// <summary>Adds the run loop of <paramref name="level"/> (for example "Meadow") under <paramref name="parent"/>.
    /// A missing or broken waves file is logged and the level runs without waves.</summary>
    public static SurvivorsLevelController AddTo(GameObject parent, string level, Canvas? hud = null) =>
        AddTo(parent, SettingsFiles.Load(SettingsFile(level), () => new SurvivorsLevelSettings()), hud);

    /// <summary>Adds a run loop made of <paramref name="settings"/> under <paramref name="parent"/>, its experience bar
    /// on <paramref name="hud"/> when given.</summary>
    public static SurvivorsLevelController AddTo(GameObject parent, SurvivorsLevelSettings settings, Canvas? hud = null)
    {
        ExpOrb.Register();
        var go = new GameObject("Survivors", parent.Transform);
        var orbs = go.AddComponent<CollectablesSpawner>();
        orbs.RewardPrefab = ExpOrb.Id;
        var spawner = go.AddComponent<SpawnController>();
        spawner.CollectablesSpawner = orbs;
        var experience = go.AddComponent<ExpirienceController>();
        experience.PowerUpAudioData = GameAudio.Sound(RunSounds.PowerUpId);
        experience.ShowDiceLevel = settings.ShowDiceLevel;
        if (hud is not null)
            ExperienceBar.AddTo(hud, experience);
        var clock = go.AddComponent<SurvivorsLevelController>();
        clock.SpawnController = spawner;
        clock.TimeBetweenWaves = settings.TimeBetweenWaves;
        clock.EnemiesSpawnTimeFilledCurve = settings.EnemiesSpawnTimeFilledCurve;
        clock.DistanceFromPlayerForSpawnFactor = settings.DistanceFromPlayerForSpawn;
        clock.DistanceToMoveToOtherSideFactor = settings.DistanceToMoveToOtherSide;
        clock.Waves = settings.Waves;
        // Synthesised now, behind the loading screen, so a wave's music starts without a stall.
        clock.Music = GameMusic.Pieces(settings.Waves.Select(wave => wave.MusicDatas));
        return clock;
    }
}
