using System.Text.Json.Serialization;
using EntryPoints;

namespace Content;

/// <summary>The composition root's own settings file ("ProjectEntryPoint").</summary>
public sealed class EntryPointSettings
{
    /// <summary>The build's store platform.</summary>
    [JsonPropertyName("_platformType")]
    public PlatformType PlatformType { get; set; }

    /// <summary>Show the gameplay controls instead of the main menu at start; true unless the file says otherwise.</summary>
    [JsonPropertyName("_isTestEntryPoint")]
    public bool IsTestEntryPoint { get; set; } = true;
}
