/*
 * Exercises GlyphAtlas, which rasterises each glyph once per font, index and size and packs it
 * into pages. The tests ask for glyphs, directly or through TextLayout, then compare counts,
 * versions, rectangles and page pixels. Small page limits force growth, extra pages and oversized
 * pages within a few glyphs. InkIn sums the pixels of a glyph's rectangle, giving a figure that
 * shows whether its image is still intact.
 */
using Engine.Text;

namespace Engine.Tests.Text;

public class GlyphAtlasTests
{
    private static readonly TextStyle Style = new(BuiltInFont.Instance, 10f);

    [Fact]
    public void Laying_out_the_same_text_again_adds_nothing()
    {
        var atlas = new GlyphAtlas();
        var layout = new TextLayout();
        layout.Layout("Hello, world! <color=#FF0000>Red</color>", Style, 200f, 100f, atlas);
        // The copy is needed because the same layout object is filled again below, and its quads
        // must be compared with the earlier ones.
        GlyphQuad[] first = layout.Quads.ToArray();
        int glyphs = atlas.GlyphCount;
        int version = atlas.Version;

        layout.Layout("Hello, world! <color=#FF0000>Red</color>", Style, 200f, 100f, atlas);

        Assert.Equal(glyphs, atlas.GlyphCount);
        Assert.Equal(version, atlas.Version);
        Assert.Equal(first, layout.Quads.ToArray());
    }

    [Fact]
    public void Each_size_is_rasterised_on_its_own_and_float_noise_shares_a_size()
    {
        var atlas = new GlyphAtlas();
        int index = BuiltInFont.Instance.GetGlyphIndex('A');
        AtlasGlyph small = atlas.GetGlyph(BuiltInFont.Instance, index, 10f);
        AtlasGlyph large = atlas.GetGlyph(BuiltInFont.Instance, index, 20f);
        // This comes to about 19.99999, a different float from 20. It must still find the size 20
        // entry, so the count stays at two.
        AtlasGlyph noisy = atlas.GetGlyph(BuiltInFont.Instance, index, 16f * 1.25f - 1e-5f);
        AtlasGlyph exact = atlas.GetGlyph(BuiltInFont.Instance, index, 20f);

        Assert.Equal((5, 7), (small.Width, small.Height));
        Assert.Equal((10, 14), (large.Width, large.Height));
        Assert.Equal(large, noisy);
        Assert.Equal(large, exact);
        Assert.Equal(2, atlas.GlyphCount);
    }

    [Fact]
    public void Glyphs_without_ink_take_no_space()
    {
        var atlas = new GlyphAtlas();
        AtlasGlyph space = atlas.GetGlyph(BuiltInFont.Instance, BuiltInFont.Instance.GetGlyphIndex(' '), 10f);
        Assert.False(space.HasInk);
        Assert.Equal(6f, space.Advance);
        // A space is remembered with its advance, as the lookup below shows, yet no page is
        // created for it.
        Assert.Equal(0, atlas.PageCount);
        Assert.True(atlas.TryGetGlyph(BuiltInFont.Instance, BuiltInFont.Instance.GetGlyphIndex(' '), 10f, out _));
    }

