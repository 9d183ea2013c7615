using System.Numerics;
using Engine.Art;

namespace Engine.Rendering;

/// <summary>What a renderer needs while drawing: the world-to-screen mapping of the camera and the batcher.</summary>
internal sealed class RenderContext
{
    private float _centerX, _centerY, _halfWidth, _halfHeight;

    public QuadBatcher Batcher { get; } = new();

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; private set; }

    public void Set(Vector2 viewCenter, float pixelsPerUnit, int screenWidth, int screenHeight)
    {
        _centerX = viewCenter.X;
        _centerY = viewCenter.Y;
        PixelsPerUnit = pixelsPerUnit;
        _halfWidth = screenWidth * 0.5f;
        _halfHeight = screenHeight * 0.5f;
    }

    /// <summary>A world point in screen pixels, y down.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new((x - _centerX) * PixelsPerUnit + _halfWidth, _halfHeight - (y - _centerY) * PixelsPerUnit);

    /// <summary>Adds a quad from four world corners (top-left, top-right, bottom-right, bottom-left) with a colour each.</summary>
    public void AddWorldQuad(TextureHandle texture, in MaterialState material, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Rgba c0, Rgba c1, Rgba c2, Rgba c3)
    {
        Batcher.Add(texture, material,
            new QuadVertex(ToScreen(p0.X, p0.Y), new Vector2(0f, 0f), c0),
            new QuadVertex(ToScreen(p1.X, p1.Y), new Vector2(1f, 0f), c1),
            new QuadVertex(ToScreen(p2.X, p2.Y), new Vector2(1f, 1f), c2),
            new QuadVertex(ToScreen(p3.X, p3.Y), new Vector2(0f, 1f), c3));
    }
}
