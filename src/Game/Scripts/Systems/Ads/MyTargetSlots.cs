namespace Systems.Ads;

/// <summary>The myTarget slots a build uses (the network's test slots) and the developer's test device.</summary>
public sealed class MyTargetSlots
{
    /// <summary>The network's test interstitial slot.</summary>
    public uint TestInterstitialSlot { get; set; }

    /// <summary>The network's test rewarded slot.</summary>
    public uint TestRewardedSlot { get; set; }

    /// <summary>A developer's test device, or none.</summary>
    public string? TestDeviceId { get; set; }
}
