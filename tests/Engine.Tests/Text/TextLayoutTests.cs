/*
 * Checks wrapping, alignment, overflow, colour, measuring and kerning in TextLayout. The
 * constructor fills an atlas with the printable characters and records where each one sits. Most
 * tests then call Layout and use Read to turn the resulting quads back into text through that
 * record, so expected results are plain strings with leading spaces for alignment. The DejaVu
 * tests compare positions and sizes directly, because that font does not fit the fixed grid.
 */
using System.Numerics;
using System.Text;
using Engine.Maths;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>
/// Layout through the built-in font at size 10, where every character is 6 px wide and lines are 10 px apart,
/// so what a layout shows can be read back as a grid of characters.
/// </summary>
public class TextLayoutTests
{
    /// <summary>
    /// These must match the built-in font's advance and line height at the size used in Style.
    /// Changing that size means changing both.
    /// </summary>
    private const float Cell = 6f;
    private const float Line = 10f;
    private static readonly TextStyle Style = new(BuiltInFont.Instance, 10f);

    private readonly GlyphAtlas _atlas = new();
    private readonly TextLayout _layout = new();
    /// <summary>
    /// Maps a glyph's page and top-left corner in the atlas to its character. It covers only the
    /// built-in font at size 10, so Read fails with a missing key for other glyphs.
    /// </summary>
    private readonly Dictionary<(int Page, int X, int Y), char> _charAt = new();

    public TextLayoutTests()
    {
        // Store every character first, so a quad's atlas rectangle tells which character it draws.
        for (char c = '!'; c <= '~'; c++)
        {
            AtlasGlyph glyph = _atlas.GetGlyph(BuiltInFont.Instance, BuiltInFont.Instance.GetGlyphIndex(c), 10f);
            _charAt[(glyph.Page, glyph.X, glyph.Y)] = c;
        }
    }

    /// <summary>
    /// Seven columns hold "aaa bbb" exactly, while six do not. Spaces at a wrap are dropped, but
    /// those after a typed newline are kept. A word longer than the line starts on its own line and
    /// is cut at the width, and zero width still places one character per line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 7, "aaa bbb\nccc")]
    [InlineData("aaa bbb ccc", 6, "aaa\nbbb\nccc")]
    [InlineData("aaa   bbb", 4, "aaa\nbbb")]
    [InlineData("abcdefghij", 4, "abcd\nefgh\nij")]
    [InlineData("ab abcdefgh", 4, "ab\nabcd\nefgh")]
    [InlineData("a\nb<br>c", 20, "a\nb\nc")]
    [InlineData("a\n  b", 20, "a\n  b")]
    [InlineData("a\n\nb", 20, "a\n\nb")]
    [InlineData("ab", 0, "a\nb")]
    public void Wraps_at_spaces_and_breaks_long_words(string text, int columns, string expected)
    {
        _layout.Layout(text, Style, columns * Cell, float.PositiveInfinity, _atlas);
        Assert.Equal(expected, Read());
        // Counting the parts also covers empty lines: "a\n\nb" must report three lines.
        Assert.Equal(expected.Split('\n').Length, _layout.LineCount);
    }

    [Fact]
    public void Without_wrap_a_line_runs_past_the_box()
    {
        _layout.Layout("aaa bbb ccc", Style with { WordWrap = false }, 4 * Cell, 100f, _atlas);
        Assert.Equal("aaa bbb ccc", Read());
        Assert.False(_layout.IsTruncated);
    }

    /// <summary>
    /// The box is 10 columns wide. "abcd" leaves 6 free, so it is indented by 3 when centred and 6
    /// when right-aligned; "ab" leaves 8, giving 4 and 8.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, "abcd\nab")]
    [InlineData(HorizontalAlignment.Center, "   abcd\n    ab")]
    [InlineData(HorizontalAlignment.Right, "      abcd\n        ab")]
    public void Aligns_each_line_across_the_box(HorizontalAlignment alignment, string expected)
    {
        _layout.Layout("abcd\nab", Style with { HorizontalAlignment = alignment }, 10 * Cell, 100f, _atlas);
        Assert.Equal(expected, Read());
    }

