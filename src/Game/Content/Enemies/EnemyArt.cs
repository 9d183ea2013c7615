/*
 * Paints each picture into a new pixel buffer from circles, ellipses, lines and polygons, so no
 * state is kept between calls. Draw turns the walk phase into a sine wave and hands it to one
 * painter per kind, passing kinds without a painter here on to the boss art. The painters lay
 * their shapes out on a grid of 32 units and multiply by s, the picture's width over 32, so a look
 * keeps its proportions at any size. Shapes are painted back to front, so the order of the calls
 * decides what covers what. The front of a creature is toward larger x, and its two sides mirror
 * each other in y.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Content.Enemies;

/// <summary>The enemies' pictures, drawn by code: one picture per step of a look's walk cycle (phase 0 to 1), the
/// bones of a burst, and the flames and roots shown over a burning or rooted enemy. Every creature is seen from above
/// and faces right, so turning the model turns the creature.</summary>
public static class EnemyArt
{
    /// <summary>The look's colours.</summary>
    public readonly record struct Palette(Color32 Body, Color32 Shade, Color32 Accent, Color32 Eye);

    /// <summary>
    /// Mostly painted first and slightly larger than the shape that follows, so that a dark rim is
    /// left showing.
    /// </summary>
    private static readonly Color32 Outline = Color32.FromHex(0x1B1420);
    private static readonly Color32 Pupil = Color32.FromHex(0x120C10);
    private static readonly Color32 Gold = Color32.FromHex(0xF2C14E);

    /// <summary>The picture of <paramref name="kind"/> at <paramref name="phase"/> of its walk cycle, <paramref name="size"/>
    /// pixels square.</summary>
    public static PixelBuffer Draw(EnemyLookKind kind, Palette palette, int size, float phase)
    {
        var pixels = new PixelBuffer(size, size);
        // Phases 0, 0.25, 0.5 and 0.75 give 0, 1, 0 and -1. Phase 1 lands on 0 again, so the cycle
        // repeats without a jump.
        float wave = MathF.Sin(phase * MathF.Tau);
        switch (kind)
        {
            case EnemyLookKind.Slime: Slime(pixels, palette, wave); break;
            case EnemyLookKind.Beetle: Beetle(pixels, palette, wave); break;
            case EnemyLookKind.Spider: Spider(pixels, palette, wave); break;
            case EnemyLookKind.Bat: Bat(pixels, palette, wave); break;
            case EnemyLookKind.Golem: Golem(pixels, palette, wave); break;
            case EnemyLookKind.Scorpion: Scorpion(pixels, palette, wave); break;
            case EnemyLookKind.Cactus: Cactus(pixels, palette, wave); break;
            // The crate takes no wave, so its picture is the same at each phase.
            case EnemyLookKind.Crate: Crate(pixels, palette); break;
            // The result is ignored, so a kind the boss art does not draw raises no error here.
            default: Bosses.BossArt.TryDraw(kind, pixels, palette, wave); break;
        }
        return pixels;
    }

    /// <summary>The small extra a look may wear on a coin flip (a crown, moss, spots), drawn over its picture.</summary>
    public static PixelBuffer DrawVariant(EnemyLookKind kind, Palette palette, int size)
    {
        // Uses a buffer and grid like Draw's, so with the same size the extra lines up with the
        // creature when laid over it.
        var pixels = new PixelBuffer(size, size);
        float s = size / 32f;
        switch (kind)
        {
            case EnemyLookKind.Slime:
                // A little crown seen from above: a gold band with its points and a gem.
                for (int i = 0; i < 5; i++)
                {
                    // Five points stand 72 degrees apart at radius 4.6. With their own radius of
                    // 1.3 they reach 5.9, past the band's 4.2, so they stick out around it.
                    float a = i * MathF.Tau / 5f;
                    pixels.FillCircle(12 * s + MathF.Cos(a) * 4.6f * s, 16 * s + MathF.Sin(a) * 4.6f * s, 1.3f * s, Gold);
                }
                pixels.FillRing(12 * s, 16 * s, 4.2f * s, 2.6f * s, Gold);
                pixels.FillCircle(12 * s, 16 * s, 1.4f * s, Color32.FromHex(0xD7263D));
                break;
            case EnemyLookKind.Golem:
                // The golem's block covers x 5 to 25 and y 7 to 25 on the grid, so both patches
                // stay on its back.
                pixels.FillEllipse(12 * s, 11 * s, 5 * s, 3 * s, Color32.FromHex(0x5E8C31));
                pixels.FillEllipse(9 * s, 19 * s, 3.5f * s, 2.5f * s, Color32.FromHex(0x77A83B));
                break;
            default:
                // Three spots in a zigzag, at (10, 13), (13.5, 19) and (17, 13), in the look's own
                // accent colour.
                for (int i = 0; i < 3; i++)
                    pixels.FillCircle((10 + i * 3.5f) * s, (13 + (i % 2) * 6) * s, 1.6f * s, palette.Accent);
                break;
        }
        return pixels;
    }

    /// <summary>A bone shard of a burst: a bone, a rib or a tooth, by <paramref name="index"/>.</summary>
    public static PixelBuffer Bone(int index, Color32 colour)
    {
        // The shard is a fixed 8 pixels square and its coordinates are plain pixels, not grid
        // units. The index wraps by three, so 4 gives the same shape as 1.
        var pixels = new PixelBuffer(8, 8);
        var shade = colour.Scaled(0.75f);
        switch (index % 3)
        {
            case 0:
                pixels.DrawLine(2f, 4f, 6f, 4f, colour, 1.6f);
                // Two knobs at each end, 0.9 pixels to either side of the shaft, make the bone's
                // forked ends.
                foreach (float x in new[] { 1.6f, 6.4f })
                {
                    pixels.FillCircle(x, 3.1f, 1.1f, colour);
                    pixels.FillCircle(x, 4.9f, 1.1f, colour);
                }
                break;
            case 1:
                pixels.DrawLine(1.5f, 6f, 4f, 2f, colour, 1.4f);
                pixels.DrawLine(4f, 2f, 6.5f, 5.5f, shade, 1.4f);
                break;
            default:
                pixels.FillEllipse(4f, 4f, 2.6f, 2.1f, colour);
                pixels.FillCircle(3f, 3.6f, 0.7f, shade);
                pixels.FillCircle(5f, 3.6f, 0.7f, shade);
                break;
        }
        return pixels;
    }

    /// <summary>One picture of the flames over a burning enemy, <paramref name="size"/> pixels square.</summary>
    public static PixelBuffer Flames(int size, float phase)
    {
        var pixels = new PixelBuffer(size, size);
        float s = size / 32f;
        var outer = Color32.FromHex(0xE8541C).WithAlpha(210);
        var mid = Color32.FromHex(0xF59B23).WithAlpha(230);
        var core = Color32.FromHex(0xFFE27A);
        for (int i = 0; i < 4; i++)
        {
            // Tongues stand 5.5 units apart but are up to 8.4 wide, so neighbours overlap into one
            // fire.
            float x = (8 + i * 5.5f) * s;
            // The 0.27 offset keeps the four tongues from rising together, and whole phases still
            // loop. The height h runs from 4 to 10 units: the first tongue at phase 0 has 7,
            // giving 15 for the outer flame, 10 for the middle and 4.2 for the core.
            float h = (7 + 3 * MathF.Sin((phase + i * 0.27f) * MathF.Tau)) * s;
            // Widest and tallest first, so the hotter, smaller layers stay visible on top. The
            // tallest outer flame is 18 units from a base at 26, so its tip stays inside the
            // picture at 8.
            Tongue(pixels, x, 26 * s, 4.2f * s, h + 8 * s, outer);
            Tongue(pixels, x, 26 * s, 2.8f * s, h + 3 * s, mid);
            Tongue(pixels, x, 26 * s, 1.4f * s, h * 0.6f, core);
        }
        return pixels;
    }

    /// <summary>The roots that hold a rooted enemy, <paramref name="size"/> pixels square.</summary>
    public static PixelBuffer Roots(int size)
    {
        var pixels = new PixelBuffer(size, size);
        float c = size / 2f, r = size * 0.42f;
        var bark = Color32.FromHex(0x6B4423);
        var leaf = Color32.FromHex(0x5FA83B);
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f;
            // The inner end is turned 0.9 radians on, almost exactly the step between roots (a
            // seventh of a turn, about 0.898). Each root therefore ends below the start of the
            // next, and together they form a swirl.
            float b = a + 0.9f;
            pixels.DrawLine(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, c + MathF.Cos(b) * r * 0.55f, c + MathF.Sin(b) * r * 0.55f, bark, size / 14f);
            pixels.FillEllipse(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, size / 16f, size / 24f, leaf);
        }
        // Painted last, so the ring crosses over the roots and binds them together.
        pixels.DrawCircle(c, c, r * 0.8f, bark.Scaled(0.8f), size / 18f);
        return pixels;
    }

    /// <summary>
    /// Draws one flame that rises from baseY toward smaller y and narrows to 60% of its width at
    /// 55% of its height. The points go round the outline in order, as a polygon fill needs, and
    /// live on the stack, so a call allocates no array for them.
    /// </summary>
    private static void Tongue(PixelBuffer pixels, float x, float baseY, float halfWidth, float height, Color32 colour)
    {
        ReadOnlySpan<Vector2> flame = stackalloc Vector2[]
        {
            new(x - halfWidth, baseY), new(x - halfWidth * 0.6f, baseY - height * 0.55f), new(x, baseY - height),
            new(x + halfWidth * 0.6f, baseY - height * 0.55f), new(x + halfWidth, baseY),
        };
        pixels.FillPolygon(flame, colour);
        // Rounds off the flat base; the circle reaches 0.7 of the half width beyond baseY.
        pixels.FillCircle(x, baseY - halfWidth * 0.3f, halfWidth, colour);
    }

    /// <summary>
    /// The eyes sit at y plus and minus apart, so they are twice that distance from each other.
    /// </summary>
    private static void Eyes(PixelBuffer pixels, float x, float y, float apart, float radius, Color32 white)
    {
        foreach (float dy in new[] { -apart, apart })
        {
            pixels.FillCircle(x, y + dy, radius, white);
            // The pupil is shifted forward so the creature looks ahead. Shift and radius add up to
            // 0.9 of the white's radius, so it never leaves the eye.
            pixels.FillCircle(x + radius * 0.35f, y + dy, radius * 0.55f, Pupil);
        }
    }

    private static void Slime(PixelBuffer p, Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s;
        // The radii change in opposite directions, so the slime stretches as it flattens: 12.7 by
        // 9.3 at wave 1, 10.3 by 11.7 at wave -1.
        float rx = (11.5f + 1.2f * wave) * s, ry = (10.5f - 1.2f * wave) * s;
        p.FillEllipse(cx, cy, rx + 1.2f * s, ry + 1.2f * s, Outline);
        p.FillEllipse(cx, cy, rx, ry, c.Shade);
        // Moved by one unit and made smaller, the body leaves a shade rim of 0.6 units on the low
        // x side and 2.6 on the high x side, which reads as light from one corner.
        p.FillEllipse(cx - 1 * s, cy - 1 * s, rx - 1.6f * s, ry - 1.8f * s, c.Body);
        p.FillEllipse(cx - 4 * s, cy - 4 * s, 3 * s, 2 * s, c.Accent);
        Eyes(p, cx + 5 * s, cy, 3.4f * s, 2.4f * s, c.Eye);
    }

    // Pairs of legs along the body, alternate pairs swinging forward and back with the walk.
    private static void Legs(PixelBuffer p, float cx, float cy, int pairs, float spread, float reach, float swing, float wave, Color32 colour, float thickness)
    {
        for (int i = 0; i < pairs; i++)
        {
            // Centres the pairs on cx: three pairs sit at -1, 0 and 1 times the spread, four at
            // -1.5 to 1.5.
            float along = cx + (i - (pairs - 1) / 2f) * spread;
            float step = ((i % 2 == 0) ? wave : -wave) * swing;
            foreach (float side in new[] { -1f, 1f })
            {
                // Multiplying by side sends the two feet of a pair opposite ways; the knee moves
                // half as far as the foot.
                float knee = along + step * side * 0.5f;
                // The last term splays the outer pairs away from the middle; a beetle's rear feet
                // land 3 units further back than their hips.
                float footX = along + step * side + (i - (pairs - 1) / 2f) * spread * 0.6f;
                p.DrawLine(along, cy, knee, cy + side * reach * 0.6f, colour, thickness);
                p.DrawLine(knee, cy + side * reach * 0.6f, footX, cy + side * reach, colour, thickness);
            }
        }
    }

    private static void Beetle(PixelBuffer p, Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 15 * s, cy = 16 * s;
        // Legs go first so that the shell hides where they meet under the body.
        Legs(p, cx, cy, 3, 5 * s, 12 * s, 2.5f * s, wave, Outline, 1.6f * s);
        p.DrawLine(cx + 10 * s, cy - 2 * s, cx + 15 * s, cy - 5 * s, Outline, 1.2f * s);
        p.DrawLine(cx + 10 * s, cy + 2 * s, cx + 15 * s, cy + 5 * s, Outline, 1.2f * s);
        // The shell painted next reaches to cx + 9, this circle's centre, so only the front half
        // remains as a head.
        p.FillCircle(cx + 9 * s, cy, 4 * s, c.Shade);
        p.FillEllipse(cx - 1 * s, cy, 10 * s, 8.5f * s, Outline);
        p.FillEllipse(cx - 1 * s, cy, 9 * s, 7.5f * s, c.Body);
        p.DrawLine(cx - 10 * s, cy, cx + 7 * s, cy, c.Shade, 1.2f * s);
        p.FillEllipse(cx - 3 * s, cy - 3.5f * s, 3 * s, 1.5f * s, c.Accent);
        Eyes(p, cx + 11 * s, cy, 2 * s, 1.2f * s, c.Eye);
    }

    private static void Spider(PixelBuffer p, Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s;
        float hx = cx + 3 * s;
        // Eight legs fan out from the head, bending at the knee, the two sets stepping in turn.
        for (int i = 0; i < 4; i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Neighbouring legs, and the two legs of a mirrored pair, get opposite signs. The
                // step is at most 0.18 radians against 0.55 between legs, so neighbours stay at
                // least 0.19 apart and do not cross at the root.
                float step = ((i % 2 == 0) == (side > 0) ? wave : -wave) * 0.18f;
                // The angle is measured from straight ahead and mirrored by side; at rest the legs
                // stand at 0.55, 1.1, 1.65 and 2.2 radians, from front to back.
                float a = side * (0.55f + i * 0.55f + step);
                float kx = hx + MathF.Cos(a) * 7 * s, ky = cy + MathF.Sin(a) * 7 * s;
                float b = a + side * 0.35f;
                float fx = kx + MathF.Cos(b) * 7 * s, fy = ky + MathF.Sin(b) * 7 * s;
                p.DrawLine(hx, cy, kx, ky, Outline, 1.5f * s);
                p.DrawLine(kx, ky, fx, fy, Outline, 1.2f * s);
            }
        }
        p.FillCircle(cx - 5 * s, cy, 7 * s, Outline);
        p.FillCircle(cx - 5 * s, cy, 6 * s, c.Body);
        p.FillCircle(cx - 6 * s, cy, 2.4f * s, c.Accent);
        p.FillCircle(hx, cy, 4.5f * s, Outline);
        p.FillCircle(hx, cy, 3.8f * s, c.Shade);
        // Four plain dots across the front of the head, at 0.75 and 2.25 units to each side,
        // without pupils.
        for (int i = 0; i < 4; i++)
            p.FillCircle(hx + 2.5f * s, cy + (i - 1.5f) * 1.5f * s, 0.75f * s, c.Eye);
    }

    private static void Bat(PixelBuffer p, Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s;
        // Maps the wave from -1..1 to 0..1, so the wings reach between 8 and 15 units: never fully
        // folded, and never past the picture's half width of 16.
        float span = (8 + 7 * (wave * 0.5f + 0.5f)) * s;
        // Allocated once outside the loop and refilled for each side, so the stack use does not
        // grow per wing.
        Span<Vector2> wing = stackalloc Vector2[7];
        foreach (float side in new[] { -1f, 1f })
        {
            wing[0] = new(cx + 4 * s, cy + side * 1.5f * s);
            // The factors 1, 0.8, 0.95, 0.7 and 0.75 alternate along the wing, giving the
            // scalloped edge. The first and last points do not depend on span, so the wing stays
            // attached to the body.
            wing[1] = new(cx + 3 * s, cy + side * span);
            wing[2] = new(cx - 1 * s, cy + side * span * 0.8f);
            wing[3] = new(cx - 4 * s, cy + side * span * 0.95f);
            wing[4] = new(cx - 7 * s, cy + side * span * 0.7f);
            wing[5] = new(cx - 9 * s, cy + side * span * 0.75f);
            wing[6] = new(cx - 4 * s, cy + side * 1.5f * s);
            p.FillPolygon(wing, c.Shade);
            p.DrawLine(cx + 3 * s, cy + side * 2 * s, cx + 3 * s, cy + side * span, Outline, 1.2f * s);
            p.DrawLine(cx + 1 * s, cy + side * 3 * s, cx - 4 * s, cy + side * span * 0.95f, Outline, 0.9f * s);
        }
        p.FillEllipse(cx, cy, 6 * s, 4.4f * s, Outline);
        p.FillEllipse(cx, cy, 5.2f * s, 3.6f * s, c.Body);
        p.FillTriangle(new Vector2(cx + 3 * s, cy - 3 * s), new Vector2(cx + 7.5f * s, cy - 4.5f * s), new Vector2(cx + 5 * s, cy - 0.5f * s), c.Body);
        p.FillTriangle(new Vector2(cx + 3 * s, cy + 3 * s), new Vector2(cx + 7.5f * s, cy + 4.5f * s), new Vector2(cx + 5 * s, cy + 0.5f * s), c.Body);
        Eyes(p, cx + 3.5f * s, cy, 1.4f * s, 1f * s, c.Eye);
    }

    private static void Golem(PixelBuffer p, Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 15 * s, cy = 16 * s;
        foreach (float side in new[] { -1f, 1f })
        {
            // One fist moves forward while the other goes back, by up to 2.5 units; the body
            // itself stays still. The fists are painted first, so the block covers their inner
            // edges.
            float reach = side * wave * 2.5f * s;
            p.FillCircle(cx + 6 * s + reach, cy + side * 10 * s, 4.2f * s, Outline);
            p.FillCircle(cx + 6 * s + reach, cy + side * 10 * s, 3.4f * s, c.Shade);
        }
        p.FillRoundedRect(cx - 10 * s, cy - 9 * s, 20 * s, 18 * s, 5 * s, Outline);
        p.FillRoundedRect(cx - 9 * s, cy - 8 * s, 18 * s, 16 * s, 4.5f * s, c.Body);
        p.FillRoundedRect(cx - 9 * s, cy + 3 * s, 18 * s, 5 * s, 3 * s, c.Shade);
        p.DrawLine(cx - 5 * s, cy - 6 * s, cx - 1 * s, cy - 1 * s, c.Shade, 1.2f * s);
        p.DrawLine(cx - 1 * s, cy - 1 * s, cx - 3 * s, cy + 4 * s, c.Shade, 1.2f * s);
        p.FillCircle(cx + 6 * s, cy - 3 * s, 1.5f * s, c.Accent);
        p.FillCircle(cx + 6 * s, cy + 3 * s, 1.5f * s, c.Accent);
    }

    private static void Scorpion(PixelBuffer p, Palette c, float wave)
    {
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s;
        Legs(p, cx - 1 * s, cy, 4, 2.8f * s, 9 * s, 2 * s, wave, Outline, 1.1f * s);
        // The tail curls behind, each segment smaller, ending in the stinger.
        for (int i = 0; i < 5; i++)
        {
            // The wave enters the angle, and y is scaled by the segment's number, so the base
            // stays on the centre line and the sway grows toward the tip. At wave 0 the last
            // segment lies about 11.4 units behind the centre and 6.4 to the side.
            float a = 0.4f * i + wave * 0.15f;
            float x = cx - (6 + i * 2.6f) * s * MathF.Cos(a * 0.5f);
            float y = cy + MathF.Sin(a) * (i * 1.6f) * s;
            p.FillCircle(x, y, (3.1f - i * 0.3f) * s, Outline);
            p.FillCircle(x, y, (2.5f - i * 0.3f) * s, i % 2 == 0 ? c.Body : c.Shade);
        }
        p.FillTriangle(new Vector2(cx - 17 * s, cy + 5 * s), new Vector2(cx - 14 * s, cy + 9 * s), new Vector2(cx - 13 * s, cy + 5 * s), c.Accent);
        foreach (float side in new[] { -1f, 1f })
        {
            // Both claws open and close together: the inner finger stands 0.6 to 1.8 units from
            // the claw's centre line, toward the middle.
            float open = (1.2f + wave * 0.6f) * s;
            p.DrawLine(cx + 4 * s, cy + side * 3 * s, cx + 9 * s, cy + side * 6 * s, Outline, 1.6f * s);
            p.FillCircle(cx + 10.5f * s, cy + side * 6.5f * s, 2.6f * s, c.Shade);
            p.DrawLine(cx + 11 * s, cy + side * (6.5f * s - open), cx + 14 * s, cy + side * (6.5f * s - open), c.Shade, 1.2f * s);
        }
        // Painted after the legs, tail and arms, so it hides their inner ends.
        p.FillEllipse(cx, cy, 7 * s, 4.5f * s, Outline);
        p.FillEllipse(cx, cy, 6.2f * s, 3.8f * s, c.Body);
        Eyes(p, cx + 5 * s, cy, 1.4f * s, 0.9f * s, c.Eye);
    }

    private static void Cactus(PixelBuffer p, Palette c, float wave)
    {
        // The plant only swells a little, between 12.1 and 12.9 units; ribs and spines follow
        // because their ends are computed from r.
        float s = p.Width / 32f, cx = 16 * s, cy = 16 * s, r = (12.5f + 0.4f * wave) * s;
        p.FillCircle(cx, cy, r + 1.2f * s, Outline);
        p.FillCircle(cx, cy, r, c.Shade);
        p.FillCircle(cx - 1 * s, cy - 1 * s, r - 1.5f * s, c.Body);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            p.DrawLine(cx + MathF.Cos(a) * 3 * s, cy + MathF.Sin(a) * 3 * s, cx + MathF.Cos(a) * (r - 1 * s), cy + MathF.Sin(a) * (r - 1 * s), c.Shade, 1.2f * s);
            // Half a step further round, so each spine stands between two ribs. It ends at r +
            // 2.5, at most 15.4 units, just inside the picture. The cactus has no eyes, so the
            // palette's eye colour serves for the spines.
            float b = a + MathF.Tau / 16f;
            p.DrawLine(cx + MathF.Cos(b) * (r - 1.5f * s), cy + MathF.Sin(b) * (r - 1.5f * s), cx + MathF.Cos(b) * (r + 2.5f * s), cy + MathF.Sin(b) * (r + 2.5f * s), c.Eye, 0.8f * s);
        }
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            // Petals of radius 1.8 set only 2.2 from the centre overlap into one flower, whose
            // middle is painted last.
            p.FillCircle(cx + MathF.Cos(a) * 2.2f * s, cy + MathF.Sin(a) * 2.2f * s, 1.8f * s, c.Accent);
        }
        p.FillCircle(cx, cy, 1.3f * s, Color32.FromHex(0xFFE27A));
    }

    private static void Crate(PixelBuffer p, Palette c)
    {
        float s = p.Width / 32f;
        // Rectangles take whole pixels, so the products are truncated: at size 48 the scale is
        // 1.5, and 3 units become 4 pixels rather than 4.5.
        p.FillRect((int)(3 * s), (int)(3 * s), (int)(26 * s), (int)(26 * s), Outline);
        p.FillRect((int)(4 * s), (int)(4 * s), (int)(24 * s), (int)(24 * s), c.Body);
        // Seams at 10, 16 and 22 split the 24 unit face into four planks of 6.
        for (int i = 1; i < 4; i++)
            p.DrawLine(4 * s, (4 + i * 6) * s, 28 * s, (4 + i * 6) * s, c.Shade, 0.9f * s);
        p.DrawLine(6 * s, 6 * s, 26 * s, 26 * s, c.Accent, 2.4f * s);
        p.DrawLine(26 * s, 6 * s, 6 * s, 26 * s, c.Accent, 2.4f * s);
        // Painted over the ends of the crossed boards. The minimum of 1 keeps a frame on pictures
        // smaller than 16 pixels, where two units truncate to 0.
        p.DrawRect((int)(4 * s), (int)(4 * s), (int)(24 * s), (int)(24 * s), c.Accent, Math.Max(1, (int)(2 * s)));
        foreach (var (x, y) in new[] { (6f, 6f), (26f, 6f), (6f, 26f), (26f, 26f) })
            p.FillCircle(x * s, y * s, 1.1f * s, c.Eye);
    }
}
