/*
 * Tests the two font kinds directly, without an atlas or layout: the built-in font's coverage,
 * metrics and pixels, then TrueType lookup, scaling, kerning and rejection of bad data. Offsets
 * are measured from the baseline with y growing downwards, so a negative OffsetY is above it.
 * Tests that need DejaVu Sans are skipped when it is not installed, while the others run anywhere.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class FontTests
{
    [Fact]
    public void Built_in_font_covers_printable_ascii_and_boxes_the_rest()
    {
        BuiltInFont font = BuiltInFont.Instance;
        // Add returns false for an index already present, which catches two characters mapped to
        // one glyph.
        var seen = new HashSet<int>();
        for (int c = ' '; c <= '~'; c++)
        {
            int index = font.GetGlyphIndex(c);
            Assert.True(index != 0, $"no glyph for '{(char)c}'");
            Assert.True(seen.Add(index), $"'{(char)c}' shares a glyph");
            GlyphMetrics metrics = font.GetGlyphMetrics(index, 10f);
            Assert.Equal(6f, metrics.Advance);
            // Space is the one character here with a glyph and an advance but no ink.
            Assert.Equal(c != ' ', metrics.HasInk);
        }

        // Index 0 is the missing-glyph box, so it must have ink to be visible.
        Assert.Equal(0, font.GetGlyphIndex('Ж'));
        Assert.Equal(0, font.GetGlyphIndex(0x7F));
        Assert.True(font.GetGlyphMetrics(0, 10f).HasInk);
    }

    /// <summary>
    /// Sizes scale from a 5 by 7 glyph at size 10. Size 15 gives 7.5 by 10.5, and the expected
    /// bitmap is the whole-pixel 8 by 11.
    /// </summary>
    [Theory]
    [InlineData(10f, 5, 7, -7)]
    [InlineData(20f, 10, 14, -14)]
    [InlineData(15f, 8, 11, -11)]
    public void Built_in_font_rasterises_at_the_asked_size(float size, int width, int height, int top)
    {
        BuiltInFont font = BuiltInFont.Instance;
        int index = font.GetGlyphIndex('H');
        GlyphMetrics metrics = font.GetGlyphMetrics(index, size);
        Assert.Equal((width, height, top), (metrics.Width, metrics.Height, metrics.OffsetY));

        // The last argument of Rasterize is the row stride. With stride equal to width, pixels[y *
        // width] is the left pixel of row y.
        var pixels = new byte[width * height];
        font.Rasterize(index, size, pixels, width);

        // 'H' has ink in its left column on every row and an empty middle column at the top.
        for (int y = 0; y < height; y++)
        {
            Assert.Equal(255, pixels[y * width]);
        }

        Assert.Equal(0, pixels[width / 2]);
    }

    [Fact]
    public void Built_in_descenders_reach_below_the_baseline()
    {
        BuiltInFont font = BuiltInFont.Instance;
        GlyphMetrics g = font.GetGlyphMetrics(font.GetGlyphIndex('g'), 10f);
        GlyphMetrics x = font.GetGlyphMetrics(font.GetGlyphIndex('x'), 10f);
        // OffsetY plus Height is the glyph's bottom edge: 'x' ends on the baseline at 0 and 'g'
        // ends 2 px under it.
        Assert.Equal(2, g.OffsetY + g.Height);
        Assert.Equal(0, x.OffsetY + x.Height);
    }

    [DejaVuTheory]
    [InlineData('Ж')]
    [InlineData('я')]
    [InlineData('Ё')]
    [InlineData('ё')]
    [InlineData('A')]
    public void TrueType_font_finds_Latin_and_Cyrillic_glyphs(char c)
    {
        TrueTypeFont font = TestFonts.DejaVu;
        int index = font.GetGlyphIndex(c);
        Assert.NotEqual(0, index);
        GlyphMetrics small = font.GetGlyphMetrics(index, 16f);
        GlyphMetrics large = font.GetGlyphMetrics(index, 32f);
        Assert.True(small.HasInk);
        Assert.True(small.OffsetY < 0, "glyph should rise above the baseline");
        // The advance scales exactly, to three decimals, but heights are whole pixels, so doubling
        // one is allowed to be off by up to 2.
        Assert.Equal(small.Advance * 2f, large.Advance, 3);
        Assert.InRange(large.Height, small.Height * 2 - 2, small.Height * 2 + 2);
    }

    [DejaVuFact]
    public void TrueType_font_scales_vertical_metrics_and_kerning()
    {
        TrueTypeFont font = TestFonts.DejaVu;
        Assert.True(font.CoversLatinAndCyrillic);
        Assert.False(font.HasGlyph(0x10FFFD));

        FontMetrics m16 = font.GetMetrics(16f);
        FontMetrics m32 = font.GetMetrics(32f);
        Assert.True(m16.Ascent > 0 && m16.Descent > 0);
        Assert.Equal(m16.LineHeight * 2f, m32.LineHeight, 3);

        float kern = font.GetKerning(font.GetGlyphIndex('A'), font.GetGlyphIndex('V'), 32f);
        Assert.True(kern < 0f, $"'AV' should be kerned closer, got {kern}");
        Assert.Equal(kern / 2f, font.GetKerning(font.GetGlyphIndex('A'), font.GetGlyphIndex('V'), 16f), 3);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var data = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", "not a font at all, just words"u8.ToArray() },
            { "header only", [0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0] },
        };
        // The truncated case needs the real file, so it is added only when the font is present and
        // the other cases still run without it.
        if (TestFonts.HasDejaVu)
        {
            data.Add("truncated", File.ReadAllBytes(TestFonts.DejaVuPath)[..4096]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_font_data_is_rejected_with_a_clear_error(string name, byte[] data)
    {
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeFont.FromBytes(data, name));
        // The name passed to FromBytes must appear in the message, so a user can tell which font
        // failed.
        Assert.Contains(name, error.Message);
    }
}
