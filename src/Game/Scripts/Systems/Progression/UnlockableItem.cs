using System.Text.Json.Serialization;
using Systems.Localization;

namespace Systems.Progression;

/// <summary>An item's unlock rule: unlocked from the start, or by its condition.</summary>
public sealed class UnlockableItem
{
    /// <summary>The key of the text that leads the instructions.</summary>
    public const string ToUnlockKey = "To Unlock";

    [JsonInclude, JsonPropertyName("_isUnlockedByDefault")]
    private bool _isUnlockedByDefault;

    [JsonInclude, JsonPropertyName("_unlockCondition")]
    private IUnlockCondition? _unlockCondition;

    /// <summary>Makes a rule (authoring and tests).</summary>
    public UnlockableItem(bool isUnlockedByDefault, IUnlockCondition? unlockCondition = null)
    {
        _isUnlockedByDefault = isUnlockedByDefault;
        _unlockCondition = unlockCondition;
    }

    [JsonConstructor]
    private UnlockableItem() { }

    /// <summary>Unlocked from the start: the flag is set or there is no condition.</summary>
    public bool IsUnlockedByDefault => _isUnlockedByDefault || _unlockCondition is null;

    /// <summary>The condition, if any.</summary>
    public IUnlockCondition? UnlockCondition => _unlockCondition;

    /// <summary>The localized "To Unlock" followed directly by the condition's instructions.</summary>
    public string WillBeUnlockedText =>
        LocalizationHelper.GetLocalizedString(ToUnlockKey) + (_unlockCondition?.GetToUnlockInstructions() ?? "");
}
