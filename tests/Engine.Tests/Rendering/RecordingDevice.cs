/*
 * Logs each DrawQuads call instead of drawing it, so that tests can compare the order of
 * submissions. Size and texture calls go to an inner headless device, which issues the handles,
 * while clip rectangles are ignored.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A device that remembers every submission in order, for tests of draw order.</summary>
internal sealed class RecordingDevice : IGraphicsDevice
{
    private readonly HeadlessGraphicsDevice _inner = new(800, 600);

    public List<(TextureHandle Texture, MaterialState Material, int Quads)> Submissions { get; } = new();

    public int Width => _inner.Width;
    public int Height => _inner.Height;

    public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, TextureFilter filter) =>
        _inner.CreateTexture(width, height, rgba, filter);

    public void UpdateTexture(TextureHandle texture, ReadOnlySpan<byte> rgba) => _inner.UpdateTexture(texture, rgba);

    public void DestroyTexture(TextureHandle texture) => _inner.DestroyTexture(texture);

    /// <summary>
    /// Four vertices make a quad, so 12 vertices are logged as 3. Only the count is kept, because a
    /// span cannot be stored in a list.
    /// </summary>
    public void DrawQuads(TextureHandle texture, in MaterialState material, ReadOnlySpan<QuadVertex> vertices) =>
        Submissions.Add((texture, material, vertices.Length / 4));

    public void SetClip(PixelRect? clip) { }
}
