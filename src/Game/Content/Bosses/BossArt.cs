/*
 * Paints the bosses, the worm's three parts, boss bullets and a laser glow from plain shapes, with
 * no image files and no state kept between calls. TryDraw picks the figure for a look and paints
 * it into the caller's buffer, while Bullet and Glow create and return their own. A figure is
 * built back to front, so the order of the calls decides what hides what, and dark shapes go down
 * first to leave a rim around the smaller coloured ones. Measures are in units of 1/32 of the
 * picture's width, and the wave value alone moves the parts that animate.
 */
using System.Numerics;
using Content.Enemies;
using Engine.Art;
using Engine.Maths;

namespace Content.Bosses;

/// <summary>The bosses' and the worm's pictures, drawn by code like the enemies': seen from above, facing right, one
/// picture per step of a look's cycle (phase 0 to 1, passed as the sine of the phase). Also the bosses' bullets and
/// the glow at a laser's origin.</summary>
public static class BossArt
{
    /// <summary>
    /// Contour colour of the figures: a shape is filled with it first, then again slightly smaller
    /// in its own colour, and the difference in size is the rim's thickness.
    /// </summary>
    private static readonly Color32 Outline = Color32.FromHex(0x1B1420);
    /// <summary>
    /// Also fills the dark opening of the Shaman's hood, so a change here affects more than the
    /// eyes.
    /// </summary>
    private static readonly Color32 Pupil = Color32.FromHex(0x120C10);

    /// <summary>Draws <paramref name="kind"/> into <paramref name="p"/>; false for a kind that is not a boss's.</summary>
    public static bool TryDraw(EnemyLookKind kind, PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        switch (kind)
        {
            case EnemyLookKind.Warlord: Warlord(p, c, wave); return true;
            case EnemyLookKind.Shaman: Shaman(p, c, wave); return true;
            case EnemyLookKind.Charger: Charger(p, c, wave); return true;
            case EnemyLookKind.Sentinel: Sentinel(p, c, wave); return true;
            case EnemyLookKind.WormHead: WormHead(p, c, wave); return true;
            case EnemyLookKind.WormBody: WormBody(p, c, wave); return true;
            case EnemyLookKind.WormTail: WormTail(p, c, wave); return true;
            // Nothing has been drawn when this is reached, so the buffer is still as the caller
            // passed it.
            default: return false;
        }
    }

    /// <summary>A boss bullet: a glowing orb with a bright core, <paramref name="size"/> pixels across.</summary>
    public static PixelBuffer Bullet(int size, Color32 colour, Color32 core)
    {
        var p = new PixelBuffer(size, size);
        float c = size / 2f;
        // The half pixel keeps the halo off the buffer's edge. With size 16, c is 8 and the radii
        // run 7.5, 6.24, 4.8 and 2.72, from faint halo to core.
        p.FillCircle(c, c, c - 0.5f, colour.WithAlpha(70));
        p.FillCircle(c, c, c * 0.78f, colour.WithAlpha(170));
        p.FillCircle(c, c, c * 0.6f, colour);
        // The core sits off centre by 12% of the radius on both axes, which makes the disc read as
        // a lit ball.
        p.FillCircle(c - c * 0.12f, c - c * 0.12f, c * 0.34f, core);
        return p;
    }

    /// <summary>The soft glow at a laser's origin.</summary>
    public static PixelBuffer Glow(int size, Color32 colour)
    {
        var p = new PixelBuffer(size, size);
        float c = size / 2f;
        // Goes from the largest disc to the smallest, because the reverse order would paint over
        // the bright middle. Alpha rises from 255 - 6 * 36 = 39 at the rim to 219 at i = 1.
        // Starting at 8 or more would make the value negative and wrap in the byte cast.
        for (int i = 6; i >= 1; i--)
            p.FillCircle(c, c, c * i / 6f, colour.WithAlpha((byte)(255 - i * 36)));
        p.FillCircle(c, c, c * 0.25f, Color32.White);
        return p;
    }

    /// <summary>
    /// The eyes lie at y - apart and y + apart, so apart is half the distance between them. The
    /// pupil is shifted towards +x, the way the figure faces, and reaches 0.35 + 0.55 = 0.9 of the
    /// radius, so it stays inside the white.
    /// </summary>
    private static void Eyes(PixelBuffer p, float x, float y, float apart, float radius, Color32 white)
    {
        foreach (float dy in new[] { -apart, apart })
        {
            p.FillCircle(x, y + dy, radius, white);
            p.FillCircle(x + radius * 0.35f, y + dy, radius * 0.55f, Pupil);
        }
    }

