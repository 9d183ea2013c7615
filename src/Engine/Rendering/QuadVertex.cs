using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Art;

namespace Engine.Rendering;

/// <summary>
/// One corner of a quad: a position in screen pixels (y down), a texture coordinate in [0, 1] (v down, 0 at the top
/// row of the texture) and an RGBA8 colour multiplied with the texture.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct QuadVertex
{
    /// <summary>Screen position in pixels, y down.</summary>
    public Vector2 Position;
    /// <summary>Texture coordinate, (0, 0) at the texture's top-left pixel.</summary>
    public Vector2 Uv;
    /// <summary>Vertex colour, multiplied with the texture colour.</summary>
    public Rgba Color;

    /// <summary>Makes a vertex.</summary>
    public QuadVertex(Vector2 position, Vector2 uv, Rgba color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
