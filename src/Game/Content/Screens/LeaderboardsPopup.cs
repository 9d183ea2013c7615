/*
 * Registers two templates, the popup and one row of its list, whose objects are put together in
 * code by Build and BuildRow. Build looks the row template up by RowId, so Register puts the row
 * in first. Build lays out two columns and a foot inside a fixed panel, then hands the finished
 * parts to LeaderboardsPopupView through Bind and BindContent. The player's card and the list rows
 * both use LeaderboardItemView, fed with labels from RowText and images from Badge.
 */
using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.LeaderboardsPopup;

namespace Content.Screens;

/// <summary>The leaderboard popup's template: the title across the top; on the left the player's card (league badge,
/// name, reputation, league), their place and what the next league needs; on the right the scrolling list of rows
/// (place, league badge, name, score); Settings and Exit along the foot.</summary>
internal static class LeaderboardsPopup
{
    /// <summary>The template's asset id.</summary>
    public const string Id = "LeaderboardsPopup";

    /// <summary>The asset id of a row's template.</summary>
    public const string RowId = "LeaderboardItem";

    private const float ListWidth = 880f;
    private const float RowHeight = 84f;
    /// <summary>
    /// 880 - 40 = 840. With the grid's padding of 14 on both sides a row takes 868, so it stays
    /// inside the list's width; wider padding has to come out of this 40.
    /// </summary>
    private const float RowWidth = ListWidth - 40f;
    private const float CardWidth = 560f;
    private const float ColumnTop = -150f;
    private static readonly Vector2 PanelSize = new(1600f, 960f);
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>Registers the popup's and the row's templates.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        // The two ids are checked separately, so a repeated call registers nothing twice and a
        // missing one is still added.
        if (!AssetRegistry.Contains(RowId))
            AssetRegistry.Register(new Template(RowId, BuildRow));
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, buttons)), typeof(LeaderboardsPopupView)));
    }

    private static void Build(GameObject root, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<LeaderboardsPopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, Vector2.Zero, PanelSize).GameObject;

        var title = ScreenParts.LocalizedText("Title", panel, 72f, "Leaderboards");
        title.Color = UiTheme.Gold;
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -30f), new Vector2(1000f, 100f));

        // Left: the player's card, their place and the next league.
        var left = ScreenParts.Area("Player", panel, TopLeft, new Vector2(60f, ColumnTop), new Vector2(CardWidth, 640f)).GameObject;
        var card = ScreenParts.Panel("Card", left, UiTheme.DarkPanel, Top, Vector2.Zero, new Vector2(CardWidth, 300f)).GameObject;
        var badge = Badge("League", card, TopLeft, new Vector2(24f, -24f), 130f);
        // Texts start at 176, clear of the badge that ends at 24 + 130 = 154. Their width of 560 -
        // 200 = 360 ends them at 536, the same 24 from the card's right edge.
        var name = RowText("Name", card, 46f, HorizontalAlignment.Left);
        ScreenParts.Place(name.GameObject, TopLeft, new Vector2(176f, -30f), new Vector2(CardWidth - 200f, 64f));
        var reputation = RowText("Reputation", card, 34f, HorizontalAlignment.Left);
        ScreenParts.Place(reputation.GameObject, TopLeft, new Vector2(176f, -100f), new Vector2(CardWidth - 200f, 50f));
        var league = RowText("League Name", card, 34f, HorizontalAlignment.Left);
        ScreenParts.Place(league.GameObject, TopLeft, new Vector2(24f, -190f), new Vector2(CardWidth - 48f, 80f));
        // Undoes the single line set by RowText, since this label is 80 high and can hold a second
        // line; the ellipsis still applies to what doesn't fit.
        league.WordWrap = true;
        var playerItem = card.AddComponent<LeaderboardItemView>();
        // Same slots as in a row, filled differently: the reputation goes where a row has its
        // score, and the league's name where a row has its place.
        playerItem.Bind(name, reputation, league, badge);

        var place = ScreenParts.Text("Place", left, 40f);
        // Room for two lines: a far place (seven figures) wraps.
        ScreenParts.Place(place.GameObject, Top, new Vector2(0f, -320f), new Vector2(CardWidth, 110f));
        var next = ScreenParts.Panel("Next League", left, UiTheme.DarkPanel, Top, new Vector2(0f, -440f), new Vector2(CardWidth, 200f)).GameObject;
        var nextImage = Badge("Badge", next, Left, new Vector2(24f, 0f), 110f);
        var nextText = ScreenParts.Text("Text", next, 32f);
        nextText.HorizontalAlignment = HorizontalAlignment.Left;
        // The left inset of 156 clears the badge, which ends at 24 + 110 = 134.
        nextText.RectTransform.StretchToParent(156f, 20f, 16f, 16f);

        // Right: the rows.
        var (_, rows) = ScreenParts.VerticalScroll("Rows", panel, new Vector2(PanelSize.X / 2f - 60f - ListWidth / 2f, ColumnTop),
            new Vector2(ListWidth, 640f));
        var grid = rows.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(RowWidth, RowHeight);
        grid.Spacing = new Vector2(0f, 8f);
        // One fixed column turns the grid into a plain vertical list.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.Padding = new Padding(14f, 14f, 14f, 14f);
        // Lets the content grow with its rows so there is something to scroll: ten rows need 28 +
        // 10 * 84 + 9 * 8 = 940, more than the 640 shown.
        rows.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // The foot.
        var (settings, _) = ScreenParts.IconButton("Settings", panel, UiTheme.SecondaryLooks, IconKind.Gear, Bottom, new Vector2(-260f, 40f),
            new Vector2(460f, 110f), 46f, "Settings", buttons, raycaster);
        var (exit, _) = ScreenParts.IconButton("Exit", panel, UiTheme.DeclineLooks, IconKind.Cross, Bottom, new Vector2(260f, 40f),
            new Vector2(460f, 110f), 46f, "Exit", buttons, raycaster);

        view.Bind(group, canvas, panel.GetComponent<RectTransform>()!, raycaster);
        // The row template is fetched here and passed on, so the view needs no asset id of its own
        // to make rows.
        view.BindContent(rows, playerItem, place, nextText, nextImage, settings, exit, AssetRegistry.Get<Template>(RowId));
    }

    // One row of the list: the place, the league badge, the name and the score.
    private static void BuildRow(GameObject root)
    {
        // The same constants as the grid's cell size, because the offsets below are worked out for
        // this width.
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(RowWidth, RowHeight);
        var background = root.AddComponent<Image>();
        background.SetNineSlice(UiTheme.DarkPanel);
        background.BorderScale = ScreenParts.BorderScale;
        // Lets the pointer through to whatever lies behind the row.
        background.RaycastTarget = false;
        var rank = RowText("Rank", root, 38f, HorizontalAlignment.Center);
        rank.Color = UiTheme.Gold;
        ScreenParts.Place(rank.GameObject, Left, new Vector2(10f, 0f), new Vector2(100f, RowHeight));
        // Across the 840 the parts run: place 10 to 110, badge 118 to 182, name 200 to 610, score
        // 616 to 816. The name's width gives up 230 for the score, so widening the score means
        // raising that figure too.
        var badge = Badge("League", root, Left, new Vector2(118f, 0f), RowHeight - 20f);
        var name = RowText("Name", root, 36f, HorizontalAlignment.Left);
        ScreenParts.Place(name.GameObject, Left, new Vector2(200f, 0f), new Vector2(RowWidth - 200f - 230f, RowHeight));
        var value = RowText("Value", root, 36f, HorizontalAlignment.Right);
        ScreenParts.Place(value.GameObject, Right, new Vector2(-24f, 0f), new Vector2(200f, RowHeight));
        root.AddComponent<LeaderboardItemView>().Bind(name, value, rank, badge);
    }

    // A one-line label cut with an ellipsis rather than spilling.
    private static Label RowText(string name, GameObject parent, float size, HorizontalAlignment alignment)
    {
        var label = ScreenParts.Text(name, parent, size);
        label.HorizontalAlignment = alignment;
        label.WordWrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        return label;
    }

    private static Image Badge(string name, GameObject parent, Vector2 anchor, Vector2 position, float size)
    {
        // No sprite is set here; the image goes to a view through its binding. Keeping the aspect
        // stops a picture that isn't square from being stretched into the square box.
        var image = ScreenParts.Child(name, parent).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        ScreenParts.Place(image.GameObject, anchor, position, new Vector2(size));
        return image;
    }
}
