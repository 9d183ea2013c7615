using System.Numerics;
using Content.Screens;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using LevelController.HUD;

namespace Content.Levels;

/// <summary>The battle level's HUD: its own screen canvas under the menus' one, with the hearts in the upper left,
/// the level timer and the super-magnet countdown at the top centre and the pause button in the upper right.</summary>
internal static class LevelHud
{
    /// <summary>The heart icon's template id.</summary>
    public const string HeartId = "PlayerHeart";

    /// <summary>The HUD canvas's sort order: under every screen of the main canvas.</summary>
    public const int SortOrder = -10;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Color HeartSocket = Color.FromHex("#00000080");

    /// <summary>Builds the HUD under <paramref name="parent"/> (the level's content) and returns its canvas.</summary>
    public static Canvas Build(Transform? parent)
    {
        var heart = AssetRegistry.Contains(HeartId) ? AssetRegistry.Get<Template>(HeartId) : AssetRegistry.Register(new Template(HeartId, BuildHeart));
        var canvas = UIFactory.CreateCanvas("Level HUD", SortOrder, parent);
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = ScreenContent.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        var root = canvas.GameObject;

        var hearts = ScreenParts.Area("Hearts", root, TopLeft, new Vector2(40f, -36f), new Vector2(900f, 84f)).GameObject;
        var row = hearts.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10f;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        row.ChildAlignment = ChildAlignment.MiddleLeft;
        root.AddComponent<PlayerHealthView>().Bind(heart, hearts.Transform);

        var timerPanel = ScreenParts.Panel("Timer", root, UiTheme.DarkPanel, Top, new Vector2(0f, -30f), new Vector2(260f, 100f)).GameObject;
        var timer = Number("Time", timerPanel, 62f);
        timer.RectTransform.StretchToParent(10f, 10f, 0f, 0f);
        timer.Text = LevelTimeText.Format(0f);
        var magnet = ScreenParts.Panel("Super Magnet", root, UiTheme.DarkPanel, Top, new Vector2(0f, -142f), new Vector2(220f, 70f)).GameObject;
        ScreenParts.Icon("Icon", magnet, IconKind.Star, UiTheme.Gold, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 46f);
        var magnetTime = Number("Time", magnet, 42f);
        magnetTime.Color = UiTheme.Gold;
        magnetTime.RectTransform.StretchToParent(70f, 14f, 0f, 0f);
        magnet.SetActive(false);
        root.AddComponent<MainTimerView>().Bind(timer, magnet, magnetTime);

        var pause = ScreenParts.Child("Pause", root);
        ScreenParts.Place(pause, TopRight, new Vector2(-36f, -30f), new Vector2(112f, 112f));
        var pauseImage = pause.AddComponent<Image>();
        pauseImage.SetNineSlice(UiTheme.PrimaryLooks.Normal);
        pauseImage.BorderScale = ScreenParts.BorderScale;
        var pauseButton = pause.AddComponent<Button>();
        pauseButton.TargetGraphic = pauseImage;
        pauseButton.PressedSprite = UiTheme.PrimaryLooks.Pressed.Sprite;
        pauseButton.DisabledSprite = UiTheme.PrimaryLooks.Disabled.Sprite;
        ScreenParts.Icon("Icon", pause, IconKind.Pause, UiTheme.Text, Center, new Vector2(0f, 4f), 60f);
        pause.AddComponent<PauseButtonView>().Bind(pauseButton);
        return canvas;
    }

    // An empty socket with the red heart over it; the heart hides when it is lost.
    private static void BuildHeart(GameObject root)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(84f);
        var socket = ScreenParts.Icon("Socket", root, IconKind.Heart, HeartSocket, Center, Vector2.Zero, 84f);
        var heart = ScreenParts.Icon("Heart", root, IconKind.Heart, UiTheme.HeartRed, Center, Vector2.Zero, 72f);
        root.AddComponent<PlayerHeartView>().Bind(socket, heart);
    }

    private static Label Number(string name, GameObject parent, float size)
    {
        var label = ScreenParts.Text(name, parent, size);
        label.WordWrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }
}
