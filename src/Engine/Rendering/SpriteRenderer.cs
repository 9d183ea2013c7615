using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>Draws a <see cref="Sprite"/> on its object's transform, multiplied by a colour, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The sprite drawn; nothing is drawn without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Colour the sprite's pixels are multiplied with.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite left to right (about its pivot).</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom (about its pivot).</summary>
    public bool FlipY { get; set; }

    /// <inheritdoc />
    public override bool TryGetBounds(out Rect bounds)
    {
        var sprite = Sprite;
        if (sprite == null) { bounds = default; return false; }
        Corners(sprite, out var p0, out var p1, out var p2, out var p3);
        float minX = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        float maxX = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float minY = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        float maxY = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        bounds = new Rect(minX, minY, maxX - minX, maxY - minY);
        return true;
    }

    internal override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite == null) return;
        var state = ResolveMaterial(out var factor);
        var texture = MainTextureOverride() ?? sprite.Texture;
        var c = Color * factor;
        if (c.A <= 0f) return;
        var rgba = Material.ToRgba(c);
        Corners(sprite, out var p0, out var p1, out var p2, out var p3);
        float u0 = sprite.UvMin.X, v0 = sprite.UvMin.Y, u1 = sprite.UvMax.X, v1 = sprite.UvMax.Y;
        if (FlipX) (u0, u1) = (u1, u0);
        if (FlipY) (v0, v1) = (v1, v0);
        context.Batcher.Add(texture.Handle, state,
            new QuadVertex(context.ToScreen(p0.X, p0.Y), new Vector2(u0, v0), rgba),
            new QuadVertex(context.ToScreen(p1.X, p1.Y), new Vector2(u1, v0), rgba),
            new QuadVertex(context.ToScreen(p2.X, p2.Y), new Vector2(u1, v1), rgba),
            new QuadVertex(context.ToScreen(p3.X, p3.Y), new Vector2(u0, v1), rgba));
    }

    // World corners of the sprite: top-left, top-right, bottom-right, bottom-left of the region.
    private void Corners(Sprite sprite, out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3)
    {
        var size = sprite.Size;
        float left = -sprite.Pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y, top = bottom + size.Y;
        if (FlipX) (left, right) = (-right, -left);
        if (FlipY) (bottom, top) = (-top, -bottom);
        var m = Transform.LocalToWorld;
        p0 = new Vector2(left * m.M11 + top * m.M21 + m.M41, left * m.M12 + top * m.M22 + m.M42);
        p1 = new Vector2(right * m.M11 + top * m.M21 + m.M41, right * m.M12 + top * m.M22 + m.M42);
        p2 = new Vector2(right * m.M11 + bottom * m.M21 + m.M41, right * m.M12 + bottom * m.M22 + m.M42);
        p3 = new Vector2(left * m.M11 + bottom * m.M21 + m.M41, left * m.M12 + bottom * m.M22 + m.M42);
    }
}
