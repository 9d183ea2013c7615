using Systems.Platform.Clients;

namespace StandIns;

/// <summary>Stands in for the phone the store builds run on: it reports the scripted region.</summary>
public sealed class DeviceStandIn : IDeviceInfo
{
    private readonly DeviceScript _script;

    /// <summary>A device as <paramref name="script"/> says.</summary>
    public DeviceStandIn(DeviceScript script) => _script = script;

    /// <inheritdoc />
    public string? RegionCode => _script.Region;
}
