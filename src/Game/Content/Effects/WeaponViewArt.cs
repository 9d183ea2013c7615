using Engine.Art;
using Engine.Maths;

namespace Content.Effects;

/// <summary>The small flip-books of the weapon views: the reload spinner, the muzzle flash and the wisp of smoke after a
/// shot.</summary>
public static class WeaponViewArt
{
    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of the reload spinner: a bright arc that
    /// goes round a faint ring.</summary>
    public static PixelBuffer ReloadSpinner(int frame, int frames)
    {
        const int size = 14;
        var pixels = new PixelBuffer(size, size);
        pixels.FillRing(size / 2f, size / 2f, 6.5f, 4.5f, new Color32(255, 255, 255, 60));
        float start = frame * MathF.Tau / frames;
        for (int step = 0; step < 12; step++)
        {
            float angle = start + step * 0.2f;
            float x = size / 2f + MathF.Cos(angle) * 5.5f, y = size / 2f + MathF.Sin(angle) * 5.5f;
            pixels.FillCircle(x, y, 1.2f, new Color32(255, 236, 160, (byte)(90 + step * 13)));
        }
        return pixels;
    }

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of the muzzle flash: a four-pointed star
    /// that shrinks and cools.</summary>
    public static PixelBuffer MuzzleFlash(int frame, int frames)
    {
        const int size = 12;
        var pixels = new PixelBuffer(size, size);
        float left = 1f - frame / (float)frames;
        float c = size / 2f, arm = 5.5f * left + 1f;
        var hot = Color32.Lerp(new Color32(255, 150, 40), new Color32(255, 250, 210), left);
        pixels.DrawLine(c - arm, c, c + arm, c, hot, 2f);
        pixels.DrawLine(c, c - arm * 0.6f, c, c + arm * 0.6f, hot, 1.5f);
        pixels.FillCircle(c, c, 2.2f * left + 0.8f, new Color32(255, 255, 235));
        return pixels;
    }

    /// <summary>Frame <paramref name="frame"/> of <paramref name="frames"/> of the muzzle smoke: a grey puff that grows
    /// and thins.</summary>
    public static PixelBuffer MuzzleSmoke(int frame, int frames)
    {
        const int size = 12;
        var pixels = new PixelBuffer(size, size);
        float t = (frame + 1f) / frames;
        var grey = new Color32(200, 200, 200, (byte)(130 * (1f - t) + 20));
        pixels.FillCircle(4f + t * 2f, 6f - t, 1.5f + 2f * t, grey);
        pixels.FillCircle(6.5f + t * 2.5f, 6.5f - t * 1.5f, 1f + 1.5f * t, grey);
        return pixels;
    }
}
