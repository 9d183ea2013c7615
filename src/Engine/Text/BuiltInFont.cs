/*
 * Turns text maps into scalable bitmap glyphs. Static initialisation parses each map once into an
 * array of row bit sets, and later calls only read that table. A caller maps a code point to a
 * glyph index, asks for the glyph's metrics at a pixel size, then passes a buffer with room for
 * that box to be rasterised. Rasterising works the metrics out again, so index and size must match
 * those the buffer was sized with. Sizes are derived from one cell, a tenth of the pixel size.
 */
namespace Engine.Text;

/// <summary>
/// A small bitmap font drawn from character maps in code, used when no font file can be found. It covers printable
/// ASCII; any other character draws as a box. Pixels are scaled by nearest neighbour, so it stays blocky and sharp.
/// </summary>
public sealed class BuiltInFont : Font
{
    // Design grid: glyphs are 5 cells wide and 7 cells above the baseline (2 more below for descenders),
    // on an em of 10 cells: ascent 8, descent 2, advance 6.
    private const int GlyphColumns = 5;
    /// <summary>
    /// Also fixes where bitmaps hang: the first row of a map sits this many cells above the
    /// baseline, so rows 8 and 9 of a longer map fall below it.
    /// </summary>
    private const int RowsAboveBaseline = 7;
    /// <summary>
    /// Equals ascent plus descent (8 + 2), so with the zero line gap a line is as tall as the pixel
    /// size.
    /// </summary>
    private const float EmCells = 10f;
    private const float AscentCells = 8f;
    /// <summary>
    /// Also limits map length: ParseMap accepts at most 7 + 2 = 9 rows.
    /// </summary>
    private const float DescentCells = 2f;
    /// <summary>
    /// One cell more than the glyph grid, which leaves a blank column between neighbouring letters.
    /// </summary>
    private const float AdvanceCells = 6f;
    /// <summary>
    /// Ties the order of the maps to code points: the map at position i belongs to character 32 +
    /// i, so inserting or removing a map shifts the characters after it.
    /// </summary>
    private const int FirstCodepoint = 32;

