/*
 * Checks gradients, seeded noise and shading passes by probing single pixels or noise samples
 * against expected values. Tests that draw use a small buffer of their own, with row 0 at the top,
 * so they can run in any order.
 */
using Engine.Art;
using Engine.Maths;
using Noise = Engine.Art.Noise;

namespace Engine.Tests.Art;

public class FillTests
{
    private static readonly Color32 Black = Color32.Black;
    private static readonly Color32 White = Color32.White;

    [Theory]
    [InlineData(1f, 0f, 0, 0, 4, 0)] // left to right: first column from, last column to
    [InlineData(-1f, 0f, 4, 0, 0, 0)]
    [InlineData(0f, 1f, 0, 0, 0, 2)] // top to bottom
    [InlineData(1f, 1f, 0, 0, 4, 2)] // diagonal: corner to opposite corner
    public void Linear_gradient_runs_from_one_end_to_the_other(float dx, float dy, int fromX, int fromY, int toX, int toY)
    {
        // Columns run 0 to 4 and rows 0 to 2, so (4, 2) is the far corner. The exact comparisons
        // need the gradient to reach its pure end colours on the outermost pixels.
        var buffer = new PixelBuffer(5, 3);
        Gradients.Linear(buffer, Black, White, dx, dy);
        Assert.Equal(Black, buffer.Get(fromX, fromY));
        Assert.Equal(White, buffer.Get(toX, toY));
    }

    [Fact]
    public void Linear_gradient_without_direction_is_a_flat_fill()
    {
        var buffer = new PixelBuffer(3, 3);
        // A zero direction cannot be normalised; the expected result is the first colour
        // everywhere.
        Gradients.Linear(buffer, Black, White, 0f, 0f);
        Assert.True(buffer.IsSingleColour());
        Assert.Equal(Black, buffer.Get(1, 1));
    }

    [Fact]
    public void Radial_gradient_is_inner_at_the_centre_and_outer_beyond_the_radius()
    {
        var buffer = new PixelBuffer(10, 10);
        // Centre 5 is the edge between pixels 4 and 5, since pixel centres lie at halves. Columns
        // 2 and 7 are then both 2.5 away and must match, while pixel (0, 0) is about 6.4 away,
        // beyond the radius of 4.
        Gradients.Radial(buffer, 5, 5, 4, White, Black.WithAlpha(0));
        Assert.True(buffer.Get(4, 4).A > 200);
        Assert.Equal(Black.WithAlpha(0), buffer.Get(0, 0));
        Assert.Equal(buffer.Get(2, 5), buffer.Get(7, 5));
    }

    [Fact]
    public void Noise_is_repeatable_for_a_seed_and_differs_between_seeds()
    {
        PixelBuffer Make(int seed)
        {
            var buffer = new PixelBuffer(16, 16);
            Noise.Fill(buffer, seed, 6f, 3, Black, White);
            return buffer;
        }

        Assert.Equal(Make(7).Bytes.ToArray(), Make(7).Bytes.ToArray());
        Assert.NotEqual(Make(7).Bytes.ToArray(), Make(8).Bytes.ToArray());
        // One flat colour per seed would pass both checks above; this rules it out.
        Assert.False(Make(7).IsSingleColour());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Noise_stays_in_range_and_is_continuous(int octaves)
    {
        for (int i = 0; i < 500; i++)
        {
            // Fractional steps take x from -40 to about 46 and y from -20 to about 25, covering
            // both signs and points between the lattice.
            float x = i * 0.173f - 40f, y = i * 0.091f - 20f;
            float value = Noise.Fractal(x, y, 3, octaves);
            Assert.InRange(value, 0f, 1f);
            Assert.True(MathF.Abs(Noise.Fractal(x + 0.001f, y, 3, octaves) - value) < 0.05f, $"jump at ({x}, {y})");
        }
        // On lattice points the noise is the lattice value itself, also on negative coordinates.
        Assert.Equal(Noise.Lattice(-3, 2, 9), Noise.Value(-3f, 2f, 9));
    }

    [Fact]
    public void Vignette_keeps_the_middle_darkens_the_corners_and_keeps_alpha()
    {
        var buffer = new PixelBuffer(20, 20);
        // Alpha starts at 180 rather than 255, so a pass that reset it to opaque would be caught.
        buffer.Fill(new Color32(200, 200, 200, 180));
        Shade.Vignette(buffer, 0.8f, 0.4f);
        Assert.Equal(new Color32(200, 200, 200, 180), buffer.Get(10, 10));
        Assert.True(buffer.Get(0, 0).R < 80);
        Assert.Equal(180, buffer.Get(0, 0).A);
    }

    [Fact]
    public void TopLit_brightens_the_top_and_darkens_the_bottom()
    {
        var buffer = new PixelBuffer(2, 3);
        buffer.Fill(new Color32(100, 100, 100));
        Shade.TopLit(buffer, 0.5f, 0.5f);
        // The top moves halfway to white: 100 + 155 × 0.5 = 177.5, rounded to 178. The bottom is
        // halved to 50, and the middle of the three rows stays as it was.
        Assert.Equal(new Color32(178, 178, 178), buffer.Get(0, 0));
        Assert.Equal(new Color32(100, 100, 100), buffer.Get(1, 1));
        Assert.Equal(new Color32(50, 50, 50), buffer.Get(0, 2));
    }
}
