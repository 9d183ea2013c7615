namespace Engine.Rendering;

/// <summary>
/// Material property names and their ids. Look an id up once (a static field) and use it every frame; ids stay the
/// same for the whole process.
/// </summary>
public static class Shader
{
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> Names = new();

    /// <summary>"_Color": a colour multiplied with the renderer's colour.</summary>
    public static readonly int ColorId = PropertyToId("_Color");
    /// <summary>"_MainTex": a texture drawn instead of the sprite's own.</summary>
    public static readonly int MainTexId = PropertyToId("_MainTex");
    /// <summary>"_TintColor": the tint material's target colour.</summary>
    public static readonly int TintColorId = PropertyToId("_TintColor");
    /// <summary>"_TintAmount": how far the tint material blends toward its colour, 0 to 1.</summary>
    public static readonly int TintAmountId = PropertyToId("_TintAmount");
    /// <summary>"_DissolveAmount": how much the dissolve material has cut away, 0 to 1.</summary>
    public static readonly int DissolveAmountId = PropertyToId("_DissolveAmount");
    /// <summary>"_EdgeColor": colour of the dissolve border.</summary>
    public static readonly int EdgeColorId = PropertyToId("_EdgeColor");
    /// <summary>"_EdgeWidth": width of the dissolve border in noise units.</summary>
    public static readonly int EdgeWidthId = PropertyToId("_EdgeWidth");
    /// <summary>"_NoiseScale": grain of the dissolve noise.</summary>
    public static readonly int NoiseScaleId = PropertyToId("_NoiseScale");
    /// <summary>"_Palette": the colour swap material's palette texture.</summary>
    public static readonly int PaletteId = PropertyToId("_Palette");
    /// <summary>"_PaletteTolerance": how close a colour must be to a palette source colour to be swapped.</summary>
    public static readonly int PaletteToleranceId = PropertyToId("_PaletteTolerance");

    /// <summary>The id of a property name; the same name always gives the same id.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Ids.TryGetValue(name, out int id)) return id;
        id = Names.Count + 1;
        Names.Add(name);
        Ids.Add(name, id);
        return id;
    }

    /// <summary>The name behind an id, or null for an id never handed out.</summary>
    public static string? NameOf(int id) => id >= 1 && id <= Names.Count ? Names[id - 1] : null;
}