    // One map per character from ' ' to '~'; rows top to bottom split by '|', '#' is ink.
    private static readonly string[] Maps =
    [
        "", // space
        "..#..|..#..|..#..|..#..|..#..|.....|..#..", // !
        ".#.#.|.#.#.|.#.#.", // "
        ".#.#.|.#.#.|#####|.#.#.|#####|.#.#.|.#.#.", // #
        "..#..|.####|#.#..|.###.|..#.#|####.|..#..", // $
        "##...|##..#|...#.|..#..|.#...|#..##|...##", // %
        ".##..|#..#.|#.#..|.#...|#.#.#|#..#.|.##.#", // &
        "..#..|..#..|..#..", // '
        "...#.|..#..|.#...|.#...|.#...|..#..|...#.", // (
        ".#...|..#..|...#.|...#.|...#.|..#..|.#...", // )
        ".....|..#..|#.#.#|.###.|#.#.#|..#..", // *
        ".....|..#..|..#..|#####|..#..|..#..", // +
        ".....|.....|.....|.....|.....|..#..|..#..|.#...", // ,
        ".....|.....|.....|#####", // -
        ".....|.....|.....|.....|.....|.##..|.##..", // .
        ".....|....#|...#.|..#..|.#...|#....", // /
        ".###.|#...#|#..##|#.#.#|##..#|#...#|.###.", // 0
        "..#..|.##..|..#..|..#..|..#..|..#..|.###.", // 1
        ".###.|#...#|....#|...#.|..#..|.#...|#####", // 2
        "#####|...#.|..#..|...#.|....#|#...#|.###.", // 3
        "...#.|..##.|.#.#.|#..#.|#####|...#.|...#.", // 4
        "#####|#....|####.|....#|....#|#...#|.###.", // 5
        "..##.|.#...|#....|####.|#...#|#...#|.###.", // 6
        "#####|....#|...#.|..#..|.#...|.#...|.#...", // 7
        ".###.|#...#|#...#|.###.|#...#|#...#|.###.", // 8
        ".###.|#...#|#...#|.####|....#|...#.|.##..", // 9
        ".....|.##..|.##..|.....|.##..|.##..", // :
        ".....|.##..|.##..|.....|.##..|.##..|..#..|.#...", // ;
        "...#.|..#..|.#...|#....|.#...|..#..|...#.", // <
        ".....|.....|#####|.....|#####", // =
        ".#...|..#..|...#.|....#|...#.|..#..|.#...", // >
        ".###.|#...#|....#|...#.|..#..|.....|..#..", // ?
        ".###.|#...#|....#|.##.#|#.#.#|#.#.#|.###.", // @
        ".###.|#...#|#...#|#####|#...#|#...#|#...#", // A
        "####.|#...#|#...#|####.|#...#|#...#|####.", // B
        ".###.|#...#|#....|#....|#....|#...#|.###.", // C
        "###..|#..#.|#...#|#...#|#...#|#..#.|###..", // D
        "#####|#....|#....|####.|#....|#....|#####", // E
        "#####|#....|#....|####.|#....|#....|#....", // F
        ".###.|#...#|#....|#.###|#...#|#...#|.####", // G
        "#...#|#...#|#...#|#####|#...#|#...#|#...#", // H
        ".###.|..#..|..#..|..#..|..#..|..#..|.###.", // I
        "..###|...#.|...#.|...#.|...#.|#..#.|.##..", // J
        "#...#|#..#.|#.#..|##...|#.#..|#..#.|#...#", // K
        "#....|#....|#....|#....|#....|#....|#####", // L
        "#...#|##.##|#.#.#|#.#.#|#...#|#...#|#...#", // M
        "#...#|#...#|##..#|#.#.#|#..##|#...#|#...#", // N
        ".###.|#...#|#...#|#...#|#...#|#...#|.###.", // O
        "####.|#...#|#...#|####.|#....|#....|#....", // P
        ".###.|#...#|#...#|#...#|#.#.#|#..#.|.##.#", // Q
        "####.|#...#|#...#|####.|#.#..|#..#.|#...#", // R
        ".####|#....|#....|.###.|....#|....#|####.", // S
        "#####|..#..|..#..|..#..|..#..|..#..|..#..", // T
        "#...#|#...#|#...#|#...#|#...#|#...#|.###.", // U
        "#...#|#...#|#...#|#...#|#...#|.#.#.|..#..", // V
        "#...#|#...#|#...#|#.#.#|#.#.#|#.#.#|.#.#.", // W
        "#...#|#...#|.#.#.|..#..|.#.#.|#...#|#...#", // X
        "#...#|#...#|.#.#.|..#..|..#..|..#..|..#..", // Y
        "#####|....#|...#.|..#..|.#...|#....|#####", // Z
        ".###.|.#...|.#...|.#...|.#...|.#...|.###.", // [
        ".....|#....|.#...|..#..|...#.|....#", // backslash
        ".###.|...#.|...#.|...#.|...#.|...#.|.###.", // ]
        "..#..|.#.#.|#...#", // ^
        ".....|.....|.....|.....|.....|.....|.....|#####", // _
        ".#...|..#..|...#.", // `
        ".....|.....|.###.|....#|.####|#...#|.####", // a
        "#....|#....|#.##.|##..#|#...#|#...#|####.", // b
        ".....|.....|.###.|#....|#....|#...#|.###.", // c
        "....#|....#|.##.#|#..##|#...#|#...#|.####", // d
        ".....|.....|.###.|#...#|#####|#....|.###.", // e
        "..##.|.#..#|.#...|###..|.#...|.#...|.#...", // f
        ".....|.....|.####|#...#|#...#|#...#|.####|....#|.###.", // g
        "#....|#....|#.##.|##..#|#...#|#...#|#...#", // h
        "..#..|.....|.##..|..#..|..#..|..#..|.###.", // i
        "...#.|.....|..##.|...#.|...#.|...#.|...#.|#..#.|.##..", // j
        "#....|#....|#..#.|#.#..|##...|#.#..|#..#.", // k
        ".##..|..#..|..#..|..#..|..#..|..#..|.###.", // l
        ".....|.....|##.#.|#.#.#|#.#.#|#.#.#|#.#.#", // m
        ".....|.....|#.##.|##..#|#...#|#...#|#...#", // n
        ".....|.....|.###.|#...#|#...#|#...#|.###.", // o
        ".....|.....|####.|#...#|#...#|#...#|####.|#....|#....", // p
        ".....|.....|.####|#...#|#...#|#...#|.####|....#|....#", // q
        ".....|.....|#.##.|##..#|#....|#....|#....", // r
        ".....|.....|.####|#....|.###.|....#|####.", // s
        ".#...|.#...|###..|.#...|.#...|.#..#|..##.", // t
        ".....|.....|#...#|#...#|#...#|#..##|.##.#", // u
        ".....|.....|#...#|#...#|#...#|.#.#.|..#..", // v
        ".....|.....|#...#|#...#|#.#.#|#.#.#|.#.#.", // w
        ".....|.....|#...#|.#.#.|..#..|.#.#.|#...#", // x
        ".....|.....|#...#|#...#|#...#|#...#|.####|....#|.###.", // y
        ".....|.....|#####|...#.|..#..|.#...|#####", // z
        "...#.|..#..|..#..|.#...|..#..|..#..|...#.", // {
        "..#..|..#..|..#..|..#..|..#..|..#..|..#..", // |
        ".#...|..#..|..#..|...#.|..#..|..#..|.#...", // }
        ".....|.....|.#...|#.#.#|...#.", // ~
    ];

