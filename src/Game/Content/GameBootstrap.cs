using Engine;
using EntryPoints;

namespace Content;

/// <summary>The one call a host makes before running frames: registers the game's static resets and its scenes.</summary>
public static class GameBootstrap
{
    /// <summary>Registers the game on a freshly created host. The entry scene reads the shipped settings when it is
    /// built, with the platform replaced by <paramref name="platformOverride"/> when given.</summary>
    public static void Register(PlatformType? platformOverride = null) =>
        Register(() => GameSettings.LoadShipped(platformOverride));

    /// <summary>Registers the game with the given authored values (tests).</summary>
    public static void Register(Func<EntryPointAuthoring> authoring)
    {
        EngineRuntime.OnReset(GameStatics.Reset);
        GameStatics.Reset();
        Levels.LevelLayers.RegisterSortingLayers();
        CombatContent.Register();
        Levels.LevelsContent.Register();
        Scenes.Register(authoring);
    }

    /// <summary>Starts the game: loads the boot scene.</summary>
    public static void Start() => EngineRuntime.Scenes.LoadAsync(Content.Scenes.Boot);
}
