using System.Numerics;
using Engine.Maths;

namespace Engine.Text;

/// <summary>
/// Lays out a label's text in a box: colours, line breaks, wrapping, alignment and overflow. The result is a list of
/// glyph quads over a <see cref="GlyphAtlas"/>, positioned relative to the box's top-left corner. An instance keeps its
/// buffers between calls, so laying out text whose glyphs are all in the atlas allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private const float Tolerance = 0.01f;
    private const int Ellipsis = '\u2026';

    private readonly TextRunBuffer _runs = new();
    private LayoutChar[] _chars = new LayoutChar[64];
    private int _charCount;
    private Line[] _lines = new Line[8];
    private int _lineCount;
    private GlyphQuad[] _quads = new GlyphQuad[64];
    private int _quadCount;

    /// <summary>The glyphs to draw from the last <see cref="Layout"/>, in reading order.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => _quads.AsSpan(0, _quadCount);

    /// <summary>Width of the widest line shown and height of the lines shown, from the last <see cref="Layout"/>.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Number of lines shown by the last <see cref="Layout"/>.</summary>
    public int LineCount { get; private set; }

    /// <summary>True when the last <see cref="Layout"/> dropped text to fit the box.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>
    /// Lays out <paramref name="text"/> in a box of the given size; pass <see cref="float.PositiveInfinity"/> for a side
    /// without a limit. Glyphs missing from <paramref name="atlas"/> are rasterised into it.
    /// </summary>
    public void Layout(ReadOnlySpan<char> text, in TextStyle style, float boxWidth, float boxHeight, GlyphAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        Font font = CheckStyle(style);
        Collect(text, style, atlas);
        BreakLines(style.WordWrap ? boxWidth : float.PositiveInfinity);

        FontMetrics metrics = font.GetMetrics(style.PixelSize);
        float lineAdvance = metrics.LineHeight * style.LineSpacing;
        bool clip = style.Overflow != TextOverflow.Overflow;
        int visible = _lineCount;
        if (clip && float.IsFinite(boxHeight))
        {
            while (visible > 1 && TextHeight(visible, metrics, lineAdvance) > boxHeight + Tolerance)
            {
                visible--;
            }
        }

        bool truncated = visible < _lineCount;
        LayoutChar ellipsis = default;
        float ellipsisWidth = 0f;
        int ellipsisCount = 0;
        if (style.Overflow == TextOverflow.Ellipsis)
        {
            ellipsisCount = EllipsisGlyph(font, style.PixelSize, atlas, out ellipsis);
            ellipsisWidth = ellipsis.Advance * ellipsisCount;
        }

        // Decide where each shown line is cut and how wide it ends up.
        float widest = 0f;
        for (int k = 0; k < visible; k++)
        {
            ref Line line = ref _lines[k];
            line.CutEnd = line.End;
            line.HasEllipsis = false;
            bool tooWide = clip && float.IsFinite(boxWidth) && line.Width > boxWidth + Tolerance;
            bool lastShownOfMore = truncated && k == visible - 1;
            if (style.Overflow == TextOverflow.Ellipsis && (tooWide || lastShownOfMore))
            {
                line.CutEnd = CutToFit(line.Start, line.End, boxWidth - ellipsisWidth, true);
                line.Width = WidthOf(line.Start, line.CutEnd) + ellipsisWidth;
                line.HasEllipsis = true;
                truncated = true;
            }
            else if (tooWide)
            {
                line.CutEnd = CutToFit(line.Start, line.End, boxWidth, false);
                line.Width = WidthOf(line.Start, line.CutEnd);
                truncated = true;
            }

            widest = MathF.Max(widest, line.Width);
        }

        float textHeight = TextHeight(visible, metrics, lineAdvance);
        float alignWidth = float.IsFinite(boxWidth) ? boxWidth : widest;
        float alignHeight = float.IsFinite(boxHeight) ? boxHeight : textHeight;
        float top = style.VerticalAlignment switch
        {
            VerticalAlignment.Middle => (alignHeight - textHeight) * 0.5f,
            VerticalAlignment.Bottom => alignHeight - textHeight,
            _ => 0f,
        };

        _quadCount = 0;
        for (int k = 0; k < visible; k++)
        {
            Line line = _lines[k];
            float left = style.HorizontalAlignment switch
            {
                HorizontalAlignment.Center => (alignWidth - line.Width) * 0.5f,
                HorizontalAlignment.Right => alignWidth - line.Width,
                _ => 0f,
            };
            float baseline = MathF.Round(top + metrics.Ascent + k * lineAdvance);
            float pen = 0f;
            Color lastColor = style.Color;
            for (int j = line.Start; j < line.CutEnd; j++)
            {
                ref LayoutChar c = ref _chars[j];
                pen += j > line.Start ? c.Kern : 0f;
                Emit(c.Glyph, c.Color, left + pen, baseline);
                pen += c.Advance;
                lastColor = c.Color;
            }

            if (line.HasEllipsis)
            {
                pen = WidthOf(line.Start, line.CutEnd);
                for (int e = 0; e < ellipsisCount; e++)
                {
                    Emit(ellipsis.Glyph, lastColor, left + pen, baseline);
                    pen += ellipsis.Advance;
                }
            }
        }

        Size = new Vector2(widest, textHeight);
        LineCount = visible;
        IsTruncated = truncated;
    }

    /// <summary>
    /// The size the text takes in <paramref name="style"/> with no height limit, wrapping at <paramref name="maxWidth"/>
    /// when the style wraps. Measures only: the atlas is not touched and <see cref="Quads"/> keeps its content.
    /// </summary>
    public Vector2 PreferredSize(ReadOnlySpan<char> text, in TextStyle style, float maxWidth = float.PositiveInfinity)
    {
        Font font = CheckStyle(style);
        Collect(text, style, null);
        BreakLines(style.WordWrap ? maxWidth : float.PositiveInfinity);
        FontMetrics metrics = font.GetMetrics(style.PixelSize);
        float widest = 0f;
        for (int k = 0; k < _lineCount; k++)
        {
            widest = MathF.Max(widest, _lines[k].Width);
        }

        return new Vector2(widest, TextHeight(_lineCount, metrics, metrics.LineHeight * style.LineSpacing));
    }

    private static Font CheckStyle(in TextStyle style)
    {
        if (style.Font is null)
        {
            throw new ArgumentException("The style has no font.", nameof(style));
        }

        if (!(style.PixelSize > 0f) || !float.IsFinite(style.PixelSize))
        {
            throw new ArgumentException($"Pixel size {style.PixelSize} is not a positive number.", nameof(style));
        }

        return style.Font;
    }

    private static float TextHeight(int lines, FontMetrics metrics, float lineAdvance) =>
        lines == 0 ? 0f : (lines - 1) * lineAdvance + metrics.Ascent + metrics.Descent;

    // The ellipsis character when the font has one, else three full stops.
    private static int EllipsisGlyph(Font font, float pixelSize, GlyphAtlas atlas, out LayoutChar glyph)
    {
        int index = font.GetGlyphIndex(Ellipsis);
        int count = 1;
        if (index == 0)
        {
            index = font.GetGlyphIndex('.');
            count = 3;
        }

        AtlasGlyph stored = atlas.GetGlyph(font, index, pixelSize);
        glyph = new LayoutChar { Glyph = stored, Advance = stored.Advance };
        return count;
    }

    // Turns the runs into one entry per character, with its glyph, advance and kerning against the previous one.
    private void Collect(ReadOnlySpan<char> text, in TextStyle style, GlyphAtlas? atlas)
    {
        Font font = style.Font;
        float size = style.PixelSize;
        RichText.Parse(text, style.RichText, style.Color, _runs);
        _charCount = 0;
        int previousGlyph = -1;
        foreach (TextRun run in _runs.Runs)
        {
            if (run.IsLineBreak)
            {
                Append(new LayoutChar { IsBreak = true, Color = run.Color });
                previousGlyph = -1;
                continue;
            }

            int end = run.Start + run.Length;
            for (int j = run.Start; j < end; j++)
            {
                int codepoint = text[j];
                if (char.IsHighSurrogate(text[j]) && j + 1 < end && char.IsLowSurrogate(text[j + 1]))
                {
                    codepoint = char.ConvertToUtf32(text[j], text[j + 1]);
                    j++;
                }
                else if (codepoint == '\t')
                {
                    codepoint = ' ';
                }
                else if (codepoint < ' ' || char.IsSurrogate((char)codepoint))
                {
                    continue;
                }

                int index = font.GetGlyphIndex(codepoint);
                var c = new LayoutChar { Color = run.Color, IsSpace = codepoint == ' ' };
                if (atlas is not null)
                {
                    c.Glyph = atlas.GetGlyph(font, index, size);
                    c.Advance = c.Glyph.Advance;
                }
                else
                {
                    c.Advance = font.GetGlyphMetrics(index, size).Advance;
                }

                c.Kern = previousGlyph >= 0 ? font.GetKerning(previousGlyph, index, size) : 0f;
                previousGlyph = index;
                Append(c);
            }
        }
    }

    // Greedy line breaking: break at the last space that fits; a word longer than a line breaks between characters.
    private void BreakLines(float maxWidth)
    {
        _lineCount = 0;
        if (_charCount == 0)
        {
            return;
        }

        int lineStart = 0;
        int wrapAt = -1; // first character of the last word on this line that follows a space
        bool inkOnLine = false;
        float pen = 0f;
        for (int i = 0; i < _charCount; i++)
        {
            ref LayoutChar c = ref _chars[i];
            if (c.IsBreak)
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                wrapAt = -1;
                inkOnLine = false;
                pen = 0f;
                continue;
            }

            if (!c.IsSpace && inkOnLine && _chars[i - 1].IsSpace)
            {
                wrapAt = i;
            }

            float next = pen + (i > lineStart ? c.Kern : 0f) + c.Advance;
            if (c.IsSpace || i == lineStart || next <= maxWidth + Tolerance)
            {
                inkOnLine |= !c.IsSpace;
                pen = next;
                continue;
            }

            // The character does not fit: end the line at the last word start, or right here inside a long word.
            int breakAt = wrapAt > lineStart ? wrapAt : i;
            AddLine(lineStart, breakAt);
            lineStart = breakAt;
            wrapAt = -1;
            inkOnLine = breakAt < i;
            pen = WidthOf(lineStart, i);
            i--; // place this character again on the new line
        }

        AddLine(lineStart, _charCount);
    }

    // The end index of the longest prefix of [start, end) that fits in the width; with trimSpaces the prefix also
    // ends on a non-space so a following ellipsis hugs the last word.
    private int CutToFit(int start, int end, float width, bool trimSpaces)
    {
        float pen = 0f;
        int fitEnd = start;
        for (int j = start; j < end; j++)
        {
            ref LayoutChar c = ref _chars[j];
            pen += (j > start ? c.Kern : 0f) + c.Advance;
            if (pen > width + Tolerance)
            {
                break;
            }

            if (!trimSpaces || !c.IsSpace)
            {
                fitEnd = j + 1;
            }
        }

        return fitEnd;
    }

    // Width of [start, end) not counting spaces at its end.
    private float WidthOf(int start, int end)
    {
        float pen = 0f;
        float width = 0f;
        for (int j = start; j < end; j++)
        {
            ref LayoutChar c = ref _chars[j];
            pen += (j > start ? c.Kern : 0f) + c.Advance;
            if (!c.IsSpace)
            {
                width = pen;
            }
        }

        return width;
    }

    private void AddLine(int start, int end)
    {
        if (_lineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lineCount * 2);
        }

        _lines[_lineCount++] = new Line { Start = start, End = end, Width = WidthOf(start, end) };
    }

    private void Append(in LayoutChar c)
    {
        if (_charCount == _chars.Length)
        {
            Array.Resize(ref _chars, _charCount * 2);
        }

        _chars[_charCount++] = c;
    }

    private void Emit(in AtlasGlyph glyph, Color color, float penX, float baseline)
    {
        if (!glyph.HasInk)
        {
            return;
        }

        if (_quadCount == _quads.Length)
        {
            Array.Resize(ref _quads, _quadCount * 2);
        }

        float x = MathF.Round(penX) + glyph.OffsetX;
        float y = baseline + glyph.OffsetY;
        _quads[_quadCount++] = new GlyphQuad(
            glyph.Page, glyph.X, glyph.Y, glyph.Width, glyph.Height, x, y, glyph.Width, glyph.Height, color);
    }

    private struct LayoutChar
    {
        public AtlasGlyph Glyph;
        public Color Color;
        public float Advance;
        public float Kern;
        public bool IsSpace;
        public bool IsBreak;
    }

    private struct Line
    {
        public int Start;
        public int End;
        public int CutEnd;
        public float Width;
        public bool HasEllipsis;
    }
}
