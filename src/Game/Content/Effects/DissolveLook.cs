using Engine.Maths;
using Engine.Rendering;

namespace Content.Effects;

/// <summary>The look of a dying character's dissolve: a noisy burn-away with a thin glowing edge.</summary>
public static class DissolveLook
{
    private const float EdgeWidth = 0.08f;
    private const float NoiseScale = 6f;

    /// <summary>A dissolve material whose edge glows <paramref name="edge"/>.</summary>
    public static Material Create(Color edge)
    {
        var material = Material.CreateDissolve(edge);
        material.SetFloat(Shader.EdgeWidthId, EdgeWidth);
        material.SetFloat(Shader.NoiseScaleId, NoiseScale);
        return material;
    }
}