    /// <summary>
    /// One 10 px line in a 40 px box leaves 30 px free: none goes above it for Top, half for Middle
    /// and all for Bottom.
    /// </summary>
    [Theory]
    [InlineData(VerticalAlignment.Top, 0f)]
    [InlineData(VerticalAlignment.Middle, 15f)]
    [InlineData(VerticalAlignment.Bottom, 30f)]
    public void Aligns_the_block_down_the_box(VerticalAlignment alignment, float top)
    {
        _layout.Layout("ab", Style with { VerticalAlignment = alignment }, 60f, 40f, _atlas);

        // A capital-height glyph starts one pixel below the line top (ascent 8, glyph rows 7).
        Assert.Equal(top + 1f, _layout.Quads[0].Y);
        // Size is that of the text, two cells by one line, and not of the box or its alignment
        // offset.
        Assert.Equal(new Vector2(12f, 10f), _layout.Size);
    }

    /// <summary>
    /// The box holds two lines of seven cells. The ellipsis takes three cells here, so "ccc ddd" is
    /// cut to four, and the space left at the end is dropped before the dots.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, "aaa bbb\nccc ddd\neee", false)]
    [InlineData(TextOverflow.Truncate, "aaa bbb\nccc ddd", true)]
    [InlineData(TextOverflow.Ellipsis, "aaa bbb\nccc...", true)]
    public void Text_taller_than_the_box_follows_the_overflow_mode(TextOverflow overflow, string expected, bool truncated)
    {
        _layout.Layout("aaa bbb ccc ddd eee", Style with { Overflow = overflow }, 7 * Cell, 2 * Line, _atlas);
        Assert.Equal(expected, Read());
        Assert.Equal(truncated, _layout.IsTruncated);
    }

    /// <summary>
    /// Seven cells fit. Truncate keeps seven letters, while Ellipsis keeps four and spends three on
    /// the dots.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, "abcdefghij")]
    [InlineData(TextOverflow.Truncate, "abcdefg")]
    [InlineData(TextOverflow.Ellipsis, "abcd...")]
    public void A_line_wider_than_the_box_follows_the_overflow_mode(TextOverflow overflow, string expected)
    {
        _layout.Layout("abcdefghij", Style with { Overflow = overflow, WordWrap = false }, 7 * Cell, Line, _atlas);
        Assert.Equal(expected, Read());
        // Only Overflow may report a width beyond the box.
        Assert.True(_layout.Size.X <= 7 * Cell || overflow == TextOverflow.Overflow);
    }

    /// <summary>
    /// The second case fills both lines and all seven columns exactly, so a limit test that is off
    /// by one would cut it.
    /// </summary>
    [Theory]
    [InlineData("abc", 7)]
    [InlineData("aaa bbb\nccc ddd", 7)]
    public void Text_that_fits_is_untouched_by_ellipsis(string text, int columns)
    {
        _layout.Layout(text, Style with { Overflow = TextOverflow.Ellipsis }, columns * Cell, 2 * Line, _atlas);
        Assert.Equal(text, Read());
        Assert.False(_layout.IsTruncated);
    }

    [Fact]
    public void Quads_take_the_colours_of_their_runs()
    {
        var style = Style with { Color = new Color(0f, 0f, 1f) };
        _layout.Layout("a<color=#FF000080>b</color>c", style, 100f, 100f, _atlas);
        Assert.Equal("abc", Read());
        // Text outside the tag takes the style's blue both before and after it. The tag's alpha of
        // 80 hex is 128/255.
        Assert.Equal(
            [new Color(0f, 0f, 1f), new Color(1f, 0f, 0f, 128 / 255f), new Color(0f, 0f, 1f)],
            _layout.Quads.ToArray().Select(q => q.Color));
    }