    [Fact]
    public void A_full_page_grows_then_a_new_page_is_added_and_nothing_is_lost()
    {
        // At size 20 a letter is about 10 by 14, so one row fills the 16 px page, a second needs
        // growth to 32, and the rest need more pages.
        var atlas = new GlyphAtlas(pageWidth: 64, initialPageHeight: 16, maxPageHeight: 32);
        BuiltInFont font = BuiltInFont.Instance;
        var stored = new List<(AtlasGlyph Glyph, int Ink)>();
        var heights = new HashSet<int>();
        // The loop starts at '!' because a space has no ink and would fail the ink check below.
        for (int c = '!'; c <= '~'; c++)
        {
            AtlasGlyph glyph = atlas.GetGlyph(font, font.GetGlyphIndex(c), 20f);
            // The ink is summed at once, before later glyphs can grow or repack the page, to give
            // a value to compare with at the end.
            stored.Add((glyph, InkIn(atlas, glyph)));
            // Page 0 is sampled after each glyph, so both its starting and its grown height are
            // recorded.
            heights.Add(atlas.GetPage(0).Height);
        }

        Assert.Contains(16, heights);
        Assert.Contains(32, heights);
        Assert.True(atlas.PageCount > 1);

        for (int i = 0; i < stored.Count; i++)
        {
            AtlasGlyph a = stored[i].Glyph;
            AtlasPage page = atlas.GetPage(a.Page);
            Assert.InRange(a.X + a.Width, 1, page.Width);
            Assert.InRange(a.Y + a.Height, 1, page.Height);
            Assert.True(stored[i].Ink > 0);
            Assert.Equal(stored[i].Ink, InkIn(atlas, a)); // pixels survive growth and later packing
            // Starting at i + 1 checks each pair once.
            for (int j = i + 1; j < stored.Count; j++)
            {
                AtlasGlyph b = stored[j].Glyph;
                // Rectangles overlap only if they share a page and cross on both axes. The strict
                // comparisons let neighbours touch edge to edge.
                bool overlap = a.Page == b.Page && a.X < b.X + b.Width && b.X < a.X + a.Width
                    && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"glyphs {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void A_glyph_larger_than_a_page_gets_a_page_that_fits()
    {
        var atlas = new GlyphAtlas(pageWidth: 16, initialPageHeight: 16, maxPageHeight: 16);
        // By the 5 by 7 scale at size 10, a capital here is about 30 by 42, well over the 16 px
        // limits.
        AtlasGlyph big = atlas.GetGlyph(BuiltInFont.Instance, BuiltInFont.Instance.GetGlyphIndex('W'), 60f);
        AtlasPage page = atlas.GetPage(big.Page);
        Assert.True(page.Width >= big.X + big.Width && page.Height >= big.Y + big.Height);
        Assert.True(InkIn(atlas, big) > 0);
    }

    [Fact]
    public void Page_version_moves_when_pixels_change()
    {
        var atlas = new GlyphAtlas();
        atlas.GetGlyph(BuiltInFont.Instance, BuiltInFont.Instance.GetGlyphIndex('a'), 10f);
        // Version is read as a plain number before the second glyph is added, so the comparison
        // sees the change.
        int version = atlas.GetPage(0).Version;
        atlas.GetGlyph(BuiltInFont.Instance, BuiltInFont.Instance.GetGlyphIndex('b'), 10f);
        Assert.True(atlas.GetPage(0).Version > version);
    }

    [DejaVuFact]
    public void TrueType_glyphs_are_antialiased_coverage()
    {
        var atlas = new GlyphAtlas();
        AtlasGlyph glyph = atlas.GetGlyph(TestFonts.DejaVu, TestFonts.DejaVu.GetGlyphIndex('О'), 24f);
        AtlasPage page = atlas.GetPage(glyph.Page);
        bool partial = false;
        for (int y = glyph.Y; y < glyph.Y + glyph.Height; y++)
        {
            // Pixels hold one byte each, row after row, so a glyph's row starts at y * page.Width
            // + glyph.X.
            foreach (byte b in page.Pixels.Slice(y * page.Width + glyph.X, glyph.Width))
            {
                partial |= b is > 0 and < 255;
            }
        }

        Assert.True(partial, "a round letter should have partly covered edge pixels");
        Assert.True(InkIn(atlas, glyph) > 0);
    }

    /// <summary>
    /// Adds up the coverage bytes inside the glyph's rectangle. Zero means nothing was drawn there,
    /// and a changed sum means its pixels were altered.
    /// </summary>
    private static int InkIn(GlyphAtlas atlas, AtlasGlyph glyph)
    {
        AtlasPage page = atlas.GetPage(glyph.Page);
        int sum = 0;
        for (int y = glyph.Y; y < glyph.Y + glyph.Height; y++)
        {
            foreach (byte b in page.Pixels.Slice(y * page.Width + glyph.X, glyph.Width))
            {
                sum += b;
            }
        }

        return sum;
    }
}
