/*
 * Checks how a sprite sheet packs pictures into one texture and in which order it may be used. Add
 * takes a picture and returns its index, Build makes the texture, and only then does the indexer
 * give sprites. After Build the sheet accepts no more pictures and no second build.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class SpriteSheetTests
{
    private static PixelBuffer Solid(int width, int height, Color32 colour)
    {
        var pixels = new PixelBuffer(width, height);
        pixels.Fill(colour);
        return pixels;
    }

    [Fact]
    public void Pictures_are_packed_in_rows_without_overlap_and_keep_their_pixels()
    {
        var sheet = new SpriteSheet(width: 20, padding: 1);
        var colours = new[] { Color32.FromHex(0xFF0000), Color32.FromHex(0x00FF00), Color32.FromHex(0x0000FF) };
        int a = sheet.Add(Solid(8, 4, colours[0]), "a");
        int b = sheet.Add(Solid(8, 6, colours[1]), new Vector2(0f, 0.5f), "b");
        int c = sheet.Add(Solid(8, 3, colours[2]), "c");
        sheet.Build("sheet", pixelsPerUnit: 4f);

        var sprites = new[] { sheet[a], sheet[b], sheet[c] };
        // Padding of 1 lies on both sides of a picture, so an 8-wide one takes 10 columns. The
        // first starts at x 1 and the second at 10 + 1 = 11. A third would need columns 20 to 29
        // of a sheet 20 wide, so it moves down.
        Assert.Equal(new PixelRect(1, 1, 8, 4), sprites[0].Region);
        Assert.Equal(new PixelRect(11, 1, 8, 6), sprites[1].Region);
        // The third picture does not fit beside them and starts a row below the taller one.
        Assert.Equal(new PixelRect(1, 9, 8, 3), sprites[2].Region);
        // The first row takes 6 + 2 = 8 pixels for its tallest picture and the second 3 + 2 = 5,
        // which makes a height of 13.
        Assert.Equal((20, 13), (sheet.Texture!.Width, sheet.Texture.Height));
        for (int i = 0; i < 3; i++)
        {
            var r = sprites[i].Region;
            // Opposite corners must have the picture's colour and the pixel to its left must be
            // clear, which would show a shifted or overlapping copy.
            Assert.Equal(colours[i], sheet.Texture.Pixels.Get(r.X, r.Y));
            Assert.Equal(colours[i], sheet.Texture.Pixels.Get(r.XMax - 1, r.YMax - 1));
            Assert.Equal(Color32.Clear, sheet.Texture.Pixels.Get(r.X - 1, r.Y));
            Assert.Same(sheet.Texture, sprites[i].Texture);
        }
        Assert.Equal(new Vector2(2f, 1.5f), sprites[1].Size);
        Assert.Equal(new Vector2(0f, 0.5f), sprites[1].Pivot);
        Assert.Equal(3, sheet.Count);
    }

    [Fact]
    public void A_sheet_is_built_once_and_read_only_after()
    {
        var sheet = new SpriteSheet(width: 8);
        // A picture as wide as the sheet is refused, since the default padding needs room as well.
        Assert.Throws<ArgumentException>(() => sheet.Add(new PixelBuffer(8, 2)));
        sheet.Add(new PixelBuffer(2, 2));
        // Index 0 is already given out, but its sprite needs the texture that Build makes.
        Assert.Throws<InvalidOperationException>(() => sheet[0]);
        sheet.Build("sheet", 1f);
        Assert.Throws<InvalidOperationException>(() => sheet.Add(new PixelBuffer(2, 2)));
        Assert.Throws<InvalidOperationException>(() => sheet.Build("again", 1f));
    }
}
