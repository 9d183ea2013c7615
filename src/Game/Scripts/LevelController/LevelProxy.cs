using Engine.Diagnostics;
using Engine.Objects;
using EntryPoints;
using Systems.Hit;

namespace LevelController;

/// <summary>The root component of a level's content object: it prepares the level when a run starts, spawning the
/// player and then the ground, obstacles and mining field around it.</summary>
public sealed class LevelProxy : Component
{
    private GameStarter? _gameStarter;
    private LevelEnvironment? _environment;

    /// <summary>The level's player spawner.</summary>
    public GameStarter? GameStarter => _gameStarter;

    /// <summary>The level's ground, obstacles and mining field.</summary>
    public LevelEnvironment? Environment => _environment;

    /// <summary>Takes the level's parts; called while the content object is built.</summary>
    public void Bind(GameStarter gameStarter, LevelEnvironment environment)
    {
        _gameStarter = gameStarter;
        _environment = environment;
    }

    /// <summary>Spawns the player (it exists once this returns), prepares the environment, makes the hit effects' pools,
    /// then starts placing the ground around the player without waiting for it.</summary>
    /// <exception cref="InvalidOperationException">The content object has no game starter or no environment.</exception>
    public async Task StartLevelAsync(CancellationToken cancellationToken)
    {
        var starter = _gameStarter ?? throw new InvalidOperationException($"The level '{GameObject.Name}' has no game starter.");
        var environment = _environment ?? throw new InvalidOperationException($"The level '{GameObject.Name}' has no environment.");
        await starter.InitializeAsync(cancellationToken);
        await environment.InitAsync();
        if (HitProcessor.Instance is { } hits)
            await hits.InitializeAsync(cancellationToken);
        else
            Log.Warning("The battle scene has no hit processor; hits start no effects in this run.");
        environment.PlaceNewTilesAsyncVoid();
    }
}
