using System.Text.Json.Serialization;

namespace Systems.Currency;

/// <summary>One currency's look.</summary>
public sealed class CurrencySetting
{
    [JsonInclude, JsonPropertyName("_type")]
    private CurrencyType _type;

    [JsonInclude, JsonPropertyName("_icon")]
    private string _icon = "";

    /// <summary>Makes a setting (authoring and tests).</summary>
    public CurrencySetting(CurrencyType type, string icon)
    {
        _type = type;
        _icon = icon;
    }

    [JsonConstructor]
    private CurrencySetting() { }

    /// <summary>The currency.</summary>
    [JsonIgnore]
    public CurrencyType Type => _type;

    /// <summary>The id of its icon in the icon set.</summary>
    [JsonIgnore]
    public string Icon => _icon;
}
