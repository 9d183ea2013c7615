namespace StandIns;

/// <summary>The stand-in phone: its region.</summary>
public sealed class DeviceScript
{
    /// <summary>The two-letter region code the device reports ("RU", "KZ", "US").</summary>
    public string Region { get; set; } = "US";
}
