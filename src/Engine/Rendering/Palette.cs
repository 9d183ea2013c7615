using Engine.Art;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A colour mapping for the colour swap material: a texture two pixels high, source colours along the top row and
/// their replacements under them. A texture colour within <see cref="Tolerance"/> of a source colour (red, green and
/// blue; alpha kept) is drawn as the replacement.
/// </summary>
public sealed class Palette
{
    /// <summary>Colours the swap shader looks at, at most.</summary>
    public const int MaxColors = 32;

    private readonly Color[] _sources;
    private readonly Color[] _targets;

    /// <summary>Makes a palette from pairs of source and replacement colours.</summary>
    public Palette(IReadOnlyList<(Color Source, Color Target)> swaps, float tolerance = 0.05f)
    {
        ArgumentNullException.ThrowIfNull(swaps);
        if (swaps.Count == 0 || swaps.Count > MaxColors)
            throw new ArgumentOutOfRangeException(nameof(swaps), $"A palette holds 1 to {MaxColors} colours, not {swaps.Count}.");
        Tolerance = tolerance;
        _sources = new Color[swaps.Count];
        _targets = new Color[swaps.Count];
        var pixels = new PixelBuffer(swaps.Count, 2);
        for (int i = 0; i < swaps.Count; i++)
        {
            _sources[i] = swaps[i].Source;
            _targets[i] = swaps[i].Target;
            pixels.Set(i, 0, Material.ToRgba(swaps[i].Source));
            pixels.Set(i, 1, Material.ToRgba(swaps[i].Target));
        }
        Texture = new Texture(pixels, TextureFilter.Point, "palette");
    }

    /// <summary>Largest difference per channel (0 to 1) still counted as the source colour.</summary>
    public float Tolerance { get; }

    /// <summary>Number of colour pairs.</summary>
    public int Count => _sources.Length;

    /// <summary>The palette as a texture for the swap material.</summary>
    public Texture Texture { get; }

    /// <summary>What the swap makes of a colour: the first matching source's replacement (with the colour's alpha), or the colour itself.</summary>
    public Color Map(Color color)
    {
        for (int i = 0; i < _sources.Length; i++)
        {
            var s = _sources[i];
            if (MathF.Abs(s.R - color.R) < Tolerance && MathF.Abs(s.G - color.G) < Tolerance && MathF.Abs(s.B - color.B) < Tolerance)
                return _targets[i].WithAlpha(color.A);
        }
        return color;
    }
}
