using Containers;
using Engine.Rendering;

namespace Extensions;

/// <summary>A sprite's tint through the shared material block.</summary>
public static class SpriteRendererExtensions
{
    /// <summary>The id of the "_TintAmount" material value.</summary>
    public static readonly int Tint = Shader.PropertyToId("_TintAmount");

    /// <summary>Sets the renderer's tint amount to <paramref name="tintT"/>, keeping its other material values, and
    /// leaves the shared block empty.</summary>
    public static void SetTint(this SpriteRenderer target, float tintT)
    {
        MaterialPropertyBlock block = MaterialPropertyBlockHolder.Block;
        target.GetPropertyBlock(block);
        block.SetFloat(Tint, tintT);
        target.SetPropertyBlock(block);
        block.Clear();
    }
}
