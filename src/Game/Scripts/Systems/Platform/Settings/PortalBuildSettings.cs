namespace Systems.Platform.Settings;

/// <summary>The per-build settings of the web-portal build: where its plugin keeps the profile.</summary>
public sealed class PortalBuildSettings
{
    /// <summary>The key of the key-value store under which the profile's text lives.</summary>
    public string StorageKey { get; set; } = "PortalPlugin";

    /// <summary>Keep the profile in the portal's cloud.</summary>
    public bool CloudSaves { get; set; } = true;

    /// <summary>Keep the profile under the key on this device too.</summary>
    public bool LocalSaves { get; set; }

    /// <summary>Seconds of real time start-up waits for the plugin to deliver the stored profile.</summary>
    public float ClientAnswerSeconds { get; set; } = 8f;
}
