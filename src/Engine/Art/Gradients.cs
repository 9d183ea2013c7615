using Engine.Maths;

namespace Engine.Art;

/// <summary>Gradient fills that replace the pixels of a whole buffer.</summary>
public static class Gradients
{
    /// <summary>
    /// Fills the buffer with a linear gradient running along the direction (dx, dy), y down: the corner furthest
    /// against the direction gets <paramref name="from"/>, the corner furthest along it gets <paramref name="to"/>.
    /// (0, 1) runs top to bottom; (1, 0) left to right.
    /// </summary>
    public static void Linear(PixelBuffer target, Color32 from, Color32 to, float dx, float dy)
    {
        float length = MathF.Sqrt(dx * dx + dy * dy);
        if (length <= 0f)
        {
            target.Fill(from);
            return;
        }
        dx /= length;
        dy /= length;
        // Project the pixel centres on the direction and stretch the range between the first and last centre to 0..1.
        float w = Math.Max(0, target.Width - 1), h = Math.Max(0, target.Height - 1);
        float min = Math.Min(0f, dx * w) + Math.Min(0f, dy * h);
        float max = Math.Max(0f, dx * w) + Math.Max(0f, dy * h);
        float range = max - min;
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++)
            {
                float t = range > 0f ? (x * dx + y * dy - min) / range : 0f;
                target.Set(x, y, Color32.Lerp(from, to, t));
            }
    }

    /// <summary>
    /// Fills the buffer with a radial gradient: <paramref name="inner"/> at the centre (cx, cy), <paramref name="outer"/>
    /// at <paramref name="radius"/> pixels and beyond.
    /// </summary>
    public static void Radial(PixelBuffer target, float cx, float cy, float radius, Color32 inner, Color32 outer)
    {
        for (int y = 0; y < target.Height; y++)
            for (int x = 0; x < target.Width; x++)
            {
                float ex = x + 0.5f - cx, ey = y + 0.5f - cy;
                float t = radius > 0f ? MathF.Sqrt(ex * ex + ey * ey) / radius : 1f;
                target.Set(x, y, Color32.Lerp(inner, outer, t));
            }
    }
}
