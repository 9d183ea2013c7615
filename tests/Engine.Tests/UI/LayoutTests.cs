/*
 * Checks the sizes and places that rows, columns, grids and content fitters give their children.
 * Item and Row build the parts, and a test then lays them out in one of two ways:
 * LayoutRebuilder.ForceRebuildImmediate for a given rect, or Host.Step, which handles pending
 * layouts as part of a frame. Results are read from Rect in canvas units or from GetScreenBounds
 * in pixels, where y runs down from the top of the 1920 x 1080 screen.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests : UIWorld
{
    private readonly Canvas _canvas;

    public LayoutTests() => _canvas = MakeCanvas();

    private static RectTransform Item(RectTransform parent, string name, float preferredWidth, float preferredHeight = 40f, float minWidth = -1f, float flexibleWidth = -1f)
    {
        // The 10 x 10 box size does not decide the result; the group sizes the child from the
        // LayoutElement values set below.
        Image image = Box(parent.Transform, name, 10f, 10f);
        var element = image.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.MinWidth = minWidth;
        element.FlexibleWidth = flexibleWidth;
        return image.RectTransform;
    }

    private (RectTransform Row, HorizontalLayoutGroup Group) Row(float width)
    {
        Image row = Box(_canvas.Transform, "row", width, 100f);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 5f, 5f);
        group.Spacing = 20f;
        return (row.RectTransform, group);
    }

    // Left edges (from the row's left) and widths of three children: preferred 100, 50 and 80 (min 40 each), in a
    // row with 10 padding either side and 20 spacing: 290 preferred, 180 minimum.
    [Theory]
    [InlineData(500f, false, ChildAlignment.UpperLeft, new[] { 10f, 130f, 200f }, new[] { 100f, 50f, 80f })]
    [InlineData(500f, false, ChildAlignment.UpperCenter, new[] { 115f, 235f, 305f }, new[] { 100f, 50f, 80f })]
    [InlineData(500f, false, ChildAlignment.MiddleRight, new[] { 220f, 340f, 410f }, new[] { 100f, 50f, 80f })]
    [InlineData(500f, true, ChildAlignment.UpperLeft, new[] { 10f, 200f, 340f }, new[] { 170f, 120f, 150f })]
    [InlineData(235f, false, ChildAlignment.UpperLeft, new[] { 10f, 100f, 165f }, new[] { 70f, 45f, 60f })]
    public void A_row_places_children_by_preferred_size_alignment_expansion_and_shrinking(
        float width, bool expand, ChildAlignment alignment, float[] lefts, float[] widths)
    {
        var (row, group) = Row(width);
        // Expansion shares the spare 500 - 290 = 210 equally, 70 each, so the widths become 170,
        // 120 and 150.
        group.ChildForceExpandWidth = expand;
        // Without expansion the spare 210 goes beside the children: centred they start at 10 + 105
        // = 115, to the right at 10 + 210 = 220.
        group.ChildAlignment = alignment;
        // At 235 the row is 55 short of its preferred 290, half of the 110 it can lose before
        // reaching the minimum. Each child therefore gives up half of its own slack: 100 loses 30,
        // 50 loses 5 and 80 loses 20.
        RectTransform[] items = [Item(row, "a", 100f, minWidth: 40f), Item(row, "b", 50f, minWidth: 40f), Item(row, "c", 80f, minWidth: 40f)];

        LayoutRebuilder.ForceRebuildImmediate(row);

        for (int i = 0; i < items.Length; i++)
        {
            // LocalPosition is where the child's pivot lies, so adding its XMin gives the left
            // edge, and subtracting the row's XMin measures that from the row's left. With centred
            // pivots, a 100 wide child at -190 in a 500 wide row gives -190 - 50 + 250 = 10.
            float left = items[i].Transform.LocalPosition.X + items[i].Rect.XMin - row.Rect.XMin;
            Assert.Equal(lefts[i], left, 3);
            Assert.Equal(widths[i], items[i].Rect.Width, 3);
        }
        // The preferred width stays 290 whatever width the row really has.
        Assert.Equal(10f + 100f + 50f + 80f + 2 * 20f + 10f, group.PreferredWidth);
    }

    [Fact]
    public void Flexible_children_share_the_spare_width_by_their_weights()
    {
        var (row, _) = Row(500f);
        RectTransform a = Item(row, "a", 100f, flexibleWidth: 1f);
        // Weights share out what is left after the preferred widths, not the whole row, so b does
        // not end up three times as wide as a.
        RectTransform b = Item(row, "b", 100f, flexibleWidth: 3f);

        LayoutRebuilder.ForceRebuildImmediate(row);

        // 500 - 20 padding - 20 spacing - 200 preferred = 260 spare: 65 and 195.
        Assert.Equal(165f, a.Rect.Width, 3);
        Assert.Equal(295f, b.Rect.Width, 3);
    }

    [Fact]
    public void A_column_stacks_children_from_the_top_and_a_fitter_sizes_it_to_them()
    {
        Image column = Box(_canvas.Transform, "column", 300f, 10f);
        column.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        group.Padding = Padding.All(8f);
        group.ChildForceExpandWidth = true;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        RectTransform first = Item(column.RectTransform, "first", 50f, 30f);
        RectTransform second = Item(column.RectTransform, "second", 50f, 60f);

        Host.Step();

        Assert.Equal(8f + 30f + 10f + 60f + 8f, column.RectTransform.Rect.Height, 3);
        // The column's left is 960 - 150 = 810, and 8 padding gives 818 and a width of 300 - 16 =
        // 284, as expansion overrides the preferred 50. The tops are 540 + 8 = 548 and 548 + 30 +
        // 10 = 588.
        Assert.Equal(new PixelRect(818, 548, 284, 30), first.GetScreenBounds());
        Assert.Equal(new PixelRect(818, 588, 284, 60), second.GetScreenBounds());
    }

    [Fact]
    public void A_grid_fills_rows_of_fixed_columns_and_the_content_grows_when_items_are_added()
    {
        Image content = Box(_canvas.Transform, "content", 400f, 10f);
        // A top left pivot keeps the origin in place while the fitter changes the height.
        content.RectTransform.Pivot = new Vector2(0f, 1f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = new List<Image>();
        for (int i = 0; i < 4; i++) cells.Add(Box(content.Transform, "cell " + i, 1f, 1f));
        Host.Step();

        // Four cells in three columns need two rows, 80 each with 20 between them.
        Assert.Equal(80f * 2 + 20f, content.RectTransform.Rect.Height, 3);
        PixelRect origin = content.RectTransform.GetScreenBounds();
        // The third cell is two steps of 100 + 10 to the right; the fourth wraps to the next row,
        // one step of 80 + 20 down.
        Assert.Equal(new PixelRect(origin.X + 220, origin.Y, 100, 80), cells[2].RectTransform.GetScreenBounds());
        Assert.Equal(new PixelRect(origin.X, origin.Y + 100, 100, 80), cells[3].RectTransform.GetScreenBounds());

        // Seven cells need three rows.
        for (int i = 0; i < 3; i++) Box(content.Transform, "more " + i, 1f, 1f);
        Host.Step();
        Assert.Equal(80f * 3 + 20f * 2, content.RectTransform.Rect.Height, 3);

        // An inactive child takes no cell, so the six left fit in two rows again.
        cells[0].GameObject.SetActive(false);
        Host.Step();
        Assert.Equal(80f * 2 + 20f, content.RectTransform.Rect.Height, 3);
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        Image content = Box(_canvas.Transform, "content", 350f, 500f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(10f, 10f);
        var cells = new List<Image>();
        for (int i = 0; i < 5; i++) cells.Add(Box(content.Transform, "cell " + i, 1f, 1f));

        LayoutRebuilder.ForceRebuildImmediate(content.RectTransform);

        // Three columns need 3 x 100 + 2 x 10 = 320 of the 350 units and four would need 430, so
        // the cell at index 3 starts the second row.
        Assert.Equal(cells[0].RectTransform.GetScreenBounds().Y, cells[2].RectTransform.GetScreenBounds().Y);
        Assert.Equal(cells[0].RectTransform.GetScreenBounds().X, cells[3].RectTransform.GetScreenBounds().X);
        Assert.Equal(110f + 100f, grid.PreferredHeight, 3);
    }

    [Fact]
    public void A_label_with_a_fitter_grows_with_its_text_and_wraps_at_a_fixed_width()
    {
        Label label = UIFactory.CreateLabel(_canvas.Transform, "short", 32f, new Vector2(300f, 10f));
        label.Font = Engine.Text.BuiltInFont.Instance;
        var fitter = label.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        Host.Step();
        float oneLine = label.RectTransform.Rect.Height;
        Assert.Equal(label.PreferredWidth, label.RectTransform.Rect.Width, 3);

        fitter.HorizontalFit = FitMode.Unconstrained;
        // With the horizontal fit off, the width set here stands and makes the text wrap; the
        // height is passed on as it is because the vertical fit still sets it.
        label.RectTransform.SizeDelta = new Vector2(300f, label.RectTransform.SizeDelta.Y);
        label.Text = "a much longer text that cannot fit on one line of three hundred units";
        Host.Step();

        Assert.Equal(300f, label.RectTransform.Rect.Width, 3);
        // More than two and a half times the height of one line means the text took at least
        // three.
        Assert.True(label.RectTransform.Rect.Height > oneLine * 2.5f);
    }

    [Fact]
    public void Layouts_are_not_rebuilt_when_nothing_changed()
    {
        var (row, _) = Row(500f);
        Item(row, "a", 100f);
        Host.Step();
        // The step has to use up the requests made while the row was being built, or the checks
        // below would see those.
        Assert.False(LayoutRebuilder.HasPending);

        Host.Step(3);
        Assert.False(LayoutRebuilder.HasPending);

        row.SizeDelta = new Vector2(600f, 100f);
        // A size change asks for a new layout at once, before any frame is stepped.
        Assert.True(LayoutRebuilder.HasPending);
    }
}
