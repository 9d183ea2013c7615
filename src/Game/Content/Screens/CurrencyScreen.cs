/*
 * Makes the gold balance bar available by asset id, together with two currency pictures drawn in
 * code. Register stores the pictures first, then a screen template that pairs Build with the view
 * type CurrencyScreenView. Build puts that view on the root, lays out the strip and hands the
 * parts to the view. The icon gets no sprite here; the coin picture is just registered under its
 * id.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Systems.Currency;
using UI.Core.Settings;
using UI.Modules.UI.Screens.CurrencyScreen;

namespace Content.Screens;

/// <summary>The currency bar's template, a strip in the upper right with the coin and the gold balance, and the
/// currency pictures the currencies table names.</summary>
internal static class CurrencyScreen
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "CurrencyScreen";

    /// <summary>The gold coin's picture id.</summary>
    public const string GoldIcon = "currency_gold";

    /// <summary>The rewarded ad's picture id.</summary>
    public const string AdsIcon = "currency_ads";

    /// <summary>Registers the currency pictures and the template.</summary>
    public static void Register()
    {
        // Each id is checked on its own, so a repeated call draws and registers just what is
        // missing and leaves existing entries in place.
        if (!AssetRegistry.Contains(GoldIcon))
            AssetRegistry.Register(GoldIcon, Picture(IconKind.Coin, (Color32)UiTheme.Gold, GoldIcon));
        if (!AssetRegistry.Contains(AdsIcon))
            AssetRegistry.Register(AdsIcon, Picture(IconKind.Play, UiTheme.AcceptFace, AdsIcon));
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, Build), typeof(CurrencyScreenView)));
    }

    private static Sprite Picture(IconKind kind, Color32 color, string name) =>
        Sprite.Create(new Texture(Icons.Draw(kind, 64, color), TextureFilter.Bilinear, name));

    private static void Build(GameObject root)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<CurrencyScreenView>();
        var strip = ScreenParts.Panel("Gold", root, UiTheme.DarkPanel, Vector2.One, new Vector2(-40f, -36f), new Vector2(340f, 104f));
        var icon = ScreenParts.Child("Icon", strip.GameObject).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        ScreenParts.Place(icon.GameObject, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(76f));
        var amount = ScreenParts.Text("Amount", strip.GameObject, 54f);
        amount.HorizontalAlignment = HorizontalAlignment.Right;
        amount.WordWrap = false;
        amount.Overflow = TextOverflow.Ellipsis;
        amount.Text = "0";
        // The left inset of 110 clears the icon, which ends at 18 + 76 = 94. With 28 kept free on
        // the right, 340 - 110 - 28 = 202 units remain for the balance; a wider one ends in an
        // ellipsis instead of wrapping.
        amount.RectTransform.StretchToParent(110f, 28f, 0f, 0f);

        view.Bind(group, canvas, strip.RectTransform, raycaster);
        view.BindContent(new[] { new CurrencyItemScreenData(CurrencyType.Gold, amount, icon) });
    }
}
