namespace Engine.Text;

/// <summary>A colour for text, with channels from 0 to 1 and straight (not premultiplied) alpha.</summary>
public readonly record struct TextColor(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white, the default text colour.</summary>
    public static TextColor White => new(1f, 1f, 1f, 1f);

    /// <summary>Builds a colour from 8-bit channels.</summary>
    public static TextColor FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);
}
