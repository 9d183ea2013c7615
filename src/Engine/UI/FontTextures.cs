using Engine.Art;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The glyph atlas every label shares, and the textures its pages are uploaded as (white with the glyph coverage as
/// alpha). A page is copied again only when its version changes. A page that grew gets a new texture; the old one is
/// kept until <see cref="ReleaseReplaced"/>, since glyphs laid out before the growth may still wait in the batch.
/// Every engine reset starts a fresh atlas, so what a host draws does not depend on what earlier hosts wrote.
/// </summary>
internal static class FontTextures
{
    private static readonly List<Texture?> Textures = new();
    private static readonly List<int> Versions = new();
    private static readonly List<Texture> Replaced = new();
    private static Font? _defaultFont;

    static FontTextures() => EngineRuntime.OnReset(Reset);

    public static GlyphAtlas Atlas { get; private set; } = NewAtlas();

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
            if (texture != null) Replaced.Add(texture);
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

    /// <summary>Frees the textures of pages that grew; call once the quads drawn with them were submitted.</summary>
    public static void ReleaseReplaced()
    {
        foreach (Texture texture in Replaced) texture.Release();
        Replaced.Clear();
    }

    private static GlyphAtlas NewAtlas() => new(1024, 256, 2048);

    private static void Reset()
    {
        Atlas = NewAtlas();
        Textures.Clear();
        Versions.Clear();
        Replaced.Clear();
    }
}
