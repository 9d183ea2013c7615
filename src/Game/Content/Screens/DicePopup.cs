using System.Numerics;
using Content.Audio;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseUpgradePopup;
using UI.Modules.UI.Popups.DicePopup;

namespace Content.Screens;

/// <summary>The dice popup's template with its stat cell and its die: over a dimmed backdrop a title, the row of three
/// offered stats, the label with the picked stat and the sum, the felt tray with the score in its corner, and the
/// wheel, Throw (with the throws left under it) and Select below. The die is a rounded white block, tinted in its
/// colour, with dark pips; before its first face it is blank, and a new face tumbles through two blurred pictures.</summary>
internal static class DicePopup
{
    /// <summary>The popup template's asset id.</summary>
    public const string Id = "DicePopup";

    /// <summary>The stat cell template's asset id.</summary>
    public const string CellId = "DiceStatCell";

    /// <summary>The die template's asset id.</summary>
    public const string DieId = "DiceDie";

    /// <summary>The tray's size on the design canvas.</summary>
    public static readonly Vector2 TraySize = new(1240f, 460f);

    private const int FacePixels = 96;
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 ButtonSize = new(420f, 112f);
    private static readonly Vector2 CellSize = new(400f, 120f);
    private static readonly Color32 Pip = new(40, 34, 30, 255);
    private static readonly Color32 Felt = new(38, 104, 66, 255);
    private static readonly Color32 FeltEdge = new(92, 62, 36, 255);

    private static Sprite[]? _faces;
    private static Sprite[]? _tumbling;
    private static Sprite? _blank;
    private static NineSliceSprite? _selected;
    private static NineSliceSprite? _felt;

