/*
 * Paints the square pictures that GroundTemplates packs side by side into one texture per
 * template. Paint covers each pixel with a blend of the look's two colours, then DrawDetail strews
 * 26 details over it; the base has to come first, or it would paint over them. Both steps vary
 * through noise fed by the look's seed, not through a random source.
 */
using Engine.Art;
using Engine.Maths;
using Noise = Engine.Art.Noise;

namespace Content.Levels;

/// <summary>The ground cells' pictures: soft two-colour noise with scattered details, one picture per look. A picture
/// covers one cell edge to edge, so neighbouring cells meet without a seam line.</summary>
public static class GroundArt
{
    /// <summary>Pixels along a cell's edge.</summary>
    public const int Size = 80;

    /// <summary>The small things strewn over a look.</summary>
    public enum Detail { Grass, Flowers, Pebbles, Cracks, Snow, Ice }

    /// <summary>One look of a ground cell.</summary>
    public sealed record Look(string Name, Color32 Low, Color32 High, Detail Detail, Color32 DetailColour, int Seed);

    /// <summary>Paints <paramref name="look"/>.</summary>
    public static PixelBuffer Paint(Look look)
    {
        var pixels = new PixelBuffer(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                pixels.Set(x, y, Color32.Lerp(look.Low, look.High, Noise.Fractal(x / 14f, y / 14f, look.Seed, 3)));
        for (int i = 0; i < 26; i++)
        {
            // A noise value of 0 gives 3 and a value of 1 gives 77, which holds the detail's
            // anchor off the picture's edges. Each axis has its own seed offset.
            float x = 3 + Noise.Value(i * 1.37f, 0.5f, look.Seed + 1) * (Size - 6);
            float y = 3 + Noise.Value(0.5f, i * 1.91f, look.Seed + 2) * (Size - 6);
            DrawDetail(pixels, look, x, y, i);
        }
        return pixels;
    }

    private static void DrawDetail(PixelBuffer pixels, Look look, float x, float y, int i)
    {
        var c = look.DetailColour;
        switch (look.Detail)
        {
            case Detail.Grass:
                pixels.DrawLine(x, y, x - 1, y - 3, c);
                pixels.DrawLine(x + 1, y, x + 2, y - 3, c);
                break;
            case Detail.Flowers:
                // Indexes 0, 3 up to 24 become nine blossoms; the other 17 become short stems in a
                // darkened Low, not in DetailColour.
                if (i % 3 == 0)
                {
                    pixels.FillCircle(x, y, 1.3f, c);
                    pixels.Set((int)x, (int)y, new Color32(255, 236, 120));
                }
                else
                {
                    pixels.DrawLine(x, y, x, y - 2, Shade.Adjust(look.Low, -0.25f));
                }
                break;
            case Detail.Pebbles:
                // The horizontal radius alternates between 1.6 and 2.6, as the remainder is taken
                // before the sum.
                pixels.FillEllipse(x, y, 1.6f + i % 2, 1.1f, c);
                pixels.Set((int)x, (int)y - 1, Shade.Adjust(c, 0.3f));
                break;
            case Detail.Cracks:
                // Even indexes draw a line whose lean varies: index 0 shifts its end by 4 pixels,
                // index 4 by none.
                if (i % 2 == 0)
                    pixels.DrawLine(x, y, x + 4 - i % 5, y + 3, c);
                else
                    pixels.FillCircle(x, y, 0.9f, c);
                break;
            case Detail.Snow:
                pixels.FillCircle(x, y, 1.2f + i % 2 * 0.6f, c);
                break;
            case Detail.Ice:
                pixels.DrawLine(x - 3, y, x + 3, y + 1, c);
                if (i % 3 == 0)
                    pixels.Set((int)x, (int)y - 1, Color32.White);
                break;
        }
    }
}
