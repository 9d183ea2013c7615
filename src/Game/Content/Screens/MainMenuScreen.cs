/*
 * Registers the main menu's template and builds its objects in code. Register loads the background
 * colours once and captures them, with the shared button settings, for Build. Build puts the
 * title, the buttons and the debug panel under a "Main" object and the loading cover beside it
 * under the root, then hands the parts to MainMenuScreenView through Bind, BindContent and
 * BindBackground. MenuButton and CornerButton make the two kinds of captioned button; the hidden
 * gate's button is put together by hand.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Screens.MainMenuScreen;

namespace Content.Screens;

/// <summary>The main menu's template: the game's title, Play with the other menu buttons in a column under it,
/// Achievements and Credits in the lower left, the hidden gate's invisible button in the upper left with the debug
/// panel under it, and the leaderboard's loading mark over everything. The background colours come from "Settings/Screens/MainMenu".</summary>
internal static class MainMenuScreen
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "MainMenuScreen";

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Registers the template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        // Returning early also skips reading the settings file again.
        if (AssetRegistry.Contains(Id))
            return;
        var background = SettingsFiles.Load("Screens/MainMenu", () => new Background());
        AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons, background)), typeof(MainMenuScreenView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons, Background background)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<MainMenuScreenView>();
        // Holds the menu's own content and is what the view is bound to as its panel; the loading
        // cover is deliberately not a child of it.
        var main = ScreenParts.Child("Main", root);
        main.GetComponent<RectTransform>()!.StretchToParent();

        var title = ScreenParts.LocalizedText("Title", main, 150f, "Arena");
        title.Color = UiTheme.Gold;
        ScreenParts.Place(title.GameObject, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1100f, 190f));
        ScreenParts.Icon("Left Sword", main, IconKind.Sword, UiTheme.Text, new Vector2(0.5f, 1f), new Vector2(-480f, -110f), 120f);
        var rightSword = ScreenParts.Icon("Right Sword", main, IconKind.Sword, UiTheme.Text, new Vector2(0.5f, 1f), new Vector2(480f, -110f), 120f);
        // A negative x scale mirrors the same drawing, so the swords at -480 and 480 face opposite
        // ways without a second picture.
        rightSword.RectTransform.LocalScale = new Vector2(-1f, 1f);

        // The buttons need 150 + 3 * 116 + 3 * 26 = 576 of the 620 here, so another button of 116
        // would not fit without a taller area or smaller spacing.
        var column = ScreenParts.Area("Buttons", main, Center, new Vector2(0f, -90f), new Vector2(660f, 620f)).GameObject;
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 26f;
        layout.ChildAlignment = ChildAlignment.UpperCenter;
        // The layout group stacks its children in the order they are created, so the order of
        // these calls is the order on screen.
        var play = MenuButton("Play", column, UiTheme.AcceptLooks, IconKind.Play, 150f, 64f, buttons, raycaster);
        var upgrades = MenuButton("Upgrades", column, UiTheme.PrimaryLooks, IconKind.Arrow, 116f, 46f, buttons, raycaster, iconAngle: 90f);
        var options = MenuButton("Options", column, UiTheme.PrimaryLooks, IconKind.Gear, 116f, 46f, buttons, raycaster);
        var leaderboards = MenuButton("Leaderboards", column, UiTheme.SecondaryLooks, IconKind.Star, 116f, 46f, buttons, raycaster);

        // With buttons 390 wide, the first runs from 40 to 430 and the second starts at 460,
        // leaving a gap of 30.
        var achievements = CornerButton("Achievements", main, IconKind.Check, new Vector2(40f, 40f), buttons, raycaster);
        var credits = CornerButton("Credits", main, IconKind.Heart, new Vector2(460f, 40f), buttons, raycaster);

        var cheats = ScreenParts.Child("Cheats", main);
        ScreenParts.Place(cheats, TopLeft, Vector2.Zero, new Vector2(160f, 160f));
        // The button needs an image to catch the pointer, even one that draws nothing.
        var cheatsHit = cheats.AddComponent<Image>();
        cheatsHit.Color = Color.Clear;
        // The button tints its image by state; every tint is clear, so the hit area never shows.
        var cheatsButton = cheats.AddComponent<Button>();
        cheatsButton.NormalColor = cheatsButton.HighlightedColor = cheatsButton.PressedColor = cheatsButton.DisabledColor = Color.Clear;

        DebugPanel.Build(main, buttons, raycaster);

        // Created after "Main" and under the root, so it lies over the whole menu and can be
        // switched on and off apart from it.
        var loading = ScreenParts.Child("Leaderboards Loading", root);
        loading.GetComponent<RectTransform>()!.StretchToParent();
        ScreenParts.Backdrop(loading, UiTheme.Backdrop);
        var mark = ScreenParts.Icon("Mark", loading, IconKind.Gear, UiTheme.Gold, Center, Vector2.Zero, 160f);
        mark.GameObject.AddComponent<Spinner>();
        // Starts hidden; the view receives the object below and can switch it on.
        loading.SetActive(false);

        view.Bind(group, canvas, main.GetComponent<RectTransform>()!, raycaster);
        // The order differs from the order of creation, and the buttons made by MenuButton and
        // CornerButton share one type, so swapping two of them would still compile and wire them
        // to the wrong actions.
        view.BindContent(play, credits, achievements, leaderboards, loading, options, upgrades, cheatsButton);
        view.BindBackground(background.GameStart, background.ToAnotherScreen);
    }

    // A full-width button of the column: an icon at its left and its caption beside it.
    private static SimpleAnimatedButton MenuButton(string key, GameObject column, ButtonLooks looks, IconKind icon, float height,
        float fontSize, AnimatedButtonSettings settings, GraphicRaycaster raycaster, float iconAngle = 0f)
    {
        // The position given here doesn't matter in the end, as the column's layout group places
        // the button; the layout element tells that group the size wanted. The key serves as both
        // the object's name and the caption's key.
        var button = ScreenParts.Button(key, column, looks, Center, Vector2.Zero, new Vector2(660f, height), settings, raycaster);
        var element = button.GameObject.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.PreferredWidth = 660f;
        float iconSize = height * 0.5f;
        // The x offset is the icon's centre, 36 from the button's edge plus half its size. For
        // Play, 150 high, the icon is 75 wide and centred at 73.5, so it spans 36 to 111.
        var image = ScreenParts.Icon("Icon", button.GameObject, icon, UiTheme.Text, new Vector2(0f, 0.5f),
            new Vector2(36f + iconSize * 0.5f, 4f), iconSize);
        // A centred pivot makes the offset above refer to the middle and lets the icon turn in
        // place, as the Upgrades arrow does by 90 degrees.
        image.RectTransform.Pivot = new Vector2(0.5f);
        image.RectTransform.LocalAngle = iconAngle;
        // Insets alike on both sides keep the caption centred on the button, clear of the icon.
        var caption = ScreenParts.Caption(button, fontSize, key);
        // The inset is 20 more than the icon's right edge at 36 + iconSize: 131 against 111 for
        // Play, 114 against 94 for the 116-high buttons.
        caption.RectTransform.StretchToParent(iconSize + 56f, iconSize + 56f, 0f, 8f);
        return button;
    }

    private static SimpleAnimatedButton CornerButton(string key, GameObject parent, IconKind icon, Vector2 position,
        AnimatedButtonSettings settings, GraphicRaycaster raycaster)
    {
        var button = ScreenParts.Button(key, parent, UiTheme.SecondaryLooks, BottomLeft, position, new Vector2(390f, 96f), settings, raycaster);
        ScreenParts.Icon("Icon", button.GameObject, icon, UiTheme.Text, new Vector2(0f, 0.5f), new Vector2(24f, 4f), 48f);
        // The caption's inset begins where the icon ends, 24 + 48 = 72. It is on the left alone,
        // so the caption centres in the space beside the icon, unlike in MenuButton.
        ScreenParts.Caption(button, 36f, key, leftInset: 72f);
        return button;
    }

    /// <summary>The menu's two authored background changes.</summary>
    internal sealed class Background
    {
        /// <summary>Sent whenever the menu opens.</summary>
        [JsonPropertyName("_gameStartBGColor")]
        public ChangeBGColorRequestData GameStart { get; init; } = new(Color.FromHex("#0B0E16"), Color.FromHex("#1D2B44"), 1f);

        /// <summary>Sent when Play is pressed.</summary>
        [JsonPropertyName("_toAnotherScreenBGColor")]
        public ChangeBGColorRequestData ToAnotherScreen { get; init; } = new(Color.FromHex("#1D2B44"), Color.FromHex("#0B0E16"), 0.5f);
    }
}
