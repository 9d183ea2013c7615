using Engine.Art;
using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Physics;
using Engine.Rendering;
using Systems.Audio;
using Systems.Progression;
using Systems.Stats;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;

namespace Systems.Weapons.Settings;

/// <summary>A weapon the player can own: its skins, shot sound, target layers, controller kind, gun data and stats.</summary>
public sealed class WeaponSetting : InventoryItemSetting
{
    [JsonInclude, JsonPropertyName("_skins")] private List<WeaponSkinSetting> _skins = new();
    [JsonInclude, JsonPropertyName("_shootAudioData")] private string _shootAudioData = "";
    [JsonInclude, JsonPropertyName("_charactersMask")] private int _charactersMask;
    [JsonInclude, JsonPropertyName("_weaponType")] private WeaponType _weaponType;
    [JsonInclude, JsonPropertyName("_rangeWeaponData")] private RangeWeaponData _rangeWeaponData = new();
    [JsonInclude, JsonPropertyName("_weaponStats")] private List<StatValue> _weaponStats = new();

    public WeaponSetting() : base(IconKind.Sword) { }

    public WeaponSetting(string name, WeaponType type, RangeWeaponData data, LayerMask charactersMask, params WeaponSkinSetting[] skins)
        : this()
    {
        _name = name;
        _weaponType = type;
        _rangeWeaponData = data;
        _charactersMask = charactersMask.Value;
        _skins = new List<WeaponSkinSetting>(skins);
        _purchasableItem = new PurchasableItem(Currency.CurrencyType.Gold, 0, true);
    }

    public string Name => _name;
    public override string SaveFileName => "Weapon_" + _name;
    public IReadOnlyList<WeaponSkinSetting> Skins => _skins;

    /// <summary>The sound of every shot: the one set here, else the sound registered under the authored asset id.</summary>
    [JsonIgnore]
    public AudioData? ShootAudioData
    {
        get => _shootAudio ?? (AssetRegistry.TryGet<AudioData>(_shootAudioData, out var data) ? data : null);
        set => _shootAudio = value;
    }

    private AudioData? _shootAudio;

    public LayerMask CharactersMask => new(_charactersMask);
    public WeaponType WeaponType => _weaponType;

    /// <summary>A copy of the gun data.</summary>
    public RangeWeaponData RangeWeaponData => _rangeWeaponData;

    public List<StatValue> WeaponStats => _weaponStats;
    public bool IsRangeOrLaser => (byte)_weaponType < 2;

    /// <summary>A new controller for the weapon's kind.</summary>
    /// <exception cref="NotImplementedException">The kind has no controller (a laser).</exception>
    public IWeaponController GetWeaponControllerInstance() => GetControllerForType(_weaponType);

    /// <summary>The weapon's stat modifiers as rich text (approximate comparison with the defaults).</summary>
    public string GetStatsDescription() => StatsDescription.Build(_weaponStats, approximate: true);

    /// <summary>The weapon's name and kind of asset, as logs show it.</summary>
    public override string ToString() => _name + " (" + nameof(WeaponSetting) + ")";

    private static IWeaponController GetControllerForType(WeaponType type) => type switch
    {
        WeaponType.Range => new RangeWeaponController(),
        _ => throw new NotImplementedException("No weapon controller for the weapon type " + type),
    };
}
