namespace Systems.Platform.Settings;

/// <summary>The per-build settings of the RuStore build.</summary>
public sealed class RuStoreBuildSettings
{
    /// <summary>The game's RuStore page, opened by rate-me (https only).</summary>
    public string StorePageUrl { get; set; } = "";

    /// <summary>The Yandex mobile rewarded unit.</summary>
    public string YandexRewardedId { get; set; } = "";

    /// <summary>The Yandex mobile interstitial unit.</summary>
    public string YandexInterstitialId { get; set; } = "";
}
