/*
 * Builds the placeholder scene's demo panel, called as the last step of PlaceholderScene.Build. A
 * vertical layout stacks the panel's children in the order they are created, so moving a creation
 * call moves its row. Fixed pins the height of the button, slider and toggle rows, and the
 * scrolling grid takes the height left over. What the widgets remember lives in the listeners'
 * captured variables, not in fields.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Text;
using Engine.UI;

namespace Content;

/// <summary>
/// The interface half of the placeholder scene: a panel with text in Russian and English, a button that counts its
/// clicks, a disabled button, a slider, a toggle and a scrolling grid of icon cells.
/// </summary>
internal static class PlaceholderInterface
{
    /// <summary>
    /// Cells take these in turn by index modulo the length, so the 24 cells show each of the eight
    /// icons three times.
    /// </summary>
    private static readonly IconKind[] CellIcons =
        [IconKind.Coin, IconKind.Heart, IconKind.Star, IconKind.Lock, IconKind.Gear, IconKind.Sword, IconKind.Skull, IconKind.Check];

    /// <summary>Builds the canvas and its panel.</summary>
    public static void Build()
    {
        Canvas canvas = UIFactory.CreateCanvas("Interface");

        Image panel = UIFactory.CreatePanel(canvas.Transform, new Vector2(760f, 0f));
        // Anchored along the whole left edge, 40 in from the side. The height of -80 is relative
        // to the canvas, so on one 1000 high the panel is 920 tall, with 40 free above and below.
        panel.RectTransform.Set(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(760f, -80f));
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(36f, 36f, 32f, 32f);
        column.Spacing = 18f;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;

        Label title = UIFactory.CreateLabel(panel.Transform, "Интерфейс · Interface", UITheme.TitleSize);
        title.HorizontalAlignment = HorizontalAlignment.Center;
        Label body = UIFactory.CreateLabel(panel.Transform,
            "Привет! Это панель с текстом на русском и English. <color=#ffc84a>Цветные слова</color> и <color=#61CA00>coloured words</color> work too.",
            UITheme.SmallSize);
        body.Color = new Color(0.85f, 0.88f, 0.95f);

        var buttons = UIFactory.CreateRect(panel.Transform, "Buttons").GameObject.AddComponent<HorizontalLayoutGroup>();
        buttons.Spacing = 20f;
        buttons.ChildForceExpandWidth = true;
        buttons.ChildForceExpandHeight = true;
        Fixed(buttons.RectTransform, 84f);
        Button press = UIFactory.CreateButton(buttons.Transform, "Нажми · Press", new Vector2(300f, 84f));
        Button disabled = UIFactory.CreateButton(buttons.Transform, "Нельзя · Off", new Vector2(300f, 84f));
        disabled.Interactable = false;
        Label clicks = UIFactory.CreateLabel(panel.Transform, "Нажатий · Clicks: 0", UITheme.SmallSize);
        // Captured by the listener below, which keeps it alive after Build returns. The increment
        // comes before the text is made, so the first click shows 1.
        int count = 0;
        press.OnClick.AddListener(() => clicks.Text = "Нажатий · Clicks: " + ++count);

        // The 60 is written by hand to match the slider's starting value, because the listener is
        // added later and reports only changes. Change both together.
        Label volume = UIFactory.CreateLabel(panel.Transform, "Громкость · Volume: 60%", UITheme.SmallSize);
        Slider slider = UIFactory.CreateSlider(panel.Transform, new Vector2(600f, 48f), 0f, 100f, 60f);
        // Keeps fractions out of the percentage text the listener writes.
        slider.WholeNumbers = true;
        Fixed(slider.GetComponent<RectTransform>()!, 48f);
        slider.OnValueChanged.AddListener(v => volume.Text = "Громкость · Volume: " + v + "%");

        Toggle toggle = UIFactory.CreateToggle(panel.Transform, "Показывать урон · Show damage", new Vector2(600f, 52f), isOn: true);
        Fixed(toggle.GetComponent<RectTransform>()!, 52f);

        ScrollView scroll = UIFactory.CreateScrollView(panel.Transform, new Vector2(600f, 300f));
        scroll.Horizontal = false;
        var scrollElement = scroll.GameObject.AddComponent<LayoutElement>();
        // Only this row is given a share of the spare height. The minimum of 160 is the grid's top
        // padding of 10 plus one cell of 150, so one row of cells still fits on a low window.
        scrollElement.FlexibleHeight = 1f;
        scrollElement.MinHeight = 160f;
        RectTransform content = scroll.Content!;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150f, 150f);
        grid.Spacing = new Vector2(14f, 14f);
        grid.Padding = Padding.All(10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Four columns need 4 * 150 + 3 * 14 + 2 * 10 = 662, which fits the 688 left inside the
        // panel's side padding.
        grid.ConstraintCount = 4;
        grid.ChildAlignment = ChildAlignment.UpperCenter;
        // Makes the content as tall as its six rows, 6 * 150 + 5 * 14 + 2 * 10 = 990; without it
        // the scroll view would not know how far to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 24; i++)
        {
            // The object's name counts from 0, while the number shown on the cell counts from 1.
            Image cell = UIFactory.CreateCell(content.Transform, grid.CellSize, "Cell " + i);
            Image icon = UIFactory.CreateIcon(cell.Transform, CellIcons[i % CellIcons.Length], 80f, IconColor(i));
            icon.RectTransform.AnchoredPosition = new Vector2(0f, 14f);
            Label number = UIFactory.CreateLabel(cell.Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UITheme.SmallSize, new Vector2(140f, 40f));
            number.RectTransform.AnchoredPosition = new Vector2(0f, -48f);
            number.HorizontalAlignment = HorizontalAlignment.Center;
        }
    }

    /// <summary>
    /// Equal minimum and preferred heights with no flexible share stop the column from squeezing or
    /// stretching the row. It adds a LayoutElement, so call it once per object.
    /// </summary>
    private static void Fixed(RectTransform rect, float height)
    {
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
        element.FlexibleHeight = 0f;
    }

    /// <summary>
    /// Repeats every four cells. Four divides the eight icons, so an icon keeps its colour: cells 1
    /// and 9 are both hearts in #EB3E17. With four columns, each column also has one colour.
    /// </summary>
    private static Color IconColor(int i) => (i % 4) switch
    {
        0 => Color.FromHex("#ffc84a"),
        1 => Color.FromHex("#EB3E17"),
        2 => Color.FromHex("#61CA00"),
        _ => Color.FromHex("#8FB7FF"),
    };
}
