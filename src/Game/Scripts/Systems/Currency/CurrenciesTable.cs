using System.Text.Json.Serialization;

namespace Systems.Currency;

/// <summary>The currencies (settings file "CurrenciesTable").</summary>
public sealed class CurrenciesTable
{
    [JsonInclude, JsonPropertyName("_currencySettings")]
    private List<CurrencySetting> _currencySettings = new();

    /// <summary>Every currency setting.</summary>
    [JsonIgnore]
    public IReadOnlyList<CurrencySetting> Currencies => _currencySettings;

    /// <summary>The first setting of <paramref name="type"/>, null when none.</summary>
    public CurrencySetting? GetSettingForType(CurrencyType type)
    {
        foreach (var setting in _currencySettings)
            if (setting.Type == type)
                return setting;
        return null;
    }
}
