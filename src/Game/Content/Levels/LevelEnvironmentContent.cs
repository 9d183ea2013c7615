using Engine.Assets;
using Engine.Diagnostics;
using Engine.Objects;
using LevelController;
using Systems.Audio;
using Systems.Mining;

namespace Content.Levels;

/// <summary>Builds a level's environment from its settings file: an "Environment" object with the
/// <see cref="LevelEnvironment"/>, and under it the "MiningField" with the <see cref="TileSpawner"/> and its
/// <see cref="TileAutoTiling"/>. Each level's content object adds one and hands it to its level proxy.</summary>
public static class LevelEnvironmentContent
{
    /// <summary>The auto-tile rules' file under the settings folder.</summary>
    public const string RulesFile = "Levels/TileRules";

    /// <summary>The settings file of <paramref name="level"/>'s environment under the settings folder.</summary>
    public static string SettingsFile(string level) => "Levels/Environment_" + level;

    /// <summary>Adds the environment of <paramref name="level"/> (for example "Meadow") under <paramref name="parent"/>.
    /// A missing or broken settings file is logged and the code defaults are used.</summary>
    public static LevelEnvironment AddTo(GameObject parent, string level) =>
        AddTo(parent, SettingsFiles.Load(SettingsFile(level), () => new EnvironmentSettings()));

    /// <summary>Adds an environment made of <paramref name="settings"/> under <paramref name="parent"/>.</summary>
    public static LevelEnvironment AddTo(GameObject parent, EnvironmentSettings settings)
    {
        var environmentObject = new GameObject("Environment", parent.Transform);
        var fieldObject = new GameObject("MiningField", environmentObject.Transform);

        var tiling = fieldObject.AddComponent<TileAutoTiling>();
        tiling.GroundSprites = Sprites(BlockArt.GroundSpritesId);
        tiling.OreSprites = Sprites(BlockArt.OreSpritesId);
        tiling.LayersColors = settings.LayersColors.ToArray();
        tiling.TileRules = AssetRegistry.TryGet<TileRulesTable>(RulesFile, out var rules) ? rules.TileRules : [];

        var field = fieldObject.AddComponent<TileSpawner>();
        field.CenterSkip = settings.CenterSkip;
        field.SeedOffset = settings.SeedOffset;
        field.DefaultColor = settings.DefaultColor;
        field.GoldColor = settings.GoldColor;
        field.NoiseLayers = settings.NoiseLayers.ToArray();
        field.NoiseLayersGold = settings.NoiseLayersGold.ToArray();
        field.TileReference = settings.TileReference;
        field.HitBlockClip = Sound(settings.HitBlockClip);
        field.DestroyBlockClip = Sound(settings.DestroyBlockClip);
        field.AutoTiling = tiling;

        var environment = environmentObject.AddComponent<LevelEnvironment>();
        environment.TileSpawner = field;
        environment.GroundTilePrefabReference = settings.GroundTilePrefabReference;
        environment.EnvirObjects = settings.EnvirObjects.ToList();
        environment.ChanceToSpawnObstacles = settings.ChanceToSpawnObstacles;
        environment.ObjectsPerTileMinMax = settings.ObjectsPerTileMinMax;
        environment.TileSize = settings.TileSize;
        environment.GridSize = settings.GridSize;
        return environment;
    }

    private static Engine.Rendering.Sprite[] Sprites(string id) =>
        AssetRegistry.TryGet<Engine.Rendering.Sprite[]>(id, out var sprites) ? sprites : [];

    private static AudioData? Sound(string id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        if (AssetRegistry.TryGet<AudioData>(id, out var sound))
            return sound;
        Log.Error($"Mining sound '{id}' is not registered.");
        return null;
    }
}
