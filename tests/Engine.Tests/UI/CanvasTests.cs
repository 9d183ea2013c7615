/*
 * Checks how canvases turn screen pixels into layout units and in which order they are drawn.
 * Tests replace the graphics device to choose a screen size, then read the scale factor,
 * rectangles or screen bounds, which must follow from that size. The safe area and the draw order
 * are tested on the screen the base class provides.
 */
using Engine.Maths;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasTests : UIWorld
{
    /// <summary>
    /// A match of 0 scales by width and 1 by height, against 1920 x 1080. So 2560 x 1080 gives 2560
    /// / 1920 = 4/3 or 1080 / 1080 = 1. At 1280 x 720 both ratios are 2/3, so the match makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0f, 2f / 3f)]
    [InlineData(1280, 720, 0.5f, 2f / 3f)]
    [InlineData(1280, 720, 1f, 2f / 3f)]
    [InlineData(2560, 1080, 0f, 4f / 3f)]
    [InlineData(2560, 1080, 1f, 1f)]
    [InlineData(1080, 1920, 1f, 16f / 9f)]
    public void A_screen_canvas_scales_from_the_full_HD_reference(int width, int height, float match, float scale)
    {
        Graphics.Device = new HeadlessGraphicsDevice(width, height);
        Canvas canvas = MakeCanvas();
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Rect rect = canvas.RectTransform.Rect;
        // The canvas is measured in reference units: 2560 pixels at a scale of 4/3 are 1920 units.
        Assert.Equal(width / scale, rect.Width, 2);
        Assert.Equal(height / scale, rect.Height, 2);
    }

    [Fact]
    public void A_panel_keeps_its_place_in_reference_units_at_720p()
    {
        Graphics.Device = new HeadlessGraphicsDevice(1280, 720);
        Canvas canvas = MakeCanvas();
        Image panel = Box(canvas.Transform, "panel", 600f, 300f);
        // The panel hangs from the top left corner. At a scale of 2/3 its offset of 60 and 30
        // becomes 40 and 20 pixels, and 600 x 300 becomes 400 x 200.
        panel.RectTransform.Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(60f, -30f), new Vector2(600f, 300f));

        Assert.Equal(new PixelRect(40, 20, 400, 200), panel.RectTransform.GetScreenBounds());
    }

    [Fact]
    public void A_zero_sized_screen_gives_an_empty_canvas_and_no_infinities()
    {
        Graphics.Device = new HeadlessGraphicsDevice(0, 0);
        Canvas canvas = MakeCanvas();
        Image box = Box(canvas.Transform, "box", 100f, 100f);
        box.RectTransform.StretchToParent(10f, 10f, 10f, 10f);

        Host.Step();

        // The scale falls back to 1 here, since dividing by a scale of 0 would spread infinities
        // or NaN through the layout.
        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), canvas.RectTransform.Rect);
        Assert.True(float.IsFinite(box.RectTransform.Rect.Width));
        Assert.Equal(new PixelRect(0, 0, 0, 0), Engine.UI.Screen.SafeArea);
    }

    [Fact]
    public void The_safe_area_is_the_whole_screen_unless_set_and_never_leaves_it()
    {
        Assert.Equal(new PixelRect(0, 0, 1920, 1080), Engine.UI.Screen.SafeArea);
        // The area is cut to the screen: x from 80 to 2000 ends at 1920, leaving 1840, and y from
        // -10 to 990 starts at 0, leaving 990.
        Engine.UI.Screen.SafeArea = new PixelRect(80, -10, 1920, 1000);
        Assert.Equal(new PixelRect(80, 0, 1840, 990), Engine.UI.Screen.SafeArea);
        Engine.UI.Screen.ClearSafeArea();
        Assert.Equal(new PixelRect(0, 0, 1920, 1080), Engine.UI.Screen.SafeArea);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_nested_override_canvases_take_their_own_place()
    {
        Canvas top = MakeCanvas("top", 5);
        Canvas bottom = MakeCanvas("bottom", 1);
        Canvas nested = UIFactory.CreateCanvas("nested", 0, bottom.Transform);
        Canvas popup = UIFactory.CreateCanvas("popup", 0, bottom.Transform);
        // With the override on, the popup is listed by its own order 9. The nested canvas without
        // it takes order 1 from its parent and isn't listed separately.
        popup.OverrideSorting = true;
        popup.SortOrder = 9;

        var order = UISystem.OrderedCanvases().Select(c => c.Name).ToArray();

        Assert.Equal(new[] { "bottom", "top", "popup" }, order);
        Assert.Equal(1, nested.SortOrder);
    }
}
