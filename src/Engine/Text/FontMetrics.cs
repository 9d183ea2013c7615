namespace Engine.Text;

/// <summary>Vertical metrics of a font at one pixel size, in pixels.</summary>
/// <param name="Ascent">Distance from the baseline up to the top of the tallest glyphs (positive).</param>
/// <param name="Descent">Distance from the baseline down to the bottom of the lowest glyphs (positive).</param>
/// <param name="LineGap">Extra space the font asks for between one line's descent and the next line's ascent.</param>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineGap)
{
    /// <summary>Distance from one baseline to the next at normal line spacing.</summary>
    public float LineHeight => Ascent + Descent + LineGap;
}
