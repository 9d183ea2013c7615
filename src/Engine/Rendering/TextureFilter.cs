namespace Engine.Rendering;

/// <summary>How a texture is sampled when drawn larger or smaller than its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Nearest pixel: crisp pixel art.</summary>
    Point,
    /// <summary>Linear blend of the four nearest pixels: smooth gradients and text.</summary>
    Bilinear,
}
