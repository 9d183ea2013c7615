using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;

namespace Systems.TextureColorSwap;

/// <summary>A palette-swap tool: the colours found in <see cref="Texture"/> map to replacement colours by the
/// nearest authored source colour.</summary>
public sealed class TextureColorSwapTest : Component
{
    private readonly HashSet<Color> _colors = new();

    /// <summary>The texture whose colours are swapped.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Where a swapped copy would go.</summary>
    public Texture? Output { get; set; }

    /// <summary>The swaps, first match wins.</summary>
    public List<ColorSwapElement> ColorSwapElements { get; } = new();

    /// <summary>How far (per red, green and blue) a colour may be from a source colour to match it.</summary>
    public float ColorError { get; set; } = 0.05f;

    /// <summary>The colours known to the tool.</summary>
    public IReadOnlyCollection<Color> Colors => _colors;

    /// <summary>Records the texture's colours.</summary>
    protected override void Start()
    {
        if (Texture is not { } texture)
            return;
        var pixels = texture.Pixels;
        for (int y = 0; y < pixels.Height; y++)
            for (int x = 0; x < pixels.Width; x++)
                _colors.Add(pixels.Get(x, y));
    }

    /// <summary>Adds a colour the tool knows.</summary>
    public void AddColor(Color color) => _colors.Add(color);

    /// <summary>For a known colour, the target of the first swap whose source lies strictly within
    /// <see cref="ColorError"/> of it in red, green and blue (alpha ignored); transparent black otherwise.</summary>
    public Color GetTargetColor(Color color)
    {
        if (!_colors.Contains(color))
            return default;
        foreach (var element in ColorSwapElements)
        {
            var source = element.SourceColor;
            if (MathF.Abs(source.R - color.R) < ColorError && MathF.Abs(source.G - color.G) < ColorError &&
                MathF.Abs(source.B - color.B) < ColorError)
                return element.TargetColor;
        }
        return default;
    }
}
