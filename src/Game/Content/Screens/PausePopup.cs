/*
 * Publishes a code-built template for the popup under Id. Register wraps Build in a callback that
 * keeps the button settings, and Build makes the root parts and the view, then the panel's
 * contents. The same raycaster goes to the three buttons and to the view, and the view gets the
 * buttons last, once they all exist.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.PausePopup;

namespace Content.Screens;

/// <summary>The pause popup's template: "Paused" over Resume, Settings and Exit, on a panel over a dimmed backdrop.</summary>
internal static class PausePopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "PausePopup";

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 ButtonSize = new(560f, 120f);

    /// <summary>Registers the template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        // Registering again is skipped, so settings passed to a later call have no effect while
        // the first template is registered.
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(PausePopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<PausePopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, new Vector2(720f, 720f)).GameObject;

        // The icon spans 56 to 140 units below the panel's top and the title's box 46 to 156, so
        // their middles, 98 and 101, nearly line up.
        ScreenParts.Icon("Icon", panel, IconKind.Pause, UiTheme.Gold, Top, new Vector2(-190f, -56f), 84f);
        var title = ScreenParts.LocalizedText("Title", panel, 72f, "Paused");
        title.Color = UiTheme.Gold;
        ScreenParts.Place(title.GameObject, Top, new Vector2(40f, -46f), new Vector2(460f, 110f));

        // The buttons start 150 units apart and are 120 high, leaving gaps of 30; Exit ends at 620
        // of the panel's 720.
        var (resume, _) = ScreenParts.IconButton("Resume", panel, UiTheme.AcceptLooks, IconKind.Play, Top, new Vector2(0f, -200f),
            ButtonSize, 50f, "Resume", buttons, raycaster);
        var (settings, _) = ScreenParts.IconButton("Settings", panel, UiTheme.SecondaryLooks, IconKind.Gear, Top, new Vector2(0f, -350f),
            ButtonSize, 50f, "Settings", buttons, raycaster);
        var (exit, _) = ScreenParts.IconButton("Exit", panel, UiTheme.DeclineLooks, IconKind.Cross, Top, new Vector2(0f, -500f),
            ButtonSize, 50f, "Exit", buttons, raycaster);

        view.Bind(group, canvas, panel.GetComponent<RectTransform>()!, raycaster);
        // The argument order differs from the order on screen, and since the three share one type,
        // a swap would still compile.
        view.BindContent(settings, exit, resume);
    }
}
