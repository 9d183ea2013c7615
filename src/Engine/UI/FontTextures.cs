using Engine.Art;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The glyph atlas every label shares, and the textures its pages are uploaded as (white with the glyph coverage as
/// alpha). A page is copied again only when its version changes.
/// </summary>
internal static class FontTextures
{
    private static readonly List<Texture?> Textures = new();
    private static readonly List<int> Versions = new();
    private static Font? _defaultFont;

    public static GlyphAtlas Atlas { get; } = new(1024, 256, 2048);

    public static readonly TextLayout Layout = new();

    /// <summary>The interface font, found once (a TrueType font with Cyrillic, or the built-in one).</summary>
    public static Font DefaultFont => _defaultFont ??= FontLocator.Locate();

    public static Texture Page(int index)
    {
        while (Textures.Count <= index) { Textures.Add(null); Versions.Add(-1); }
        AtlasPage page = Atlas.GetPage(index);
        Texture? texture = Textures[index];
        if (texture != null && Versions[index] == page.Version) return texture;
        if (texture == null || texture.Height != page.Height || texture.Width != page.Width)
        {
            texture?.Release();
            texture = new Texture(new PixelBuffer(page.Width, page.Height), TextureFilter.Bilinear, "glyph atlas " + index);
            Textures[index] = texture;
        }
        Span<byte> rgba = texture.Pixels.Bytes;
        ReadOnlySpan<byte> alpha = page.Pixels;
        for (int i = 0; i < alpha.Length; i++)
        {
            int o = i * 4;
            rgba[o] = 255; rgba[o + 1] = 255; rgba[o + 2] = 255; rgba[o + 3] = alpha[i];
        }
        texture.Apply();
        Versions[index] = page.Version;
        return texture;
    }
}
