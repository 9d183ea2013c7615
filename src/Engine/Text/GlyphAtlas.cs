namespace Engine.Text;

/// <summary>
/// Rasterises glyphs on demand, at the exact pixel size asked, into alpha pages kept on the CPU. A full page grows
/// taller up to <see cref="MaxPageHeight"/>, then a new page is added. Glyphs already present cost one lookup and no
/// allocation.
/// </summary>
public sealed class GlyphAtlas
{
    // One empty pixel around every glyph so filtering never reads a neighbour.
    private const int Padding = 1;

    private readonly Dictionary<GlyphKey, AtlasGlyph> _glyphs = new();
    private readonly List<Font> _fonts = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly List<PageShelves> _shelves = new();

    /// <summary>
    /// Creates an empty atlas whose pages start at <paramref name="pageWidth"/> × <paramref name="initialPageHeight"/>
    /// and double in height up to <paramref name="maxPageHeight"/>.
    /// </summary>
    public GlyphAtlas(int pageWidth = 512, int initialPageHeight = 256, int maxPageHeight = 2048)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageWidth, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(initialPageHeight, 8);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxPageHeight, initialPageHeight);
        PageWidth = pageWidth;
        InitialPageHeight = initialPageHeight;
        MaxPageHeight = maxPageHeight;
    }

    /// <summary>Width of every ordinary page.</summary>
    public int PageWidth { get; }

    /// <summary>Height of a new page.</summary>
    public int InitialPageHeight { get; }

    /// <summary>Height past which a page stops growing and a new one is added.</summary>
    public int MaxPageHeight { get; }

    /// <summary>Number of pages holding pixels.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Number of glyphs stored, at every size.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>Goes up by one whenever any page changes; a cheap check for "anything to upload?".</summary>
    public int Version { get; private set; }

    /// <summary>The page at an index from 0 to <see cref="PageCount"/> − 1.</summary>
    public AtlasPage GetPage(int index) => _pages[index];

    /// <summary>Finds a glyph that is already stored, without adding it.</summary>
    public bool TryGetGlyph(Font font, int glyphIndex, float pixelSize, out AtlasGlyph glyph)
    {
        int fontSlot = _fonts.IndexOf(font);
        if (fontSlot < 0)
        {
            glyph = default;
            return false;
        }

        return _glyphs.TryGetValue(new GlyphKey(fontSlot, glyphIndex, SizeKey(pixelSize)), out glyph);
    }

    /// <summary>Returns the stored glyph, rasterising it into a page first when it is new.</summary>
    public AtlasGlyph GetGlyph(Font font, int glyphIndex, float pixelSize)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!(pixelSize > 0f) || float.IsInfinity(pixelSize))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, "Pixel size must be positive.");
        }

        int fontSlot = _fonts.IndexOf(font);
        if (fontSlot < 0)
        {
            fontSlot = _fonts.Count;
            _fonts.Add(font);
        }

        var key = new GlyphKey(fontSlot, glyphIndex, SizeKey(pixelSize));
        if (_glyphs.TryGetValue(key, out AtlasGlyph stored))
        {
            return stored;
        }

        AtlasGlyph added = Add(font, glyphIndex, pixelSize);
        _glyphs.Add(key, added);
        return added;
    }

    // Sizes that differ only by float noise (a font size times a canvas scale) share their glyphs.
    private static int SizeKey(float pixelSize) => (int)MathF.Round(pixelSize * 64f);

    private AtlasGlyph Add(Font font, int glyphIndex, float pixelSize)
    {
        GlyphMetrics metrics = font.GetGlyphMetrics(glyphIndex, pixelSize);
        if (!metrics.HasInk)
        {
            return new AtlasGlyph(0, 0, 0, 0, 0, metrics.OffsetX, metrics.OffsetY, metrics.Advance);
        }

        int width = metrics.Width + Padding;
        int height = metrics.Height + Padding;
        (int page, int x, int y) = Reserve(width, height);
        AtlasPage target = _pages[page];
        font.Rasterize(glyphIndex, pixelSize, target.Writable(x, y), target.Width);
        target.MarkChanged();
        Version++;
        return new AtlasGlyph(page, x, y, metrics.Width, metrics.Height, metrics.OffsetX, metrics.OffsetY, metrics.Advance);
    }

    // Shelf packing: rows of glyphs, each row as tall as the tallest glyph that opened it.
    private (int Page, int X, int Y) Reserve(int width, int height)
    {
        for (int page = 0; page < _pages.Count; page++)
        {
            if (TryReserve(page, width, height, out int x, out int y))
            {
                return (page, x, y);
            }
        }

        // A glyph wider than a page, or taller than the page limit, gets a page of its own size.
        int pageWidth = Math.Max(PageWidth, width + Padding);
        int pageHeight = InitialPageHeight;
        while (pageHeight < height + Padding)
        {
            pageHeight *= 2;
        }

        _pages.Add(new AtlasPage(pageWidth, pageHeight));
        _shelves.Add(new PageShelves());
        Version++;
        int last = _pages.Count - 1;
        TryReserve(last, width, height, out int newX, out int newY);
        return (last, newX, newY);
    }

    private bool TryReserve(int pageIndex, int width, int height, out int x, out int y)
    {
        AtlasPage page = _pages[pageIndex];
        PageShelves shelves = _shelves[pageIndex];
        x = y = 0;
        if (width + Padding > page.Width)
        {
            return false;
        }

        // Best fit: the lowest existing shelf that takes the glyph without wasting more than half its height.
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            Shelf shelf = shelves.Items[i];
            bool fits = shelf.Height >= height && shelf.Height <= height * 2 && shelf.Used + width <= page.Width;
            if (fits && (best < 0 || shelf.Height < shelves.Items[best].Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            // Open a new shelf below the others, growing the page when it has room to.
            int top = shelves.Bottom;
            while (top + height + Padding > page.Height)
            {
                if (page.Height * 2 > MaxPageHeight)
                {
                    return false;
                }

                page.GrowTo(page.Height * 2);
                Version++;
            }

            shelves.Add(new Shelf(top, height, Padding));
            shelves.Bottom = top + height;
            best = shelves.Count - 1;
        }

        ref Shelf chosen = ref shelves.Items[best];
        x = chosen.Used;
        y = chosen.Top + Padding;
        chosen.Used += width;
        return true;
    }

    private readonly record struct GlyphKey(int FontSlot, int GlyphIndex, int Size);

    private struct Shelf(int top, int height, int used)
    {
        public readonly int Top = top;
        public readonly int Height = height;
        public int Used = used;
    }

    private sealed class PageShelves
    {
        public Shelf[] Items = new Shelf[16];
        public int Count;
        public int Bottom;

        public void Add(Shelf shelf)
        {
            if (Count == Items.Length)
            {
                Array.Resize(ref Items, Count * 2);
            }

            Items[Count++] = shelf;
        }
    }
}
