/*
 * Publishes two templates, the popup and the row for one chosen upgrade, and builds both trees in
 * code. Register adds the row before the popup, because Build fetches the row's template from the
 * registry to hand it to the view. Build lays out three columns between the title and the foot
 * buttons, then binds the view; the upgrade list's content is left without rows. BuildRow makes a
 * single row and binds its parts to a ShortUpgradeInfo. The rows share one frame sprite, cached in
 * a static field until Reset clears it.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.StatisticsPopup;

namespace Content.Screens;

/// <summary>The run-end popup's template: the outcome across the top; the character and the score's breakdown on the
/// left; the gold paid, the reputation gained and the changed stats in the middle; the chosen upgrades, a framed icon
/// and a name per row, on the right; x2 and the exit button along the foot.</summary>
internal static class StatisticsPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "StatisticsPopup";

    /// <summary>The asset id of the chosen-upgrade row's template.</summary>
    public const string RowId = "ShortUpgradeInfo";

    private const float RowHeight = 78f;
    /// <summary>
    /// The side columns sit 60 units in from the panel's edges and the middle one is 60 wider, so
    /// across the 1660-unit panel they span 60 to 530, 565 to 1095 and 1130 to 1600. A wider column
    /// eats into the 35-unit gaps.
    /// </summary>
    private const float ColumnWidth = 470f;
    private const float ColumnTop = -170f;
    /// <summary>
    /// With ColumnTop this puts the columns' foot at 170 + 580 = 750 below the panel's top; the
    /// foot buttons begin at 796.
    /// </summary>
    private const float ColumnHeight = 580f;
    private static readonly Vector2 PanelSize = new(1660f, 960f);
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    // The row's frame: a dark well in a white rim, so the rarity's tint shows on the rim.
    private static NineSliceSprite? _frame;

    /// <summary>
    /// Drawn on first use and then reused, so building many rows does not make a new sprite each
    /// time.
    /// </summary>
    private static NineSliceSprite Frame =>
        _frame ??= NineSliceSprite.From(NineSlice.Panel(new Color32(60, 60, 60), Color32.White, 8, 4), "upgrade-row-frame");

    /// <summary>Registers the popup's and the row's templates.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        // The two ids are checked separately, so one already being registered does not keep the
        // other out. The row is a plain Template, not a screen with a view type.
        if (!AssetRegistry.Contains(RowId))
            AssetRegistry.Register(new Template(RowId, BuildRow));
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(StatisticsPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<StatisticsPopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, PanelSize).GameObject;

        var title = ScreenParts.Text("Title", panel, 84f);
        title.Color = UiTheme.Gold;
        title.WordWrap = false;
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -34f), new Vector2(1200f, 110f));

        // Left: the character over the breakdown.
        var left = ScreenParts.Area("Run", panel, TopLeft, new Vector2(60f, ColumnTop), new Vector2(ColumnWidth, ColumnHeight)).GameObject;
        var cell = ScreenParts.Panel("Character Cell", left, UiTheme.DarkPanel, Top, Vector2.Zero, new Vector2(190f, 190f)).GameObject;
        var character = ScreenParts.Child("Character", cell).AddComponent<Image>();
        character.PreserveAspect = true;
        character.RaycastTarget = false;
        // Insets of 24 on each side leave the picture a 142-unit square within the 190-unit cell.
        character.RectTransform.StretchToParent(24f, 24f, 24f, 24f);
        var breakdown = ColumnText("Breakdown", left, 32f, UiTheme.Text);
        // Starts 25 units below the character's cell and takes the rest of the column, 580 - 215 =
        // 365 units.
        ScreenParts.Place(breakdown.GameObject, Top, new Vector2(0f, -215f), new Vector2(ColumnWidth, ColumnHeight - 215f));

        // Middle: the gold, the reputation and the changed stats.
        var middle = ScreenParts.Area("Payout", panel, Top, new Vector2(0f, ColumnTop), new Vector2(ColumnWidth + 60f, ColumnHeight)).GameObject;
        var goldRow = ScreenParts.Panel("Gold", middle, UiTheme.DarkPanel, Top, Vector2.Zero, new Vector2(ColumnWidth + 60f, 130f)).GameObject;
        ScreenParts.Icon("Coin", goldRow, IconKind.Coin, UiTheme.Gold, Left, new Vector2(30f, 0f), 86f);
        var score = ScreenParts.Text("Score", goldRow, 80f);
        score.Color = UiTheme.Gold;
        score.WordWrap = false;
        score.Overflow = TextOverflow.Ellipsis;
        // The coin ends at 30 + 86 = 116 units from the row's left, so the score's area starts
        // clear of it at 130. With wrapping off, an amount too long for the area is cut with an
        // ellipsis.
        score.RectTransform.StretchToParent(130f, 30f, 0f, 0f);
        var reputation = ScreenParts.Text("Reputation", middle, 44f);
        reputation.WordWrap = false;
        reputation.Overflow = TextOverflow.Ellipsis;
        ScreenParts.Place(reputation.GameObject, Top, new Vector2(0f, -146f), new Vector2(ColumnWidth + 60f, 64f));
        // The reputation line ends at 146 + 64 = 210, and the scroll area fills what is left of
        // the column, from 224 to 580.
        var (statsScroll, statsContent) = ScreenParts.VerticalScroll("Stats", middle, new Vector2(0f, -224f),
            new Vector2(ColumnWidth + 60f, ColumnHeight - 224f));
        var column = statsContent.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(18f, 18f, 12f, 12f);
        column.ControlChildWidth = true;
        // The layout gives the text its height and the fitter below sizes the content to match, so
        // a long list of stats grows the content and can be scrolled.
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        statsContent.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var stats = ColumnText("Stats Text", statsContent.GameObject, 32f, UiTheme.Text);

        // Right: the chosen upgrades.
        var right = ScreenParts.Area("Upgrades", panel, TopRight, new Vector2(-60f, ColumnTop), new Vector2(ColumnWidth, ColumnHeight)).GameObject;
        var heading = ScreenParts.LocalizedText("Heading", right, 34f, "Chosen Upgrades");
        heading.Color = UiTheme.MutedText;
        ScreenParts.Place(heading.GameObject, Top, Vector2.Zero, new Vector2(ColumnWidth, 60f));
        var (_, upgrades) = ScreenParts.VerticalScroll("Rows", right, new Vector2(0f, -70f), new Vector2(ColumnWidth, ColumnHeight - 70f));
        var grid = upgrades.GameObject.AddComponent<GridLayoutGroup>();
        // The same size BuildRow gives a row. The 430-unit cell and the 14-unit padding on both
        // sides make 458, which fits the 470-unit column.
        grid.CellSize = new Vector2(ColumnWidth - 40f, RowHeight);
        grid.Spacing = new Vector2(0f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.Padding = new Padding(14f, 14f, 14f, 14f);
        // The content's height follows the number of rows: three need 3 * 78 + 2 * 10 + 28 = 282
        // units, while six need 546 and overrun the 510-unit scroll area.
        upgrades.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // The foot: x2 for an ad, and the way out.
        var (x2, _) = ScreenParts.IconButton("Reward x2", panel, UiTheme.AcceptLooks, IconKind.Play, Bottom, new Vector2(-400f, 44f),
            new Vector2(480f, 120f), 46f, "Gold x2", buttons, raycaster);
        // The null key gives a caption without a LocalizedString, so no key drives its text; the
        // caption is kept and passed to the view. The button spans -80 to 600 from the panel's
        // middle, clear of x2, which ends at -160.
        var (exit, caption) = ScreenParts.IconButton("Exit", panel, UiTheme.PrimaryLooks, IconKind.Arrow, Bottom, new Vector2(260f, 44f),
            new Vector2(680f, 120f), 40f, null, buttons, raycaster);

        view.Bind(group, canvas, panel.GetComponent<RectTransform>()!, raycaster);
        // Get runs while the popup is being built, so the row's template has to be registered by
        // then. The upgrade list's content is passed twice: by itself and in the array with the
        // stats' content and scroll rectangle.
        view.BindContent(null, title, breakdown, score, reputation, stats, x2, exit, caption, upgrades, character,
            AssetRegistry.Get<Template>(RowId), new[] { statsContent, upgrades, statsScroll.GetComponent<RectTransform>()! });
    }

    // One chosen upgrade: the card's icon in a frame of its rarity's colour, its name beside it.
    private static void BuildRow(GameObject root)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(ColumnWidth - 40f, RowHeight);
        var background = root.AddComponent<Image>();
        background.SetNineSlice(UiTheme.DarkPanel);
        background.BorderScale = ScreenParts.BorderScale;
        background.RaycastTarget = false;
        var frame = ScreenParts.Child("Frame", root).AddComponent<Image>();
        // The sprite is shared but the tint belongs to this image, so colouring one row's frame
        // leaves the others alone. The dark well darkens the tint, while the white rim shows it in
        // full.
        frame.SetNineSlice(Frame);
        frame.BorderScale = ScreenParts.BorderScale;
        frame.RaycastTarget = false;
        // A 62-unit square, 8 units in from the row's left and, being centred in the 78-unit
        // height, 8 from its top and bottom. The icon's insets of 10 then leave it 42 units.
        ScreenParts.Place(frame.GameObject, Left, new Vector2(8f, 0f), new Vector2(RowHeight - 16f));
        var icon = ScreenParts.Child("Icon", frame.GameObject).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Color = UiTheme.Text;
        icon.RectTransform.StretchToParent(10f, 10f, 10f, 10f);
        // A long name takes a second line.
        var name = ScreenParts.Text("Name", root, 30f);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        name.LineSpacing = 0.9f;
        // The name starts at 88 units, 18 past the frame's right edge at 70. Text leaves word wrap
        // on, and the small top and bottom insets keep nearly the full height for two lines.
        name.RectTransform.StretchToParent(RowHeight + 10f, 14f, 2f, 2f);
        root.AddComponent<ShortUpgradeInfo>().Bind(name, icon, frame);
    }

    /// <summary>
    /// Starts from the shared label and changes only colour and alignment, so wrapping, rich text
    /// and ignoring pointers carry over. Text begins at the top left, which keeps a multi-line list
    /// in place as it grows.
    /// </summary>
    private static Label ColumnText(string name, GameObject parent, float size, Color color)
    {
        var label = ScreenParts.Text(name, parent, size);
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.VerticalAlignment = VerticalAlignment.Top;
        return label;
    }

    /// <summary>
    /// Drops the cached frame, so the next row built draws a new one; images already made are not
    /// touched.
    /// </summary>
    internal static void Reset() => _frame = null;
}
