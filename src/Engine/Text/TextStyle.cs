using Engine.Maths;

namespace Engine.Text;

/// <summary>How a label's text is set: font, size, colour and the layout rules.</summary>
/// <param name="Font">The font to draw with.</param>
/// <param name="PixelSize">Font size in screen pixels (the label's size already multiplied by the canvas scale).</param>
public readonly record struct TextStyle(Font Font, float PixelSize)
{
    /// <summary>Colour of text outside any colour tag.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>When false, colour and break tags are shown as typed.</summary>
    public bool RichText { get; init; } = true;

    /// <summary>Placement of each line across the box.</summary>
    public HorizontalAlignment HorizontalAlignment { get; init; } = HorizontalAlignment.Left;

    /// <summary>Placement of the lines down the box.</summary>
    public VerticalAlignment VerticalAlignment { get; init; } = VerticalAlignment.Top;

    /// <summary>When true, lines break at spaces (or inside a word too long for a line) to fit the box width.</summary>
    public bool WordWrap { get; init; } = true;

    /// <summary>What to do with text that does not fit the box.</summary>
    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    /// <summary>Multiplier on the font's line height; 1 is the font's own spacing.</summary>
    public float LineSpacing { get; init; } = 1f;
}
