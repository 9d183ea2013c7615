namespace Engine.Rendering;

/// <summary>
/// The low-level drawing surface the engine's renderers and the interface draw through. Coordinates are screen
/// pixels with y down. Quads are alpha blended (straight, not premultiplied alpha) in submission order.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Drawable width in pixels.</summary>
    int Width { get; }

    /// <summary>Drawable height in pixels.</summary>
    int Height { get; }

    /// <summary>Creates a texture from RGBA8 bytes, rows from the top (length width × height × 4).</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter);

    /// <summary>Replaces every pixel of a texture (same size as at creation).</summary>
    void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba);

    /// <summary>Frees a texture. Unknown or already destroyed handles are ignored.</summary>
    void DestroyTexture(TextureHandle texture);

    /// <summary>
    /// Draws quads, four vertices each (top-left, top-right, bottom-right, bottom-left of the texture region), with
    /// one texture and one material. <see cref="TextureHandle.None"/> draws as white.
    /// </summary>
    void DrawQuads(TextureHandle texture, in MaterialState material, ReadOnlySpan<QuadVertex> vertices);

    /// <summary>Limits drawing to a rectangle of the screen, or lifts the limit with null.</summary>
    void SetClip(PixelRect? clip);
}
