using System.Text.Json.Serialization;

namespace Systems.Progression;

/// <summary>One menu gate of progression.</summary>
public sealed class ProgressionData
{
    [JsonInclude, JsonPropertyName("_unlockableItem")]
    private UnlockableItem _unlockableItem = new(true);

    /// <summary>Makes a gate (authoring and tests).</summary>
    public ProgressionData(UnlockableItem unlockableItem) => _unlockableItem = unlockableItem;

    [JsonConstructor]
    private ProgressionData() { }

    /// <summary>The gate's rule.</summary>
    public UnlockableItem Item => _unlockableItem;

    /// <summary>Open when the condition holds now; a gate without a condition is open.</summary>
    public bool IsOpen => _unlockableItem.UnlockCondition?.TryUnlock() ?? true;
}
