using Engine.Art;

namespace Engine.Rendering;

/// <summary>
/// What a device needs to shade one batch of quads: the program and its values. Two batches with equal states and the
/// same texture can be drawn as one.
/// </summary>
public readonly record struct MaterialState
{
    /// <summary>The plain sprite state.</summary>
    public static MaterialState Default => default;

    /// <summary>The shading program.</summary>
    public MaterialKind Kind { get; init; }

    /// <summary>Tint: the colour blended toward.</summary>
    public Rgba TintColor { get; init; }

    /// <summary>Tint: 0 keeps the texture colour, 1 is the tint colour (the texture's alpha is kept).</summary>
    public float TintAmount { get; init; }

    /// <summary>Dissolve: 0 shows everything, 1 cuts everything away.</summary>
    public float DissolveAmount { get; init; }

    /// <summary>Dissolve: colour of the border along the cut.</summary>
    public Rgba EdgeColor { get; init; }

    /// <summary>Dissolve: width of the border in noise units (0.05 is a thin glow).</summary>
    public float EdgeWidth { get; init; }

    /// <summary>Dissolve: noise cells across the quad's texture (larger gives finer grain).</summary>
    public float NoiseScale { get; init; }

    /// <summary>Colour swap: a texture of two rows: source colours on top, replacement colours below.</summary>
    public TextureHandle Palette { get; init; }

    /// <summary>Colour swap: how many columns of the palette are used.</summary>
    public int PaletteSize { get; init; }

    /// <summary>Colour swap: largest difference per channel (0 to 1) still matching a source colour.</summary>
    public float PaletteTolerance { get; init; }
}
