using System.Text.Json.Serialization;
using Engine.Art;
using Systems.Localization;

namespace Systems.Progression;

/// <summary>The authored part every ownable item shares: its name and description (localised for the interface), its
/// icon, its unlock rule and its price (free and unlocked unless authored otherwise).</summary>
public abstract class InventoryItemSetting : IInventoryItem
{
    [JsonInclude, JsonPropertyName("_name")] private protected string _name = "";
    [JsonInclude, JsonPropertyName("_description")] private string _description = "";
    [JsonInclude, JsonPropertyName("_uiIcon")] private IconKind _uiIcon;
    [JsonInclude, JsonPropertyName("_unlockableItem")] private protected UnlockableItem _unlockableItem = new(true);
    [JsonInclude, JsonPropertyName("_purchasableItem")] private protected PurchasableItem _purchasableItem = new(Currency.CurrencyType.Gold, 0);

    /// <summary>An item shown with <paramref name="defaultIcon"/> until one is authored.</summary>
    private protected InventoryItemSetting(IconKind defaultIcon) => _uiIcon = defaultIcon;

    /// <inheritdoc />
    public abstract string SaveFileName { get; }

    /// <inheritdoc />
    public string UIName => LocalizationHelper.GetLocalizedString(_name);

    /// <summary>The item's description in the interface.</summary>
    public string Description => LocalizationHelper.GetLocalizedString(_description);

    /// <inheritdoc />
    public IconKind UIIcon => _uiIcon;

    /// <inheritdoc />
    public UnlockableItem UnlockableItem => _unlockableItem;

    /// <inheritdoc />
    public PurchasableItem PurchasableItem => _purchasableItem;
}
