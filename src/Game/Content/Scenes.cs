using Engine;
using Engine.Objects;
using Engine.Tasks;
using EntryPoints;

namespace Content;

/// <summary>The game's scenes: the boot scene (build index 0), the entry scene "Entry" (build index 1) and the battle
/// scene "Battle" (build index 2).</summary>
public static class Scenes
{
    /// <summary>The boot scene's name.</summary>
    public const string Boot = "Boot";

    /// <summary>The entry scene's name.</summary>
    public const string Entry = LevelController.RuntimeLevelController.EntryScene;

    /// <summary>The battle scene's name.</summary>
    public const string Battle = LevelController.RuntimeLevelController.BattleScene;

    /// <summary>Registers the scenes; the entry scene's root takes <paramref name="authoring"/>; the boot scene runs
    /// <paramref name="duringBootWait"/>, when given, once its wait has begun.</summary>
    public static void Register(Func<EntryPointAuthoring> authoring, Action? duringBootWait = null)
    {
        EngineRuntime.Scenes.Register(Boot, 0, _ =>
        {
            var boot = new GameObject("WaitGameToLoad");
            boot.AddComponent<WaitGameToLoad>();
            if (duringBootWait is not null)
                boot.AddComponent<BootLoad>().Work = duringBootWait;
            Audio.GameMusic.WriteMenuWhileBootingAsync().Forget();
        });
        EngineRuntime.Scenes.Register(Entry, 1, _ => BuildEntry(authoring()));
        EngineRuntime.Scenes.Register(Battle, 2, Levels.BattleScene.Build);
    }

    private static void BuildEntry(EntryPointAuthoring authoring)
    {
        var root = new GameObject("ProjectEntryPoint");
        var pools = new GameObject("Pools", root.Transform);
        var entryPoint = new ProjectEntryPoint();
        entryPoint.Author(authoring, pools.Transform);
        root.AddComponent(entryPoint);
    }
}