    // The missing-glyph box: an outline as tall as a capital.
    private const string BoxMap = "#####|#...#|#...#|#...#|#...#|#...#|#####";

    // Bitmaps by glyph index: 0 is the box, then one per map. Each row is a bit set, bit 0 the leftmost column.
    private static readonly byte[][] Rows = BuildRows();

    /// <summary>The one instance; the font holds no state of its own.</summary>
    public static BuiltInFont Instance { get; } = new();

    private BuiltInFont()
    {
    }

    /// <inheritdoc />
    public override string Name => "built-in bitmap font";

    /// <inheritdoc />
    public override FontMetrics GetMetrics(float pixelSize)
    {
        // At pixel size 20 a cell is 2 pixels, giving ascent 16 and descent 4.
        float cell = pixelSize / EmCells;
        return new FontMetrics(AscentCells * cell, DescentCells * cell, 0f);
    }

    /// <inheritdoc />
    public override int GetGlyphIndex(int codepoint)
    {
        // The extra 1 skips the box at index 0: space (32) becomes 1, 'A' (65) becomes 34 and '~'
        // (126) becomes 95. Code point 127 gives 96, which is past the table and falls back to 0.
        int index = codepoint - FirstCodepoint + 1;
        return index >= 1 && index < Rows.Length ? index : 0;
    }

    /// <inheritdoc />
    public override GlyphMetrics GetGlyphMetrics(int glyphIndex, float pixelSize)
    {
        float cell = pixelSize / EmCells;
        byte[] rows = RowsOf(glyphIndex);
        if (!HasInk(rows))
        {
            // A blank glyph such as the space still moves the pen, but has an empty box.
            return new GlyphMetrics(AdvanceCells * cell, 0, 0, 0, 0);
        }

        // The box is rounded to whole pixels while the advance stays fractional. At size 16 a cell
        // is 1.6, so 'A' is 8 wide and 11 high (11.2 rounded) with an advance of 9.6. The minimum
        // of 1 keeps an inked glyph from vanishing at tiny sizes.
        int width = Math.Max(1, ToPixels(GlyphColumns * cell));
        int height = Math.Max(1, ToPixels(rows.Length * cell));
        // The top depends on the baseline, not on the map's length. At size 16 it is -11 for both
        // 'A' and 'g', but the nine rows of 'g' make it 14 high, so 3 pixels hang below the
        // baseline.
        int top = -ToPixels(RowsAboveBaseline * cell);
        return new GlyphMetrics(AdvanceCells * cell, 0, top, width, height);
    }

    /// <inheritdoc />
    public override float GetKerning(int leftGlyph, int rightGlyph, float pixelSize) => 0f;

