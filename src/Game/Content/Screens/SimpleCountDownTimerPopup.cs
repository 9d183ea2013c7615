/*
 * Publishes a code-built template holding a single label under Id. Register passes Build directly
 * as the callback, as there are no button settings to capture. Build makes the root parts, adds
 * the view, and binds the label to it without setting any text.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using UI.Core.Settings;
using UI.Modules.UI.Popups.SimpleCountDownTimerPopup;

namespace Content.Screens;

/// <summary>The count-down popup's template: one large number in the middle of the screen.</summary>
internal static class SimpleCountDownTimerPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "SimpleCountDownTimerPopup";

    /// <summary>Registers the template.</summary>
    public static void Register()
    {
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, Build), typeof(SimpleCountDownTimerPopupView)));
    }

    private static void Build(GameObject root)
    {
        var (canvas, group, _) = ScreenParts.Root(root);
        var view = root.AddComponent<SimpleCountDownTimerPopupView>();
        var text = ScreenParts.Text("Timer", root, 200f);
        text.Color = UiTheme.Gold;
        text.WordWrap = false;
        var rect = ScreenParts.Place(text.GameObject, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 260f));
        // There is no panel, so the label's own rectangle goes in its place, and null stands where
        // popups with buttons pass their raycaster.
        view.Bind(group, canvas, rect, null);
        view.BindContent(text);
    }
}
