using Engine.Art;
using Engine.Maths;
using Noise = Engine.Art.Noise;

namespace Content.Effects;

/// <summary>The hit effects' pictures, drawn per pixel in polar terms around the picture's centre. Every round picture
/// is <see cref="Size"/> pixels across, so at the effects' 32 pixels a unit it is a circle of radius 1 at scale 1 and
/// an effect's scale is its radius.</summary>
public static class HitEffectArt
{
    /// <summary>Pixels across a round effect picture.</summary>
    public const int Size = 64;

    private static readonly Color32 HoleCore = new(8, 0, 18);
    private static readonly Color32 HoleBody = new(40, 12, 72);
    private static readonly Color32 HoleArm = new(176, 96, 255);
    private static readonly Color32 HoleRim = new(230, 190, 255);

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of the black hole's swirl: a dark core, arms
    /// that turn a little each frame, a pale rim.</summary>
    public static PixelBuffer BlackHole(int frame, int frames) => Hole(frame * MathF.Tau / frames / 2f, 1f, 1f);

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of the hole closing: it shrinks and fades.</summary>
    public static PixelBuffer BlackHoleClose(int frame, int frames)
    {
        float left = 1f - (frame + 1f) / (frames + 1f);
        return Hole(frame * 0.4f, 0.3f + 0.7f * left, left);
    }

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of the collapsing star's burst: a violet
    /// flash that spreads into a thinning ring.</summary>
    public static PixelBuffer StarBurst(int frame, int frames)
    {
        float t = (frame + 1f) / frames;
        float ring = 0.35f + 0.6f * t, width = 0.28f * (1f - t) + 0.06f;
        return Round((r, angle) =>
        {
            float band = 1f - MathF.Abs(r - ring) / width;
            float flash = (1f - t) * (1f - r) * 1.4f;
            float light = Math.Clamp(Math.Max(band, flash), 0f, 1f);
            if (light <= 0f)
                return Color32.Clear;
            var colour = Color32.Lerp(HoleArm, Color32.White, light);
            return colour with { A = (byte)(255 * light * (1f - 0.5f * t)) };
        });
    }

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of an explosion: a white-hot flash, a
    /// rolling orange fireball, then a ring of smoke that thins away.</summary>
    public static PixelBuffer Explosion(int frame, int frames)
    {
        float t = frame / (frames - 1f);
        var hot = new Color32(255, 250, 210);
        var fire = new Color32(255, 150, 30);
        var ember = new Color32(200, 50, 20);
        var smoke = new Color32(70, 62, 60);
        return Round((r, angle) =>
        {
            float turbulence = Noise.Fractal(MathF.Cos(angle) * 2.5f + t * 3f, MathF.Sin(angle) * 2.5f + r * 3f, 71, 3);
            float edge = 0.55f + 0.45f * MathF.Min(1f, t * 3f) + (turbulence - 0.5f) * 0.3f;
            if (r > edge)
                return Color32.Clear;
            float depth = r / edge;
            Color32 colour;
            if (t < 0.45f)
            {
                float heat = Math.Clamp(1f - depth + (0.45f - t) * 1.6f, 0f, 1f);
                colour = heat > 0.6f ? Color32.Lerp(fire, hot, (heat - 0.6f) / 0.4f) : Color32.Lerp(ember, fire, heat / 0.6f);
            }
            else
            {
                // The smoke clears from the middle outwards.
                float hole = (t - 0.45f) / 0.55f;
                if (depth < hole * 0.9f + (turbulence - 0.5f) * 0.3f)
                    return Color32.Clear;
                colour = Color32.Lerp(ember, smoke, Math.Min(1f, hole * 2f));
            }
            float alpha = Math.Clamp((edge - r) / 0.12f, 0f, 1f) * (t < 0.45f ? 1f : 1f - (t - 0.45f) / 0.55f * 0.8f);
            return colour with { A = (byte)(255 * alpha) };
        });
    }

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of a fuel burst: a ring of flame tongues
    /// round a faint glow.</summary>
    public static PixelBuffer FuelBurst(int frame, int frames)
    {
        var flame = new Color32(255, 120, 20);
        var tip = new Color32(255, 225, 90);
        return Round((r, angle) =>
        {
            float tongue = Noise.Value(angle * 3f + frame * 1.7f, frame * 0.9f, 13);
            float outer = 0.75f + 0.25f * tongue;
            if (r > outer)
                return Color32.Clear;
            float ring = Math.Clamp(1f - MathF.Abs(r - 0.7f) / 0.3f, 0f, 1f);
            float glow = 0.25f * (1f - r);
            float light = Math.Max(ring * (0.6f + 0.4f * tongue), glow);
            var colour = Color32.Lerp(flame, tip, ring * tongue);
            float fade = 1f - frame / (float)frames * 0.5f;
            return colour with { A = (byte)(255 * Math.Clamp(light, 0f, 1f) * fade) };
        });
    }

