/*
 * Checks how HorizontalLayoutAnalyzer sorts the items of a scroll view into visible, hidden left
 * and hidden right, and how its two arrows follow. The constructor lays out a row wider than the
 * view with fixed positions, so the expected counts can be worked out by hand. Tests then move the
 * content or the items, call Analyze and read the counts.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Tests.Support;
using UI.Modules.UI.Popups.ChooseUpgradePopup;

namespace Game.Tests.UI;

public sealed class HorizontalLayoutAnalyzerTests : GameTestHost
{
    private readonly RectTransform _content;
    private readonly HorizontalLayoutAnalyzer _analyzer;
    private readonly GameObject _left;
    private readonly GameObject _right;

    // A view 238 wide (the scroll view's 250 less its frame) over a row of five 100-wide items, the row's left edge at
    // the view's.
    // The arrows are made here, not as field initializers: those run before the base starts the host, whose engine
    // reset would destroy them.
    public HorizontalLayoutAnalyzerTests()
    {
        _left = new GameObject("left");
        _right = new GameObject("right");
        var canvas = UIFactory.CreateCanvas("Canvas");
        var scroll = UIFactory.CreateScrollView(canvas.Transform, new Vector2(250f, 100f));
        _content = scroll.Content!;
        // The content hangs from the view's left edge with its pivot on its own left edge, so its
        // anchored X is 0 when unscrolled and minus the scroll offset after that.
        _content.Set(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(500f, 0f));
        for (int i = 0; i < 5; i++)
        {
            var item = UIFactory.CreateRect(_content.Transform, "item " + i, new Vector2(100f, 100f));
            // With anchor and pivot on the left, X is the item's left edge: item 3 spans 300 to
            // 400.
            item.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * 100f, 0f), new Vector2(100f, 100f));
        }
        _analyzer = scroll.GameObject.AddComponent<HorizontalLayoutAnalyzer>();
        _analyzer.LeftArrow = _left;
        _analyzer.RightArrow = _right;
        Host.Step();
    }

    /// <summary>
    /// The offset is relative to the current position, so two calls add up. Moving the content left
    /// scrolls the view right.
    /// </summary>
    private void ScrollTo(float offset)
    {
        _content.AnchoredPosition = new Vector2(_content.AnchoredPosition.X - offset, _content.AnchoredPosition.Y);
        _analyzer.Analyze();
    }

    [Fact]
    public void Items_past_the_view_count_as_hidden_on_their_side_and_the_arrows_follow()
    {
        _analyzer.Analyze();
        // The view covers 0 to 238, so item 2 (200 to 300) shows only in part and still counts as
        // visible; items 3 and 4 lie past the edge.
        Assert.Equal((5, 3, 0, 2), (_analyzer.TotalItems, _analyzer.VisibleItems, _analyzer.HiddenLeft, _analyzer.HiddenRight));
        Assert.Equal((0, 2), (_analyzer.GetFirstVisibleIndex(), _analyzer.GetLastVisibleIndex()));

        ScrollTo(150f);
        Host.Step(10);

        // The view now covers 150 to 388: item 0 ends at 100 and is hidden, items 1 and 3 are cut
        // by the edges but visible, and item 4 starts at 400.
        Assert.Equal((1, 3, 1), (_analyzer.HiddenLeft, _analyzer.VisibleItems, _analyzer.HiddenRight));
        Assert.Equal("item 0", Assert.Single(_analyzer.GetHiddenLeftObjects()).Name);
        Assert.True(_left.ActiveSelf);
        Assert.True(_right.ActiveSelf);
    }

    [Fact]
    public void With_nothing_in_view_every_item_counts_as_hidden_on_the_right()
    {
        for (int i = 0; i < _content.Transform.ChildCount; i++)
        {
            var item = _content.Transform.GetChild(i).GameObject.GetComponent<RectTransform>()!;
            // The items move instead of the content: the nearest one starts at 1000, far past the
            // view's right edge at 238.
            item.AnchoredPosition = new Vector2(1000f + i * 100f, 0f);
        }
        Host.Step();
        _analyzer.Analyze();

        Assert.Equal((0, 0, 5), (_analyzer.VisibleItems, _analyzer.HiddenLeft, _analyzer.HiddenRight));
        Assert.Equal(-1, _analyzer.GetFirstVisibleIndex());
    }
}
