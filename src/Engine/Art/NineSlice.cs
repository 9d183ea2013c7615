using Engine.Maths;

namespace Engine.Art;

/// <summary>
/// A texture for panels and buttons that stretches to any size: its four corners keep their size, its edges stretch
/// along one axis and its centre along both. <see cref="Left"/>, <see cref="Top"/>, <see cref="Right"/> and
/// <see cref="Bottom"/> are the border sizes in pixels.
/// </summary>
public sealed class NineSlice
{
    /// <summary>Wraps a texture and its border sizes.</summary>
    public NineSlice(PixelBuffer pixels, int left, int top, int right, int bottom)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (left < 0 || right < 0 || left + right > pixels.Width || top < 0 || bottom < 0 || top + bottom > pixels.Height)
            throw new ArgumentException($"Borders {left},{top},{right},{bottom} do not fit a {pixels.Width}x{pixels.Height} texture.");
        Pixels = pixels;
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
    }

    /// <summary>The texture.</summary>
    public PixelBuffer Pixels { get; }
    /// <summary>Width of the left border in pixels.</summary>
    public int Left { get; }
    /// <summary>Height of the top border in pixels.</summary>
    public int Top { get; }
    /// <summary>Width of the right border in pixels.</summary>
    public int Right { get; }
    /// <summary>Height of the bottom border in pixels.</summary>
    public int Bottom { get; }

    /// <summary>A rounded panel: <paramref name="fill"/> inside a <paramref name="border"/> line.</summary>
    public static NineSlice Panel(Color32 fill, Color32 border, int cornerRadius = 8, int borderThickness = 2)
    {
        int slice = Math.Max(cornerRadius, borderThickness) + 1;
        int size = slice * 2 + 2;
        var pixels = new PixelBuffer(size, size);
        DrawFramed(pixels, 0, size, fill, border, cornerRadius, borderThickness);
        return new NineSlice(pixels, slice, slice, slice, slice);
    }

    /// <summary>
    /// A raised button with a darker lip <paramref name="depth"/> pixels deep under its face. The three looks share one
    /// size and one set of borders, so a button can swap between them without moving.
    /// </summary>
    public static NineSlice Button(Color32 face, Color32 border, ButtonLook look, int cornerRadius = 8, int borderThickness = 2, int depth = 3)
    {
        depth = Math.Max(0, depth);
        int slice = Math.Max(cornerRadius, borderThickness) + 1;
        int width = slice * 2 + 2, height = (slice + depth) * 2 + 2;
        int faceHeight = height - depth;
        var pixels = new PixelBuffer(width, height);
        if (look == ButtonLook.Pressed)
        {
            DrawFramed(pixels, depth, faceHeight, Shade.Adjust(face, -0.15f), border, cornerRadius, borderThickness);
        }
        else
        {
            if (depth > 0)
                pixels.FillRoundedRect(0, depth, width, faceHeight, cornerRadius, Shade.Adjust(border, -0.3f));
            DrawFramed(pixels, 0, faceHeight, face, border, cornerRadius, borderThickness);
            // A thin highlight just under the top border catches the light.
            int inset = borderThickness + Math.Max(1, cornerRadius / 2);
            pixels.FillRect(inset, borderThickness, width - 2 * inset, 1, Shade.Adjust(face, 0.3f));
        }
        if (look == ButtonLook.Disabled)
        {
            Recolour.Desaturate(pixels);
            Span<byte> bytes = pixels.Bytes;
            for (int i = 3; i < bytes.Length; i += 4) bytes[i] = (byte)(bytes[i] * 3 / 5);
        }
        return new NineSlice(pixels, slice, slice + depth, slice, slice + depth);
    }

    /// <summary>
    /// Draws the texture stretched over the rectangle (x, y, width, height) of <paramref name="target"/>, blended over it.
    /// A rectangle smaller than the borders shrinks them evenly.
    /// </summary>
    public void DrawTo(PixelBuffer target, int x, int y, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (width <= 0 || height <= 0) return;
        (int left, int right) = Fit(Left, Right, width);
        (int top, int bottom) = Fit(Top, Bottom, height);
        Span<int> srcX = [0, Left, Pixels.Width - Right, Pixels.Width];
        Span<int> srcY = [0, Top, Pixels.Height - Bottom, Pixels.Height];
        Span<int> dstX = [x, x + left, x + width - right, x + width];
        Span<int> dstY = [y, y + top, y + height - bottom, y + height];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                Stretch(target, srcX[col], srcY[row], srcX[col + 1] - srcX[col], srcY[row + 1] - srcY[row],
                    dstX[col], dstY[row], dstX[col + 1] - dstX[col], dstY[row + 1] - dstY[row]);
    }

    private static (int First, int Second) Fit(int first, int second, int length)
    {
        if (first + second <= length) return (first, second);
        int scaledFirst = first * length / (first + second);
        return (scaledFirst, length - scaledFirst);
    }

    private void Stretch(PixelBuffer target, int sx, int sy, int sw, int sh, int dx, int dy, int dw, int dh)
    {
        if (sw <= 0 || sh <= 0 || dw <= 0 || dh <= 0) return;
        for (int row = 0; row < dh; row++)
        {
            int srcRow = sy + row * sh / dh;
            for (int col = 0; col < dw; col++)
                target.Blend(dx + col, dy + row, Pixels.Get(sx + col * sw / dw, srcRow));
        }
    }

    private static void DrawFramed(PixelBuffer pixels, int top, int height, Color32 fill, Color32 border, int radius, int thickness)
    {
        int width = pixels.Width;
        pixels.FillRoundedRect(0, top, width, height, radius, border);
        pixels.FillRoundedRect(thickness, top + thickness, width - 2 * thickness, height - 2 * thickness,
            Math.Max(0, radius - thickness), fill);
    }
}
