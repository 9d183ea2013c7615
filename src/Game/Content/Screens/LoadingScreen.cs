/*
 * Registers the loading screen's template, whose objects Build puts together in code. Everything
 * but the backdrop sits in one centred 1200 by 600 area, placed by offsets from its middle. The
 * progress fill and the tips label are handed to LoadingScreenView through BindContent, while the
 * title and the turning mark need nothing further from it.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Screens.LoadingScreen;

namespace Content.Screens;

/// <summary>The loading screen's template: an opaque backdrop with a turning mark, the "Loading" title, the progress bar
/// in its frame and the tips line under it.</summary>
internal static class LoadingScreen
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "LoadingScreen";

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Color Backdrop = Color.FromHex("#141B2B");

    /// <summary>Registers the template.</summary>
    public static void Register()
    {
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, Build), typeof(LoadingScreenView)));
    }

    private static void Build(GameObject root)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<LoadingScreenView>();
        ScreenParts.Backdrop(root, Backdrop);
        // Offsets from the middle, upwards positive: mark 115 to 265, title -15 to 95, bar -115 to
        // -45, tips -260 to -140, all within the area's 300 either way.
        var main = ScreenParts.Area("Main", root, Center, Vector2.Zero, new Vector2(1200f, 600f)).GameObject;

        var mark = ScreenParts.Icon("Mark", main, IconKind.Gear, UiTheme.Gold, Center, new Vector2(0f, 190f), 150f);
        mark.GameObject.AddComponent<Spinner>();
        var title = ScreenParts.LocalizedText("Title", main, 78f, "Loading");
        ScreenParts.Place(title.GameObject, Center, new Vector2(0f, 40f), new Vector2(1000f, 110f));

        var frame = ScreenParts.Panel("Bar", main, UiTheme.DarkPanel, Center, new Vector2(0f, -80f), new Vector2(900f, 70f));
        var fill = ScreenParts.Child("Fill", frame.GameObject).AddComponent<Image>();
        // Insets of 14 leave 872 by 42 inside the 900 by 70 frame, so its border stays visible
        // around the fill.
        fill.RectTransform.StretchToParent(14f, 14f, 14f, 14f);
        fill.Color = UiTheme.Gold;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty; progress is shown through the fill amount, not the width, so 0.5 covers
        // 436 of the 872.
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var tips = ScreenParts.Text("Tips", main, 40f);
        tips.Color = UiTheme.MutedText;
        ScreenParts.Place(tips.GameObject, Center, new Vector2(0f, -200f), new Vector2(1100f, 120f));

        view.Bind(group, canvas, main.GetComponent<RectTransform>()!, raycaster);
        view.BindContent(fill, tips);
    }
}
