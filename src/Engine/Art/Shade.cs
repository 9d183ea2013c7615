using Engine.Maths;

namespace Engine.Art;

/// <summary>Lighting touches applied to finished art: vignettes, top-lit shading, darkening and lightening.</summary>
public static class Shade
{
    /// <summary>
    /// Darkens towards the edges: pixels within <paramref name="radius"/> (0..1 of the half-diagonal) of the centre
    /// keep their colour, and the corners are darkened by <paramref name="strength"/> (0..1). Alpha is kept.
    /// </summary>
    public static void Vignette(PixelBuffer target, float strength, float radius = 0.5f)
    {
        float cx = target.Width * 0.5f, cy = target.Height * 0.5f;
        float maxDistance = MathF.Sqrt(cx * cx + cy * cy);
        if (maxDistance <= 0f) return;
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++)
            {
                float ex = x + 0.5f - cx, ey = y + 0.5f - cy;
                float d = MathF.Sqrt(ex * ex + ey * ey) / maxDistance;
                float t = radius >= 1f ? 0f : Math.Clamp((d - radius) / (1f - radius), 0f, 1f);
                float factor = 1f - strength * t * t;
                target.Set(x, y, target.Get(x, y).Scaled(factor));
            }
    }

    /// <summary>
    /// Light from above: the top row is brightened by <paramref name="light"/> and the bottom row darkened by
    /// <paramref name="dark"/> (both 0..1 fractions), blended linearly between. Alpha is kept.
    /// </summary>
    public static void TopLit(PixelBuffer target, float light, float dark)
    {
        for (int y = 0; y < target.Height; y++)
        {
            float t = target.Height > 1 ? y / (float)(target.Height - 1) : 0.5f;
            float amount = light + (-dark - light) * t;
            for (int x = 0; x < target.Width; x++)
                target.Set(x, y, Adjust(target.Get(x, y), amount));
        }
    }

    /// <summary>
    /// Moves a colour towards white (positive <paramref name="amount"/>) or black (negative), by that fraction; alpha kept.
    /// </summary>
    public static Color32 Adjust(Color32 colour, float amount)
    {
        Color32 goal = amount >= 0f ? Color32.White.WithAlpha(colour.A) : Color32.Black.WithAlpha(colour.A);
        return Color32.Lerp(colour, goal, MathF.Abs(amount));
    }

    /// <summary>Moves every pixel towards white (positive) or black (negative) by <paramref name="amount"/>; alpha kept.</summary>
    public static void Adjust(PixelBuffer target, float amount)
    {
        Span<uint> pixels = target.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Adjust(Color32.FromPacked(pixels[i]), amount).Packed;
    }
}
