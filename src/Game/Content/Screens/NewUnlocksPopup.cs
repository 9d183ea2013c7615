/*
 * Builds the popup's object tree in code and publishes it as a screen template. Register stores
 * the template under Id with its view type and a callback that runs Build on the root it is given.
 * Build adds the root parts and the view first, then the panel and its children, and passes the
 * finished references to the view through Bind and BindContent. The title, description and count
 * get no text here.
 */
using System.Numerics;
using Content.Audio;
using Engine.Assets;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.NewUnlocksPopup;

namespace Content.Screens;

/// <summary>The new-unlocks popup's template: a panel over a dimmed backdrop with the item's name, its icon on a
/// cell, the condition that was met, the count of items left and Next.</summary>
internal static class NewUnlocksPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "NewUnlocksPopup";

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Registers the template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        // A repeated call does nothing: the first registration stays, with the button settings its
        // lambda captured.
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(NewUnlocksPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<NewUnlocksPopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, new Vector2(1000f, 840f)).GameObject;

        var title = ScreenParts.Text("Title", panel, 56f);
        // Place pivots at the anchor as well, so an offset from Top runs downwards when negative:
        // the title fills 40 to 190 units below the panel's top edge, and the cell starts at 200.
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -40f), new Vector2(900f, 150f));

        var cell = ScreenParts.Panel("Cell", panel, UiTheme.DarkPanel, Top, new Vector2(0f, -200f), new Vector2(260f, 260f)).GameObject;
        var icon = ScreenParts.Icon("Icon", cell, Engine.Art.IconKind.Star, UiTheme.Gold, Center, Vector2.Zero, 200f);
        icon.RectTransform.Pivot = Center;

        var description = ScreenParts.Text("Description", panel, 40f);
        description.Color = UiTheme.MutedText;
        ScreenParts.Place(description.GameObject, Top, new Vector2(0f, -480f), new Vector2(900f, 120f));

        var left = ScreenParts.Text("Items Left", panel, 34f);
        left.Color = UiTheme.MutedText;
        // Measured up from the foot, 176 to 232, which in the 840-unit panel is 608 to 664 from
        // the top, just under the description's end at 600.
        ScreenParts.Place(left.GameObject, Bottom, new Vector2(0f, 176f), new Vector2(900f, 56f));

        var next = ScreenParts.Button("Next", panel, UiTheme.AcceptLooks, Bottom, new Vector2(0f, 44f), new Vector2(460f, 112f), buttons, raycaster);
        var caption = ScreenParts.Caption(next, 52f, "Next");

        view.Bind(group, canvas, panel.GetComponent<RectTransform>()!, raycaster);
        view.BindContent(null, icon, title, description, left, caption, next, GameAudio.Sound(UiSounds.UnlockId));
    }
}
