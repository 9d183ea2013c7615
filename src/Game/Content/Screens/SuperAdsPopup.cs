using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

namespace Content.Screens;

/// <summary>The three-upgrades offer's template: over a dimmed backdrop a title and its line, the three marked cards in
/// a row, and "No, thanks" beside the ad button that takes all three.</summary>
internal static class SuperAdsPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "SuperAdsPopup";

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 ButtonSize = new(520f, 112f);

    /// <summary>Registers the template (and the card template it spawns).</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        var card = ChooseUpgradePopup.RegisterCard(buttons);
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, card, buttons)), typeof(SuperAdsPopupView)));
    }

    private static void Build(GameObject root, Template card, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<SuperAdsPopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Area("Panel", root, Center, Vector2.Zero, new Vector2(1600f, 1000f));
        panel.Pivot = Center;

        var title = ScreenParts.LocalizedText("Title", panel.GameObject, 68f, "Three upgrades for one ad");
        title.Color = UiTheme.Gold;
        // Below the HUD's level timer, which stays in view over the popup.
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -100f), new Vector2(1500f, 90f));
        var line = ScreenParts.LocalizedText("Line", panel.GameObject, 38f, "Watch one ad and take all three");
        line.Color = UiTheme.MutedText;
        ScreenParts.Place(line.GameObject, Top, new Vector2(0f, -190f), new Vector2(1500f, 56f));

        var (_, content) = ChooseUpgradePopup.CardRow(panel.GameObject, new Vector2(0f, -106f), new Vector2(1600f, 700f));

        var cancel = ScreenParts.Button("Cancel", panel.GameObject, UiTheme.DeclineLooks, Bottom, new Vector2(-300f, 20f), ButtonSize, buttons, raycaster);
        ScreenParts.Caption(cancel, 46f, "No, thanks");
        var select = ScreenParts.Button("Select", panel.GameObject, UiTheme.AcceptLooks, Bottom, new Vector2(300f, 20f), ButtonSize, buttons, raycaster);
        ScreenParts.Caption(select, 46f, "Take all three", leftInset: 70f);
        ChooseUpgradePopup.AdMark(select);

        view.Bind(group, canvas, panel, raycaster);
        view.BindContent(card, cancel, select, content);
    }
}
