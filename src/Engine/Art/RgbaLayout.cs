namespace Engine.Art;

/// <summary>Checks that a run of bytes holds a rectangle of RGBA8 pixels, four bytes a pixel.</summary>
internal static class RgbaLayout
{
    /// <summary>Throws unless <paramref name="length"/> is exactly width × height × 4.</summary>
    public static void CheckLength(int width, int height, int length, string paramName)
    {
        if (length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} pixels, got {length}.", paramName);
    }

    /// <summary>Throws unless the size is positive and <paramref name="rgba"/> holds exactly that many pixels.</summary>
    public static void CheckTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Textures need a positive size.");
        CheckLength(width, height, rgba.Length, nameof(rgba));
    }
}
