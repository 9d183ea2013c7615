/*
 * Checks how text maps become sprites: each character is looked up in the palette and drawn as a
 * square block, and bad input is refused with an ArgumentException.
 */
using Engine.Art;
using Engine.Maths;

namespace Engine.Tests.Art;

public class PixelArtTests
{
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Dictionary<char, Color32> Palette = new() { ['r'] = Red, ['g'] = Green };

    [Fact]
    public void FromMap_scales_cells_into_blocks_and_leaves_dots_and_spaces_clear()
    {
        // The longest row has 3 cells and there are 3 rows, so scale 2 gives 6 × 6. A pixel's cell
        // is its position halved: (3, 3) lies in cell (1, 1), the 'r' after the space.
        PixelBuffer sprite = PixelArt.FromMap(["r.g", " r", "g"], Palette, scale: 2);

        Assert.Equal((6, 6), (sprite.Width, sprite.Height));
        Assert.Equal(Red, sprite.Get(0, 0));
        Assert.Equal(Red, sprite.Get(1, 1));
        Assert.Equal(Color32.Clear, sprite.Get(2, 0));
        Assert.Equal(Green, sprite.Get(5, 1));
        Assert.Equal(Color32.Clear, sprite.Get(0, 2));
        Assert.Equal(Red, sprite.Get(3, 3));
        Assert.Equal(Color32.Clear, sprite.Get(5, 3)); // short row padded
        Assert.Equal(Green, sprite.Get(1, 5));
    }

    [Fact]
    public void FromMap_names_a_character_missing_from_the_palette()
    {
        var error = Assert.Throws<ArgumentException>(() => PixelArt.FromMap(["rg", "rx"], Palette, 1));
        // Row and column count from zero.
        Assert.Contains("'x' at row 1, column 1", error.Message);
    }

    [Fact]
    public void FromMap_refuses_a_scale_below_one()
    {
        // The map itself is valid, so only the scale can cause the exception.
        Assert.Throws<ArgumentException>(() => PixelArt.FromMap(["r"], Palette, 0));
    }
}
