using Engine.Art;

namespace Engine.Rendering;

/// <summary>
/// A device without pixels, used by the headless host and by tests: it keeps texture sizes and counts what was
/// submitted, so drawing code can be checked for batching, culling and clipping.
/// </summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    private readonly Dictionary<int, (int Width, int Height)> _textures = new();
    private int _nextId;

    /// <summary>Makes a device with a drawable of the given size.</summary>
    public HeadlessGraphicsDevice(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    /// <inheritdoc />
    public int Width { get; set; }

    /// <inheritdoc />
    public int Height { get; set; }

    /// <summary>Textures alive on this device.</summary>
    public int TextureCount => _textures.Count;

    /// <summary><see cref="DrawQuads"/> calls since the last <see cref="ResetCounters"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads submitted since the last <see cref="ResetCounters"/>.</summary>
    public int QuadsDrawn { get; private set; }

    /// <summary>Texture uploads (creations and updates) since the last <see cref="ResetCounters"/>.</summary>
    public int TextureUploads { get; private set; }

    /// <summary>The clip rectangle in force.</summary>
    public PixelRect? Clip { get; private set; }

    /// <summary>Texture of the last draw call.</summary>
    public TextureHandle LastTexture { get; private set; }

    /// <summary>Material of the last draw call.</summary>
    public MaterialState LastMaterial { get; private set; }

    /// <summary>Size of a live texture.</summary>
    public bool TryGetTextureSize(TextureHandle texture, out int width, out int height)
    {
        bool found = _textures.TryGetValue(texture.Id, out var size);
        (width, height) = size;
        return found;
    }

    /// <summary>Zeroes the draw and upload counters.</summary>
    public void ResetCounters()
    {
        DrawCalls = 0;
        QuadsDrawn = 0;
        TextureUploads = 0;
    }

    /// <inheritdoc />
    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter)
    {
        RgbaLayout.CheckTexture(width, height, rgba);
        var handle = new TextureHandle(++_nextId);
        _textures[handle.Id] = (width, height);
        TextureUploads++;
        return handle;
    }

    /// <inheritdoc />
    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba)
    {
        if (!_textures.TryGetValue(texture.Id, out var size)) throw new ArgumentException("Unknown texture " + texture.Id + ".", nameof(texture));
        RgbaLayout.CheckTexture(size.Width, size.Height, rgba);
        TextureUploads++;
    }

    /// <inheritdoc />
    public void DestroyTexture(TextureHandle texture) => _textures.Remove(texture.Id);

    /// <inheritdoc />
    public void DrawQuads(TextureHandle texture, in MaterialState material, ReadOnlySpan<QuadVertex> vertices)
    {
        if (vertices.Length % 4 != 0) throw new ArgumentException("Quads need four vertices each.", nameof(vertices));
        if (texture.IsValid && !_textures.ContainsKey(texture.Id)) throw new ArgumentException("Unknown texture " + texture.Id + ".", nameof(texture));
        if (vertices.Length == 0) return;
        DrawCalls++;
        QuadsDrawn += vertices.Length / 4;
        LastTexture = texture;
        LastMaterial = material;
    }

    /// <inheritdoc />
    public void SetClip(PixelRect? clip) => Clip = clip;
}
