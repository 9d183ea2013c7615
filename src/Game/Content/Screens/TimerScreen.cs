/*
 * Builds the timer screen's template, a dark strip hung from the top centre with one line of text
 * for the time. Register hands Build to the asset registry as a callback; Build makes the objects
 * and passes them to TimerScreenView through Bind and BindContent.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using UI.Core.Settings;
using UI.Modules.UI.Screens.TimerScreen;

namespace Content.Screens;

/// <summary>The timer screen's template: the remaining level time on a dark strip at the top centre.</summary>
internal static class TimerScreen
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "TimerScreen";

    /// <summary>Registers the template.</summary>
    public static void Register()
    {
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, Build), typeof(TimerScreenView)));
    }

    private static void Build(GameObject root)
    {
        var (canvas, group, _) = ScreenParts.Root(root);
        var view = root.AddComponent<TimerScreenView>();
        var panel = ScreenParts.Panel("Panel", root, UiTheme.DarkPanel, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(260f, 100f));
        panel.RaycastTarget = false;
        var text = ScreenParts.Text("Time", panel.GameObject, 62f);
        text.WordWrap = false;
        text.RectTransform.StretchToParent(10f, 10f, 0f, 0f);
        text.Text = TimerScreenController.Format(0f);
        // The raycaster from Root is dropped and null is bound, since the strip is no raycast
        // target and Build makes no button that would need one.
        view.Bind(group, canvas, panel.RectTransform, null);
        view.BindContent(text);
    }
}
