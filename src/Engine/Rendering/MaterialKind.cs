namespace Engine.Rendering;

/// <summary>The shading programs a device provides for quads.</summary>
public enum MaterialKind
{
    /// <summary>Texture times vertex colour.</summary>
    Default,
    /// <summary>Texture times vertex colour, then blended toward a tint colour by an amount.</summary>
    Tint,
    /// <summary>Pixels whose noise value is under the dissolve amount are cut away; a glowing edge borders the cut.</summary>
    Dissolve,
    /// <summary>Each texture colour found in the palette's top row is replaced by the colour under it in the second row.</summary>
    ColorSwap,
}
