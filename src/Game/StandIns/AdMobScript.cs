namespace StandIns;

/// <summary>How the stand-in AdMob network and its consent service behave.</summary>
public sealed class AdMobScript
{
    /// <summary>The consent service.</summary>
    public ConsentScript Consent { get; set; } = new();

    /// <summary>The mediation adapters the ads client reports at its start.</summary>
    public List<AdapterScript> Adapters { get; set; } = new();

    /// <summary>The interstitials.</summary>
    public AdScript Interstitial { get; set; } = new();

    /// <summary>The rewarded ads.</summary>
    public AdScript Rewarded { get; set; } = new();
}

/// <summary>How the stand-in consent service answers.</summary>
public sealed class ConsentScript
{
    /// <summary>The consent update's error message; null when it succeeds.</summary>
    public string? UpdateError { get; set; }

    /// <summary>Whether the update is answered at all.</summary>
    public bool Answers { get; set; } = true;

    /// <summary>Whether a consent form is available.</summary>
    public bool FormAvailable { get; set; } = true;

    /// <summary>Whether the form must be shown (until consent is given).</summary>
    public bool FormRequired { get; set; } = true;

    /// <summary>The form's error message when it is dismissed; null when consent is given.</summary>
    public string? FormError { get; set; }

    /// <summary>Whether the consent lets the network request ads.</summary>
    public bool CanRequestAds { get; set; } = true;

    /// <summary>Whether the player must be able to reopen the privacy options.</summary>
    public bool PrivacyOptionsRequired { get; set; } = true;

    /// <summary>Seconds of real time a form stays on screen.</summary>
    public float FormSeconds { get; set; } = 1.5f;
}

/// <summary>One mediation adapter of the stand-in ads client.</summary>
public sealed class AdapterScript
{
    /// <summary>The adapter's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>Whether it starts.</summary>
    public bool Ready { get; set; } = true;
}