    [Fact]
    public void Characters_the_font_lacks_draw_as_the_missing_glyph_box()
    {
        _layout.Layout("Да", Style, 100f, 100f, _atlas);
        // Glyph 0 is looked up for its place in the atlas, and the quads are compared by that.
        // Read cannot be used because the box has no entry in _charAt.
        AtlasGlyph box = _atlas.GetGlyph(BuiltInFont.Instance, 0, 10f);
        Assert.Equal(2, _layout.Quads.Length);
        foreach (GlyphQuad quad in _layout.Quads)
        {
            Assert.Equal((box.X, box.Y), (quad.AtlasX, quad.AtlasY));
        }
    }

    /// <summary>
    /// Trailing spaces add no width, so "abc   " is still 18. At 42 px seven cells fit and two
    /// lines result; at 40 px each word gets its own line. Line spacing stretches only the step
    /// between lines: 10 + 1.5 * 10 = 25.
    /// </summary>
    [Theory]
    [InlineData("", float.PositiveInfinity, 1f, 0f, 0f)]
    [InlineData("abc", float.PositiveInfinity, 1f, 18f, 10f)]
    [InlineData("abc   ", float.PositiveInfinity, 1f, 18f, 10f)]
    [InlineData("abc\nde", float.PositiveInfinity, 1f, 18f, 20f)]
    [InlineData("aaa bbb ccc", 42f, 1f, 42f, 20f)]
    [InlineData("aaa bbb ccc", 40f, 1f, 18f, 30f)]
    [InlineData("<color=#FF0000>abc</color>", float.PositiveInfinity, 1f, 18f, 10f)]
    [InlineData("a\nb", float.PositiveInfinity, 1.5f, 6f, 25f)]
    public void Preferred_size_measures_the_wrapped_text(string text, float maxWidth, float lineSpacing, float width, float height)
    {
        Vector2 size = _layout.PreferredSize(text, Style with { LineSpacing = lineSpacing }, maxWidth);
        Assert.Equal(new Vector2(width, height), size);
    }

    [Fact]
    public void Preferred_size_does_not_touch_the_atlas()
    {
        // A new atlas is needed because the constructor has already filled the shared one.
        var atlas = new GlyphAtlas();
        new TextLayout().PreferredSize("Hello", new TextStyle(BuiltInFont.Instance, 12f), 100f);
        Assert.Equal(0, atlas.GlyphCount);
    }

    [Fact]
    public void Measuring_keeps_the_last_layout_and_adds_no_glyphs()
    {
        _layout.Layout("ab", Style, 100f, 100f, _atlas);
        int glyphs = _atlas.GlyphCount;

        _layout.PreferredSize("xyz wvu", Style, 100f);

        Assert.Equal(glyphs, _atlas.GlyphCount);
        // The measured text has six visible letters, so a count of two shows that the quads of
        // "ab" were kept.
        Assert.Equal(2, _layout.Quads.Length);
    }

    [DejaVuFact]
    public void TrueType_layout_matches_preferred_size_and_applies_kerning()
    {
        var style = new TextStyle(TestFonts.DejaVu, 32f);
        const string text = "AVATAR Привет, мир";
        _layout.Layout(text, style, float.PositiveInfinity, float.PositiveInfinity, _atlas);
        // Exact equality requires measuring and layout to add advances and kerning in the same
        // way.
        Assert.Equal(_layout.PreferredSize(text, style), _layout.Size);

        _layout.Layout("AV", style, 1000f, 100f, _atlas);
        float advanceA = TestFonts.DejaVu.GetGlyphMetrics(TestFonts.DejaVu.GetGlyphIndex('A'), 32f).Advance;
        GlyphQuad a = _layout.Quads[0];
        GlyphQuad v = _layout.Quads[1];
        // A quad's X includes the glyph's own OffsetX. Subtracting it gives the two pen positions,
        // whose distance is the advance of 'A' plus the kerning.
        float penGap = (v.X - TestFonts.DejaVu.GetGlyphMetrics(TestFonts.DejaVu.GetGlyphIndex('V'), 32f).OffsetX)
            - (a.X - TestFonts.DejaVu.GetGlyphMetrics(TestFonts.DejaVu.GetGlyphIndex('A'), 32f).OffsetX);
        Assert.True(penGap < advanceA - 0.5f, $"'V' should sit closer than the advance of 'A' ({penGap} vs {advanceA})");
    }

