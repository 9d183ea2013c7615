/*
 * Builds a popup template with a timer text above a single button. Register captures the button
 * settings in a callback for the asset registry; Build lays out the panel with it and hands the
 * text, caption and button to TimeredButtonPopupView.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.TimeredButtonPopup;

namespace Content.Screens;

/// <summary>The timered popup's template: a small panel with the seconds left over one button.</summary>
internal static class TimeredButtonPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "TimeredButtonPopup";

    private static readonly Vector2 Center = new(0.5f);

    /// <summary>Registers the template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        // Once the id is taken, a later call changes nothing, so the button settings captured by
        // the first registration stay in use.
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(TimeredButtonPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<TimeredButtonPopupView>();
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, new Vector2(600f, 380f)).GameObject;
        var timer = ScreenParts.Text("Timer", panel, 90f);
        timer.Color = UiTheme.Gold;
        ScreenParts.Place(timer.GameObject, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(500f, 120f));
        var button = ScreenParts.Button("Button", panel, UiTheme.AcceptLooks, new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(420f, 112f), buttons, raycaster);
        // The caption is made without text and handed to the view in BindContent, so the words on
        // the button are not fixed by the template.
        var caption = ScreenParts.Caption(button, 46f, null);
        view.Bind(group, canvas, panel.GetComponent<Engine.UI.RectTransform>()!, raycaster);
        view.BindContent(timer, caption, button);
    }
}
