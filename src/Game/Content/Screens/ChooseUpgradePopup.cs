using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using UI.Core.Settings;
using UI.Modules.UI.Buttons;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

namespace Content.Screens;

/// <summary>The upgrade chooser's template and the upgrade card both offer popups spawn: over a dimmed backdrop a
/// title below the HUD's timer, a row of cards that scrolls sideways (with an arrow where cards are out of view), and
/// Reroll, Dice and Select centred side by side below it. A card is a panel with its icon in a rarity-coloured frame, its name and its description, and a
/// gold frame while marked.</summary>
internal static class ChooseUpgradePopup
{
    /// <summary>The popup template's asset id.</summary>
    public const string Id = "ChooseUpgradePopup";

    /// <summary>The card template's asset id.</summary>
    public const string CardId = "UpgradeCard";

    /// <summary>A card's size in the row.</summary>
    public static readonly Vector2 CardSize = new(400f, 580f);

    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 ButtonSize = new(420f, 112f);
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    // The cards' row (and its arrows) stands this far below the panel's middle, clear of the title.
    private const float RowY = -56f;

    private static NineSliceSprite? _selected;
    private static NineSliceSprite? _rarity;

    /// <summary>Registers the card template and the popup template.</summary>
    public static void Register(AnimatedButtonSettings buttons)
    {
        var card = RegisterCard(buttons);
        if (!AssetRegistry.Contains(Id))
            AssetRegistry.Register(Id, new ScreenViewTemplate(new Template(Id, root => Build(root, card, buttons)), typeof(ChooseUpgradePopupView)));
    }

    /// <summary>The card template, registered on first use.</summary>
    public static Template RegisterCard(AnimatedButtonSettings buttons) =>
        AssetRegistry.TryGet<Template>(CardId, out var card) ? card : AssetRegistry.Register(new Template(CardId, root => BuildCard(root, buttons)));

    /// <summary>A row of cards in a sideways scroll view of <paramref name="size"/> centred at <paramref name="position"/>
    /// of <paramref name="parent"/>; returns the scroll view and the row the cards go under.</summary>
    public static (ScrollView Scroll, RectTransform Content) CardRow(GameObject parent, Vector2 position, Vector2 size)
    {
        var scroll = UIFactory.CreateScrollView(parent.Transform, size, "Cards");
        scroll.GameObject.GetComponent<Image>()!.Color = Clear;
        ScreenParts.Place(scroll.GameObject, Center, position, size);
        scroll.GameObject.GetComponent<RectTransform>()!.Pivot = Center;
        scroll.Vertical = false;
        scroll.Horizontal = true;
        // The row is as wide as the view, so a short offer stands centred; a longer one lays out past its ends.
        var content = scroll.Content!;
        content.Set(Center, Center, Center, Vector2.Zero, new Vector2(size.X, CardSize.Y));
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 64f;
        row.ControlChildWidth = false;
        row.ControlChildHeight = false;
        row.ChildAlignment = ChildAlignment.MiddleCenter;
        return (scroll, content);
    }

    /// <summary>A small play mark at the left of a button: the button costs a rewarded ad.</summary>
    public static GameObject AdMark(SimpleAnimatedButton button)
    {
        var mark = ScreenParts.Icon("Ad Mark", button.GameObject, IconKind.Play, UiTheme.Text, new Vector2(0f, 0.5f), new Vector2(26f, 4f), 56f);
        return mark.GameObject;
    }

    private static void Build(GameObject root, Template card, AnimatedButtonSettings buttons)
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var view = root.AddComponent<ChooseUpgradePopupView>();
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Area("Panel", root, Center, Vector2.Zero, new Vector2(1900f, 1000f));
        panel.Pivot = Center;

        var title = ScreenParts.LocalizedText("Title", panel.GameObject, 68f, "Level up! Choose an upgrade");
        title.Color = UiTheme.Gold;
        // Below the HUD's level timer, which stays in view over the popup.
        ScreenParts.Place(title.GameObject, Top, new Vector2(0f, -100f), new Vector2(1600f, 90f));

        var (scroll, content) = CardRow(panel.GameObject, new Vector2(0f, RowY), new Vector2(1900f, 700f));
        var analyzer = scroll.GameObject.AddComponent<HorizontalLayoutAnalyzer>();
        analyzer.ScrollRect = scroll;
        analyzer.Content = content;
        analyzer.LeftArrow = Arrow(panel.GameObject, "Left Arrow", -1f);
        analyzer.RightArrow = Arrow(panel.GameObject, "Right Arrow", 1f);

