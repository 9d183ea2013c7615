namespace StandIns;

/// <summary>How the stand-in web portal behaves: whether and when its plugin starts, the page it runs on, its language
/// and device, the review dialog, the cloud copy it delivers and its ads.</summary>
public sealed class WebPortalScript
{
    /// <summary>Whether the plugin finishes its start at all.</summary>
    public bool Starts { get; set; } = true;

    /// <summary>Seconds of real time the plugin's start takes.</summary>
    public float StartSeconds { get; set; } = 0.3f;

    /// <summary>Whether the game runs on the portal (with a cloud) rather than on a plain page.</summary>
    public bool OnPortal { get; set; } = true;

    /// <summary>The portal's language at start.</summary>
    public string Language { get; set; } = "ru";

    /// <summary>Seconds of real time after the start at which the player switches the portal's language; negative for
    /// never.</summary>
    public float SwitchLanguageAfterSeconds { get; set; } = -1f;

    /// <summary>The language the portal switches to.</summary>
    public string SwitchLanguageTo { get; set; } = "en";

    /// <summary>Whether the portal runs on a desktop device.</summary>
    public bool Desktop { get; set; } = true;

    /// <summary>Whether the portal allows its review dialog (once; afterwards it does not).</summary>
    public bool ReviewAllowed { get; set; } = true;

    /// <summary>The cloud copy the portal delivers, whatever it was sent; null delivers the copy it keeps from the
    /// game's cloud saves ("no data" before the first).</summary>
    public string? CloudText { get; set; }

    /// <summary>Seconds of real time the cloud copy takes to arrive.</summary>
    public float CloudSeconds { get; set; } = 0.3f;

    /// <summary>Whether the cloud copy arrives at all.</summary>
    public bool CloudAnswers { get; set; } = true;

    /// <summary>The portal's interstitials (a load is not the game's business there: only whether they fill and how they
    /// end counts).</summary>
    public AdScript Interstitial { get; set; } = new();

    /// <summary>The portal's rewarded ads.</summary>
    public AdScript Rewarded { get; set; } = new();
}
