namespace Systems.Platform.Clients;

/// <summary>What the phone builds ask the device about.</summary>
public interface IDeviceInfo
{
    /// <summary>The device's two-letter region code ("RU", "KZ", "US"), in whatever case the device gives it; null or
    /// empty when unknown.</summary>
    string? RegionCode { get; }
}
