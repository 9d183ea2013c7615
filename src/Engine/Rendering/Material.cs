using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// A shading program and its values. Renderers share materials; per-renderer values go in a
/// <see cref="MaterialPropertyBlock"/>, whose values win over the material's.
/// </summary>
public sealed class Material
{
    private static Material? _defaultSprite;

    static Material() => EngineRuntime.OnReset(() => _defaultSprite = null);

    /// <summary>Makes a material of a kind with the kind's default values.</summary>
    public Material(MaterialKind kind, string name = "")
    {
        Kind = kind;
        Name = name.Length > 0 ? name : kind.ToString();
        Values.SetColor(Shader.ColorId, Maths.Color.White);
        switch (kind)
        {
            case MaterialKind.Tint:
                Values.SetColor(Shader.TintColorId, Maths.Color.White);
                Values.SetFloat(Shader.TintAmountId, 0f);
                break;
            case MaterialKind.Dissolve:
                Values.SetFloat(Shader.DissolveAmountId, 0f);
                Values.SetColor(Shader.EdgeColorId, new Color(1f, 0.55f, 0.1f));
                Values.SetFloat(Shader.EdgeWidthId, 0.08f);
                Values.SetFloat(Shader.NoiseScaleId, 8f);
                break;
        }
    }

    /// <summary>The shared plain sprite material.</summary>
    public static Material DefaultSprite => _defaultSprite ??= new Material(MaterialKind.Default, "Sprite");

    /// <summary>A new tint material: blends toward "_TintColor" (white unless set) by "_TintAmount".</summary>
    public static Material CreateTint(Color tintColor)
    {
        var m = new Material(MaterialKind.Tint);
        m.Values.SetColor(Shader.TintColorId, tintColor);
        return m;
    }

    /// <summary>A new dissolve material: "_DissolveAmount" 0 shows all, 1 hides all, with an "_EdgeColor" border.</summary>
    public static Material CreateDissolve(Color edgeColor)
    {
        var m = new Material(MaterialKind.Dissolve);
        m.Values.SetColor(Shader.EdgeColorId, edgeColor);
        return m;
    }

    /// <summary>A new colour swap material with a palette (see <see cref="Palette"/>).</summary>
    public static Material CreateColorSwap(Palette palette)
    {
        ArgumentNullException.ThrowIfNull(palette);
        var m = new Material(MaterialKind.ColorSwap);
        m.Values.SetTexture(Shader.PaletteId, palette.Texture);
        m.Values.SetFloat(Shader.PaletteToleranceId, palette.Tolerance);
        return m;
    }

    /// <summary>The shading program.</summary>
    public MaterialKind Kind { get; }

    /// <summary>A name for logs and diagnostics.</summary>
    public string Name { get; }

    /// <summary>The material's own values.</summary>
    public MaterialPropertyBlock Values { get; } = new();

    /// <summary>Sets one of the material's float values.</summary>
    public void SetFloat(int id, float value) => Values.SetFloat(id, value);

    /// <summary>Sets one of the material's colour values.</summary>
    public void SetColor(int id, Color value) => Values.SetColor(id, value);

    /// <summary>Sets one of the material's texture values.</summary>
    public void SetTexture(int id, Texture value) => Values.SetTexture(id, value);

    /// <summary>
    /// The device state for this material with a renderer's block over it (block values win), and the colour
    /// "_Color" the vertices are multiplied with. A tint of nothing is the plain sprite state: it draws the same pixels,
    /// so a crowd of tinted sprites that are not flashing batches with the plain sprites drawn between them.
    /// </summary>
    public MaterialState Resolve(MaterialPropertyBlock? block, out Color color)
    {
        color = Pick(block, Shader.ColorId, Maths.Color.White);
        switch (Kind)
        {
            case MaterialKind.Tint:
                float amount = Math.Clamp(PickFloat(block, Shader.TintAmountId), 0f, 1f);
                if (!(amount > 0f)) return MaterialState.Default;
                return new MaterialState
                {
                    Kind = MaterialKind.Tint,
                    TintColor = Pick(block, Shader.TintColorId, Maths.Color.White),
                    TintAmount = amount,
                };
            case MaterialKind.Dissolve:
                return new MaterialState
                {
                    Kind = MaterialKind.Dissolve,
                    DissolveAmount = PickFloat(block, Shader.DissolveAmountId),
                    EdgeColor = Pick(block, Shader.EdgeColorId, Maths.Color.White),
                    EdgeWidth = PickFloat(block, Shader.EdgeWidthId),
                    NoiseScale = PickFloat(block, Shader.NoiseScaleId),
                };
            case MaterialKind.ColorSwap:
                var palette = PickTexture(block, Shader.PaletteId);
                return palette == null
                    ? MaterialState.Default
                    : new MaterialState { Kind = MaterialKind.ColorSwap, Palette = palette.Handle, PaletteSize = palette.Width, PaletteTolerance = PickFloat(block, Shader.PaletteToleranceId) };
            default:
                return MaterialState.Default;
        }
    }

    /// <summary>The texture "_MainTex" set on the block or the material, if any.</summary>
    internal Texture? MainTexture(MaterialPropertyBlock? block) => PickTexture(block, Shader.MainTexId);

    private Color Pick(MaterialPropertyBlock? block, int id, Color fallback) =>
        block != null && block.TryGetColor(id, out var c) ? c : Values.GetColor(id, fallback);

    private float PickFloat(MaterialPropertyBlock? block, int id) =>
        block != null && block.TryGetFloat(id, out float f) ? f : Values.GetFloat(id);

    private Texture? PickTexture(MaterialPropertyBlock? block, int id) =>
        block != null && block.TryGetTexture(id, out var t) ? t : Values.GetTexture(id);

    /// <inheritdoc />
    public override string ToString() => "Material " + Name;
}
