/*
 * Draws each icon as a short list of shapes whose positions and lengths are fractions of a unit
 * square, with v growing downwards. Draw makes an empty buffer and hands it to DrawInto, which
 * chooses a case by kind and issues the shapes through a Pen; the Pen turns fractions into target
 * pixels and calls the buffer's drawing methods. Shapes within a case are layered, so later ones
 * cover earlier ones, and erasing has to follow the fills it cuts. The magnet's outline is
 * computed once, when the type is initialised, and only read afterwards.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Art;

/// <summary>Simple flat icons drawn by code at any size, in one base colour with shades of it where useful.</summary>
public static class Icons
{
    /// <summary>A new square buffer of <paramref name="size"/> pixels holding the icon on a transparent ground.</summary>
    public static PixelBuffer Draw(IconKind kind, int size, Color32 colour)
    {
        // PixelBuffer itself accepts a side of 0, so this check is what stops an empty icon from
        // being returned. DrawInto makes no such check.
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var buffer = new PixelBuffer(size, size);
        DrawInto(buffer, kind, 0, 0, size, colour);
        return buffer;
    }

    /// <summary>Draws the icon into the square at (x, y) with side <paramref name="size"/>, blended over what is there.</summary>
    /// <remarks>Icons with holes (lock, gear, skull) cut them through to transparent, so draw those onto their own layer.</remarks>
    public static void DrawInto(PixelBuffer target, IconKind kind, float x, float y, float size, Color32 colour)
    {
        var pen = new Pen(target, x, y, size);
        Color32 dark = Shade.Adjust(colour, -0.3f), light = Shade.Adjust(colour, 0.45f);
        switch (kind)
        {
            case IconKind.Coin:
                pen.Circle(0.5f, 0.5f, 0.46f, dark);
                // The smaller disc leaves a dark rim 0.46 - 0.38 = 0.08 wide, about 8 pixels at
                // size 100.
                pen.Circle(0.5f, 0.5f, 0.38f, colour);
                pen.Ring(0.5f, 0.5f, 0.3f, 0.25f, dark);
                pen.Ellipse(0.38f, 0.34f, 0.08f, 0.05f, light);
                break;
            case IconKind.Heart:
                pen.Circle(0.3f, 0.36f, 0.22f, colour);
                pen.Circle(0.7f, 0.36f, 0.22f, colour);
                // The top middle corner (0.5, 0.36) lies 0.2 from both circle centres, inside
                // their 0.22 radius, so the lobes and the point join without a gap.
                pen.Polygon(colour, (0.09f, 0.43f), (0.5f, 0.36f), (0.91f, 0.43f), (0.5f, 0.9f));
                pen.Ellipse(0.28f, 0.3f, 0.07f, 0.05f, light);
                break;
            case IconKind.Star:
                pen.Star(0.5f, 0.53f, 0.48f, 0.2f, colour);
                break;
            case IconKind.Lock:
                // A full ring goes down first; the body, starting at v = 0.42, hides its lower
                // part so that just the arch shows.
                pen.Ring(0.5f, 0.4f, 0.25f, 0.16f, dark);
                pen.RoundedRect(0.16f, 0.42f, 0.68f, 0.5f, 0.08f, colour);
                pen.Erase(0.5f, 0.62f, 0.07f);
                pen.Line(0.5f, 0.64f, 0.5f, 0.78f, Color32.Clear, 0.06f, erase: true);
                break;
            case IconKind.Gear:
                // Eight teeth, 45 degrees apart, start at radius 0.28, inside the 0.36 disc drawn
                // next, so they stay attached to it.
                for (int i = 0; i < 8; i++) pen.Tooth(0.5f, 0.5f, i * MathF.PI / 4f, 0.28f, 0.48f, 0.15f, colour);
                pen.Circle(0.5f, 0.5f, 0.36f, colour);
                // Cut after the disc, which would otherwise fill the hole again.
                pen.Erase(0.5f, 0.5f, 0.14f);
                break;
            case IconKind.Play:
                pen.Polygon(colour, (0.24f, 0.14f), (0.86f, 0.5f), (0.24f, 0.86f));
                break;
            case IconKind.Pause:
                pen.RoundedRect(0.2f, 0.14f, 0.22f, 0.72f, 0.05f, colour);
                pen.RoundedRect(0.58f, 0.14f, 0.22f, 0.72f, 0.05f, colour);
                break;
            case IconKind.Cross:
                pen.Line(0.2f, 0.2f, 0.8f, 0.8f, colour, 0.16f);
                pen.Line(0.8f, 0.2f, 0.2f, 0.8f, colour, 0.16f);
                break;
            case IconKind.Check:
                pen.Line(0.16f, 0.52f, 0.4f, 0.76f, colour, 0.16f);
                pen.Line(0.4f, 0.76f, 0.84f, 0.26f, colour, 0.16f);
                break;
            case IconKind.Arrow:
                pen.Line(0.14f, 0.5f, 0.6f, 0.5f, colour, 0.16f);
                // The head begins at u = 0.5 while the shaft runs on to 0.6, and the overlap
                // prevents a seam.
                pen.Polygon(colour, (0.5f, 0.2f), (0.9f, 0.5f), (0.5f, 0.8f));
                break;
            case IconKind.Skull:
                pen.Circle(0.5f, 0.42f, 0.34f, colour);
                pen.RoundedRect(0.3f, 0.56f, 0.4f, 0.32f, 0.07f, colour);
                // Both the cranium and the jaw must be in place before the holes are cut: the nose
                // at v = 0.62 falls within both shapes.
                pen.Erase(0.37f, 0.45f, 0.09f);
                pen.Erase(0.63f, 0.45f, 0.09f);
                pen.Erase(0.5f, 0.62f, 0.045f);
                // The slots run to v = 0.9, past the jaw's lower edge at 0.56 + 0.32 = 0.88, so
                // they open at the bottom.
                pen.Line(0.42f, 0.78f, 0.42f, 0.9f, Color32.Clear, 0.035f, erase: true);
                pen.Line(0.58f, 0.78f, 0.58f, 0.9f, Color32.Clear, 0.035f, erase: true);
                break;
            case IconKind.Sword:
                pen.Polygon(light, (0.33f, 0.6f), (0.8f, 0.13f), (0.88f, 0.12f), (0.87f, 0.2f), (0.4f, 0.67f));
                pen.Line(0.22f, 0.52f, 0.48f, 0.78f, dark, 0.08f);
                pen.Line(0.34f, 0.66f, 0.18f, 0.82f, colour, 0.08f);
                pen.Circle(0.15f, 0.85f, 0.06f, dark);
                break;
            case IconKind.Bullet:
                pen.RoundedRect(0.36f, 0.34f, 0.28f, 0.42f, 0.03f, colour);
                // The radius is half the body's 0.28 width, so the curve meets the sides at u =
                // 0.36 and 0.64.
                pen.Circle(0.5f, 0.34f, 0.14f, colour);
                pen.Polygon(colour, (0.36f, 0.34f), (0.5f, 0.08f), (0.64f, 0.34f));
                pen.RoundedRect(0.32f, 0.74f, 0.36f, 0.16f, 0.03f, dark);
                pen.Line(0.43f, 0.24f, 0.43f, 0.6f, light, 0.05f);
                break;
            case IconKind.Flame:
                pen.Circle(0.5f, 0.64f, 0.28f, colour);
                // The base corners at v = 0.6 sit just inside the disc, which spans about 0.223 to
                // 0.777 there, so no corner sticks out.
                pen.Polygon(colour, (0.23f, 0.6f), (0.46f, 0.06f), (0.56f, 0.3f), (0.66f, 0.2f), (0.77f, 0.6f));
                pen.Circle(0.5f, 0.72f, 0.13f, light);
                pen.Polygon(light, (0.38f, 0.7f), (0.5f, 0.4f), (0.62f, 0.7f));
                break;
            case IconKind.Magnet:
                pen.Polygon(colour, MagnetOutline);
                // The tips repeat the leg position and width from BuildMagnetOutline: 0.5 - 0.36 =
                // 0.14 and 0.36 - 0.14 = 0.22. Change them together.
                pen.RoundedRect(0.14f, 0.1f, 0.22f, 0.16f, 0.02f, light);
                pen.RoundedRect(0.64f, 0.1f, 0.22f, 0.16f, 0.02f, light);
                break;
            case IconKind.Boot:
                pen.Polygon(colour, (0.28f, 0.1f), (0.6f, 0.1f), (0.6f, 0.56f), (0.84f, 0.66f), (0.9f, 0.8f), (0.22f, 0.8f));
                pen.RoundedRect(0.2f, 0.78f, 0.72f, 0.12f, 0.03f, dark);
                pen.Line(0.28f, 0.2f, 0.6f, 0.2f, light, 0.06f);
                break;
            case IconKind.Bolt:
                pen.Polygon(colour, (0.6f, 0.04f), (0.22f, 0.56f), (0.47f, 0.56f), (0.38f, 0.96f), (0.8f, 0.42f), (0.54f, 0.42f),
                    (0.7f, 0.04f));
                break;
            case IconKind.Shield:
                pen.Polygon(light, (0.5f, 0.04f), (0.9f, 0.18f), (0.84f, 0.6f), (0.5f, 0.96f), (0.16f, 0.6f), (0.1f, 0.18f));
                pen.Polygon(colour, (0.5f, 0.12f), (0.81f, 0.23f), (0.76f, 0.57f), (0.5f, 0.86f), (0.24f, 0.57f), (0.19f, 0.23f));
                // Reuses the right-hand corners of the coloured outline above to shade that half;
                // moving one set means moving the other.
                pen.Polygon(dark, (0.5f, 0.12f), (0.81f, 0.23f), (0.76f, 0.57f), (0.5f, 0.86f));
                break;
            case IconKind.Medal:
                pen.Polygon(dark, (0.24f, 0.04f), (0.42f, 0.04f), (0.58f, 0.42f), (0.4f, 0.42f));
                // Mirrors the first ribbon, each u becoming 1 - u. The disc drawn next hides the
                // lower ends of both.
                pen.Polygon(dark, (0.76f, 0.04f), (0.58f, 0.04f), (0.42f, 0.42f), (0.6f, 0.42f));
                pen.Circle(0.5f, 0.62f, 0.32f, dark);
                pen.Circle(0.5f, 0.62f, 0.26f, colour);
                pen.Star(0.5f, 0.64f, 0.18f, 0.075f, light);
                break;
            case IconKind.Trophy:
                pen.Ring(0.24f, 0.3f, 0.16f, 0.1f, dark);
                pen.Ring(0.76f, 0.3f, 0.16f, 0.1f, dark);
                // Drawn over the rings so that only their outer parts remain as handles.
                pen.Polygon(colour, (0.22f, 0.1f), (0.78f, 0.1f), (0.72f, 0.42f), (0.6f, 0.56f), (0.4f, 0.56f), (0.28f, 0.42f));
                pen.RoundedRect(0.44f, 0.54f, 0.12f, 0.2f, 0.02f, dark);
                pen.RoundedRect(0.28f, 0.72f, 0.44f, 0.16f, 0.03f, colour);
                pen.Line(0.34f, 0.16f, 0.38f, 0.4f, light, 0.05f);
                break;
            case IconKind.Crown:
                pen.Polygon(colour, (0.1f, 0.78f), (0.1f, 0.3f), (0.3f, 0.52f), (0.5f, 0.2f), (0.7f, 0.52f), (0.9f, 0.3f), (0.9f, 0.78f));
                pen.RoundedRect(0.1f, 0.7f, 0.8f, 0.14f, 0.02f, dark);
                pen.Circle(0.1f, 0.26f, 0.06f, light);
                pen.Circle(0.5f, 0.16f, 0.06f, light);
                pen.Circle(0.9f, 0.26f, 0.06f, light);
                break;
            case IconKind.Gem:
                pen.Polygon(colour, (0.28f, 0.14f), (0.72f, 0.14f), (0.92f, 0.38f), (0.5f, 0.9f), (0.08f, 0.38f));
                pen.Polygon(light, (0.28f, 0.14f), (0.72f, 0.14f), (0.64f, 0.38f), (0.36f, 0.38f));
                // Shares its corners with the outline and the light facet, so the facets meet
                // exactly.
                pen.Polygon(dark, (0.64f, 0.38f), (0.92f, 0.38f), (0.5f, 0.9f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown icon.");
        }
    }

    // The horseshoe: two legs joined by a half ring at the bottom, outer edge first, then back along the inner edge.
    private static readonly (float U, float V)[] MagnetOutline = BuildMagnetOutline();

    /// <summary>
    /// Returns one closed path of 30 points: down the left outer side, round, up the right, then
    /// back along the inside. The order matters, since the points are joined in sequence.
    /// </summary>
    private static (float U, float V)[] BuildMagnetOutline()
    {
        const int arc = 12;
        const float cx = 0.5f, cy = 0.56f, outer = 0.36f, inner = 0.14f, top = 0.1f;
        var points = new List<(float U, float V)> { (cx - outer, top) };
        for (int i = 0; i <= arc; i++)
        {
            // Runs from pi down to 0, left to right. Sine is positive throughout and v grows
            // downwards, so the arc bulges down: i = 6 gives (0.5, 0.92).
            float angle = MathF.PI - i * MathF.PI / arc;
            points.Add((cx + MathF.Cos(angle) * outer, cy + MathF.Sin(angle) * outer));
        }
        points.Add((cx + outer, top));
        points.Add((cx + inner, top));
        for (int i = 0; i <= arc; i++)
        {
            // Runs the opposite way, 0 to pi, to carry on from the right leg back to the left; the
            // outline would cross itself otherwise.
            float angle = i * MathF.PI / arc;
            points.Add((cx + MathF.Cos(angle) * inner, cy + MathF.Sin(angle) * inner));
        }
        points.Add((cx - inner, top));
        return points.ToArray();
    }

    /// <summary>Maps the icon's unit square onto the target square and forwards to the shape drawing.</summary>
    private readonly struct Pen(PixelBuffer target, float x, float y, float size)
    {
        /// <summary>
        /// Positions get the offset and the scale, lengths the scale alone. With x = 10 and size =
        /// 32, u = 0.5 lands on 26.
        /// </summary>
        private float X(float u) => x + u * size;
        private float Y(float v) => y + v * size;

        public void Circle(float u, float v, float r, Color32 c) => target.FillCircle(X(u), Y(v), r * size, c);
        public void Ring(float u, float v, float outer, float inner, Color32 c) => target.FillRing(X(u), Y(v), outer * size, inner * size, c);
        public void Ellipse(float u, float v, float rx, float ry, Color32 c) => target.FillEllipse(X(u), Y(v), rx * size, ry * size, c);
        public void Erase(float u, float v, float r) => target.EraseCircle(X(u), Y(v), r * size);

        public void RoundedRect(float u, float v, float w, float h, float r, Color32 c) =>
            target.FillRoundedRect(X(u), Y(v), w * size, h * size, r * size, c);

        public void Line(float u0, float v0, float u1, float v1, Color32 c, float thickness, bool erase = false)
        {
            // The colour counts only when drawing; the erasing path ignores it, which is why
            // callers pass Color32.Clear.
            if (!erase)
            {
                target.DrawLine(X(u0), Y(v0), X(u1), Y(v1), c, thickness * size);
                return;
            }
            // Erase along the segment by stepping small circles; enough for the short slots icons need.
            int steps = Math.Max(2, (int)(MathF.Sqrt((u1 - u0) * (u1 - u0) + (v1 - v0) * (v1 - v0)) * size));
            // Includes both ends, so steps + 1 circles are cut. The lock's 0.14 slot at size 64 is
            // 8.96 pixels long, giving 8 steps and 9 circles about 1.1 pixels apart, each with a
            // radius of 1.92.
            for (int i = 0; i <= steps; i++)
            {
                float t = i / (float)steps;
                // Thickness is a full width, hence the half for a radius. Values stay in unit
                // fractions because Erase does the scaling.
                Erase(u0 + (u1 - u0) * t, v0 + (v1 - v0) * t, thickness * 0.5f);
            }
        }

        public void Polygon(Color32 c, params ReadOnlySpan<(float U, float V)> corners)
        {
            // Stack space grows with the corner count, so keep outlines short; the magnet's 30
            // points are the longest here.
            Span<Vector2> points = stackalloc Vector2[corners.Length];
            for (int i = 0; i < corners.Length; i++) points[i] = new Vector2(X(corners[i].U), Y(corners[i].V));
            target.FillPolygon(points, c);
        }

        public void Star(float u, float v, float outer, float inner, Color32 c)
        {
            Span<Vector2> points = stackalloc Vector2[10];
            for (int i = 0; i < 10; i++)
            {
                // Starts at -90 degrees, which is straight up with v growing downwards, and moves
                // 36 degrees a step. Even steps are tips and odd ones are notches, making five
                // points.
                float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
                float r = (i % 2 == 0 ? outer : inner) * size;
                points[i] = new Vector2(X(u) + MathF.Cos(angle) * r, Y(v) + MathF.Sin(angle) * r);
            }
            target.FillPolygon(points, c);
        }

        public void Tooth(float u, float v, float angle, float from, float to, float width, Color32 c)
        {
            // Half the width is already in pixels, and is laid off along (-sin, cos), the
            // direction across the tooth. At angle 0 and size 100, the gear's tooth spans x 78 to
            // 98 and y 42.5 to 57.5.
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle), half = width * 0.5f * size;
            float cx = X(u), cy = Y(v), r0 = from * size, r1 = to * size;
            Span<Vector2> points =
            [
                new(cx + cos * r0 - sin * half, cy + sin * r0 + cos * half),
                new(cx + cos * r1 - sin * half, cy + sin * r1 + cos * half),
                new(cx + cos * r1 + sin * half, cy + sin * r1 - cos * half),
                new(cx + cos * r0 + sin * half, cy + sin * r0 - cos * half),
            ];
            target.FillPolygon(points, c);
        }
    }
}
