using Engine.Assets;
using Engine.Objects;
using EntryPoints;
using LevelController;

namespace Content.Levels;

/// <summary>Each level's content object, registered under the asset id its level names: the level proxy on the root,
/// the game starter (the player spawns under it, so the player ends with the battle scene), the environment, the
/// in-level HUD and the run loop (waves and enemies).</summary>
public static class LevelContent
{
    /// <summary>Registers the content template of every level of <paramref name="levels"/> not registered yet; a level
    /// without a content id is skipped (the table reports it when read).</summary>
    public static void Register(LevelsTable levels)
    {
        foreach (var level in levels.ItemsSettingsList)
        {
            string id = level.LevelProxyAsset.AssetId;
            if (string.IsNullOrEmpty(id) || AssetRegistry.Contains(id))
                continue;
            string name = level.Name;
            AssetRegistry.Register(new Template(id, root => Build(root, name)));
        }
    }

    private static void Build(GameObject root, string name) =>
        Build(root, name, SettingsFiles.Load(SurvivorsContent.SettingsFile(name), () => new SurvivorsLevelSettings()));

    /// <summary>Builds a level's content on <paramref name="root"/>: the environment of the level named
    /// <paramref name="environment"/>, the HUD and the run loop over <paramref name="waves"/>.</summary>
    internal static void Build(GameObject root, string environment, SurvivorsLevelSettings waves)
    {
        var proxy = root.AddComponent<LevelProxy>();
        var starter = new GameObject("GameStarter", root.Transform).AddComponent<GameStarter>();
        var level = LevelEnvironmentContent.AddTo(root, environment);
        var hud = LevelHud.Build(root.Transform);
        SurvivorsContent.AddTo(root, waves, hud);
        proxy.Bind(starter, level);
    }
}
