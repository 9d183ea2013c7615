using System.Text.Json.Serialization;
using Engine.Art;
using Engine.Assets;
using Engine.Rendering;
using Systems.Progression;
using Systems.Stats;
using Systems.Weapons.Settings;

namespace Characters.PlayerSettings;

/// <summary>A playable character: its name, description, price and unlock rule, the stat modifiers it brings into a
/// run, the player object built for it and the portrait the menus show.</summary>
public sealed class PlayerCharacterSettings : InventoryItemSetting
{
    [JsonInclude, JsonPropertyName("_icon")] private string _icon = "";
    [JsonInclude, JsonPropertyName("_defaultPlayerStats")] private List<StatValue> _defaultPlayerStats = new();
    [JsonInclude, JsonPropertyName("_playerProxyPrefab")] private string _playerProxyPrefab = "";
    [JsonInclude, JsonPropertyName("_isWithCustomMaterial")] private bool _isWithCustomMaterial = false;
    [JsonInclude, JsonPropertyName("_material")] private string _material = "";

    public PlayerCharacterSettings() : base(IconKind.Heart) { }

    /// <summary>A character (authoring and tests).</summary>
    public PlayerCharacterSettings(string name, string playerProxyPrefab, PurchasableItem? price = null,
        UnlockableItem? unlock = null, params StatValue[] stats) : this()
    {
        _name = name;
        _playerProxyPrefab = playerProxyPrefab;
        _purchasableItem = price ?? new PurchasableItem(Systems.Currency.CurrencyType.Gold, 0, true);
        if (unlock is not null)
            _unlockableItem = unlock;
        _defaultPlayerStats = new List<StatValue>(stats);
    }

    /// <summary>The name key; also the save name.</summary>
    public string Name => _name;

    /// <inheritdoc />
    public override string SaveFileName => _name;

    /// <summary>The stat modifiers the character brings into a run.</summary>
    public IReadOnlyList<StatValue> DefaultPlayerStats => _defaultPlayerStats;

    /// <summary>The template of the player object a run spawns.</summary>
    public AssetReference PlayerProxyPrefab => new(_playerProxyPrefab);

    /// <summary>The character's portrait in menus; null when the authored sprite is not registered.</summary>
    [JsonIgnore]
    public Sprite? Icon => AssetRegistry.TryGet<Sprite>(_icon, out var sprite) ? sprite : null;

    /// <summary>Whether the portrait is drawn with <see cref="Material"/>.</summary>
    public bool IsWithCustomMaterial => _isWithCustomMaterial;

    /// <summary>The portrait's own material; null when none is authored or registered.</summary>
    [JsonIgnore]
    public Material? Material => AssetRegistry.TryGet<Material>(_material, out var material) ? material : null;

    /// <summary>The modifiers as rich text for the character chooser, one line per modifier that differs from its
    /// stat's default: a factor as a signed percentage, an amount as the value the stat then starts from.</summary>
    public string GetStatsDescription(StatsTable? table = null) =>
        StatsDescription.Build(_defaultPlayerStats, approximate: false, table, amountsFromDefault: true);

    /// <summary>The character's name and kind of asset, as logs show it.</summary>
    public override string ToString() => _name + " (" + nameof(PlayerCharacterSettings) + ")";
}
