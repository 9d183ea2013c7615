using System.Numerics;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Text;
using Engine.UI;
using UI.Modules.UI;
using UI.Core.Settings;
using UI.Core.UI.Screen;
using UI.Modules.UI.Buttons;

namespace Content.Screens;

/// <summary>The pieces of the item list popups: the cell template (picture, selection frame, lock, price tag), the buy
/// button, and the popup's body: a panel over a dimmed backdrop with its title and Close, a detail panel for the marked
/// entry (picture, name, description, stats, unlock hint, Buy and Choose) and a strip of cells below it that scrolls
/// sideways with the wheel and by dragging.</summary>
internal static class ItemListParts
{
    private const float CellWidth = 200f;
    private const float CellHeight = 216f;

    /// <summary>A cell's size in the strip.</summary>
    public static readonly Vector2 CellSize = new(CellWidth, CellHeight);

    /// <summary>The height of the price tag at a cell's foot.</summary>
    public const float PriceTagHeight = 56f;

    /// <summary>Width of the detail panel's picture.</summary>
    public const float PictureSize = 380f;

    /// <summary>The size of the choosers' panel.</summary>
    public static readonly Vector2 ChooserSize = new(1780f, 880f);

    /// <summary>Where the choosers' panel sits, below the currency bar.</summary>
    public static readonly Vector2 ChooserPosition = new(0f, -70f);

    /// <summary>The size of Choose and Buy.</summary>
    public static readonly Vector2 ActionSize = new(470f, 112f);

    private const float Margin = 56f;
    private const float TitleHeight = 84f;
    private const float StripHeight = CellHeight + 36f;
    private static readonly Vector2 Center = new(0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    private static NineSliceSprite? _frame;
    private static NineSliceSprite? _tag;

    /// <summary>The gold frame around the marked cell.</summary>
    private static NineSliceSprite Frame => _frame ??= ScreenParts.Outline((Color32)UiTheme.Gold, "cell-frame");

    /// <summary>The strip behind a price.</summary>
    private static NineSliceSprite TagLook =>
        _tag ??= NineSliceSprite.From(NineSlice.Panel(Color32.FromHex(0x0D1017), Color32.FromHex(0x3E4A63), 6, 2), "price-tag");

    /// <summary>The parts of a built popup body that its view binds.</summary>
    public sealed record Body(GameObject Panel, GameObject Actions, GameObject Info, RectTransform Content, Image Picture, Label Name,
        Label Description, Label Stats, Label Hint, SimpleAnimatedButton Choose, BuyButton? Buy, SimpleAnimatedButton Close);

    /// <summary>Registers an item list popup's template under <paramref name="id"/>, with its view
    /// <typeparamref name="TView"/>, and its cell template under <paramref name="cellId"/>, with its cell
    /// <typeparamref name="TCell"/>; <paramref name="extend"/> adds what the popup has beyond the shared body.</summary>
    public static void Register<TView, TModel, TCell>(string id, string cellId, AnimatedButtonSettings buttons, string titleKey,
        Vector2 panelSize, string chooseKey, bool withBuy, Action<TView, Body>? extend = null)
        where TView : BaseItemListPopupView<TModel>, new()
        where TModel : class, IScreenModel
        where TCell : BaseInventoryItemView, new()
    {
        var cell = AssetRegistry.TryGet(cellId, out Template existing)
            ? existing
            : AssetRegistry.Register(new Template(cellId, root => BuildCell<TCell>(root, buttons)));
        if (AssetRegistry.Contains(id))
            return;
        AssetRegistry.Register(id, new ScreenViewTemplate(new Template(id, root =>
        {
            var view = root.AddComponent<TView>();
            var body = Build(root, view, buttons, cell, titleKey, panelSize, ChooserPosition, chooseKey, withBuy);
            extend?.Invoke(view, body);
        }), typeof(TView)));
    }

    private static void BuildCell<TCell>(GameObject root, AnimatedButtonSettings buttons) where TCell : BaseInventoryItemView, new()
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CellSize;
        var background = root.AddComponent<Image>();
        background.SetNineSlice(UiTheme.DarkPanel);
        background.BorderScale = ScreenParts.BorderScale;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        var animated = root.AddComponent<SimpleAnimatedButton>();
        animated.Bind(button, buttons);

        var icon = ScreenParts.Child("Icon", root).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.StretchToParent(22f, 22f, 18f, PriceTagHeight + 10f);

        var locked = ScreenParts.Child("Locked", root).AddComponent<Image>();
        locked.Color = new Color(0.05f, 0.06f, 0.09f, 0.72f);
        locked.RaycastTarget = false;
        locked.RectTransform.StretchToParent(4f, 4f, 4f, 4f);
        ScreenParts.Icon("Lock", locked.GameObject, IconKind.Lock, UiTheme.MutedText, Center, new Vector2(0f, 10f), 96f)
            .RectTransform.Pivot = Center;

        var tag = PriceTag(root);

        var frame = ScreenParts.Child("Selected Frame", root).AddComponent<Image>();
        frame.SetNineSlice(Frame);
        frame.BorderScale = ScreenParts.BorderScale;
        frame.RaycastTarget = false;
        frame.RectTransform.StretchToParent(-6f, -6f, -6f, -6f);

        root.AddComponent<TCell>().Bind(icon, frame, locked, tag, animated);
    }

