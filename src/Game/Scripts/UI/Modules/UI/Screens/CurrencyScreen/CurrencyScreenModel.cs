using UI.Core.UI.Screen.Base;

namespace UI.Modules.UI.Screens.CurrencyScreen;

/// <summary>The currency bar's model; the bar has no buttons.</summary>
public sealed class CurrencyScreenModel : BaseScreenModel
{
}
