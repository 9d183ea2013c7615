using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The size of the drawable and the part of it safe from notches and rounded corners, in pixels with y down.
/// On desktop the safe area is the whole window; a device host (or a test) may set another one.
/// </summary>
public static class Screen
{
    private static PixelRect? _safeArea;

    static Screen() => EngineRuntime.OnReset(Reset);

    /// <summary>Drawable width in pixels (0 while minimised).</summary>
    public static int Width => Math.Max(0, Graphics.Device.Width);

    /// <summary>Drawable height in pixels (0 while minimised).</summary>
    public static int Height => Math.Max(0, Graphics.Device.Height);

    /// <summary>The safe area in pixels, y down; the whole screen unless set, and always inside the screen.</summary>
    public static PixelRect SafeArea
    {
        get
        {
            var whole = new PixelRect(0, 0, Width, Height);
            return _safeArea is { } area ? area.Intersect(whole) : whole;
        }
        set => _safeArea = value;
    }

    /// <summary>Goes back to the whole screen as the safe area.</summary>
    public static void ClearSafeArea() => _safeArea = null;

    internal static void Reset() => _safeArea = null;
}
