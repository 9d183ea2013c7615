/*
 * Publishes the popup's template under Id and builds its tree on demand. Register captures the
 * button settings in the callback; Build adds the root parts and the view, lays the stars out in a
 * loop, then adds the three action buttons. Star makes one star and returns both its button and
 * its lit image's object, which Build collects in two lists of matching order. The view receives
 * those lists together with the other buttons at the end.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.RateMePopup;

namespace Content.Screens;

/// <summary>The rate-me popup's template: a question over a row of five stars (each a button with a dim star and its
/// lit gold form over it), then Rate across the panel and Later and Never under it, on a panel over a dimmed
/// backdrop.</summary>
internal static class RateMePopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "RateMePopup";

    /// <summary>The stars in the row.</summary>
    public const int StarCount = 5;

    private const float StarSize = 130f;
    private const float StarSpacing = 22f;
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color DimStar = Color.FromHex("#3A4358");

    /// <summary>Registers the template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        // Only the first call registers; a later one leaves the existing template and its captured
        // settings in place.
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(RateMePopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<RateMePopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, new Vector2(1000f, 700f)).GameObject;

        var title = ScreenParts.LocalizedText("Title", panel, 60f, "Do you like the game?");
        title.Color = UiTheme.Gold;
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -40f), new Vector2(900f, 90f));
        var line = ScreenParts.LocalizedText("Line", panel, 38f, "Tap a star to rate it");
        line.Color = UiTheme.MutedText;
        ScreenParts.Place(line.GameObject, Top, new Vector2(0f, -130f), new Vector2(900f, 60f));

        var stars = new List<SimpleAnimatedButton>(StarCount);
        var lit = new List<GameObject>(StarCount);
        // Five stars and the four gaps between them: 5 * 130 + 4 * 22 = 738 units, inside the
        // 1000-unit panel.
        float rowWidth = StarCount * StarSize + (StarCount - 1) * StarSpacing;
        for (int i = 0; i < StarCount; i++)
        {
            // The centre of star i, measured from the panel's middle: half a row to the left, half
            // a star back in, then 152 units per star. The five come out at -304, -152, 0, 152 and
            // 304, so the row stays centred if StarCount or the sizes change.
            float x = -rowWidth * 0.5f + StarSize * 0.5f + i * (StarSize + StarSpacing);
            var (star, litStar) = Star("Star " + (i + 1), panel, new Vector2(x, -300f), buttons, raycaster);
            // Both lists grow in the same step, so index i names the same star in each.
            stars.Add(star);
            lit.Add(litStar);
        }

        // Rate reaches from 170 to 286 above the panel's foot. Later and Never end at 140, and
        // being 380 wide and centred at -200 and 200, they leave 20 units between them.
        var (rate, _) = ScreenParts.IconButton("Rate", panel, UiTheme.AcceptLooks, IconKind.Star, Bottom, new Vector2(0f, 170f),
            new Vector2(620f, 116f), 52f, "Rate", buttons, raycaster);
        var (later, _) = ScreenParts.IconButton("Later", panel, UiTheme.SecondaryLooks, IconKind.Arrow, Bottom, new Vector2(-200f, 40f),
            new Vector2(380f, 100f), 42f, "Later", buttons, raycaster);
        var (never, _) = ScreenParts.IconButton("Never", panel, UiTheme.DeclineLooks, IconKind.Cross, Bottom, new Vector2(200f, 40f),
            new Vector2(380f, 100f), 42f, "Never", buttons, raycaster);

        view.Bind(group, canvas, panel.GetComponent<RectTransform>()!, raycaster);
        view.BindContent(stars, lit, later, rate, never);
    }

    // A clear button the size of a star, with the dim star and over it the lit one.
    private static (SimpleAnimatedButton Star, GameObject Lit) Star(string name, GameObject parent, Vector2 position,
        AnimatedButtonSettings buttons, GraphicRaycaster raycaster)
    {
        var go = ScreenParts.Child(name, parent);
        ScreenParts.Place(go, Top, position, new Vector2(StarSize));
        // Place pivoted the star at its top middle; the pivot moves to its centre, on the point
        // the caller worked out for it.
        go.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var hit = go.AddComponent<Image>();
        // The image is invisible but serves as the star's pointer area, because the two icons laid
        // over it have RaycastTarget off.
        hit.Color = Color.Clear;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = hit;
        // Every state colour is clear, so no change of button state paints the square behind the
        // star.
        button.NormalColor = button.HighlightedColor = button.PressedColor = button.DisabledColor = Color.Clear;
        var star = go.AddComponent<SimpleAnimatedButton>();
        star.Bind(button, buttons, raycaster);
        ScreenParts.Icon("Dim", go, IconKind.Star, DimStar, Center, Vector2.Zero, StarSize).RectTransform.Pivot = new Vector2(0.5f);
        // Added after the dim icon, at the same place and size, so it covers that one while shown.
        var litStar = ScreenParts.Icon("Lit", go, IconKind.Star, UiTheme.Gold, Center, Vector2.Zero, StarSize);
        litStar.RectTransform.Pivot = new Vector2(0.5f);
        return (star, litStar.GameObject);
    }
}
