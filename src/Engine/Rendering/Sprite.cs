using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A region of a texture drawn as a quad in the world: its size in world units is the region's pixels divided by
/// <see cref="PixelsPerUnit"/>, and <see cref="Pivot"/> (0..1 from the region's bottom-left) sits on the transform.
/// </summary>
public sealed class Sprite
{
    /// <summary>Makes a sprite from a texture region.</summary>
    public Sprite(Texture texture, PixelRect region, Vector2 pivot, float pixelsPerUnit = 100f, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (region.Width <= 0 || region.Height <= 0 || region.X < 0 || region.Y < 0 || region.XMax > texture.Width || region.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(region), $"Region {region} is not inside {texture}.");
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
        float u0 = (float)region.X / texture.Width, v0 = (float)region.Y / texture.Height;
        UvMin = new Vector2(u0, v0);
        UvMax = new Vector2((float)region.XMax / texture.Width, (float)region.YMax / texture.Height);
    }

    /// <summary>A sprite showing a whole texture, pivot at its centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, string name = "") =>
        new(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    /// <summary>A name for logs and diagnostics.</summary>
    public string Name { get; }

    /// <summary>The texture the region is taken from.</summary>
    public Texture Texture { get; }

    /// <summary>The region in texture pixels, y down from the texture's top.</summary>
    public PixelRect Region { get; }

    /// <summary>The point placed on the transform, (0, 0) bottom-left and (1, 1) top-right of the region.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>Texture coordinate of the region's top-left corner.</summary>
    public Vector2 UvMin { get; }

    /// <summary>Texture coordinate of the region's bottom-right corner.</summary>
    public Vector2 UvMax { get; }

    /// <inheritdoc />
    public override string ToString() => $"Sprite {Name} {Region}";
}
