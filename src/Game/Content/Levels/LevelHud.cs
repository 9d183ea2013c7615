using System.Numerics;
using Content.Screens;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using LevelController.HUD;
using Characters;
using Content.Audio;
using UI.Modules.UI.Screens.CurrencyScreen;

namespace Content.Levels;

/// <summary>The battle level's HUD: its own screen canvas under the menus' one, with the damage numbers under its
/// widgets, the hearts in the upper left, the level timer and the super-magnet countdown at the top centre, the pause button in the upper right with the
/// mined-gold counter beside it, and the area the gold icons fly across.</summary>
internal static class LevelHud
{
    /// <summary>The heart icon's template id.</summary>
    public const string HeartId = "PlayerHeart";

    /// <summary>The flying gold icon's template id.</summary>
    public const string GoldIconId = "GoldCollectedIcon";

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
        CurrencyScreen.Register();
        var heart = AssetRegistry.Contains(HeartId) ? AssetRegistry.Get<Template>(HeartId) : AssetRegistry.Register(new Template(HeartId, BuildHeart));
        var canvas = UIFactory.CreateCanvas("Level HUD", SortOrder, parent);
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = ScreenContent.ReferenceResolution;
        canvas.MatchWidthOrHeight = 0.5f;
        var root = canvas.GameObject;
        Effects.DamageNumberTemplates.AddTo(root);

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

        BuildGoldCounter(root);
        return canvas;
    }

    // The mined-gold count left of the pause button, and over everything the area the gold icons fly across.
    private static void BuildGoldCounter(GameObject root)
    {
        var icon = AssetRegistry.Contains(GoldIconId) ? AssetRegistry.Get<Template>(GoldIconId) : AssetRegistry.Register(new Template(GoldIconId, BuildGoldIcon));
        var counter = ScreenParts.Panel("Gold Counter", root, UiTheme.DarkPanel, TopRight, new Vector2(-172f, -36f), new Vector2(250f, 100f));
        var group = counter.GameObject.AddComponent<CanvasGroup>();
        var coin = ScreenParts.Child("Coin", counter.GameObject).AddComponent<Image>();
        coin.Sprite = AssetRegistry.Get<Engine.Rendering.Sprite>(CurrencyScreen.GoldIcon);
        coin.RaycastTarget = false;
        ScreenParts.Place(coin.GameObject, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(70f));
        var count = Number("Count", counter.GameObject, 54f);
        count.HorizontalAlignment = HorizontalAlignment.Right;
        count.RectTransform.StretchToParent(96f, 24f, 0f, 0f);

        var fly = ScreenParts.Child("Gold Flight", root).GetComponent<RectTransform>()!;
        fly.StretchToParent();
        var settings = SettingsFiles.Load("Screens/GoldCounter", () => new GoldCounterSettings());
        root.AddComponent<GoldRuntimeCounterView>().Bind(count, group, counter.RectTransform, fly, icon, settings, GameAudio.Sound(UiSounds.GoldCollectedId));
    }

    // A coin over a sparkle that plays once each time the icon sets off.
    private static void BuildGoldIcon(GameObject root)
    {
        root.AddComponent<RectTransform>().Set(Center, Center, Center, Vector2.Zero, new Vector2(72f));
        var sparkle = ScreenParts.Child("Sparkle", root).AddComponent<Image>();
        sparkle.RaycastTarget = false;
        sparkle.RectTransform.Set(Center, Center, Center, Vector2.Zero, new Vector2(150f));
        var frames = sparkle.GameObject.AddComponent<ImageFrameAnimation>();
        frames.Renderer = sparkle;
        frames.SpriteFrames = SparkleFrames();
        frames.FrameRate = 24;
        frames.DisableAfterLastFrame = true;
        var gold = ScreenParts.Child("Gold", root).AddComponent<Image>();
        gold.Sprite = AssetRegistry.Get<Engine.Rendering.Sprite>(CurrencyScreen.GoldIcon);
        gold.RaycastTarget = false;
        gold.RectTransform.Set(Center, Center, Center, Vector2.Zero, new Vector2(64f));
        root.AddComponent<GoldCollectedItemUI>().Bind(root.GetComponent<RectTransform>()!, gold.RectTransform, frames);
    }

    // A star that grows and fades over six frames, drawn once.
    private static List<Engine.Rendering.Sprite> SparkleFrames()
    {
        _sparkle ??= Enumerable.Range(0, 6).Select(i =>
        {
            var pixels = new PixelBuffer(64, 64);
            float size = 24f + i * 8f;
            var color = new Color32(255, 236, 160, (byte)(255 - i * 40));
            Icons.DrawInto(pixels, IconKind.Star, 32f - size / 2f, 32f - size / 2f, size, color);
            return Engine.Rendering.Sprite.Create(new Engine.Rendering.Texture(pixels, Engine.Rendering.TextureFilter.Bilinear, "gold-sparkle-" + i));
        }).ToList();
        return _sparkle;
    }

    private static List<Engine.Rendering.Sprite>? _sparkle;

    internal static void Reset() => _sparkle = null;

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
