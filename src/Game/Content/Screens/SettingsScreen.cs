using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using Systems.Ads;
using Systems.Localization;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Screens.SettingsScreen;

namespace Content.Screens;

/// <summary>The settings screen's template: a panel over a dimmed backdrop with the music, sound and joystick-size
/// sliders, the damage-numbers toggle, a button per language (each named in its own language), the privacy options where the ad
/// network asks for them, and the close button
/// in the corner. The rows stack, so the panel closes up when the joystick row is hidden.</summary>
internal static class SettingsScreen
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "SettingsScreen";

    /// <summary>The offered languages: the locale each button selects and the language's own name.</summary>
    public static readonly (string Locale, string Name)[] Languages = { ("en", "English"), ("ru", "Русский") };

    private const float Width = 1120f;
    private const float RowWidth = Width - 120f;
    private const float SliderWidth = 500f;
    private const float RowHeight = 84f;
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>Registers the template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(SettingsScreenView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<SettingsScreenView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);

        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, new Vector2(Width, 700f));
        var rows = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new Padding(60f, 60f, 44f, 56f);
        rows.Spacing = 26f;
        rows.ControlChildWidth = false;
        rows.ControlChildHeight = false;
        rows.ChildAlignment = ChildAlignment.UpperRight;
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        var titleRow = ScreenParts.Area("Title Row", panel.GameObject, Center, Vector2.Zero, new Vector2(RowWidth, 100f)).GameObject;
        ScreenParts.Icon("Icon", titleRow, IconKind.Gear, UiTheme.Gold, Left, new Vector2(0f, 0f), 72f);
        var title = ScreenParts.LocalizedText("Title", titleRow, 64f, "Settings");
        title.Color = UiTheme.Gold;
        title.HorizontalAlignment = HorizontalAlignment.Left;
        title.WordWrap = false;
        title.RectTransform.StretchToParent(96f, 120f, 0f, 0f);

        var music = SliderRow("Music", panel.GameObject);
        var volume = SliderRow("Sounds", panel.GameObject);
        var joystickSize = SliderRow("Joystick size", panel.GameObject);

        var toggle = UIFactory.CreateToggle(panel.Transform, "", new Vector2(RowWidth, 72f), name: "Show Damage Numbers");
        var toggleCaption = toggle.GameObject.GetComponentInChildren<Label>()!;
        toggleCaption.GameObject.AddComponent<LocalizedString>().Key = "Show damage numbers";
        toggleCaption.Overflow = TextOverflow.Ellipsis;
        toggleCaption.FontSize = 42f;

        var languageRow = ScreenParts.Area("Language Row", panel.GameObject, Center, Vector2.Zero, new Vector2(RowWidth, 96f)).GameObject;
        RowLabel("Language", languageRow);
        var locales = new List<LocaleButtonData>();
        for (int i = 0; i < Languages.Length; i++)
        {
            var (locale, name) = Languages[i];
            var x = -(Languages.Length - 1 - i) * 290f;
            var button = ScreenParts.Button(name, languageRow, UiTheme.SecondaryLooks, new Vector2(1f, 0.5f), new Vector2(x, 0f),
                new Vector2(270f, 92f), buttons, raycaster);
            ScreenParts.Caption(button, 40f, key: null).Text = name;
            locales.Add(new LocaleButtonData(button, locale));
        }

        // Shown only over AdMob's ads when its consent service wants the privacy options reachable.
        var privacy = ScreenParts.Button("Privacy Options", panel.GameObject, UiTheme.SecondaryLooks, Center, Vector2.Zero,
            new Vector2(560f, 84f), buttons, raycaster);
        ScreenParts.Caption(privacy, 40f, "Privacy options");
        panel.GameObject.AddComponent<GooglePrivacyPolicyButton>().Bind(privacy);

        var exit = ScreenParts.Button("Exit", panel.GameObject, UiTheme.DeclineLooks, Vector2.One, new Vector2(-26f, -26f),
            new Vector2(92f, 92f), buttons, raycaster);
        exit.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        ScreenParts.Icon("Icon", exit.GameObject, IconKind.Cross, UiTheme.Text, Center, new Vector2(0f, 4f), 52f);

        view.Bind(group, canvas, panel.RectTransform, raycaster);
        view.BindContent(exit, locales, music, joystickSize, volume, toggle);
    }

    // A slider at the right of the row, carrying its own caption to its left, so hiding the slider hides its row.
    private static Slider SliderRow(string key, GameObject panel)
    {
        var slider = UIFactory.CreateSlider(panel.Transform, new Vector2(SliderWidth, RowHeight), 0f, 1f, 0f, key);
        var caption = RowLabel(key, slider.GameObject);
        ScreenParts.Place(caption.GameObject, Left, new Vector2(-(RowWidth - SliderWidth), 0f), new Vector2(RowWidth - SliderWidth - 40f, RowHeight));
        return slider;
    }

    private static Label RowLabel(string key, GameObject row)
    {
        var label = ScreenParts.LocalizedText(key + " Label", row, 42f, key);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.WordWrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        ScreenParts.Place(label.GameObject, Left, Vector2.Zero, new Vector2(380f, RowHeight));
        return label;
    }
}