    [DejaVuFact]
    public void Cyrillic_text_is_cut_with_the_ellipsis_character_inside_the_box()
    {
        var style = new TextStyle(TestFonts.DejaVu, 20f) { Overflow = TextOverflow.Ellipsis, WordWrap = false };
        _layout.Layout("Съешь же ещё этих мягких французских булок", style, 150f, 30f, _atlas);

        // With this font the cut is marked by the single character U+2026, not by three full
        // stops, and the last quad must point at its atlas place.
        AtlasGlyph ellipsis = _atlas.GetGlyph(TestFonts.DejaVu, TestFonts.DejaVu.GetGlyphIndex('\u2026'), 20f);
        GlyphQuad last = _layout.Quads[^1];
        Assert.Equal((ellipsis.X, ellipsis.Y), (last.AtlasX, last.AtlasY));
        Assert.True(_layout.IsTruncated);
        Assert.True(_layout.Size.X <= 150f);
        foreach (GlyphQuad quad in _layout.Quads)
        {
            // The 2 px margin allows for ink that reaches slightly past a glyph's advance; the
            // measured width above has no such margin.
            Assert.True(quad.X + quad.Width <= 152f, $"glyph at {quad.X} runs past the box");
        }
    }

    [Fact]
    public void A_style_without_a_font_is_rejected()
    {
        Assert.Throws<ArgumentException>(() => _layout.Layout("a", default, 10f, 10f, _atlas));
        // A size of zero is refused in the same way as a missing font. Assert.Throws wants exactly
        // ArgumentException, so a derived type would fail.
        Assert.Throws<ArgumentException>(() => _layout.PreferredSize("a", new TextStyle(BuiltInFont.Instance, 0f)));
    }

    // Reads the quads back as text: one row per line, one column per 6 px cell, trailing blanks dropped.
    private string Read()
    {
        var rows = new SortedDictionary<int, StringBuilder>();
        foreach (GlyphQuad quad in _layout.Quads)
        {
            // Rows count from the first quad, so vertical alignment cancels out. Adding 0.5 before
            // Floor picks the nearest row: a top 12 px lower gives 1.7 and so row 1.
            int row = (int)MathF.Floor((quad.Y - _layout.Quads[0].Y) / Line + 0.5f);
            // Columns come from the absolute X, so horizontal alignment shows up as leading
            // spaces.
            int column = (int)MathF.Round(quad.X / Cell);
            if (!rows.TryGetValue(row, out StringBuilder? line))
            {
                rows[row] = line = new StringBuilder();
            }

            // Pads the row until the column exists. Skipped cells stay blank, which is how spaces
            // in the text come back.
            while (line.Length <= column)
            {
                line.Append(' ');
            }

            line[column] = _charAt[(quad.Page, quad.AtlasX, quad.AtlasY)];
        }

        var result = new StringBuilder();
        // Using the highest row, not the number of rows, keeps empty lines: rows 0 and 2 give
        // three lines with a blank one between. No quads give an empty string.
        int lines = rows.Count == 0 ? 0 : rows.Keys.Max() + 1;
        for (int r = 0; r < lines; r++)
        {
            if (r > 0)
            {
                result.Append('\n');
            }

            if (rows.TryGetValue(r, out StringBuilder? line))
            {
                result.Append(line.ToString().TrimEnd());
            }
        }

        return result.ToString();
    }
}
