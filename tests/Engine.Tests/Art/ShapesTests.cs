/*
 * Checks the shape drawing on PixelBuffer by looking at the alpha it leaves behind. Hard-edged
 * shapes are compared as text pictures made by Rows. Soft-edged ones are checked at chosen pixels
 * or by adding up their coverage and comparing it with the area from geometry. Coordinates are
 * continuous: pixel (x, y) spans x to x + 1, so its centre lies at x + 0.5, and the expected
 * values below depend on that.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Engine.Tests.Art;

public class ShapesTests
{
    private static readonly Color32 White = Color32.White;

    [Fact]
    public void FillRect_clips_and_DrawRect_leaves_the_inside_empty()
    {
        var buffer = new PixelBuffer(6, 6);
        // The square spans -2 to 1 on both axes, so just a 2 by 2 corner lands in the buffer.
        buffer.FillRect(-2, -2, 4, 4, White);
        Assert.Equal("##....|##....|......", Rows(buffer, 3));

        buffer = new PixelBuffer(6, 6);
        buffer.DrawRect(1, 1, 4, 4, White);
        Assert.Equal("......|.####.|.#..#.|.#..#.|.####.|......", Rows(buffer, 6));
    }

    [Fact]
    public void FillCircle_is_symmetric_solid_inside_and_soft_at_the_edge()
    {
        var buffer = new PixelBuffer(8, 8);
        // The centre (4, 4) is the corner where four pixels meet, the middle of an 8 by 8 buffer.
        // Pixel (1, 2) has its centre 2.92 away, close to the radius of 3, so it is partly
        // covered. Pixel (0, 4) is 3.54 away and stays empty.
        buffer.FillCircle(4, 4, 3, White);

        Assert.Equal(255, buffer.Get(3, 3).A);
        Assert.Equal(255, buffer.Get(2, 4).A);
        Assert.Equal(0, buffer.Get(0, 0).A);
        Assert.Equal(0, buffer.Get(0, 4).A);
        Assert.InRange(buffer.Get(1, 2).A, 1, 254);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
            {
                // The first check mirrors left to right, the second across the diagonal; together
                // they also imply top to bottom.
                Assert.Equal(buffer.Get(x, y).A, buffer.Get(7 - x, y).A);
                Assert.Equal(buffer.Get(x, y).A, buffer.Get(y, x).A);
            }
    }

    /// <summary>
    /// Exact areas from geometry. A rounded rectangle loses (4 − π) * r² at its corners, here 160 −
    /// 7.7 = 152.3. A line of length 12 and width 3 gains two half-circle caps of radius 1.5,
    /// together π * 2.25. The names must match the switch in the test, or nothing is drawn and the
    /// sum stays 0.
    /// </summary>
    public static TheoryData<string, float> AreaCases => new()
    {
        { "circle", MathF.PI * 25f },
        { "ellipse", MathF.PI * 9f * 4f },
        { "ring", MathF.PI * (36f - 16f) },
        { "rounded", 16f * 10f - (4f - MathF.PI) * 9f },
        { "line", 12f * 3f + MathF.PI * 2.25f },
        { "triangle", 0.5f * 12f * 9f },
        { "square", 4.5f * 4.5f },
    };

    [Theory, MemberData(nameof(AreaCases))]
    public void Soft_edges_add_up_to_the_shape_area(string shape, float area)
    {
        // The 24 by 24 buffer holds each shape whole, since clipping would lower the sum.
        // Fractional positions keep the edges off the pixel grid, where soft edges matter.
        var buffer = new PixelBuffer(24, 24);
        switch (shape)
        {
            case "circle": buffer.FillCircle(11.3f, 12.1f, 5f, White); break;
            case "ellipse": buffer.FillEllipse(12f, 11.5f, 9f, 4f, White); break;
            case "ring": buffer.FillRing(12f, 12f, 6f, 4f, White); break;
            case "rounded": buffer.FillRoundedRect(3.5f, 4f, 16f, 10f, 3f, White); break;
            case "line": buffer.DrawLine(5f, 6f, 17f, 6f, White, 3f); break;
            case "triangle": buffer.FillTriangle(new Vector2(2.2f, 3f), new Vector2(14.2f, 3f), new Vector2(2.2f, 12f), White); break;
            case "square":
                buffer.FillPolygon([new(1.5f, 1.5f), new(6f, 1.5f), new(6f, 6f), new(1.5f, 6f)], White);
                break;
        }
        float covered = 0f;
        for (int y = 0; y < 24; y++)
            for (int x = 0; x < 24; x++)
                covered += buffer.Get(x, y).A / 255f;
        // Three percent leaves room for rounding alpha to bytes and for approximate coverage along
        // the edges.
        Assert.InRange(covered, area * 0.97f, area * 1.03f);
    }

    [Fact]
    public void Outlines_lie_inside_the_edge_with_an_empty_middle()
    {
        var circle = new PixelBuffer(10, 10);
        // The centre is that of pixel (5, 5). The outline grows inwards from radius 4 to 2.5, so
        // pixel (2, 5) at distance 3 is solid and pixel (0, 5) at distance 5 is empty.
        circle.DrawCircle(5.5f, 5.5f, 4, White, 1.5f);
        Assert.Equal(0, circle.Get(5, 5).A);
        Assert.Equal(255, circle.Get(2, 5).A);
        Assert.Equal(0, circle.Get(0, 5).A);

        var rounded = new PixelBuffer(10, 8);
        // A thickness of 2 fills rows 0 and 1 at the top edge and leaves row 2 empty, while the
        // rounding clears the corner pixel.
        rounded.DrawRoundedRect(0, 0, 10, 8, 3, White, 2);
        Assert.Equal(0, rounded.Get(0, 0).A);
        Assert.Equal(255, rounded.Get(5, 0).A);
        Assert.Equal(255, rounded.Get(5, 1).A);
        Assert.Equal(0, rounded.Get(5, 2).A);
        Assert.Equal(0, rounded.Get(5, 4).A);

        var ellipse = new PixelBuffer(12, 6);
        // The ellipse touches all four sides of the buffer. The curve cuts through its outermost
        // pixels, so they are only required to be clearly visible, not solid.
        ellipse.DrawEllipse(6, 3, 6, 3, White);
        Assert.Equal(0, ellipse.Get(6, 3).A);
        Assert.True(ellipse.Get(0, 3).A > 100);
        Assert.True(ellipse.Get(6, 0).A > 100);
    }

    [Fact]
    public void A_rounded_rectangle_with_radius_zero_has_full_corners()
    {
        var buffer = new PixelBuffer(4, 4);
        // With no rounding the shape has to fill the buffer exactly, without soft corner pixels.
        buffer.FillRoundedRect(0, 0, 4, 4, 0, White);
        Assert.True(buffer.IsSingleColour());
        Assert.Equal(White, buffer.Get(0, 0));
    }

    [Fact]
    public void A_thick_line_covers_its_width_and_its_round_caps()
    {
        var buffer = new PixelBuffer(10, 8);
        // A width of 2 around y = 4 covers rows 3 and 4. The round caps add a radius of 1 at both
        // ends, so the line reaches from x = 1 to x = 9, columns 1 to 8. The cap pixels are partly
        // covered, hence the threshold of 128.
        buffer.DrawLine(2, 4, 8, 4, White, 2);
        Assert.Equal("..........|..........|..........|.########.|.########.|..........", Rows(buffer, 6, threshold: 128));
    }

    [Fact]
    public void Polygon_fill_is_the_same_for_either_winding()
    {
        // A concave five-pointed star, whose edges turn both ways. Reversing the array flips the
        // winding and also changes the first corner.
        Vector2[] star = [new(6, 0), new(8, 5), new(12, 5), new(8, 8), new(10, 12), new(6, 9), new(2, 12), new(4, 8), new(0, 5), new(4, 5)];
        var clockwise = new PixelBuffer(12, 12);
        clockwise.FillPolygon(star, White);
        Array.Reverse(star);
        var counter = new PixelBuffer(12, 12);
        counter.FillPolygon(star, White);

        // The bounds are computed as int, so a byte of 0 gives -1 and not 255. One step of
        // difference is allowed because the edges are summed in another order.
        for (int i = 0; i < clockwise.Bytes.Length; i++)
            Assert.InRange(counter.Bytes[i], clockwise.Bytes[i] - 1, clockwise.Bytes[i] + 1);
        Assert.Equal(255, clockwise.Get(6, 6).A);
        Assert.Equal(0, clockwise.Get(0, 0).A);
    }

    [Fact]
    public void EraseCircle_cuts_a_hole_to_transparent()
    {
        var buffer = new PixelBuffer(9, 9);
        buffer.Fill(White);
        buffer.EraseCircle(4.5f, 4.5f, 2f);
        Assert.Equal(0, buffer.Get(4, 4).A);
        Assert.Equal(255, buffer.Get(0, 0).A);
        // Erasing takes away alpha only; the colour under the hole stays white.
        Assert.Equal(White.R, buffer.Get(4, 4).R);
    }

    /// <summary>The first rows as '#' for pixels at least <paramref name="threshold"/> opaque, '.' otherwise.</summary>
    private static string Rows(PixelBuffer buffer, int count, int threshold = 255)
    {
        var rows = new string[count];
        for (int y = 0; y < count; y++)
        {
            var row = new char[buffer.Width];
            // With the default threshold a pixel counts just when it is fully opaque, so soft
            // edges show as '.'.
            for (int x = 0; x < buffer.Width; x++) row[x] = buffer.Get(x, y).A >= threshold ? '#' : '.';
            rows[y] = new string(row);
        }
        return string.Join('|', rows);
    }
}
