namespace StandIns;

/// <summary>The scripts of every stand-in, one settings file each under "Settings/StandIns".</summary>
public sealed record StandInSettings
{
    /// <summary>The phone ("Device").</summary>
    public DeviceScript Device { get; init; } = new();

    /// <summary>The games service ("GamesService").</summary>
    public GamesServiceScript GamesService { get; init; } = new();

    /// <summary>The AdMob network and its consent service ("AdMob").</summary>
    public AdMobScript AdMob { get; init; } = new();

    /// <summary>Yandex's mobile ad network ("YandexMobileAds").</summary>
    public AdNetworkScript YandexMobileAds { get; init; } = new();

    /// <summary>The myTarget network ("MyTarget").</summary>
    public AdNetworkScript MyTarget { get; init; } = new();

    /// <summary>The web portal's plugin ("WebPortal").</summary>
    public WebPortalScript WebPortal { get; init; } = new();
}
