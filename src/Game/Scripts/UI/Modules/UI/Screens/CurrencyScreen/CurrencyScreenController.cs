using Systems.Currency;
using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.CurrencyScreen;

/// <summary>The currency bar over the menus: it reads every balance as it opens and then follows each change of the
/// wallet while it shows.</summary>
public sealed class CurrencyScreenController : SubscribedScreenController<CurrencyScreenView, CurrencyScreenModel>
{
    private Action<int, CurrencyType>? _onCurrencyChanged;

    /// <inheritdoc />
    protected override void OnInitialize() => _onCurrencyChanged = View.OnCurrencyChanged;

    /// <inheritdoc />
    protected override Task OnBeforeShowAsync(CancellationToken token)
    {
        foreach (CurrencyType type in PlayerCurrencyWallet.AllCurrencies)
            View.OnCurrencyChanged(PlayerCurrencyWallet.GetCurrencyValue(type), type);
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override Task OnAfterShowAsync(CancellationToken token)
    {
        PlayerCurrencyWallet.OnCurrencyChangedEvent -= _onCurrencyChanged;
        PlayerCurrencyWallet.OnCurrencyChangedEvent += _onCurrencyChanged;
        return Task.CompletedTask;
    }

    /// <inheritdoc />
    protected override void Unsubscribe() => PlayerCurrencyWallet.OnCurrencyChangedEvent -= _onCurrencyChanged;
}
