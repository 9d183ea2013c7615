/*
 * Registers the game-over screen under its asset id and builds its object tree. Register wraps
 * Build in a template that captures the button settings and names GameOverPopupView as the view
 * type. Build stacks the skull, title and offer down from the panel's top, sets two buttons at its
 * foot, and finally passes the parts to the view, which is where any reaction to a press has to
 * come from.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.GameOverPopup;

namespace Content.Screens;

/// <summary>The game-over popup's template: a skull and "Game Over", the offer to come back for an ad, Revive (with
/// the ad mark) and Exit, on a panel over a dimmed backdrop.</summary>
internal static class GameOverPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "GameOverPopup";

    /// <summary>
    /// Anchors are shares of the parent with y pointing up, so offsets from Top are negative to go
    /// down and offsets from Bottom positive to go up.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 ButtonSize = new(400f, 120f);

    /// <summary>Registers the template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(GameOverPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<GameOverPopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, new Vector2(980f, 640f)).GameObject;

        var skull = ScreenParts.Icon("Skull", panel, IconKind.Skull, UiTheme.HeartRed, Top, new Vector2(0f, -40f), 150f);
        // Hanging the skull by its top edge makes it cover 40 to 190 below the panel's top, just
        // clear of the title at 200.
        skull.RectTransform.Pivot = Top;
        var title = ScreenParts.LocalizedText("Title", panel, 84f, "Game Over");
        title.Color = UiTheme.HeartRed;
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -200f), new Vector2(880f, 110f));
        var offer = ScreenParts.LocalizedText("Offer", panel, 40f, "Watch an ad to come back where you fell");
        offer.Color = UiTheme.MutedText;
        ScreenParts.Place(offer.GameObject, Top, new Vector2(0f, -320f), new Vector2(860f, 110f));

        // Centred 220 either side of the middle and 400 wide, the buttons span -420 to -20 and 20
        // to 420, which leaves a gap of 40 inside the 980 panel.
        var (respawn, _) = ScreenParts.IconButton("Respawn", panel, UiTheme.AcceptLooks, IconKind.Play, Bottom, new Vector2(-220f, 50f),
            ButtonSize, 50f, "Revive", buttons, raycaster);
        var (exit, _) = ScreenParts.IconButton("Exit", panel, UiTheme.DeclineLooks, IconKind.Cross, Bottom, new Vector2(220f, 50f),
            ButtonSize, 50f, "Exit", buttons, raycaster);

        view.Bind(group, canvas, panel.GetComponent<RectTransform>()!, raycaster);
        // The offer label is not handed over, so the view receives just the title and the two
        // buttons as content.
        view.BindContent(title, respawn, exit);
    }
}
