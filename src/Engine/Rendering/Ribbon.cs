using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>The geometry shared by line and trail renderers: a strip of quads along a path, its width and colour
/// changing from one point to the next.</summary>
internal static class Ribbon
{
    /// <summary>
    /// Adds the quad from <paramref name="a"/> to <paramref name="b"/> (<paramref name="length"/> apart, more than 0),
    /// <paramref name="widthA"/> wide and coloured <paramref name="colorA"/> at a, <paramref name="widthB"/> and
    /// <paramref name="colorB"/> at b; the texture is stretched over the one segment.
    /// </summary>
    public static void AddSegment(RenderContext context, TextureHandle texture, in MaterialState state,
        Vector2 a, Vector2 b, float length, float widthA, float widthB, Color32 colorA, Color32 colorB)
    {
        var normal = new Vector2(a.Y - b.Y, b.X - a.X) / length;
        var na = normal * (widthA * 0.5f);
        var nb = normal * (widthB * 0.5f);
        context.AddWorldQuad(texture, state, a + na, b + nb, b - nb, a - na, colorA, colorB, colorB, colorA);
    }

    /// <summary>The box from <paramref name="min"/> to <paramref name="max"/> grown on every side by half the wider of
    /// the two widths, so it holds the whole ribbon through those points.</summary>
    public static Rect Bounds(Vector2 min, Vector2 max, float startWidth, float endWidth)
    {
        float pad = MathF.Max(startWidth, endWidth) * 0.5f;
        return new Rect(min.X - pad, min.Y - pad, max.X - min.X + 2f * pad, max.Y - min.Y + 2f * pad);
    }
}