        // The buttons shown stand centred side by side: Reroll alone until a card is marked, Dice between the two.
        var row = ScreenParts.Area("Buttons", panel.GameObject, Bottom, new Vector2(0f, 20f), new Vector2(1900f, ButtonSize.Y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 180f;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        var reroll = ScreenParts.Button("Reroll", row.GameObject, UiTheme.SecondaryLooks, Center, Vector2.Zero, ButtonSize, buttons, raycaster);
        var rerollText = ScreenParts.Caption(reroll, 44f, null, leftInset: 70f);
        var adMark = AdMark(reroll);
        var dice = ScreenParts.Button("Dice", row.GameObject, UiTheme.PrimaryLooks, Center, Vector2.Zero, ButtonSize, buttons, raycaster);
        ScreenParts.Caption(dice, 44f, "Dice");
        dice.GameObject.SetActive(false);
        var select = ScreenParts.Button("Select", row.GameObject, UiTheme.AcceptLooks, Center, Vector2.Zero, ButtonSize, buttons, raycaster);
        ScreenParts.Caption(select, 50f, "Select");

        view.Bind(group, canvas, panel, raycaster);
        view.BindContent(card, rerollText, reroll, adMark, select, dice, content);
    }

    private static GameObject Arrow(GameObject parent, string name, float side)
    {
        var arrow = ScreenParts.Icon(name, parent, IconKind.Arrow, UiTheme.Gold, Center, new Vector2(side * 920f, RowY), 72f);
        arrow.RectTransform.Pivot = Center;
        if (side < 0f)
            arrow.RectTransform.LocalAngle = 180f;
        arrow.GameObject.SetActive(false);
        return arrow.GameObject;
    }

    // The card: the area the row lays out, holding the body that widens while the card is marked; the body takes the
    // clicks and shows the button's press.
    private static void BuildCard(GameObject root, AnimatedButtonSettings buttons)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Set(Center, Center, Center, Vector2.Zero, CardSize);
        var body = ScreenParts.Child("Body", root).AddComponent<Image>();
        body.SetNineSlice(UiTheme.Panel);
        body.BorderScale = ScreenParts.BorderScale;
        body.RectTransform.StretchToParent();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = body;
        var animated = root.AddComponent<SimpleAnimatedButton>();
        animated.Bind(button, buttons, raycaster: null);
        var view = root.AddComponent<UpgradePopupButtonView>();

        var selected = ScreenParts.Child("Selected", body.GameObject).AddComponent<Image>();
        selected.SetNineSlice(_selected ??= ScreenParts.Outline((Color32)UiTheme.Gold, "card-selected"));
        selected.BorderScale = ScreenParts.BorderScale;
        selected.RaycastTarget = false;
        selected.RectTransform.StretchToParent(-6f, -6f, -6f, -6f);

        var plate = ScreenParts.Panel("Icon Plate", body.GameObject, UiTheme.DarkPanel, Top, new Vector2(0f, -36f), new Vector2(180f, 180f));
        plate.RaycastTarget = false;
        var frame = ScreenParts.Child("Icon Frame", plate.GameObject).AddComponent<Image>();
        frame.SetNineSlice(_rarity ??= ScreenParts.Outline(new Color32(255, 255, 255, 255), "card-rarity"));
        frame.BorderScale = ScreenParts.BorderScale;
        frame.RaycastTarget = false;
        frame.RectTransform.StretchToParent();
        var icon = ScreenParts.Icon("Icon", plate.GameObject, IconKind.Star, UiTheme.Text, Center, Vector2.Zero, 120f);
        icon.RectTransform.Pivot = Center;

        var name = ScreenParts.Text("Name", body.GameObject, 44f);
        name.WordWrap = true;
        name.Overflow = TextOverflow.Ellipsis;
        // Narrower than an unmarked card (400 less its two insets), so a long name wraps inside the card.
        var nameRect = ScreenParts.Place(name.GameObject, Top, new Vector2(0f, -236f), new Vector2(340f, 110f));
        nameRect.Pivot = new Vector2(0.5f, 1f);

        var description = ScreenParts.Text("Description", body.GameObject, 32f);
        description.VerticalAlignment = VerticalAlignment.Top;
        description.Overflow = TextOverflow.Ellipsis;
        var descriptionRect = ScreenParts.Place(description.GameObject, Top, new Vector2(0f, -356f), new Vector2(300f, 240f));
        descriptionRect.Pivot = new Vector2(0.5f, 1f);

        view.UpgradeName = name;
        view.UpgradeIcon = icon;
        view.SelectedImage = selected.GameObject;
        view.IconFrame = frame;
        view.DescriptionText = description;
        view.ContentSizeFitterRect = body.RectTransform;
        view.SimpleAnimatedButton = animated;
        view.SetSelected(false);
    }

    internal static void Reset()
    {
        _selected = null;
        _rarity = null;
    }
}