    /// <summary>Registers the cell, the die and the popup templates.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        var cell = AssetRegistry.TryGet<Template>(CellId, out var madeCell) ? madeCell : AssetRegistry.Register(new Template(CellId, root => BuildCell(root, buttons)));
        var die = AssetRegistry.TryGet<Template>(DieId, out var madeDie) ? madeDie : AssetRegistry.Register(new Template(DieId, BuildDie));
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, cell, die, buttons)), typeof(DicePopupView)));
    }

    /// <summary>The six faces, the one at index k showing k + 1 pips.</summary>
    public static IReadOnlyList<Sprite> Faces => _faces ??= Enumerable.Range(1, 6).Select(pips => Face(pips, "die-" + pips)).ToArray();

    private static void Build(GameObject root, Template cell, Template die, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<DicePopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Area("Panel", root, Center, Vector2.Zero, new Vector2(1500f, 960f));
        panel.Pivot = Center;

        var title = ScreenParts.LocalizedText("Title", panel.GameObject, 64f, "Roll the dice for a bonus");
        title.Color = UiTheme.Gold;
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -4f), new Vector2(1400f, 90f));

        var stats = ScreenParts.Area("Stats", panel.GameObject, Top, new Vector2(0f, -100f), new Vector2(1400f, CellSize.Y));
        stats.Pivot = new Vector2(0.5f, 1f);
        var row = stats.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40f;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        row.ChildAlignment = ChildAlignment.MiddleCenter;

        var statValue = ScreenParts.Text("Stat Value", panel.GameObject, 48f);
        statValue.Color = UiTheme.Gold;
        ScreenParts.Place(statValue.GameObject, Top, new Vector2(0f, -232f), new Vector2(1400f, 64f));

        var trayImage = ScreenParts.Panel("Tray", panel.GameObject, _felt ??= NineSliceSprite.From(NineSlice.Panel(Felt, FeltEdge, 12, 4), "dice-tray"),
            Top, new Vector2(0f, -300f), TraySize);
        var tray = trayImage.RectTransform;
        tray.Pivot = new Vector2(0.5f, 1f);
        var score = ScreenParts.Text("Score", trayImage.GameObject, 60f);
        ScreenParts.Place(score.GameObject, new Vector2(1f, 1f), new Vector2(-20f, -10f), new Vector2(200f, 80f)).Pivot = new Vector2(1f, 1f);
        score.HorizontalAlignment = Engine.Text.HorizontalAlignment.Right;
        // The dice go under their own area at the tray's middle, so their positions count from there.
        var diceArea = ScreenParts.Area("Dice", trayImage.GameObject, Center, Vector2.Zero, TraySize);
        diceArea.Pivot = Center;
        var dice = trayImage.GameObject.AddComponent<BouncingDice>();
        dice.DicePrefab = die;
        dice.ScoreText = score;
        dice.BoundsRect = diceArea;
        dice.Tuning = SettingsFiles.Load("DiceTray", static () => new DiceTrayTuning());
        dice.DiceSprites = Faces;
        dice.Hit = GameAudio.Sound(DiceSounds.HitId);
        dice.SoftTouch = GameAudio.Sound(DiceSounds.SoftTouchId);

        var reroll = ScreenParts.Button("Wheel", panel.GameObject, UiTheme.SecondaryLooks, Bottom, new Vector2(-470f, 56f), ButtonSize, buttons, raycaster);
        var rerollText = ScreenParts.Caption(reroll, 40f, null, leftInset: 70f);
        var wheelAd = ChooseUpgradePopup.AdMark(reroll);
        var throwDice = ScreenParts.Button("Throw", panel.GameObject, UiTheme.PrimaryLooks, Bottom, new Vector2(0f, 56f), ButtonSize, buttons, raycaster);
        ScreenParts.Caption(throwDice, 48f, "Throw", leftInset: 70f);
        var throwAd = ChooseUpgradePopup.AdMark(throwDice);
        var throwsLeft = ScreenParts.Text("Throws Left", panel.GameObject, 34f);
        throwsLeft.Color = UiTheme.MutedText;
        ScreenParts.Place(throwsLeft.GameObject, Bottom, new Vector2(0f, 6f), new Vector2(420f, 48f));
        var select = ScreenParts.Button("Select", panel.GameObject, UiTheme.AcceptLooks, Bottom, new Vector2(470f, 56f), ButtonSize, buttons, raycaster);
        ScreenParts.Caption(select, 50f, "Select");

        view.Bind(group, canvas, panel, raycaster);
        view.BindContent(stats, cell, rerollText, throwAd, wheelAd, throwsLeft, reroll, select, throwDice, dice, statValue);
    }

    // The stat cell: a panel button with the stat's name and a gold frame while it is the picked one.
    private static void BuildCell(GameObject root, AnimatedButtonSettings buttons)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Set(Center, Center, Center, Vector2.Zero, CellSize);
        var body = root.AddComponent<Image>();
        body.SetNineSlice(UiTheme.Panel);
        body.BorderScale = ScreenParts.BorderScale;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = body;
        var animated = root.AddComponent<SimpleAnimatedButton>();
        animated.Bind(button, buttons, raycaster: null);

        var selected = ScreenParts.Child("Selected", root).AddComponent<Image>();
        selected.SetNineSlice(_selected ??= ScreenParts.Outline((Color32)UiTheme.Gold, "dice-stat-selected"));
        selected.BorderScale = ScreenParts.BorderScale;
        selected.RaycastTarget = false;
        selected.RectTransform.StretchToParent(-6f, -6f, -6f, -6f);

        var name = ScreenParts.Text("Name", root, 40f);
        name.RectTransform.StretchToParent(16f, 16f, 8f, 8f);

        var view = root.AddComponent<StatDataViewItem>();
        view.Text = name;
        view.SelectedItem = selected.GameObject;
        view.SimpleAnimatedButton = animated;
        view.SetSelected(false);
    }

    private static void BuildDie(GameObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Set(Center, Center, Center, Vector2.Zero, new Vector2(FacePixels));
        var image = root.AddComponent<Image>();
        image.Sprite = _blank ??= Face(0, "die-blank");
        image.RaycastTarget = false;
        var view = root.AddComponent<DiceItemView>();
        view.Bind(rect, image);
        view.BeforeSetSpriteAnimation = _tumbling ??= new[] { Tumbling(0, "die-tumble-a"), Tumbling(1, "die-tumble-b") };
    }

    // A white rounded block with a soft edge and `pips` dark pips in the usual places (none for the blank die).
    private static Sprite Face(int pips, string name)
    {
        var pixels = Block();
        foreach (var (x, y) in PipPlaces(pips))
            pixels.FillCircle(x * FacePixels, y * FacePixels, FacePixels * 0.085f, Pip);
        return Sprite.Create(new Texture(pixels, TextureFilter.Bilinear, name), name: name);
    }

    // A die caught mid-roll: its pips smeared into short streaks, two ways so the pictures alternate.
    private static Sprite Tumbling(int way, string name)
    {
        var pixels = Block();
        var streak = new Color32(Pip.R, Pip.G, Pip.B, 150);
        foreach (var (x, y) in PipPlaces(way == 0 ? 5 : 6))
        {
            float cx = x * FacePixels, cy = y * FacePixels, reach = FacePixels * 0.09f;
            if (way == 0)
                pixels.DrawLine(cx - reach, cy - reach, cx + reach, cy + reach, streak, FacePixels * 0.1f);
            else
                pixels.DrawLine(cx - reach, cy + reach, cx + reach, cy - reach, streak, FacePixels * 0.1f);
        }
        return Sprite.Create(new Texture(pixels, TextureFilter.Bilinear, name), name: name);
    }

    private static PixelBuffer Block()
    {
        var pixels = new PixelBuffer(FacePixels, FacePixels);
        pixels.FillRoundedRect(1f, 1f, FacePixels - 2f, FacePixels - 2f, FacePixels * 0.18f, new Color32(205, 205, 205, 255));
        pixels.FillRoundedRect(3f, 3f, FacePixels - 8f, FacePixels - 8f, FacePixels * 0.16f, Color32.White);
        return pixels;
    }

    // Pip centres as shares of the face, laid out as on a real die.
    private static IEnumerable<(float X, float Y)> PipPlaces(int pips)
    {
        const float low = 0.27f, mid = 0.5f, high = 0.73f;
        if (pips % 2 == 1)
            yield return (mid, mid);
        if (pips >= 2)
        {
            yield return (low, low);
            yield return (high, high);
        }
        if (pips >= 4)
        {
            yield return (high, low);
            yield return (low, high);
        }
        if (pips == 6)
        {
            yield return (low, mid);
            yield return (high, mid);
        }
    }

    internal static void Reset()
    {
        _faces = null;
        _tumbling = null;
        _blank = null;
        _selected = null;
        _felt = null;
    }
}
