using Systems.Ads;

namespace Systems.Platform.Settings;

/// <summary>The per-build settings of the Google Play build.</summary>
public sealed class GooglePlayBuildSettings
{
    /// <summary>The game's store page, opened by rate-me (https only).</summary>
    public string StorePageUrl { get; set; } = "";

    /// <summary>The games-service leaderboard the reputation is reported to.</summary>
    public string LeaderboardId { get; set; } = "";

    /// <summary>The AdMob units used outside Russia.</summary>
    public AdMobUnits AdMob { get; set; } = new();

    /// <summary>The Yandex mobile rewarded unit used in Russia.</summary>
    public string YandexRewardedId { get; set; } = "";

    /// <summary>The Yandex mobile interstitial unit used in Russia.</summary>
    public string YandexInterstitialId { get; set; } = "";

    /// <summary>Seconds of real time the games service gets to answer a score report or a leaderboard read.</summary>
    public float ClientAnswerSeconds { get; set; } = 8f;
}
