using System.Numerics;
using Engine.Maths;

namespace Engine.Art;

/// <summary>
/// Shape drawing onto a <see cref="PixelBuffer"/>. Coordinates are in pixels with y down; pixel (x, y) covers the
/// square from (x, y) to (x + 1, y + 1), so its centre is at (x + 0.5, y + 0.5). Shapes blend over what is there, and
/// circles, ellipses, rounded rectangles, lines and polygons get soft edges from their pixel coverage.
/// Outlines lie inside the shape's edge.
/// </summary>
public static class Shapes
{
    /// <summary>Fills the pixels of an axis-aligned rectangle (hard edges).</summary>
    public static void FillRect(this PixelBuffer target, int x, int y, int width, int height, Color32 colour)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = Math.Min(target.Width, x + width), y1 = Math.Min(target.Height, y + height);
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
                target.Blend(px, py, colour);
    }

    /// <summary>Draws the border of an axis-aligned rectangle, <paramref name="thickness"/> pixels wide, inside it.</summary>
    public static void DrawRect(this PixelBuffer target, int x, int y, int width, int height, Color32 colour, int thickness = 1)
    {
        int t = Math.Min(thickness, Math.Min((width + 1) / 2, (height + 1) / 2));
        if (t <= 0) return;
        target.FillRect(x, y, width, t, colour);
        target.FillRect(x, y + height - t, width, t, colour);
        target.FillRect(x, y + t, t, height - 2 * t, colour);
        target.FillRect(x + width - t, y + t, t, height - 2 * t, colour);
    }

    /// <summary>Fills a circle.</summary>
    public static void FillCircle(this PixelBuffer target, float cx, float cy, float radius, Color32 colour) =>
        FillShape(target, new CircleShape(cx, cy, radius), colour, 0f);

    /// <summary>Draws a circle's outline, <paramref name="thickness"/> pixels wide, inside its radius.</summary>
    public static void DrawCircle(this PixelBuffer target, float cx, float cy, float radius, Color32 colour, float thickness = 1f) =>
        FillShape(target, new CircleShape(cx, cy, radius), colour, thickness);

    /// <summary>Fills the band between two radii around a centre.</summary>
    public static void FillRing(this PixelBuffer target, float cx, float cy, float outerRadius, float innerRadius, Color32 colour) =>
        FillShape(target, new CircleShape(cx, cy, outerRadius), colour, outerRadius - innerRadius);

    /// <summary>Fills an axis-aligned ellipse with the given radii.</summary>
    public static void FillEllipse(this PixelBuffer target, float cx, float cy, float radiusX, float radiusY, Color32 colour) =>
        FillShape(target, new EllipseShape(cx, cy, radiusX, radiusY), colour, 0f);

    /// <summary>Draws an ellipse's outline, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public static void DrawEllipse(this PixelBuffer target, float cx, float cy, float radiusX, float radiusY, Color32 colour, float thickness = 1f) =>
        FillShape(target, new EllipseShape(cx, cy, radiusX, radiusY), colour, thickness);

    /// <summary>Fills a rectangle with rounded corners; the radius is limited to half the shorter side.</summary>
    public static void FillRoundedRect(this PixelBuffer target, float x, float y, float width, float height, float radius, Color32 colour) =>
        FillShape(target, new RoundedRectShape(x, y, width, height, radius), colour, 0f);

    /// <summary>Draws the border of a rounded rectangle, <paramref name="thickness"/> pixels wide, inside its edge.</summary>
    public static void DrawRoundedRect(this PixelBuffer target, float x, float y, float width, float height, float radius, Color32 colour, float thickness = 1f) =>
        FillShape(target, new RoundedRectShape(x, y, width, height, radius), colour, thickness);

    /// <summary>Draws a line with round caps, <paramref name="thickness"/> pixels wide, between two points.</summary>
    public static void DrawLine(this PixelBuffer target, float x0, float y0, float x1, float y1, Color32 colour, float thickness = 1f) =>
        FillShape(target, new CapsuleShape(x0, y0, x1, y1, thickness * 0.5f), colour, 0f);

    /// <summary>Fills a triangle.</summary>
    public static void FillTriangle(this PixelBuffer target, Vector2 a, Vector2 b, Vector2 c, Color32 colour)
    {
        Span<Vector2> points = [a, b, c];
        target.FillPolygon(points, colour);
    }

    /// <summary>
    /// Fills a polygon given by its corners in order (either winding); self-crossing outlines fill by the even-odd rule.
    /// </summary>
    public static void FillPolygon(this PixelBuffer target, ReadOnlySpan<Vector2> points, Color32 colour)
    {
        if (points.Length < 3) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 p in points)
        {
            minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX)), x1 = Math.Min(target.Width, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(target.Height, (int)MathF.Ceiling(maxY));
        if (x1 <= x0 || y1 <= y0) return;

        const int SubRows = 4;
        var coverage = new float[x1 - x0];
        Span<float> crossings = points.Length <= 64 ? stackalloc float[points.Length] : new float[points.Length];
        for (int py = y0; py < y1; py++)
        {
            System.Array.Clear(coverage);
            for (int s = 0; s < SubRows; s++)
            {
                float sy = py + (s + 0.5f) / SubRows;
                int count = 0;
                for (int i = 0; i < points.Length; i++)
                {
                    Vector2 a = points[i], b = points[(i + 1) % points.Length];
                    if ((a.Y <= sy && sy < b.Y) || (b.Y <= sy && sy < a.Y))
                        crossings[count++] = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                }
                crossings[..count].Sort();
                for (int i = 0; i + 1 < count; i += 2)
                    AddSpan(coverage, x0, crossings[i], crossings[i + 1]);
            }
            for (int px = x0; px < x1; px++)
                target.Blend(px, py, colour, coverage[px - x0] / SubRows);
        }
    }

    /// <summary>Makes a circle transparent again, with a soft edge (for holes such as eyes or a gear's hub).</summary>
    public static void EraseCircle(this PixelBuffer target, float cx, float cy, float radius) =>
        FillShape(target, new CircleShape(cx, cy, radius), Color32.Clear, 0f, erase: true);

    private static void AddSpan(float[] coverage, int originX, float from, float to)
    {
        int last = coverage.Length - 1;
        from = Math.Max(from, originX);
        to = Math.Min(to, originX + coverage.Length);
        if (to <= from) return;
        int first = (int)MathF.Floor(from) - originX, end = Math.Min(last, (int)MathF.Ceiling(to) - 1 - originX);
        for (int i = first; i <= end; i++)
        {
            float left = originX + i, right = left + 1f;
            coverage[i] += Math.Min(to, right) - Math.Max(from, left);
        }
    }

    private static void FillShape<TShape>(PixelBuffer target, TShape shape, Color32 colour, float outline, bool erase = false)
        where TShape : struct, IShape
    {
        int x0 = Math.Max(0, (int)MathF.Floor(shape.MinX - 1)), x1 = Math.Min(target.Width, (int)MathF.Ceiling(shape.MaxX + 1));
        int y0 = Math.Max(0, (int)MathF.Floor(shape.MinY - 1)), y1 = Math.Min(target.Height, (int)MathF.Ceiling(shape.MaxY + 1));
        for (int py = y0; py < y1; py++)
            for (int px = x0; px < x1; px++)
            {
                float cover = Coverage(shape.Distance(px + 0.5f, py + 0.5f), outline);
                if (cover <= 0f) continue;
                if (!erase)
                {
                    target.Blend(px, py, colour, cover);
                    continue;
                }
                Color32 old = target.Get(px, py);
                target.Set(px, py, old.WithAlpha((byte)MathF.Round(old.A * (1f - cover))));
            }
    }

    /// <summary>
    /// How much of a pixel a shape covers from the signed distance of its centre to the edge (negative inside).
    /// With an outline, only the band of that width inside the edge counts.
    /// </summary>
    private static float Coverage(float distance, float outline)
    {
        float inside = Math.Clamp(0.5f - distance, 0f, 1f);
        if (outline <= 0f) return inside;
        return inside - Math.Clamp(0.5f - (distance + outline), 0f, 1f);
    }

    private interface IShape
    {
        float MinX { get; }
        float MinY { get; }
        float MaxX { get; }
        float MaxY { get; }
        float Distance(float x, float y);
    }

    private readonly struct CircleShape(float cx, float cy, float radius) : IShape
    {
        public float MinX => cx - radius;
        public float MinY => cy - radius;
        public float MaxX => cx + radius;
        public float MaxY => cy + radius;
        public float Distance(float x, float y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;
    }

    private readonly struct EllipseShape(float cx, float cy, float rx, float ry) : IShape
    {
        public float MinX => cx - rx;
        public float MinY => cy - ry;
        public float MaxX => cx + rx;
        public float MaxY => cy + ry;

        public float Distance(float x, float y)
        {
            if (rx <= 0f || ry <= 0f) return float.MaxValue;
            float px = x - cx, py = y - cy;
            // First-order distance to the ellipse: the implicit function divided by the length of its gradient.
            float k0 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
            float k1 = MathF.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
            return k1 < 1e-6f ? -Math.Min(rx, ry) : k0 * (k0 - 1f) / k1;
        }
    }

    private readonly struct RoundedRectShape(float x, float y, float width, float height, float radius) : IShape
    {
        public float MinX => x;
        public float MinY => y;
        public float MaxX => x + width;
        public float MaxY => y + height;

        public float Distance(float px, float py)
        {
            float hx = width * 0.5f, hy = height * 0.5f;
            if (hx <= 0f || hy <= 0f) return float.MaxValue;
            float r = Math.Clamp(radius, 0f, Math.Min(hx, hy));
            float qx = MathF.Abs(px - (x + hx)) - (hx - r);
            float qy = MathF.Abs(py - (y + hy)) - (hy - r);
            float ox = Math.Max(qx, 0f), oy = Math.Max(qy, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0f) - r;
        }
    }

    private readonly struct CapsuleShape(float x0, float y0, float x1, float y1, float halfWidth) : IShape
    {
        public float MinX => Math.Min(x0, x1) - halfWidth;
        public float MinY => Math.Min(y0, y1) - halfWidth;
        public float MaxX => Math.Max(x0, x1) + halfWidth;
        public float MaxY => Math.Max(y0, y1) + halfWidth;

        public float Distance(float px, float py)
        {
            float dx = x1 - x0, dy = y1 - y0;
            float lengthSquared = dx * dx + dy * dy;
            float t = lengthSquared > 0f ? Math.Clamp(((px - x0) * dx + (py - y0) * dy) / lengthSquared, 0f, 1f) : 0f;
            float ex = px - (x0 + t * dx), ey = py - (y0 + t * dy);
            return MathF.Sqrt(ex * ex + ey * ey) - halfWidth;
        }
    }
}
