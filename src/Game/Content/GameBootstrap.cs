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
        RegisterStatics();
        RegisterContent();
        Scenes.Register(authoring);
    }

    /// <summary>Registers the game for a start from the boot scene (<see cref="Start"/>): the content built by code and
    /// the shipped settings (with the platform replaced by <paramref name="platformOverride"/> when given) are made
    /// during the boot scene's wait instead of before the first frame, so a window shows at once and the wait is not
    /// idle. The settings are read once for the process.</summary>
    public static void RegisterForBoot(PlatformType? platformOverride = null)
    {
        RegisterStatics();
        var settings = new Lazy<EntryPointAuthoring>(() => GameSettings.LoadShipped(platformOverride));
        Scenes.Register(() => settings.Value, duringBootWait: () =>
        {
            // The menu's music shares nothing with the content builders, so a worker writes it while they run; the
            // settings then find it written. Both are done before this returns, so nothing else runs beside them.
            var menuMusic = Task.Run(() => Audio.GameMusic.Menu);
            RegisterContent();
            menuMusic.GetAwaiter().GetResult();
            _ = settings.Value;
        });
    }

    private static void RegisterStatics()
    {
        EngineRuntime.OnReset(GameStatics.Reset);
        GameStatics.Reset();
    }

    private static void RegisterContent()
    {
        Levels.LevelLayers.RegisterSortingLayers();
        CombatContent.Register();
        Levels.LevelsContent.Register();
    }

    /// <summary>Starts the game: loads the boot scene.</summary>
    public static void Start() => EngineRuntime.Scenes.LoadAsync(Content.Scenes.Boot);
}
