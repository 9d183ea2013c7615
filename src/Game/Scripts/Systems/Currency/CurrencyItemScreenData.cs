using Engine.UI;

namespace Systems.Currency;

/// <summary>One currency's place in the currency bar: its amount label and its icon.</summary>
public struct CurrencyItemScreenData
{
    private readonly CurrencyType _type;
    private readonly Label? _uIText;
    private readonly Image? _icon;

    /// <summary>Makes the entry of <paramref name="type"/>.</summary>
    public CurrencyItemScreenData(CurrencyType type, Label? uIText, Image? icon)
    {
        _type = type;
        _uIText = uIText;
        _icon = icon;
    }

    /// <summary>The currency shown.</summary>
    public CurrencyType Type => _type;

    /// <summary>The amount label.</summary>
    public Label? UIText => _uIText;

    /// <summary>The icon image.</summary>
    public Image? IconImage => _icon;
}
