using Engine.Art;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Rendering;
using Systems.Localization;
using Systems.Progression;
using Systems.Stats;

namespace Systems.Weapons.Settings;

/// <summary>One look of a weapon: its view in the hand and its bullet template, with the stats the skin adds.</summary>
public sealed class WeaponSkinSetting : IInventoryItem
{
    [JsonInclude, JsonPropertyName("_name")] private string _name = "";
    [JsonInclude, JsonPropertyName("_description")] private string _description = "";
    [JsonInclude, JsonPropertyName("_uiIcon")] private IconKind _uiIcon = IconKind.Sword;
    [JsonInclude, JsonPropertyName("_purchasableItem")] private PurchasableItem _purchasableItem = new(Currency.CurrencyType.Gold, 0);
    [JsonInclude, JsonPropertyName("_weaponView")] private string _weaponView = "";
    [JsonInclude, JsonPropertyName("_bulletReference")] private string _bulletReference = "";
    [JsonInclude, JsonPropertyName("_unlockableItem")] private UnlockableItem _unlockableItem = new(true);
    [JsonInclude, JsonPropertyName("_additionalStats")] private List<StatValue> _additionalStats = new();

    public WeaponSkinSetting() { }

    public WeaponSkinSetting(string name, string weaponView, string bulletReference)
    {
        _name = name;
        _weaponView = weaponView;
        _bulletReference = bulletReference;
        _purchasableItem = new PurchasableItem(Currency.CurrencyType.Gold, 0, true);
    }

    public string SaveFileName => _name;
    public string Description => LocalizationHelper.GetLocalizedString(_description);
    public string UIName => LocalizationHelper.GetLocalizedString(_name);
    public IconKind UIIcon => _uiIcon;
    public UnlockableItem UnlockableItem => _unlockableItem;
    public PurchasableItem PurchasableItem => _purchasableItem;

    /// <summary>The asset id of the view template put into the player's hand.</summary>
    public AssetReference WeaponView => new(_weaponView);

    /// <summary>The bullet template; its asset id keys the skin's bullet pool.</summary>
    public AssetReference BulletReference => new(_bulletReference);

    public IReadOnlyList<StatValue> AdditionalStats => _additionalStats;

    /// <summary>The skin's stat modifiers as rich text (exact comparison with the defaults).</summary>
    public string GetStatsDescription() => StatsDescription.Build(_additionalStats, approximate: false);
}