    // The price strip along the cell's foot: the currency's picture at its left and the price filling the rest.
    private static PriceTagView PriceTag(GameObject cell)
    {
        var strip = ScreenParts.Child("Price Tag", cell).AddComponent<Image>();
        strip.SetNineSlice(TagLook);
        strip.BorderScale = ScreenParts.BorderScale;
        strip.RaycastTarget = false;
        strip.RectTransform.Set(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f),
            new Vector2(-16f, PriceTagHeight));
        var group = strip.GameObject.AddComponent<CanvasGroup>();
        var currency = ScreenParts.Child("Currency", strip.GameObject).AddComponent<Image>();
        currency.PreserveAspect = true;
        currency.RaycastTarget = false;
        ScreenParts.Place(currency.GameObject, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(42f));
        var text = ScreenParts.Text("Price", strip.GameObject, 36f);
        text.WordWrap = false;
        text.Overflow = TextOverflow.Ellipsis;
        text.RectTransform.StretchToParent(56f, 10f, 0f, 0f);
        var view = strip.GameObject.AddComponent<PriceTagView>();
        view.Bind(text, group, currency, strip);
        return view;
    }

    /// <summary>Makes <paramref name="root"/> an item list popup with <paramref name="view"/>: backdrop, panel of
    /// <paramref name="panelSize"/> with the title of <paramref name="titleKey"/> and Close, the detail panel with Choose
    /// (captioned <paramref name="chooseKey"/>) and, when <paramref name="withBuy"/>, Buy, and the strip of cells made
    /// from <paramref name="cell"/>; binds them to the view.</summary>
    private static Body Build<TModel>(GameObject root, BaseItemListPopupView<TModel> view, AnimatedButtonSettings buttons, Template cell,
        string titleKey, Vector2 panelSize, Vector2 panelPosition, string chooseKey, bool withBuy) where TModel : class, IScreenModel
    {
        var (canvas, group, raycaster) = ScreenParts.Root(root);
        var body = BuildBody(root, raycaster, buttons, titleKey, panelSize, panelPosition, chooseKey, withBuy);
        view.Bind(group, canvas, body.Panel.GetComponent<RectTransform>()!, raycaster);
        view.BindList(body.Content, cell, body.Choose, body.Buy, body.Close, body.Picture, body.Name, body.Description, body.Hint,
            body.Stats);
        return body;
    }

    private static Body BuildBody(GameObject root, GraphicRaycaster raycaster, AnimatedButtonSettings buttons, string titleKey,
        Vector2 panelSize, Vector2 panelPosition, string chooseKey, bool withBuy)
    {
        ScreenParts.Backdrop(root, UiTheme.Backdrop);
        var panel = ScreenParts.Panel("Panel", root, UiTheme.Panel, Center, panelPosition, panelSize).GameObject;
        float inner = panelSize.X - 2f * Margin;

        var title = ScreenParts.LocalizedText("Title", panel, 56f, titleKey);
        title.Color = UiTheme.Gold;
        title.HorizontalAlignment = HorizontalAlignment.Left;
        title.WordWrap = false;
        title.Overflow = TextOverflow.Ellipsis;
        ScreenParts.Place(title.GameObject, TopLeft, new Vector2(Margin, -30f), new Vector2(inner - 140f, TitleHeight));

        var close = ScreenParts.Button("Close", panel, UiTheme.DeclineLooks, Vector2.One, new Vector2(-26f, -26f),
            new Vector2(92f, 92f), buttons, raycaster);
        ScreenParts.Icon("Icon", close.GameObject, IconKind.Cross, UiTheme.Text, Center, new Vector2(0f, 4f), 52f).RectTransform.Pivot = Center;

        float detailsTop = 30f + TitleHeight + 10f;
        float detailsHeight = panelSize.Y - detailsTop - StripHeight - 2f * 24f;
        var details = ScreenParts.Area("Details", panel, TopLeft, new Vector2(Margin, -detailsTop), new Vector2(inner, detailsHeight)).GameObject;

        var pictureCell = ScreenParts.Panel("Picture Cell", details, UiTheme.DarkPanel, TopLeft, Vector2.Zero,
            new Vector2(PictureSize, Math.Min(PictureSize, detailsHeight))).GameObject;
        var picture = ScreenParts.Child("Picture", pictureCell).AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.StretchToParent(30f, 30f, 30f, 30f);

        // Name across the top; under it the description, stats and hint; the actions in a column at the right, Choose
        // and Buy at its foot.
        float textLeft = PictureSize + 44f;
        float textWidth = inner - textLeft;
        var name = ScreenParts.Text("Name", details, 58f);
        name.HorizontalAlignment = HorizontalAlignment.Left;
        name.WordWrap = false;
        name.Overflow = TextOverflow.Ellipsis;
        ScreenParts.Place(name.GameObject, TopLeft, new Vector2(textLeft, 0f), new Vector2(textWidth, 76f));

        var actions = ScreenParts.Area("Actions", details, BottomRight, Vector2.Zero, new Vector2(ActionSize.X, detailsHeight - 84f)).GameObject;
        float infoWidth = textWidth - ActionSize.X - 36f;
        var info = ScreenParts.Area("Info", details, TopLeft, new Vector2(textLeft, -84f), new Vector2(infoWidth, detailsHeight - 84f)).GameObject;
        var column = info.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = ChildAlignment.UpperLeft;
        var description = InfoText("Description", info, 32f, UiTheme.MutedText);
        var stats = InfoText("Stats", info, 32f, UiTheme.Text);
        var hint = InfoText("Unlock Hint", info, 32f, UiTheme.Text);

        var choose = ScreenParts.Button("Choose", actions, UiTheme.AcceptLooks, new Vector2(0.5f, 0f), Vector2.Zero, ActionSize, buttons, raycaster);
        ScreenParts.Caption(choose, 46f, chooseKey);
        BuyButton? buy = null;
        if (withBuy)
            buy = BuyButton("Buy", actions, new Vector2(0.5f, 0f), Vector2.Zero, buttons, raycaster);

        var content = Strip(panel, inner, panelSize.Y);
        return new Body(panel, actions, info, content, picture, name, description, stats, hint, choose, buy, close);
    }

    private static Label InfoText(string name, GameObject column, float size, Color color)
    {
        var label = ScreenParts.Text(name, column, size);
        label.Color = color;
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.VerticalAlignment = VerticalAlignment.Top;
        return label;
    }

    /// <summary>The buy button: the currency's picture and the price side by side, centred on the button.</summary>
    public static BuyButton BuyButton(string name, GameObject parent, Vector2 anchor, Vector2 position, AnimatedButtonSettings buttons,
        GraphicRaycaster raycaster)
    {
        var buy = ScreenParts.Button<BuyButton>(name, parent, UiTheme.PrimaryLooks, anchor, position, ActionSize, buttons, raycaster);
        var group = buy.GameObject.AddComponent<CanvasGroup>();
        var row = ScreenParts.Child("Price", buy.GameObject);
        row.GetComponent<RectTransform>()!.Set(Center, Center, Center, new Vector2(0f, 4f), new Vector2(ActionSize.X - 32f, ActionSize.Y - 24f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        var icon = ScreenParts.Child("Currency", row).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.SizeDelta = new Vector2(58f);
        var text = ScreenParts.Text("Text", row, 40f);
        text.WordWrap = false;
        text.Overflow = TextOverflow.Ellipsis;
        text.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        text.RectTransform.SizeDelta = new Vector2(0f, ActionSize.Y - 24f);
        var element = text.GameObject.AddComponent<LayoutElement>();
        element.PreferredHeight = ActionSize.Y - 24f;
        buy.BindContent(icon, text, group);
        return buy;
    }

    // The scrolling strip of cells across the panel's foot; the cells' grid is centred in it so that a cell can be
    // brought to the middle.
    private static RectTransform Strip(GameObject panel, float width, float panelHeight)
    {
        var scroll = UIFactory.CreateScrollView(panel.Transform, new Vector2(width, StripHeight), "Cells");
        var frame = scroll.GameObject.GetComponent<Image>()!;
        frame.SetNineSlice(UiTheme.DarkPanel);
        frame.BorderScale = ScreenParts.BorderScale;
        ScreenParts.Place(scroll.GameObject, new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(width, StripHeight));
        scroll.Vertical = false;
        scroll.Horizontal = true;
        var content = scroll.Content!;
        content.Set(Center, Center, Center, Vector2.Zero, CellSize);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(18f, 0f);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.Padding = new Padding(14f, 14f, 8f, 8f);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        return content;
    }

    internal static void Reset()
    {
        _frame = null;
        _tag = null;
    }
}
