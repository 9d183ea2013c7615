using Engine.Maths;
using Engine.Rendering;

namespace Content.Effects;

/// <summary>The look of a dying character's dissolve: a noisy burn-away with a thin glowing edge.</summary>
public static class DissolveLook
{
    private const float EdgeWidth = 0.08f;

    /// <summary>Noise cells across one picture: enough to break it up, few enough to read as burning patches.</summary>
    private const float CellsAcrossPicture = 5f;

    /// <summary>A dissolve material whose edge glows <paramref name="edge"/>, for pictures that take up
    /// <paramref name="pictureShare"/> of their texture's width (1 for a texture of its own, less on a sprite sheet:
    /// the noise runs over the whole texture).</summary>
    public static Material Create(Color edge, float pictureShare = 1f)
    {
        var material = Material.CreateDissolve(edge);
        material.SetFloat(Shader.EdgeWidthId, EdgeWidth);
        material.SetFloat(Shader.NoiseScaleId, CellsAcrossPicture / Math.Clamp(pictureShare, 0.001f, 1f));
        return material;
    }
}
