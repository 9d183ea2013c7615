using System.Text.Json.Serialization;

namespace Systems.Progression;

/// <summary>An item's unlock rule. The unlock conditions join it with the progression rules; an item without a
/// condition counts as unlocked from the start.</summary>
public sealed class UnlockableItem
{
    [JsonInclude, JsonPropertyName("_isUnlockedByDefault")]
    private bool _isUnlockedByDefault;

    public UnlockableItem() { }

    public UnlockableItem(bool isUnlockedByDefault) => _isUnlockedByDefault = isUnlockedByDefault;

    /// <summary>Unlocked from the start.</summary>
    public bool IsUnlockedByDefault => _isUnlockedByDefault || !HasCondition;

    /// <summary>The item has an unlock condition (none yet in this model).</summary>
    [JsonIgnore]
    public bool HasCondition { get; init; }
}
