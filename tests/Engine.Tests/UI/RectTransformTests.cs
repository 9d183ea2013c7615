/*
 * Places UI boxes on a 1920 x 1080 canvas and compares the result with screen rectangles worked
 * out by hand. The tests build a canvas and boxes through the UIWorld helpers, change a
 * RectTransform, then read back bounds, offsets or converted points. Two y directions meet here:
 * canvas positions and offsets grow upwards, while the PixelRect values are measured down from the
 * top of the screen.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : UIWorld
{
    // Parent: 400 x 200 centred on the screen, so its left edge is at x 760 and its top at y 440 on screen.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, PixelRect> Placements => new()
    {
        // Both anchors at the centre: a plain size around the pivot.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 50f), new PixelRect(910, 515, 100, 50) },
        // Pivot at the bottom-left corner: the rectangle grows up and right from the anchored position.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(10f, 20f), new(100f, 50f), new PixelRect(970, 470, 100, 50) },
        // Top-left anchor and pivot, moved in and down.
        { new(0f, 1f), new(0f, 1f), new(0f, 1f), new(20f, -10f), new(100f, 50f), new PixelRect(780, 450, 100, 50) },
        // Stretched over the parent, 10 in on every side.
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20f, -20f), new PixelRect(770, 450, 380, 180) },
        // Stretched across the top quarter.
        { new(0f, 0.75f), Vector2.One, new(0.5f, 1f), Vector2.Zero, Vector2.Zero, new PixelRect(760, 440, 400, 50) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle_inside_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, PixelRect expected)
    {
        Canvas canvas = MakeCanvas();
        Image parent = Box(canvas.Transform, "parent", 400f, 200f);
        Image child = Box(parent.Transform, "child", 1f, 1f);
        // Set replaces the 1 x 1 size and the centre position that Box gave the child, so only the
        // case's values decide the outcome.
        child.RectTransform.Set(anchorMin, anchorMax, pivot, position, sizeDelta);

        Assert.Equal(expected, child.RectTransform.GetScreenBounds());
    }

    [Fact]
    public void A_child_follows_its_parent_when_the_parent_is_resized()
    {
        Canvas canvas = MakeCanvas();
        Image parent = Box(canvas.Transform, "parent", 400f, 200f);
        Image child = Box(parent.Transform, "child", 1f, 1f);
        // The arguments run left, right, top, bottom, as the offsets below show: OffsetMin is
        // (left, bottom) = (10, 15) and OffsetMax is (-right, -top) = (-30, -5).
        child.RectTransform.StretchToParent(10f, 30f, 5f, 15f);

        parent.RectTransform.SizeDelta = new Vector2(600f, 300f);

        // The 600 x 300 parent has its left edge at 960 - 300 = 660 and its top at 540 - 150 =
        // 390. The margins give x 670, y 395, width 600 - 40 and height 300 - 20.
        Assert.Equal(new PixelRect(670, 395, 560, 280), child.RectTransform.GetScreenBounds());
        Assert.Equal(new Vector2(10f, 15f), child.RectTransform.OffsetMin);
        Assert.Equal(new Vector2(-30f, -5f), child.RectTransform.OffsetMax);
    }

    [Fact]
    public void Offsets_move_single_edges_and_keep_the_others()
    {
        Canvas canvas = MakeCanvas();
        Image box = Box(canvas.Transform, "box", 100f, 100f);
        // The box starts with offsets of -50 and 50 on both axes. This lowers only the bottom edge
        // by 30, and the next line moves only the right edge by 20, so the size becomes 120 x 130.
        box.RectTransform.OffsetMin = new Vector2(-50f, -80f);
        box.RectTransform.OffsetMax = new Vector2(70f, 50f);

        Assert.Equal(new PixelRect(910, 490, 120, 130), box.RectTransform.GetScreenBounds());
    }

    [Fact]
    public void Screen_and_local_points_convert_both_ways_through_scale_and_rotation()
    {
        Canvas canvas = MakeCanvas();
        Image box = Box(canvas.Transform, "box", 200f, 100f, 100f, 50f);
        box.RectTransform.LocalAngle = 90f;
        box.RectTransform.LocalScale = new Vector2(2f, 2f);

        Vector2 screen = box.RectTransform.LocalPointToScreenPoint(new Vector2(10f, 0f));
        // Scale 2 turns (10, 0) into (20, 0), the quarter turn makes it (0, 20), and the box's
        // position (100, 50) brings it to (100, 70).
        Assert.Equal(Screen(100f, 70f), screen);
        Assert.True(box.RectTransform.ScreenPointToLocalPoint(screen, out Vector2 back));
        Assert.Equal(10f, back.X, 3);
        Assert.Equal(0f, back.Y, 3);
        // This point is 190 above the centre, which is 95 along the box's own x axis and inside
        // its half width of 100. The next point is 200 to the right, which is 100 along its y axis
        // and beyond the half height of 50.
        Assert.True(box.RectTransform.ContainsScreenPoint(Screen(100f, 240f)));
        Assert.False(box.RectTransform.ContainsScreenPoint(Screen(300f, 50f)));
    }

    [Fact]
    public void Inset_from_an_edge_pins_the_rectangle_to_that_edge()
    {
        Canvas canvas = MakeCanvas();
        Image parent = Box(canvas.Transform, "parent", 400f, 200f);
        Image child = Box(parent.Transform, "child", 1f, 1f);
        child.RectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Right, 20f, 100f);
        // Each call settles one axis and must leave the other alone. The parent's right edge is at
        // 1160, so x is 1160 - 20 - 100 = 1040; its top is at 440, so y is 450.
        child.RectTransform.SetInsetAndSizeFromParentEdge(RectEdge.Top, 10f, 40f);

        Assert.Equal(new PixelRect(1040, 450, 100, 40), child.RectTransform.GetScreenBounds());
    }
}
