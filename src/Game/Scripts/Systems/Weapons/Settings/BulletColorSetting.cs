using Engine.Art;
using System.Text.Json.Serialization;
using Engine.Maths;
using Engine.Rendering;
using Systems.Progression;

namespace Systems.Weapons.Settings;

/// <summary>A bullet colour the player can own: the tint (or shader values) written to every bullet and its trail.</summary>
public sealed class BulletColorSetting : InventoryItemSetting
{
    [JsonInclude, JsonPropertyName("_color")] private Color _color = Color.White;
    [JsonInclude, JsonPropertyName("_useCustomShaderProperties")] private bool _useCustomShaderProperties;
    [JsonInclude, JsonPropertyName("_shaderProperties")] private List<ShaderPropertyData> _shaderProperties = new();

    public BulletColorSetting() : base(IconKind.Star) { }

    public BulletColorSetting(string name, Color color, PurchasableItem? price = null, params ShaderPropertyData[] shaderProperties)
        : this()
    {
        _shaderProperties = new List<ShaderPropertyData>(shaderProperties);
        _useCustomShaderProperties = shaderProperties.Length > 0;
        _name = name;
        _color = color;
        _purchasableItem = price ?? new PurchasableItem(Currency.CurrencyType.Gold, 0, true);
    }

    public string Name => _name;
    public override string SaveFileName => _name;

    public Color Color => _color;

    /// <summary>The shared material given to every bullet renderer (and trail); the default one when unset.</summary>
    [JsonIgnore] public Material? Material { get; set; }
    public IReadOnlyList<ShaderPropertyData> ShaderProperties => _shaderProperties;
    public bool UseCustomShaderProperties => _useCustomShaderProperties;
}
