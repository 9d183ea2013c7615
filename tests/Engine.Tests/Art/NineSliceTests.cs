/*
 * Checks the generated panel and button textures, then how a nine-slice is drawn to a target:
 * corners copied pixel for pixel, edges and middle stretched between them. The border sizes read
 * from each NineSlice tell the tests where the corners end.
 */
using Engine.Art;
using Engine.Maths;

namespace Engine.Tests.Art;

public class NineSliceTests
{
    private static readonly Color32 Fill = new(40, 60, 90);
    private static readonly Color32 Border = new(220, 220, 230);

    [Fact]
    public void Panel_has_clear_rounded_corners_a_border_and_a_filled_middle()
    {
        NineSlice panel = NineSlice.Panel(Fill, Border, cornerRadius: 6, borderThickness: 2);
        PixelBuffer pixels = panel.Pixels;

        Assert.Equal(7, panel.Left);
        // Two pixels remain between the side borders as the stretchable middle. With equal borders
        // of 7 the width is 16, and Width / 2 = 8 falls in that middle, clear of the rounded
        // corners.
        Assert.Equal(panel.Left + panel.Right + 2, pixels.Width);
        Assert.Equal(0, pixels.Get(0, 0).A);
        Assert.Equal(Border, pixels.Get(pixels.Width / 2, 0));
        Assert.Equal(Fill, pixels.Get(pixels.Width / 2, pixels.Height / 2));
    }

    [Fact]
    public void Button_looks_share_size_and_borders_and_look_different()
    {
        Color32 face = new(80, 180, 90);
        NineSlice normal = NineSlice.Button(face, Border, ButtonLook.Normal);
        NineSlice pressed = NineSlice.Button(face, Border, ButtonLook.Pressed);
        NineSlice disabled = NineSlice.Button(face, Border, ButtonLook.Disabled);

        foreach (NineSlice other in new[] { pressed, disabled })
        {
            // Equal sizes and borders let a button change its look without its layout or
            // stretching shifting.
            Assert.Equal((normal.Pixels.Width, normal.Pixels.Height), (other.Pixels.Width, other.Pixels.Height));
            Assert.Equal((normal.Left, normal.Top, normal.Right, normal.Bottom), (other.Left, other.Top, other.Right, other.Bottom));
        }
        int cx = normal.Pixels.Width / 2, cy = normal.Pixels.Height / 2;
        Assert.Equal(face, normal.Pixels.Get(cx, cy));
        Assert.True(pressed.Pixels.Get(cx, cy).G < face.G);
        Assert.Equal(0, pressed.Pixels.Get(cx, 0).A); // the pressed face sits lower
        Color32 grey = disabled.Pixels.Get(cx, cy);
        Assert.True(grey.R == grey.G && grey.G == grey.B && grey.A < 255);
    }

    [Fact]
    public void DrawTo_keeps_the_corners_and_stretches_the_middle()
    {
        NineSlice panel = NineSlice.Panel(Fill, Border, 4, 1);
        var target = new PixelBuffer(40, 30);
        panel.DrawTo(target, 0, 0, 40, 30);

        for (int y = 0; y < panel.Top; y++)
            for (int x = 0; x < panel.Left; x++)
            {
                Assert.Equal(panel.Pixels.Get(x, y), target.Get(x, y));
                // Compares the bottom-right corner, counted inwards from the last pixel. The 39
                // and 29 are the target's width and height less one and must change with them.
                Assert.Equal(panel.Pixels.Get(panel.Pixels.Width - 1 - x, panel.Pixels.Height - 1 - y), target.Get(39 - x, 29 - y));
            }
        Assert.Equal(Fill, target.Get(20, 15));
        Assert.Equal(Border, target.Get(20, 0));
        Assert.Equal(Border, target.Get(39, 15));
    }

    [Fact]
    public void DrawTo_a_rectangle_smaller_than_the_borders_still_fills_it()
    {
        // A corner radius of 8 on both sides cannot fit into 6 pixels, so the borders have to give
        // way when drawn.
        NineSlice panel = NineSlice.Panel(Fill, Border, 8, 2);
        var target = new PixelBuffer(6, 6);
        panel.DrawTo(target, 0, 0, 6, 6);
        // Only shows that something uneven was drawn; it does not fix how the borders shrink.
        Assert.False(target.IsSingleColour());
    }

    [Fact]
    public void Borders_that_do_not_fit_the_texture_are_refused()
    {
        // Each border fits alone, but 3 + 2 = 5 exceeds the width of 4, so it is their sum that is
        // refused.
        Assert.Throws<ArgumentException>(() => new NineSlice(new PixelBuffer(4, 4), 3, 0, 2, 0));
    }
}
