/*
 * Checks the Recolour operations: swapping exact colours, turning the hue, tinting and removing
 * saturation. They change the given buffer in place, except for the HueShift overload that takes
 * one colour and returns the result. Most cases also guard alpha, which has to survive a recolour,
 * and fully transparent pixels, which are left as they are.
 */
using Engine.Art;
using Engine.Maths;

namespace Engine.Tests.Art;

public class RecolourTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    /// <summary>
    /// The tolerance applies to each channel alone, not to the sum. (250, 5, 0) is off from red by
    /// 5 twice, 10 in total, and still matches at tolerance 5; a blue of 6 is one too many.
    /// </summary>
    [Theory]
    [InlineData(250, 5, 0, 0, false)]
    [InlineData(250, 5, 0, 5, true)]
    [InlineData(250, 5, 6, 5, false)]
    [InlineData(255, 0, 0, 0, true)]
    public void Replace_matches_within_the_tolerance_on_each_channel(byte r, byte g, byte b, int tolerance, bool replaced)
    {
        var buffer = new PixelBuffer(1, 1);
        buffer.Set(0, 0, new Color32(r, g, b));
        int changed = Recolour.Replace(buffer, new Dictionary<Color32, Color32> { [Red] = Blue }, tolerance);
        Assert.Equal(replaced ? 1 : 0, changed);
        Assert.Equal(replaced ? Blue : new Color32(r, g, b), buffer.Get(0, 0));
    }

    [Fact]
    public void Replace_keeps_each_pixels_alpha_and_skips_transparent_ones()
    {
        var buffer = new PixelBuffer(3, 1);
        buffer.Set(0, 0, Red.WithAlpha(90));
        buffer.Set(1, 0, Red.WithAlpha(0));
        buffer.Set(2, 0, Blue);

        // The replacement green has alpha 255, yet the pixel keeps its own 90. The count of 2
        // leaves out the transparent pixel, although its colour matches.
        int changed = Recolour.Replace(buffer, new Dictionary<Color32, Color32> { [Red] = new Color32(0, 255, 0, 255), [Blue] = Red });

        Assert.Equal(2, changed);
        Assert.Equal(new Color32(0, 255, 0, 90), buffer.Get(0, 0));
        Assert.Equal(Red.WithAlpha(0), buffer.Get(1, 0));
        Assert.Equal(Red, buffer.Get(2, 0)); // one pass: the new red is not turned green again
    }

    /// <summary>
    /// Red sits at 0 degrees, yellow at 60, green at 120 and blue at 240, which is also -120.
    /// Negative angles and a full turn have to wrap. Alpha 77 goes along to show that it is kept.
    /// </summary>
    [Theory]
    [InlineData(120f, 0, 255, 0)]
    [InlineData(-120f, 0, 0, 255)]
    [InlineData(360f, 255, 0, 0)]
    [InlineData(60f, 255, 255, 0)]
    public void HueShift_turns_around_the_colour_wheel(float degrees, byte r, byte g, byte b)
    {
        Assert.Equal(new Color32(r, g, b, 77), Recolour.HueShift(Red.WithAlpha(77), degrees));
    }

    [Fact]
    public void HueShift_leaves_greys_and_transparent_pixels_alone()
    {
        var buffer = new PixelBuffer(2, 1);
        // A grey has no saturation, so turning its hue must not bring in any colour.
        buffer.Set(0, 0, new Color32(90, 90, 90));
        buffer.Set(1, 0, Red.WithAlpha(0));
        Recolour.HueShift(buffer, 90f);
        Assert.Equal(new Color32(90, 90, 90), buffer.Get(0, 0));
        Assert.Equal(Red.WithAlpha(0), buffer.Get(1, 0));
    }

    [Fact]
    public void Tint_multiplies_and_Desaturate_greys()
    {
        var buffer = new PixelBuffer(2, 1);
        buffer.Set(0, 0, new Color32(200, 100, 50));
        buffer.Set(1, 0, new Color32(200, 100, 50));
        // White is the neutral tint, because each channel is multiplied by 255 / 255.
        Recolour.Tint(buffer, Color32.White);
        Assert.Equal(new Color32(200, 100, 50), buffer.Get(0, 0));
        // The channels become 200 * 255 / 255 = 200, 100 * 0 = 0 and 50 * 128 / 255 = 25.1, stored
        // as 25.
        Recolour.Tint(buffer, new Color32(255, 0, 128), 1f);
        Assert.Equal(new Color32(200, 0, 25), buffer.Get(0, 0));

        Recolour.Desaturate(buffer);
        // The tint changed both pixels, so this one was (200, 0, 25) before. Equal channels
        // therefore come from Desaturate; the test leaves open which grey it picks.
        Color32 grey = buffer.Get(1, 0);
        Assert.Equal(grey.R, grey.G);
        Assert.Equal(grey.G, grey.B);
    }
}
