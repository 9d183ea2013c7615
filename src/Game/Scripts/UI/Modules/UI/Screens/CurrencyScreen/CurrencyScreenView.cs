using System.Globalization;
using Engine.Assets;
using Engine.Rendering;
using EntryPoints;
using Systems.Currency;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.CurrencyScreen;

/// <summary>The currency bar's view: one amount label and icon per shown currency.</summary>
public sealed class CurrencyScreenView : BaseScreenView<CurrencyScreenModel>
{
    private readonly List<CurrencyItemScreenData> _currencyViewDatas = new();
    private CurrenciesTable? _currencyTable;

    /// <summary>The entries shown, one per currency.</summary>
    public IReadOnlyList<CurrencyItemScreenData> CurrencyViewDatas => _currencyViewDatas;

    /// <summary>Takes the template's entries; called while the template is built.</summary>
    public void BindContent(IEnumerable<CurrencyItemScreenData> entries) => _currencyViewDatas.AddRange(entries);

    /// <inheritdoc />
    protected override void Awake() => _currencyTable = ProjectEntryPoint.CurrencyTable;

    /// <summary>Shows one currency's amount in the first entry of that currency, and gives its icon the currency's
    /// picture when it has none yet.</summary>
    public void OnCurrencyChanged(int value, CurrencyType type)
    {
        foreach (CurrencyItemScreenData entry in _currencyViewDatas)
        {
            if (entry.Type != type)
                continue;
            if (entry.UIText is { } label)
                label.Text = value.ToString(CultureInfo.InvariantCulture);
            if (entry.IconImage is { Sprite: null } icon
                && _currencyTable?.GetSettingForType(type) is { } setting
                && AssetRegistry.TryGet(setting.Icon, out Sprite sprite))
                icon.Sprite = sprite;
            return;
        }
    }
}