    // A horned giant in plate: broad pauldrons, fists swinging with the stride, a crowned helm and a cape behind.
    private static void Warlord(PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        // One unit of the 32-unit grid in pixels: a 64-pixel picture gives s = 2 and a centre of
        // (30, 32). Only the width is read, so cy is the vertical middle only when the buffer is
        // square.
        float s = p.Width / 32f, cx = 15 * s, cy = 16 * s;
        Span<Vector2> cape = stackalloc Vector2[5];
        cape[0] = new(cx - 2 * s, cy - 9 * s);
        // The wave moves this corner and its opposite the same way, so the cape sways without
        // changing width: the offsets are -11 and 11 at rest, -12 and 10 at wave 1.
        cape[1] = new(cx - 13 * s, cy - (11 + wave) * s);
        cape[2] = new(cx - 15.5f * s, cy);
        cape[3] = new(cx - 13 * s, cy + (11 - wave) * s);
        cape[4] = new(cx - 2 * s, cy + 9 * s);
        p.FillPolygon(cape, c.Shade.Scaled(0.7f));
        foreach (float side in new[] { -1f, 1f })
        {
            // The sign of the side makes the fists swing in opposition: at wave 1 one is 2.2 units
            // ahead and the other 2.2 behind.
            float reach = side * wave * 2.2f * s;
            p.FillCircle(cx + 7 * s + reach, cy + side * 11 * s, 4 * s, Outline);
            p.FillCircle(cx + 7 * s + reach, cy + side * 11 * s, 3.2f * s, c.Shade);
            p.FillCircle(cx + 1 * s, cy + side * 9 * s, 6 * s, Outline);
            p.FillCircle(cx + 1 * s, cy + side * 9 * s, 5.1f * s, c.Body);
            p.FillCircle(cx + 0.5f * s, cy + side * 9.5f * s, 2.2f * s, c.Accent);
        }
        // Drawn after the shoulders so that the torso covers their inner halves.
        p.FillEllipse(cx, cy, 9 * s, 9.5f * s, Outline);
        p.FillEllipse(cx, cy, 8 * s, 8.5f * s, c.Body);
        p.FillEllipse(cx - 2 * s, cy, 4 * s, 6 * s, c.Shade);
        // The helm with its horns sweeping forward.
        foreach (float side in new[] { -1f, 1f })
        {
            p.FillTriangle(new Vector2(cx + 4 * s, cy + side * 3 * s), new Vector2(cx + 12 * s, cy + side * 8.5f * s),
                new Vector2(cx + 7 * s, cy + side * 1.5f * s), c.Eye);
            p.DrawLine(cx + 4 * s, cy + side * 3 * s, cx + 12 * s, cy + side * 8.5f * s, Outline, 0.8f * s);
        }
        p.FillCircle(cx + 4 * s, cy, 4.6f * s, Outline);
        p.FillCircle(cx + 4 * s, cy, 3.8f * s, c.Shade);
        // Five studs centred on the helm, from -3.6 to 3.6 units. Their spacing of 1.8 is twice
        // their radius, so they just touch.
        for (int i = 0; i < 5; i++)
            p.FillCircle(cx + 2.5f * s, cy + (i - 2) * 1.8f * s, 0.9f * s, c.Accent);
        p.DrawLine(cx + 6 * s, cy - 1.6f * s, cx + 7.5f * s, cy - 1.6f * s, Color32.FromHex(0xFF5A36), 1.1f * s);
        p.DrawLine(cx + 6 * s, cy + 1.6f * s, cx + 7.5f * s, cy + 1.6f * s, Color32.FromHex(0xFF5A36), 1.1f * s);
    }

