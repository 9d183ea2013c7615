/*
 * Checks which object EventSystem.RaycastAt finds under a screen point when boxes overlap. The
 * constructor puts a button on a low canvas and a larger popup on a higher one; a test then
 * changes flags, sort orders, siblings or masks and compares the name of the hit. Tests about a
 * single canvas first switch the top one off, because its popup would otherwise cover the points
 * they probe.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class HitTestTests : UIWorld
{
    private readonly Canvas _bottom;
    private readonly Canvas _top;
    private readonly Image _button;
    private readonly Image _popup;

    // A button on a low canvas and a popup background over it on a higher one, both under the screen centre.
    public HitTestTests()
    {
        // The canvases are made in the reverse of their sort orders, so a hit on the popup cannot
        // be put down to the top canvas being made last.
        _top = MakeCanvas("top", 10);
        _bottom = MakeCanvas("bottom", 0);
        _button = Box(_bottom.Transform, "button", 200f, 100f);
        _popup = Box(_top.Transform, "popup", 800f, 600f);
    }

    [Theory]
    [InlineData("as built", "popup")]
    [InlineData("popup not a raycast target", "button")]
    [InlineData("popup inactive", "button")]
    [InlineData("popup image disabled", "button")]
    [InlineData("top raycaster disabled", "button")]
    [InlineData("top group blocks nothing", "button")]
    [InlineData("top canvas sorted below", "popup")]
    [InlineData("top canvas sorted below, bottom raycaster disabled", "popup")]
    [InlineData("top canvas sorted below and its raycaster off too", null)]
    public void The_topmost_raycast_target_is_hit_unless_flags_let_the_pointer_through(string setup, string? expected)
    {
        // A setup without a case, such as "as built", leaves the scene as the constructor made it.
        switch (setup)
        {
            case "popup not a raycast target": _popup.RaycastTarget = false; break;
            case "popup inactive": _popup.GameObject.SetActive(false); break;
            case "popup image disabled": _popup.Enabled = false; break;
            case "top raycaster disabled": _top.GetComponent<GraphicRaycaster>()!.Enabled = false; break;
            case "top group blocks nothing": _top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // The button is now in front but takes no raycasts, so the hit falls through to the
            // popup behind it.
            case "top canvas sorted below": _top.SortOrder = -1; _button.RaycastTarget = false; break;
            case "top canvas sorted below, bottom raycaster disabled":
                _top.SortOrder = -1;
                _bottom.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            case "top canvas sorted below and its raycaster off too":
                _top.SortOrder = -1;
                _top.GetComponent<GraphicRaycaster>()!.Enabled = false;
                _bottom.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
        }

        Assert.Equal(expected, EventSystem.RaycastAt(Screen(0f, 0f))?.Name);
    }

    [Fact]
    public void Later_siblings_are_hit_before_earlier_ones_and_children_before_their_parent()
    {
        _top.GameObject.SetActive(false);
        Image first = Box(_bottom.Transform, "first", 300f, 300f);
        Image second = Box(_bottom.Transform, "second", 300f, 300f, 100f, 0f);
        Image child = Box(first.Transform, "child of first", 50f, 50f, -100f, 0f);

        // The point lies in first (-150 to 150) and in second (-50 to 250), and the later sibling
        // wins.
        Assert.Equal("second", EventSystem.RaycastAt(Screen(50f, 0f))?.Name);
        // Second starts at -50, so here the choice is between first and its child, which spans
        // -125 to -75.
        Assert.Equal("child of first", EventSystem.RaycastAt(Screen(-100f, 0f))?.Name);

        second.RectTransform.SetAsFirstSibling();
        // Second now comes before the button and first, which leaves first as the last sibling
        // under the point.
        Assert.Equal("first", EventSystem.RaycastAt(Screen(50f, 0f))?.Name);
    }

    [Fact]
    public void A_rect_mask_cuts_off_hits_outside_it()
    {
        _top.GameObject.SetActive(false);
        Image viewport = Box(_bottom.Transform, "viewport", 100f, 100f);
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask>();
        Box(viewport.Transform, "item", 400f, 50f);

        // The mask spans -50 to 50 and the item -200 to 200. At 40 the item is visible; at 90 it
        // is cut off, and the button behind it, which reaches 100, is hit.
        Assert.Equal("item", EventSystem.RaycastAt(Screen(40f, 0f))?.Name);
        Assert.Equal("button", EventSystem.RaycastAt(Screen(90f, 0f))?.Name);
    }

    [Fact]
    public void A_nested_canvas_with_override_sorting_is_hit_by_its_own_order()
    {
        Canvas nested = UIFactory.CreateCanvas("nested", 0, _bottom.Transform);
        nested.OverrideSorting = true;
        // Order 20 is weighed against the top canvas's 10, although the parent canvas has 0.
        // Outside the box, which ends at 25, the popup is hit again.
        nested.SortOrder = 20;
        Box(nested.Transform, "nested box", 50f, 50f);

        Assert.Equal("nested box", EventSystem.RaycastAt(Screen(0f, 0f))?.Name);
        Assert.Equal("popup", EventSystem.RaycastAt(Screen(100f, 0f))?.Name);
    }
}
