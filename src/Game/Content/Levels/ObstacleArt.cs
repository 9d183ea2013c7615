/*
 * Draws each obstacle look in code, so no image files are needed. ObstacleTemplates calls Paint
 * once per table row and turns the result into a sprite; Paint only picks the painter, and each
 * painter fills a new PixelBuffer of its own size. Coordinates start at the top left and y grows
 * downwards. Shapes cover those drawn before them, so every painter works from back to front:
 * outline, body, then light and shade. Reordering the calls changes the picture.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Content.Levels;

/// <summary>The obstacles' pictures, 16 pixels to a world unit, standing on the bottom rows of the picture.</summary>
public static class ObstacleArt
{
    /// <summary>Pixels per world unit.</summary>
    public const float PixelsPerUnit = 16f;

    /// <summary>
    /// Outline colour of the stones and the barrel; the other painters use a dark tone of their own
    /// material.
    /// </summary>
    private static readonly Color32 Ink = new(40, 34, 30);

    /// <summary>Paints <paramref name="look"/>.</summary>
    public static PixelBuffer Paint(ObstacleLook look) => look switch
    {
        ObstacleLook.Rock => Stone(Color32.FromHex(0x8E8C88), 26, 18),
        ObstacleLook.Boulder => Stone(Color32.FromHex(0xA5583A), 30, 22),
        ObstacleLook.IceRock => Crystal(),
        ObstacleLook.Bush => Bush(),
        ObstacleLook.Crate => Crate(Color32.FromHex(0x9A6434), Color32.FromHex(0x5E3A1A)),
        ObstacleLook.FrozenCrate => Crate(Color32.FromHex(0x7FA6C0), Color32.FromHex(0x43667F)),
        ObstacleLook.Cactus => Cactus(),
        ObstacleLook.Barrel => Barrel(),
        ObstacleLook.Pine => Pine(),
        _ => throw new ArgumentOutOfRangeException(nameof(look), look, null),
    };

    /// <summary>
    /// Derives all its shapes from the size, so rock and boulder share one painter. At 26 by 18 the
    /// centre is (13, 10) and the outline radii are 12.5 and 7.5, which puts the lower edge at
    /// 17.5, half a pixel above the picture's end.
    /// </summary>
    private static PixelBuffer Stone(Color32 body, int width, int height)
    {
        var pixels = new PixelBuffer(width, height);
        float cx = width / 2f, cy = height / 2f + 1f;
        pixels.FillEllipse(cx, cy, width / 2f - 0.5f, height / 2f - 1.5f, Ink);
        // Sits half a pixel higher than the outline and is one pixel smaller in each radius, so
        // the rim is 0.5 thick on top and 1.5 below, which gives the stone weight.
        pixels.FillEllipse(cx, cy - 0.5f, width / 2f - 1.5f, height / 2f - 2.5f, body);
        // The highlight lies up and to the left, the shadow down and to the right, as if lit from
        // the upper left.
        pixels.FillEllipse(cx - width / 8f, cy - height / 6f, width / 4f, height / 6f, Shade.Adjust(body, 0.25f));
        pixels.FillEllipse(cx + width / 6f, cy + height / 5f, width / 4f, height / 8f, Shade.Adjust(body, -0.2f));
        pixels.DrawLine(cx - 2f, cy - 1f, cx + 3f, cy + 2f, Shade.Adjust(body, -0.35f));
        return pixels;
    }

    private static PixelBuffer Crystal()
    {
        var pixels = new PixelBuffer(22, 26);
        ReadOnlySpan<Vector2> outline = [new(11, 0), new(19, 8), new(21, 24), new(1, 24), new(3, 8)];
        ReadOnlySpan<Vector2> body = [new(11, 2), new(18, 9), new(19.5f, 23), new(2.5f, 23), new(4, 9)];
        // The right edge runs down x = 11, the middle of the crystal, so only the left facet is
        // lit.
        ReadOnlySpan<Vector2> light = [new(11, 3), new(11, 22), new(3.5f, 22), new(5, 9)];
        pixels.FillPolygon(outline, Color32.FromHex(0x3D6F8E));
        pixels.FillPolygon(body, Color32.FromHex(0x9FD3EE));
        pixels.FillPolygon(light, Color32.FromHex(0xD5F0FB));
        return pixels;
    }

    private static PixelBuffer Bush()
    {
        var pixels = new PixelBuffer(24, 18);
        var dark = Color32.FromHex(0x1F4A22);
        var body = Color32.FromHex(0x2F7433);
        (float x, float y, float r)[] blobs = [(7, 11, 6), (16, 10, 6.5f), (12, 6, 5.5f)];
        // All rims are drawn before any body. Finishing one blob at a time would cut the next
        // blob's dark rim across the leaves already painted.
        foreach (var (x, y, r) in blobs) pixels.FillCircle(x, y, r + 1, dark);
        foreach (var (x, y, r) in blobs) pixels.FillCircle(x, y, r, body);
        foreach (var (x, y, r) in blobs) pixels.FillCircle(x - r / 3f, y - r / 3f, r / 2.5f, Color32.FromHex(0x4A9A45));
        pixels.FillCircle(9, 9, 1.1f, Color32.FromHex(0xD8404A));
        pixels.FillCircle(15, 7, 1.1f, Color32.FromHex(0xD8404A));
        return pixels;
    }

    private static PixelBuffer Crate(Color32 wood, Color32 dark)
    {
        var pixels = new PixelBuffer(20, 20);
        pixels.FillRect(0, 0, 20, 20, dark);
        pixels.FillRect(2, 2, 16, 16, wood);
        // The seams at rows 6 and 12 split the face into planks of 4, 5 and 5 rows.
        pixels.FillRect(2, 6, 16, 1, Shade.Adjust(wood, -0.2f));
        pixels.FillRect(2, 12, 16, 1, Shade.Adjust(wood, -0.2f));
        pixels.DrawLine(3, 3, 16, 16, dark, 2f);
        // Drawn after the diagonal brace, so the lit top edge runs unbroken over the brace's
        // start.
        pixels.FillRect(2, 2, 16, 1, Shade.Adjust(wood, 0.25f));
        return pixels;
    }

    private static PixelBuffer Cactus()
    {
        var pixels = new PixelBuffer(20, 28);
        var dark = Color32.FromHex(0x1E5A2C);
        var body = Color32.FromHex(0x3D9447);
        pixels.FillRoundedRect(7, 1, 7, 27, 3.5f, dark);
        pixels.FillRoundedRect(1, 8, 5, 11, 2.5f, dark);
        pixels.FillRoundedRect(15, 5, 5, 10, 2.5f, dark);
        // These bridges tie the arms to the trunk. The green shapes follow and cover only the
        // bridge ends, so the joints stay dark.
        pixels.FillRect(4, 16, 5, 3, dark);
        pixels.FillRect(12, 12, 5, 3, dark);
        pixels.FillRoundedRect(8, 2, 5, 25, 2.5f, body);
        pixels.FillRoundedRect(2, 9, 3, 9, 1.5f, body);
        pixels.FillRoundedRect(16, 6, 3, 8, 1.5f, body);
        pixels.FillRect(9, 3, 1, 23, Color32.FromHex(0x68BE6A));
        return pixels;
    }

    private static PixelBuffer Barrel()
    {
        var pixels = new PixelBuffer(18, 22);
        var wood = Color32.FromHex(0x8A4F2A);
        pixels.FillRoundedRect(0, 0, 18, 22, 6f, Ink);
        // Inset by one pixel with a corner radius one smaller, which keeps the ink rim even round
        // the corners.
        pixels.FillRoundedRect(1, 1, 16, 20, 5f, wood);
        pixels.FillRect(1, 5, 16, 2, Color32.FromHex(0x5B5E66));
        pixels.FillRect(1, 15, 16, 2, Color32.FromHex(0x5B5E66));
        pixels.FillRect(5, 1, 1, 20, Shade.Adjust(wood, 0.2f));
        pixels.FillRect(11, 1, 1, 20, Shade.Adjust(wood, -0.2f));
        return pixels;
    }

    private static PixelBuffer Pine()
    {
        var pixels = new PixelBuffer(24, 32);
        // Comes first, so the lowest tier, which ends at y = 26, hides the trunk's top two rows.
        pixels.FillRect(10, 24, 4, 8, Color32.FromHex(0x5A3A22));
        var needles = Color32.FromHex(0x23553D);
        for (int tier = 0; tier < 3; tier++)
        {
            // Gives tops 0, 7 and 14, bottoms 12, 19 and 26 and half widths 5, 8 and 11, so each
            // tier overlaps the one above by five rows. A fourth would need a larger buffer: it
            // would reach y = 33 and x = 26.
            float top = tier * 7f, bottom = top + 12f, half = 5f + tier * 3f;
            ReadOnlySpan<Vector2> tri = [new(12, top), new(12 + half, bottom), new(12 - half, bottom)];
            pixels.FillPolygon(tri, needles);
            // Three rows below the tip the tier is only half / 4 wide to each side, so the snow at
            // half / 2.5 hangs over its edges.
            pixels.FillEllipse(12, top + 3f, half / 2.5f, 1.5f, Color32.FromHex(0xEEF6FA));
        }
        return pixels;
    }
}