    /// <summary>
    /// Writes each pixel of the box, zeros included, so old contents there do not show through;
    /// bytes between the box width and the stride stay untouched. The target needs at least (height
    /// - 1) * stride + width bytes, otherwise slicing throws.
    /// </summary>
    internal override void Rasterize(int glyphIndex, float pixelSize, Span<byte> target, int stride)
    {
        GlyphMetrics metrics = GetGlyphMetrics(glyphIndex, pixelSize);
        if (!metrics.HasInk)
        {
            return;
        }

        byte[] rows = RowsOf(glyphIndex);
        for (int y = 0; y < metrics.Height; y++)
        {
            // Integer division picks the nearest source row and stays below rows.Length because y
            // is below the height. With 7 rows on 11 pixels, y = 0 and 1 read row 0, y = 2 reads
            // row 1 and y = 10 reads row 6.
            int bits = rows[y * rows.Length / metrics.Height];
            Span<byte> line = target.Slice(y * stride, metrics.Width);
            for (int x = 0; x < metrics.Width; x++)
            {
                // With 8 pixels for 5 columns, x = 0 to 7 reads columns 0, 0, 1, 1, 2, 3, 3, 4, so
                // strokes can differ by a pixel in width.
                int column = x * GlyphColumns / metrics.Width;
                line[x] = (bits & (1 << column)) != 0 ? (byte)255 : (byte)0;
            }
        }
    }

    /// <summary>
    /// Halves round outwards instead of to the even number: at size 5 the width of 2.5 pixels
    /// becomes 3, not 2.
    /// </summary>
    private static int ToPixels(float length) => (int)MathF.Round(length, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so a single comparison sends both
    /// kinds of bad index to the box.
    /// </summary>
    private static byte[] RowsOf(int glyphIndex) => (uint)glyphIndex < (uint)Rows.Length ? Rows[glyphIndex] : Rows[0];

    /// <summary>
    /// False for an empty array as well as for rows that are all zero.
    /// </summary>
    private static bool HasInk(byte[] rows) => rows.AsSpan().ContainsAnyExcept((byte)0);

    /// <summary>
    /// Runs from a static field initialiser, and those execute in textual order, so Maps must stay
    /// declared above Rows.
    /// </summary>
    private static byte[][] BuildRows()
    {
        var rows = new byte[Maps.Length + 1][];
        // The '?' only labels the box in error messages.
        rows[0] = ParseMap(BoxMap, '?');
        for (int i = 0; i < Maps.Length; i++)
        {
            // The shift by one must match GetGlyphIndex: 'A' is map 33 and lands at index 34.
            rows[i + 1] = ParseMap(Maps[i], (char)(FirstCodepoint + i));
        }

        return rows;
    }

    /// <summary>
    /// Checks the map strictly, since a typing slip would otherwise draw a wrong glyph. An
    /// exception here fails the type's initialisation, so it surfaces at the first use of the
    /// font's static data.
    /// </summary>
    private static byte[] ParseMap(string map, char character)
    {
        // Splitting an empty string yields one empty line, which the width check below would
        // reject, so the space is handled first.
        if (map.Length == 0)
        {
            return [];
        }

        string[] lines = map.Split('|');
        if (lines.Length > RowsAboveBaseline + (int)DescentCells)
        {
            throw new InvalidOperationException($"Map of '{character}' has {lines.Length} rows.");
        }

        // Trailing blank rows may be left out of a map; the array is then shorter and the bitmap
        // less tall.
        var rows = new byte[lines.Length];
        for (int y = 0; y < lines.Length; y++)
        {
            string line = lines[y];
            if (line.Length != GlyphColumns)
            {
                throw new InvalidOperationException($"Map of '{character}' has a row {line.Length} cells wide.");
            }

            for (int x = 0; x < GlyphColumns; x++)
            {
                if (line[x] == '#')
                {
                    // The leftmost cell is the lowest bit, as Rasterize expects: "..##." becomes 4
                    // + 8 = 12. Five columns fit in a byte.
                    rows[y] |= (byte)(1 << x);
                }
                else if (line[x] != '.')
                {
                    throw new InvalidOperationException($"Map of '{character}' has the cell '{line[x]}'.");
                }
            }
        }

        return rows;
    }
}
