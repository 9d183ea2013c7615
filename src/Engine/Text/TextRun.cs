using Engine.Maths;

namespace Engine.Text;

/// <summary>
/// A stretch of a source string shown in one colour, or a line break. Runs refer back to the source by position,
/// so parsing copies no characters.
/// </summary>
/// <param name="Start">Index of the run's first character in the source string.</param>
/// <param name="Length">Number of source characters the run covers (for a break, the characters of the break itself).</param>
/// <param name="Color">Colour of the run's characters.</param>
/// <param name="IsLineBreak">True when the run is a line break rather than text.</param>
public readonly record struct TextRun(int Start, int Length, Color Color, bool IsLineBreak);
