using Engine.Art;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Rendering;
using Systems.Progression;
using Systems.Stats;

namespace Systems.Weapons.Settings;

/// <summary>One look of a weapon: its view in the hand and its bullet template, with the stats the skin adds.</summary>
public sealed class WeaponSkinSetting : InventoryItemSetting
{
    [JsonInclude, JsonPropertyName("_weaponView")] private string _weaponView = "";
    [JsonInclude, JsonPropertyName("_bulletReference")] private string _bulletReference = "";
    [JsonInclude, JsonPropertyName("_additionalStats")] private List<StatValue> _additionalStats = new();

    public WeaponSkinSetting() : base(IconKind.Sword) { }

    public WeaponSkinSetting(string name, string weaponView, string bulletReference)
        : this()
    {
        _name = name;
        _weaponView = weaponView;
        _bulletReference = bulletReference;
        _purchasableItem = new PurchasableItem(Currency.CurrencyType.Gold, 0, true);
    }

    public override string SaveFileName => _name;

    /// <summary>The asset id of the view template put into the player's hand.</summary>
    public AssetReference WeaponView => new(_weaponView);

    /// <summary>The bullet template; its asset id keys the skin's bullet pool.</summary>
    public AssetReference BulletReference => new(_bulletReference);

    public IReadOnlyList<StatValue> AdditionalStats => _additionalStats;

    /// <summary>The skin's stat modifiers as rich text (exact comparison with the defaults).</summary>
    public string GetStatsDescription() => StatsDescription.Build(_additionalStats, approximate: false);
}
