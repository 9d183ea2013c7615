using Systems.SaveSystem;

namespace Systems.Platform;

/// <summary>The base of the platform services. The first one built becomes <see cref="Instance"/> and stays it.</summary>
public abstract class BasePlatformService : IPlatformService
{
    /// <summary>Publishes the service when none is published yet.</summary>
    protected BasePlatformService() => Instance ??= this;

    /// <summary>The platform service of this process.</summary>
    public static IPlatformService? Instance { get; private set; }

    /// <inheritdoc />
    public abstract Task InitializeAsync();

    /// <inheritdoc />
    public abstract bool Save(PlayerSavesProfile playerSaves);

    /// <inheritdoc />
    public abstract PlayerSavesProfile Load();

    /// <inheritdoc />
    public virtual void Dispose() => GC.SuppressFinalize(this);

    internal static void Reset() => Instance = null;
}
