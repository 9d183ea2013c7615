/*
 * Checks how Rect derives its corners and centre, and how it treats its borders, against one
 * shared box whose unequal width and height expose swapped axes.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Tests.Maths;

public class RectTests
{
    private static readonly Rect Box = new(1f, 2f, 4f, 2f); // x 1..5, y 2..4

    [Fact]
    public void Corners_and_centre_follow_from_position_and_size()
    {
        // Max is position plus size, (1+4, 2+2), and the centre is position plus half the size,
        // (1+2, 2+1). Both factories must lead back to an equal Rect.
        Assert.Equal(new Vector2(1f, 2f), Box.Min);
        Assert.Equal(new Vector2(5f, 4f), Box.Max);
        Assert.Equal(new Vector2(3f, 3f), Box.Center);
        Assert.Equal(Box, Rect.FromMinMax(new Vector2(1f, 2f), new Vector2(5f, 4f)));
        Assert.Equal(Box, Rect.FromCenter(new Vector2(3f, 3f), new Vector2(4f, 2f)));
    }

    [Theory]
    [InlineData(3f, 3f, true)]
    [InlineData(1f, 2f, true)]    // min corner is inside
    [InlineData(5f, 3f, false)]   // max edges are outside
    [InlineData(3f, 4f, false)]
    [InlineData(0.99f, 3f, false)]
    [InlineData(3f, 1.99f, false)]
    public void Contains_is_half_open(float x, float y, bool expected) => Assert.Equal(expected, Box.Contains(new Vector2(x, y)));

    [Theory]
    [InlineData(4f, 3f, 2f, 2f, true)]     // corner overlap
    [InlineData(2f, 2.5f, 1f, 1f, true)]   // inside
    [InlineData(0f, 0f, 10f, 10f, true)]   // around
    [InlineData(5f, 2f, 1f, 1f, false)]    // touching the right edge
    [InlineData(1f, 4f, 4f, 1f, false)]    // touching the top edge
    [InlineData(-3f, 2f, 2f, 2f, false)]   // apart
    public void Overlaps_needs_shared_area(float x, float y, float w, float h, bool expected)
    {
        var other = new Rect(x, y, w, h);
        // Asking both ways round shows that the answer doesn't depend on which box is the
        // receiver; the "around" row thereby also tests containment in reverse.
        Assert.Equal(expected, Box.Overlaps(other));
        Assert.Equal(expected, other.Overlaps(Box));
    }
}