    /// <summary>The push-away ring: a bright band at the edge over a faint fill.</summary>
    public static PixelBuffer PushRing()
    {
        var band = new Color32(170, 230, 255);
        return Round((r, _) =>
        {
            float edge = Math.Clamp(1f - MathF.Abs(r - 0.92f) / 0.08f, 0f, 1f);
            float alpha = Math.Max(edge * 0.85f, 0.12f * r);
            return band with { A = (byte)(255 * alpha) };
        });
    }

    /// <summary>The chain strike's streak, stretched along each strike: a jagged white bolt in a cyan glow.</summary>
    public static PixelBuffer Bolt()
    {
        const int width = 64, height = 16;
        var bolt = new PixelBuffer(width, height);
        var glow = new Color32(90, 220, 255, 170);
        var core = new Color32(235, 252, 255);
        float previous = height / 2f;
        for (int x = 0; x <= width; x += 8)
        {
            float y = x == 0 || x == width ? height / 2f : height / 2f + (Noise.Value(x * 0.61f, 3.3f, 29) - 0.5f) * 2f * (height - 6);
            bolt.DrawLine(x - 8, previous, x, y, glow, 7f);
            bolt.DrawLine(x - 8, previous, x, y, core, 2.4f);
            previous = y;
        }
        return bolt;
    }

    // A swirl of radius share `scale`, arms turned by `turn`, at `opacity`.
    private static PixelBuffer Hole(float turn, float scale, float opacity) => Round((r, angle) =>
    {
        r /= scale;
        if (r > 1f)
            return Color32.Clear;
        if (r < 0.3f)
            return HoleCore with { A = (byte)(255 * opacity) };
        float arm = MathF.Pow(Math.Max(0f, MathF.Cos(3f * (angle + turn) - 7f * r)), 3f) * (1.15f - r);
        var colour = Color32.Lerp(HoleBody, HoleArm, Math.Clamp(arm, 0f, 1f));
        float rim = Math.Clamp(1f - MathF.Abs(r - 0.9f) / 0.1f, 0f, 1f);
        colour = Color32.Lerp(colour, HoleRim, rim * 0.5f);
        colour = Color32.Lerp(HoleCore, colour, Math.Clamp((r - 0.3f) / 0.12f, 0f, 1f));
        float alpha = Math.Clamp((1f - r) / 0.12f, 0f, 1f) * 0.92f * opacity;
        return colour with { A = (byte)(255 * alpha) };
    });

    // A round picture painted from each pixel's distance to the centre (0 to 1 at the edge) and angle.
    private static PixelBuffer Round(Func<float, float, Color32> paint)
    {
        var pixels = new PixelBuffer(Size, Size);
        float half = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - half, dy = y + 0.5f - half;
                float r = MathF.Sqrt(dx * dx + dy * dy) / half;
                pixels.Set(x, y, r > 1f ? Color32.Clear : paint(r, MathF.Atan2(dy, dx)));
            }
        }
        return pixels;
    }
}
