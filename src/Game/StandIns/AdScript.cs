namespace StandIns;

/// <summary>How a stand-in ad network serves one kind of ad: whether loads fill, how many of the first loads fail, how
/// long a load takes and whether it is answered at all, how a shown ad ends and how long it shows.</summary>
public sealed class AdScript
{
    /// <summary>Whether the network has ads to give; false fails every load.</summary>
    public bool Fills { get; set; } = true;

    /// <summary>How many of the first loads fail (then the network fills).</summary>
    public int FailedLoads { get; set; }

    /// <summary>Seconds of real time a load takes.</summary>
    public float LoadSeconds { get; set; } = 1f;

    /// <summary>Whether loads are answered at all.</summary>
    public bool LoadAnswers { get; set; } = true;

    /// <summary>How a shown ad ends.</summary>
    public AdOutcome Outcome { get; set; } = AdOutcome.Watched;

    /// <summary>Seconds of real time a shown ad stays on screen.</summary>
    public float ShowSeconds { get; set; } = 3f;
}

/// <summary>How a stand-in ad ends once it is asked to show.</summary>
public enum AdOutcome
{
    /// <summary>It plays to its end: a rewarded ad reports its reward, then the close.</summary>
    Watched,

    /// <summary>The player closes it before its end: no reward (an interstitial of the portal closes unshown).</summary>
    ClosedEarly,

    /// <summary>It plays to its end, but the network reports the close before the reward.</summary>
    RewardAfterClose,

    /// <summary>It cannot be shown: the network reports a failure at once.</summary>
    FailsToShow,

    /// <summary>It shows nothing and the network never reports on it.</summary>
    NoAnswer,
}

/// <summary>A stand-in ad network's two kinds of ad.</summary>
public sealed class AdNetworkScript
{
    /// <summary>The interstitials.</summary>
    public AdScript Interstitial { get; set; } = new();

    /// <summary>The rewarded ads.</summary>
    public AdScript Rewarded { get; set; } = new();
}
