using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.SimplePopup;

namespace Content;

/// <summary>The screens' assets: animation settings, the button settings, the screen table and the view templates,
/// and the main canvas every screen lives under.</summary>
public static class ScreenContent
{
    /// <summary>The animation settings files (in "Settings/Screens"), each registered under its name.</summary>
    public static readonly string[] ScreenSettingsNames = { "PopupFadeScale", "ScreenFade", "PanelScale", "PanelSlide" };

    /// <summary>The design size of the interface.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>The shared button settings, with the synthesised click.</summary>
    public static AnimatedButtonSettings LoadButtonSettings()
    {
        var settings = SettingsFiles.Load("AnimatedButtonSettings", DefaultButtonSettings);
        settings.ClickSound = GameSounds.Click();
        return settings;
    }

    /// <summary>Registers the animation settings and the screen templates.</summary>
    public static void RegisterAssets(AnimatedButtonSettings buttonSettings)
    {
        foreach (string name in ScreenSettingsNames)
            if (!AssetRegistry.Contains(name))
                AssetRegistry.Register(name, SettingsFiles.Load("Screens/" + name, DefaultScreenSettings));
        if (!AssetRegistry.Contains("SimplePopup"))
            AssetRegistry.Register("SimplePopup", new ScreenViewTemplate(
                new Template("SimplePopup", root => BuildSimplePopup(root, buttonSettings)), typeof(SimplePopupView)));
        Screens.JoysticksScreen.Register();
    }

    /// <summary>The screen table.</summary>
    public static ScreenPrefabsTable LoadScreenTable() =>
        SettingsFiles.Load("PrefabsTable", () => new ScreenPrefabsTable(new[]
        {
            new ScreenSettingsData("PopupFadeScale", "SimplePopup"),
            new ScreenSettingsData("ScreenFade", Screens.JoysticksScreen.Id),
        }));

    /// <summary>The main canvas: screen space, scaled from the design size, taking pointer input.</summary>
    public static Canvas BuildMainCanvas(Transform? parent)
    {
        var go = new GameObject("MainCanvas", parent!);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static ScreenSettings DefaultScreenSettings() => new(UISimpleAnimationType.Fade, 0.25f, 0.25f);

    private static AnimatedButtonSettings DefaultButtonSettings()
    {
        var none = new AnimatedButtonSettingsData(UISimpleAnimationType.Scale, Engine.Tweens.Ease.OutQuad, 0.1f, 1f);
        return new AnimatedButtonSettings(new Systems.Audio.AudioData(), none, none, none, none);
    }

    private static void BuildSimplePopup(GameObject root, AnimatedButtonSettings buttonSettings)
    {
        var rootRect = root.AddComponent<RectTransform>();
        rootRect.StretchToParent();
        var canvas = root.AddComponent<Canvas>();
        var group = root.AddComponent<CanvasGroup>();
        var raycaster = root.AddComponent<GraphicRaycaster>();
        var view = root.AddComponent<SimplePopupView>();

        var backdrop = Child("Backdrop", root).AddComponent<Image>();
        backdrop.Color = UiTheme.Backdrop;
        backdrop.GameObject.GetComponent<RectTransform>()!.StretchToParent();

        var panelObject = Child("Panel", root);
        var panel = panelObject.GetComponent<RectTransform>()!;
        panel.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(620f, 340f));
        var panelImage = panelObject.AddComponent<Image>();
        panelImage.SetNineSlice(UiTheme.Panel);

        var title = Text("Title", panelObject, 34f);
        title.GameObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -36f), new Vector2(-60f, 150f));

        var (accept, acceptText) = ButtonWithLabel("Accept", panelObject, UiTheme.AcceptButton, new Vector2(-140f, 70f), buttonSettings, raycaster);
        var (decline, declineText) = ButtonWithLabel("Decline", panelObject, UiTheme.DeclineButton, new Vector2(140f, 70f), buttonSettings, raycaster);

        view.Bind(group, canvas, panel, raycaster);
        view.BindContent(title, acceptText, declineText, accept, decline);
    }

    private static (SimpleAnimatedButton Button, Label Label) ButtonWithLabel(string name, GameObject parent, NineSliceSprite look,
        Vector2 position, AnimatedButtonSettings settings, GraphicRaycaster raycaster)
    {
        var go = Child(name + "Button", parent);
        go.GetComponent<RectTransform>()!.Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), position, new Vector2(230f, 76f));
        var image = go.AddComponent<Image>();
        image.SetNineSlice(look);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var animated = go.AddComponent<SimpleAnimatedButton>();
        animated.Bind(button, settings, raycaster);
        var label = Text(name + "Text", go, 30f);
        label.GameObject.GetComponent<RectTransform>()!.StretchToParent(0f, 0f, 0f, 6f);
        label.RaycastTarget = false;
        return (animated, label);
    }

    private static Label Text(string name, GameObject parent, float size)
    {
        var label = Child(name, parent).AddComponent<Label>();
        label.FontSize = size;
        label.Color = UiTheme.Text;
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.RichText = true;
        label.WordWrap = true;
        return label;
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>();
        return go;
    }
}
