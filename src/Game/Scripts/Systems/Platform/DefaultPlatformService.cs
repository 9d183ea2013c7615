using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The test platform: the profile in a file, nothing to do at start-up, no language of its own.</summary>
public sealed class DefaultPlatformService : BasePlatformService
{
    /// <inheritdoc />
    public override Task InitializeAsync() => Task.CompletedTask;

    /// <inheritdoc />
    public override bool Save(PlayerSavesProfile playerSaves) => FileProfileStorage.Save(playerSaves);

    /// <inheritdoc />
    public override PlayerSavesProfile Load() => FileProfileStorage.Load(logText: true);
}
