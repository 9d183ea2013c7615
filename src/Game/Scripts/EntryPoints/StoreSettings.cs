using StandIns;
using Systems.Platform.Settings;

namespace EntryPoints;

/// <summary>What the store platforms are built from: each store build's own settings and the scripts of the stand-ins
/// that take the outside clients' place on the desktop.</summary>
public sealed record StoreSettings
{
    /// <summary>The Google Play build ("Settings/Platforms/GooglePlay").</summary>
    public GooglePlayBuildSettings GooglePlay { get; init; } = new();

    /// <summary>The RuStore build ("Settings/Platforms/RuStore").</summary>
    public RuStoreBuildSettings RuStore { get; init; } = new();

    /// <summary>The web-portal build ("Settings/Platforms/WebPortal").</summary>
    public PortalBuildSettings Portal { get; init; } = new();

    /// <summary>The stand-ins' scripts.</summary>
    public StandInSettings StandIns { get; init; } = new();
}
