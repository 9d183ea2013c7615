namespace Systems.Ads;

/// <summary>The AdMob ad units of a build: its own, the network's published test units (used while test ads are on)
/// and the developers' test devices.</summary>
public sealed class AdMobUnits
{
    /// <summary>The build's interstitial unit.</summary>
    public string InterstitialId { get; set; } = "";

    /// <summary>The build's rewarded unit.</summary>
    public string RewardedId { get; set; } = "";

    /// <summary>The network's published test interstitial unit.</summary>
    public string TestInterstitialId { get; set; } = "";

    /// <summary>The network's published test rewarded unit.</summary>
    public string TestRewardedId { get; set; } = "";

    /// <summary>The developers' test devices.</summary>
    public List<string> TestDeviceIds { get; set; } = new();
}
