using Engine.Art;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite with the border widths it is sliced at, ready for a sliced <see cref="Image"/>.</summary>
public sealed class NineSliceSprite
{
    /// <summary>Wraps a sprite and its borders (sprite pixels).</summary>
    public NineSliceSprite(Sprite sprite, Padding border)
    {
        Sprite = sprite ?? throw new ArgumentNullException(nameof(sprite));
        Border = border;
    }

    /// <summary>Makes a texture and sprite from an art-kit nine-slice.</summary>
    public static NineSliceSprite From(NineSlice slice, string name = "")
    {
        ArgumentNullException.ThrowIfNull(slice);
        var texture = new Texture(slice.Pixels, TextureFilter.Point, name);
        return new NineSliceSprite(Sprite.Create(texture, 100f, name), new Padding(slice.Left, slice.Right, slice.Top, slice.Bottom));
    }

    /// <summary>The picture.</summary>
    public Sprite Sprite { get; }

    /// <summary>Border widths in sprite pixels.</summary>
    public Padding Border { get; }
}
