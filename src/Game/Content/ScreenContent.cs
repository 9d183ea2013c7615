/*
 * Supplies the assets the interface is built from and the canvas it is drawn on.
 * LoadButtonSettings comes first: its result goes into RegisterAssets, which hands the same object
 * to the templates that have buttons. RegisterAssets fills the AssetRegistry by name, and
 * LoadScreenTable's built-in table refers to two of those names, "PopupFadeScale" and
 * "SimplePopup", so a rename has to be made in both places. The remaining private methods build
 * the message popup and the default settings.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.SimplePopup;
using Content.Screens;
using Content.Audio;

namespace Content;

/// <summary>The screens' assets: animation settings, the button settings, the screen table and the view templates,
/// and the main canvas every screen lives under.</summary>
public static class ScreenContent
{
    /// <summary>The animation settings files (in "Settings/Screens"), each registered under its name.</summary>
    public static readonly string[] ScreenSettingsNames = { "PopupFadeScale", "ScreenFade", "PanelScale", "PanelSlide" };

    /// <summary>The design size of the interface.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>The shared button settings, with the synthesised click.</summary>
    public static AnimatedButtonSettings LoadButtonSettings()
    {
        var settings = SettingsFiles.Load("AnimatedButtonSettings", DefaultButtonSettings);
        // Set after loading, so the click sound is this one whichever settings Load returns.
        settings.ClickSound = GameAudio.Sound(UiSounds.ClickId);
        return settings;
    }

    /// <summary>Registers the animation settings and the screen templates.</summary>
    public static void RegisterAssets(AnimatedButtonSettings buttonSettings)
    {
        // The file is looked up under "Screens/" but registered under the bare name: "ScreenFade"
        // is loaded from "Screens/ScreenFade". A name already registered keeps its first settings.
        foreach (string name in ScreenSettingsNames)
            if (!AssetRegistry.Contains(name))
                AssetRegistry.Register(name, SettingsFiles.Load("Screens/" + name, DefaultScreenSettings));
        // The builder captures buttonSettings, and the Contains check keeps the first template, so
        // a second call with other settings leaves this popup on the first ones.
        if (!AssetRegistry.Contains("SimplePopup"))
            AssetRegistry.Register("SimplePopup", new ScreenViewTemplate(
                new Template("SimplePopup", root => BuildSimplePopup(root, buttonSettings)), typeof(SimplePopupView)));
        SettingsScreen.Register(buttonSettings);
        MainMenuScreen.Register(buttonSettings);
        CurrencyScreen.Register();
        NewUnlocksPopup.Register(buttonSettings);
        PausePopup.Register(buttonSettings);
        RateMePopup.Register(buttonSettings);
        LeaderboardsPopup.Register(buttonSettings);
        GameOverPopup.Register(buttonSettings);
        StatisticsPopup.Register(buttonSettings);
        LoadingScreen.Register();
        BGColorScreen.Register();
        Screens.JoysticksScreen.Register();
        ItemPicturesArt.Register();
        ChooseCharacterPopup.Register(buttonSettings);
        ChooseWeaponPopup.Register(buttonSettings);
        ChooseLevelPopup.Register(buttonSettings);
        ShopCustomPopup.Register(buttonSettings);
        InventoryCustomPopup.Register(buttonSettings);
        // Registers the upgrade card as well as the popup. RegisterCard returns the card already
        // in the registry if there is one, so it may be asked for earlier without a duplicate.
        ChooseUpgradePopup.Register(buttonSettings);
        SuperAdsPopup.Register(buttonSettings);
        DicePopup.Register(buttonSettings);
        // Built for whoever opens them; the screen manager's list does not make these three.
        TimerScreen.Register();
        TimeredButtonPopup.Register(buttonSettings);
        SimpleCountDownTimerPopup.Register();
    }

    /// <summary>The screen table.</summary>
    public static ScreenPrefabsTable LoadScreenTable() =>
        SettingsFiles.Load("PrefabsTable", () => new ScreenPrefabsTable(new[] { new ScreenSettingsData("PopupFadeScale", "SimplePopup") }));

    /// <summary>The main canvas: screen space, scaled from the design size, taking pointer input.</summary>
    public static Canvas BuildMainCanvas(Transform? parent)
    {
        // The ! only quiets the compiler; a null parent is passed on as it is.
        var go = new GameObject("MainCanvas", parent!);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = ReferenceResolution;
        // Weighs width and height equally. At 3840x2160 both are twice the design size, so the
        // weight matters only on screens that are not 16:9.
        canvas.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>
    /// The one default for all the names in ScreenSettingsNames, so even "PanelSlide" and
    /// "PanelScale" fall back to a fade.
    /// </summary>
    private static ScreenSettings DefaultScreenSettings() => new(UISimpleAnimationType.Fade, 0.25f, 0.25f);

    private static AnimatedButtonSettings DefaultButtonSettings()
    {
        // Despite its name this is a Scale animation, and the same value fills all four slots.
        var none = new AnimatedButtonSettingsData(UISimpleAnimationType.Scale, Engine.Tweens.Ease.OutQuad, 0.1f, 1f);
        return new AnimatedButtonSettings(new Systems.Audio.AudioData(), none, none, none, none);
    }

    // The message popup: a title over an accept and a decline button, on a panel over a dimmed backdrop.
    private static void BuildSimplePopup(GameObject root, AnimatedButtonSettings buttonSettings)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<SimplePopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, new Vector2(0.5f), Vector2.Zero, new Vector2(930f, 510f));

        var title = ScreenParts.Text("Title", panel.GameObject, 51f);
        // Anchored along the panel's top edge, so the width is relative: 930 less 90 gives 840.
        // The title starts 54 below the top and ends at 279 of the panel's 510.
        title.GameObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -54f), new Vector2(-90f, 225f));

        // The buttons stand 210 either side of the middle and are 345 wide, which leaves 75
        // between them.
        var (accept, acceptText) = ButtonWithLabel("Accept", panel.GameObject, UiTheme.AcceptLooks, new Vector2(-210f, 105f), buttonSettings, raycaster);
        var (decline, declineText) = ButtonWithLabel("Decline", panel.GameObject, UiTheme.DeclineLooks, new Vector2(210f, 105f), buttonSettings, raycaster);

        view.Bind(group, canvas, panel.RectTransform, raycaster);
        // Both labels come before both buttons. Accept and decline have the same types, so
        // swapping them would still compile.
        view.BindContent(title, acceptText, declineText, accept, decline);
    }

    private static (SimpleAnimatedButton Button, Label Label) ButtonWithLabel(string name, GameObject parent, ButtonLooks looks,
        Vector2 position, AnimatedButtonSettings settings, GraphicRaycaster raycaster)
    {
        var button = ScreenParts.Button(name + "Button", parent, looks, new Vector2(0.5f, 0f), position, new Vector2(345f, 114f), settings, raycaster);
        // A centred pivot makes the position the button's middle: at 105 up and 114 high it spans
        // 48 to 162 above the panel's bottom, clear of the title.
        button.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f);
        var label = ScreenParts.Text(name + "Text", button.GameObject, 45f);
        // Only one edge is inset, by 9, so the label's centre lies slightly off the button's.
        label.RectTransform.StretchToParent(0f, 0f, 0f, 9f);
        return (button, label);
    }
}
