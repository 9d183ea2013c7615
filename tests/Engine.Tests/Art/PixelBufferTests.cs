/*
 * Pins down how PixelBuffer stores, blends, copies and compares pixels, on buffers small enough to
 * work out by hand. Each test builds its own buffers, calls one operation and reads single pixels
 * back with Get, so no state passes between tests beyond two constant colours. Stored or copied
 * pixels are compared exactly. Blended ones go through AssertNear, which forgives one step of
 * rounding per channel.
 */
using Engine.Art;
using Engine.Maths;

namespace Engine.Tests.Art;

public class PixelBufferTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);

    [Fact]
    public void Set_and_get_round_trip_and_outside_is_ignored()
    {
        // Pixel (2, 1) is the last of the six: index 1 * 3 + 2 = 5, bytes 20 to 23. Writing x = 3
        // in row 0 must be dropped, since plain index arithmetic would land it on (0, 1).
        var buffer = new PixelBuffer(3, 2);
        buffer.Set(2, 1, new Color32(1, 2, 3, 4));
        buffer.Set(3, 0, Red);
        buffer.Set(-1, 0, Red);

        Assert.Equal(new Color32(1, 2, 3, 4), buffer.Get(2, 1));
        Assert.Equal(Color32.Clear, buffer.Get(3, 0));
        Assert.Equal(Color32.Clear, buffer.Get(0, 0));
        // Bytes are R, G, B, A in rows from the top, and the packed view agrees.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, buffer.Bytes.Slice((1 * 3 + 2) * 4, 4).ToArray());
        Assert.Equal(new Color32(1, 2, 3, 4).Packed, buffer.Pixels[5]);
    }

    [Fact]
    public void Wrapping_bytes_of_the_wrong_length_is_refused()
    {
        // A 2 by 2 buffer needs 2 * 2 * 4 = 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => new PixelBuffer(2, 2, new byte[15]));
    }

    /// <summary>
    /// Source alpha and coverage multiply into one weight. At alpha 128 the red gives 255 * 128 /
    /// 255 = 128 and the blue keeps 127; coverage 0.5 comes to the same. In the last case alpha is
    /// 1 − (127 / 255)² = 0.752, or 192; red supplies 128 of that, so it gets 255 * 128 / 192 = 170
    /// and blue the remaining 85.
    /// </summary>
    public static TheoryData<Color32, Color32, float, Color32> BlendCases => new()
    {
        // destination, source, coverage, expected
        { Blue, Red, 1f, Red },
        { Blue, Red, 0f, Blue },
        { Blue, Red.WithAlpha(0), 1f, Blue },
        { Blue, Red.WithAlpha(128), 1f, new Color32(128, 0, 127) },
        { Blue, Red, 0.5f, new Color32(128, 0, 127) },
        // Over a transparent pixel the colour stays, only the alpha is partial.
        { Color32.Clear, Red.WithAlpha(100), 1f, Red.WithAlpha(100) },
        // Two half-transparent layers: alpha adds up as 1 − (1 − a)(1 − b), colour weighted by contribution.
        { Blue.WithAlpha(128), Red.WithAlpha(128), 1f, new Color32(170, 0, 85, 192) },
    };

    [Theory, MemberData(nameof(BlendCases))]
    public void Blend_draws_over_by_alpha_and_coverage(Color32 destination, Color32 source, float coverage, Color32 expected)
    {
        var buffer = new PixelBuffer(1, 1);
        buffer.Set(0, 0, destination);
        buffer.Blend(0, 0, source, coverage);
        AssertNear(expected, buffer.Get(0, 0));
    }

    [Fact]
    public void Blit_clips_on_every_side_and_blends_by_source_alpha()
    {
        // Red holds x * 10 + y, so a target pixel tells which source pixel it came from. With the
        // blit at (-1, -1), target (0, 0) shows source (1, 1) = 11 and target (1, 0) shows source
        // (2, 1) = 21. With the blit at (3, 3) just source (0, 0) still fits, which is opaque
        // black.
        var source = new PixelBuffer(3, 3);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                source.Set(x, y, new Color32((byte)(x * 10 + y), 0, 0));
        source.Set(2, 2, Color32.Clear);
        var target = new PixelBuffer(4, 4);
        target.Fill(Blue);

        target.Blit(source, -1, -1);
        target.Blit(source, 3, 3);

        Assert.Equal(new Color32(11, 0, 0), target.Get(0, 0));
        Assert.Equal(new Color32(21, 0, 0), target.Get(1, 0));
        Assert.Equal(new Color32(12, 0, 0), target.Get(0, 1));
        Assert.Equal(Blue, target.Get(1, 1)); // the transparent source corner leaves the target alone
        Assert.Equal(Blue, target.Get(2, 2));
        Assert.Equal(new Color32(0, 0, 0), target.Get(3, 3));
    }

    [Fact]
    public void Blit_without_blending_replaces_even_with_transparent()
    {
        var target = new PixelBuffer(2, 1);
        target.Fill(Blue);
        // A new buffer starts out transparent, so with blending on this blit would change nothing.
        var source = new PixelBuffer(1, 1);
        target.Blit(source, 1, 0, blend: false);
        Assert.Equal(Blue, target.Get(0, 0));
        Assert.Equal(Color32.Clear, target.Get(1, 0));
    }

    [Fact]
    public void Copy_takes_a_region_and_pads_outside_with_transparent()
    {
        var buffer = new PixelBuffer(3, 3);
        buffer.Set(2, 2, Red);
        buffer.Set(1, 1, Blue);

        // The region starts at (1, 1) and reaches one pixel past the right and bottom edges.
        // Region (2, 2) would be buffer (3, 3), which does not exist and so comes back clear.
        PixelBuffer region = buffer.Copy(1, 1, 3, 3);

        Assert.Equal((3, 3), (region.Width, region.Height));
        Assert.Equal(Blue, region.Get(0, 0));
        Assert.Equal(Red, region.Get(1, 1));
        Assert.Equal(Color32.Clear, region.Get(2, 2));
    }

    [Fact]
    public void Blit_onto_itself_reads_the_pixels_from_before_the_copy()
    {
        var buffer = new PixelBuffer(4, 1);
        for (int x = 0; x < 4; x++) buffer.Set(x, 0, new Color32((byte)(x + 1), 0, 0));
        // Copies the three pixels from x = 0 to x = 1 within the same row, so source and
        // destination overlap. From 1, 2, 3, 4 the result must be 1, 1, 2, 3; copying left to
        // right in place would smear the first pixel into 1, 1, 1, 1.
        buffer.Blit(buffer, 0, 0, 3, 1, 1, 0, blend: false);
        Assert.Equal(new byte[] { 1, 1, 2, 3 }, new[] { buffer.Get(0, 0).R, buffer.Get(1, 0).R, buffer.Get(2, 0).R, buffer.Get(3, 0).R });
    }

    [Fact]
    public void Clone_is_independent()
    {
        var buffer = new PixelBuffer(2, 2);
        PixelBuffer copy = buffer.Clone();
        // Writing to the copy shows whether the two share storage: if they did, the first buffer
        // would turn red too.
        copy.Set(0, 0, Red);
        Assert.Equal(Color32.Clear, buffer.Get(0, 0));
    }

    /// <summary>
    /// A negative oddX means no odd pixel is placed. The odd pixel sits once at the first and once
    /// at the last position, to catch a scan that skips either end. An empty buffer counts as a
    /// single colour, and so does a lone pixel, which has nothing to differ from.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, -1, true)]
    [InlineData(4, 3, -1, -1, true)]
    [InlineData(4, 3, 0, 0, false)]
    [InlineData(4, 3, 3, 2, false)]
    [InlineData(1, 1, 0, 0, true)]
    public void IsSingleColour_sees_any_differing_pixel(int width, int height, int oddX, int oddY, bool expected)
    {
        var buffer = new PixelBuffer(width, height);
        buffer.Fill(Red);
        // The odd pixel differs by one step of alpha alone, so the comparison has to include
        // alpha.
        if (oddX >= 0) buffer.Set(oddX, oddY, Red.WithAlpha(254));
        Assert.Equal(expected, buffer.IsSingleColour());
    }

    internal static void AssertNear(Color32 expected, Color32 actual, int tolerance = 1)
    {
        // The channels are bytes, but their difference is an int, so it can go negative before Abs
        // without wrapping.
        bool near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(near, $"Expected {expected}, got {actual}.");
    }
}
