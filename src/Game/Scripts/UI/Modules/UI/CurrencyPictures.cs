using Engine.Assets;
using Engine.Rendering;
using EntryPoints;
using Systems.Currency;

namespace UI.Modules.UI;

/// <summary>The picture of a currency, as the currencies table names it.</summary>
public static class CurrencyPictures
{
    /// <summary>The picture of <paramref name="type"/>; null when the table names none or it is not registered.</summary>
    public static Sprite? Of(CurrencyType type) =>
        ProjectEntryPoint.CurrencyTable?.GetSettingForType(type) is { } setting && AssetRegistry.TryGet(setting.Icon, out Sprite sprite)
            ? sprite
            : null;
}