    // A hooded caster: a round robe, the staff held ahead with its pulsing orb, charms around the hem.
    private static void Shaman(PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 14 * s, cy = 16 * s;
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven charms over the rear arc, from 108 to 252 degrees in steps of 24. The
            // divisor is 6 because seven points have six gaps. The robe, drawn next, hides their
            // inner parts.
            float a = MathF.PI * 0.6f + i * MathF.PI * 0.8f / 6f;
            p.FillCircle(cx + MathF.Cos(a) * 10.5f * s, cy + MathF.Sin(a) * 10.5f * s, 1.3f * s, c.Accent);
        }
        p.FillCircle(cx, cy, 10 * s, Outline);
        p.FillCircle(cx, cy, 9 * s, c.Shade);
        p.FillCircle(cx - 1 * s, cy, 7.5f * s, c.Body);
        p.DrawLine(cx - 8 * s, cy, cx + 4 * s, cy, c.Shade, 1.2f * s);
        // The staff from the right hand forward to the orb.
        p.DrawLine(cx + 2 * s, cy + 7 * s, cx + 12 * s, cy + 3 * s, Outline, 2.2f * s);
        p.DrawLine(cx + 2 * s, cy + 7 * s, cx + 12 * s, cy + 3 * s, Color32.FromHex(0x8A5A2B), 1.2f * s);
        // The orb's radius runs from 1.8 to 3.4 units. At its largest the halo ends at 14 + 13 +
        // 3.4 + 1.5 = 31.9 of 32 units, so a stronger pulse would be cut off at the right edge.
        float orb = (2.6f + 0.8f * wave) * s;
        p.FillCircle(cx + 13 * s, cy + 2.5f * s, orb + 1.5f * s, c.Accent.WithAlpha(90));
        p.FillCircle(cx + 13 * s, cy + 2.5f * s, orb, c.Accent);
        p.FillCircle(cx + 12.5f * s, cy + 2 * s, orb * 0.45f, Color32.White);
        // The hood, with two glowing eyes inside.
        p.FillEllipse(cx + 3 * s, cy, 5 * s, 5.5f * s, Outline);
        p.FillEllipse(cx + 3 * s, cy, 4.2f * s, 4.7f * s, c.Shade);
        p.FillEllipse(cx + 4.5f * s, cy, 2.4f * s, 3.4f * s, Pupil);
        p.FillCircle(cx + 5.5f * s, cy - 1.3f * s, 0.8f * s, c.Eye);
        p.FillCircle(cx + 5.5f * s, cy + 1.3f * s, 0.8f * s, c.Eye);
    }

    // A horned charger: a heavy plated shell on six legs, a great horn ahead and two small ones beside it.
    private static void Charger(PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 14 * s, cy = 16 * s;
        for (int i = 0; i < 3; i++)
        {
            float along = cx + (i - 1) * 6 * s;
            // The middle pair steps against the front and rear pairs, while both legs of a pair
            // move together. At wave 1 the feet shift by 2.4, -2.4 and 2.4 units.
            float step = ((i % 2 == 0) ? wave : -wave) * 2.4f * s;
            foreach (float side in new[] { -1f, 1f })
            {
                // Legs start on the centre line, and the shell painted afterwards hides all but
                // their outer ends.
                p.DrawLine(along, cy, along + step, cy + side * 11 * s, Outline, 2.2f * s);
                p.FillCircle(along + step, cy + side * 11 * s, 1.4f * s, Outline);
            }
        }
        p.FillEllipse(cx, cy, 12 * s, 9.5f * s, Outline);
        p.FillEllipse(cx, cy, 11 * s, 8.5f * s, c.Body);
        for (int i = -1; i <= 1; i++)
            p.FillEllipse(cx - 3 * s + i * 0.5f * s, cy + i * 4 * s, 6 * s, 1.6f * s, c.Shade);
        p.FillCircle(cx + 10 * s, cy, 5.2f * s, Outline);
        p.FillCircle(cx + 10 * s, cy, 4.4f * s, c.Shade);
        p.FillTriangle(new Vector2(cx + 12 * s, cy - 2.4f * s), new Vector2(cx + 19 * s, cy), new Vector2(cx + 12 * s, cy + 2.4f * s), Outline);
        p.FillTriangle(new Vector2(cx + 12.5f * s, cy - 1.6f * s), new Vector2(cx + 18 * s, cy), new Vector2(cx + 12.5f * s, cy + 1.6f * s), c.Accent);
        foreach (float side in new[] { -1f, 1f })
            p.FillTriangle(new Vector2(cx + 10 * s, cy + side * 3 * s), new Vector2(cx + 14 * s, cy + side * 6 * s),
                new Vector2(cx + 12 * s, cy + side * 2 * s), c.Accent);
        Eyes(p, cx + 11.5f * s, cy, 2.6f * s, 1.1f * s, c.Eye);
    }

    // A floating stone eye: plates turning around a great eye that looks ahead.
    private static void Sentinel(PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s;
        // The plates rock about 14 degrees to either side instead of going round, so the cycle
        // closes without a jump.
        float turn = wave * 0.25f;
        for (int i = 0; i < 6; i++)
        {
            float a = turn + i * MathF.Tau / 6f;
            float px = cx + MathF.Cos(a) * 11 * s, py = cy + MathF.Sin(a) * 11 * s;
            p.FillCircle(px, py, 3.4f * s, Outline);
            p.FillCircle(px, py, 2.7f * s, c.Shade);
            p.FillCircle(px - 0.6f * s, py - 0.6f * s, 1.2f * s, c.Accent);
        }
        p.FillCircle(cx, cy, 8.5f * s, Outline);
        p.FillCircle(cx, cy, 7.6f * s, c.Body);
        p.FillRing(cx, cy, 7.6f * s, 6.2f * s, c.Shade);
        // The eye's parts move further towards +x as they get smaller (1, 2.6, then 3 units),
        // which gives the round body its gaze to the right.
        p.FillEllipse(cx + 1 * s, cy, 5.4f * s, 4.2f * s, c.Eye);
        p.FillCircle(cx + 2.6f * s, cy, 2.6f * s, c.Accent);
        p.FillCircle(cx + 3 * s, cy, 1.3f * s, Pupil);
        p.FillCircle(cx + 2 * s, cy - 1 * s, 0.6f * s, Color32.White);
    }

    // The worm's head: a round segment with mandibles opening and closing ahead of it.
    private static void WormHead(PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 14 * s, cy = 16 * s;
        // The gape runs from 1 to 6 units. It stays above zero, so the two jaws do not cross the
        // centre line.
        float open = (3.5f + 2.5f * wave) * s;
        // Allocated once outside the loop, since stack memory is freed only when the method
        // returns. Each side overwrites all four points.
        Span<Vector2> jaw = stackalloc Vector2[4];
        foreach (float side in new[] { -1f, 1f })
        {
            jaw[0] = new(cx + 6 * s, cy + side * 3 * s);
            jaw[1] = new(cx + 14 * s, cy + side * (open + 2 * s));
            jaw[2] = new(cx + 16 * s, cy + side * open * 0.4f);
            jaw[3] = new(cx + 9 * s, cy + side * 1 * s);
            p.FillPolygon(jaw, Outline);
            // The stripe's far end has the mean height of the jaw's two front points, (open + 2 +
            // 0.4 * open) / 2 = 0.7 * open + 1, so it follows the jaw as it opens.
            p.DrawLine(cx + 7 * s, cy + side * 2.5f * s, cx + 14.5f * s, cy + side * (open * 0.7f + 1 * s), c.Accent, 1.3f * s);
        }
        p.FillCircle(cx, cy, 11 * s, Outline);
        p.FillCircle(cx, cy, 10 * s, c.Shade);
        p.FillCircle(cx + 1 * s, cy, 8.5f * s, c.Body);
        p.FillEllipse(cx - 2 * s, cy - 4 * s, 4 * s, 2 * s, c.Accent);
        Eyes(p, cx + 6 * s, cy, 4 * s, 1.8f * s, c.Eye);
    }

    // A body segment: a banded ring with little legs that ripple along the worm.
    private static void WormBody(PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s;
        foreach (float side in new[] { -1f, 1f })
        {
            // The two legs on a side move in opposite directions, and the other side mirrors them:
            // at wave 1 one side's feet close to 1 unit from the centre while the other's spread
            // to 5.
            float step = wave * 2 * s * side;
            p.DrawLine(cx - 3 * s, cy, cx - 3 * s + step, cy + side * 13 * s, Outline, 1.6f * s);
            p.DrawLine(cx + 3 * s, cy, cx + 3 * s - step, cy + side * 13 * s, Outline, 1.6f * s);
        }
        p.FillCircle(cx, cy, 11 * s, Outline);
        p.FillCircle(cx, cy, 10 * s, c.Shade);
        p.FillCircle(cx, cy, 8.5f * s, c.Body);
        p.DrawLine(cx, cy - 8 * s, cx, cy + 8 * s, c.Shade, 2 * s);
        p.FillEllipse(cx - 3 * s, cy - 4 * s, 3 * s, 1.6f * s, c.Accent);
    }

    // The tail: a tapering tip with a barb, drawn behind the last segment.
    private static void WormTail(PixelBuffer p, EnemyArt.Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s;
        Span<Vector2> tail = stackalloc Vector2[4];
        tail[0] = new(cx + 2 * s, cy - 7 * s);
        // Only the narrow end swings, by up to 2 units, while the wide end stays fixed where it
        // meets the body. The inner polygon and the barb use the same offset and must change with
        // it.
        tail[1] = new(cx - 14 * s, cy + wave * 2 * s - 1.5f * s);
        tail[2] = new(cx - 14 * s, cy + wave * 2 * s + 1.5f * s);
        tail[3] = new(cx + 2 * s, cy + 7 * s);
        p.FillPolygon(tail, Outline);
        tail[0] = new(cx + 1 * s, cy - 5.8f * s);
        tail[1] = new(cx - 12.5f * s, cy + wave * 2 * s - 0.6f * s);
        tail[2] = new(cx - 12.5f * s, cy + wave * 2 * s + 0.6f * s);
        tail[3] = new(cx + 1 * s, cy + 5.8f * s);
        p.FillPolygon(tail, c.Shade);
        p.FillTriangle(new Vector2(cx - 12 * s, cy + wave * 2 * s - 3 * s), new Vector2(cx - 16 * s, cy + wave * 2 * s),
            new Vector2(cx - 12 * s, cy + wave * 2 * s + 3 * s), c.Accent);
    }
}
