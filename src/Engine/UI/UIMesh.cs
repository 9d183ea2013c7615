using System.Numerics;
using Engine.Art;

namespace Engine.UI;

/// <summary>
/// The quads of one graphic in its rectangle's space (y up), kept between frames and rebuilt only when the graphic
/// changes. Each quad names its texture: -1 for the graphic's own texture, or a page of the font atlas (its texture
/// coordinates are then in atlas pixels).
/// </summary>
internal sealed class UIMesh
{
    private Vector2[] _positions = new Vector2[16];
    private Vector2[] _uvs = new Vector2[16];
    private Rgba[] _colors = new Rgba[16];
    private int[] _pages = new int[4];

    public int QuadCount { get; private set; }

    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, QuadCount * 4);
    public ReadOnlySpan<Vector2> Uvs => _uvs.AsSpan(0, QuadCount * 4);
    public ReadOnlySpan<Rgba> Colors => _colors.AsSpan(0, QuadCount * 4);
    public ReadOnlySpan<int> Pages => _pages.AsSpan(0, QuadCount);

    public void Clear() => QuadCount = 0;

    /// <summary>Adds a quad: corners top-left, top-right, bottom-right, bottom-left.</summary>
    public void Add(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomRight, Vector2 uvBottomLeft, Rgba color, int page = -1)
    {
        int v = QuadCount * 4;
        if (v + 4 > _positions.Length)
        {
            int size = _positions.Length * 2;
            Array.Resize(ref _positions, size);
            Array.Resize(ref _uvs, size);
            Array.Resize(ref _colors, size);
        }
        if (QuadCount == _pages.Length) Array.Resize(ref _pages, _pages.Length * 2);
        _positions[v] = topLeft; _positions[v + 1] = topRight; _positions[v + 2] = bottomRight; _positions[v + 3] = bottomLeft;
        _uvs[v] = uvTopLeft; _uvs[v + 1] = uvTopRight; _uvs[v + 2] = uvBottomRight; _uvs[v + 3] = uvBottomLeft;
        _colors[v] = color; _colors[v + 1] = color; _colors[v + 2] = color; _colors[v + 3] = color;
        _pages[QuadCount] = page;
        QuadCount++;
    }

    /// <summary>Adds an axis-aligned quad with a texture region (uvMin at the top-left, v down).</summary>
    public void AddRect(float xMin, float yMin, float xMax, float yMax, Vector2 uvMin, Vector2 uvMax, Rgba color, int page = -1) =>
        Add(new Vector2(xMin, yMax), new Vector2(xMax, yMax), new Vector2(xMax, yMin), new Vector2(xMin, yMin),
            uvMin, new Vector2(uvMax.X, uvMin.Y), uvMax, new Vector2(uvMin.X, uvMax.Y), color, page);
}
