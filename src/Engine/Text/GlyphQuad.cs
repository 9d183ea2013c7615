using Engine.Maths;

namespace Engine.Text;

/// <summary>One glyph to draw: a rectangle of an atlas page copied to a rectangle of the screen in a colour.</summary>
/// <param name="Page">Atlas page holding the glyph.</param>
/// <param name="AtlasX">Left of the source rectangle in the page, in pixels.</param>
/// <param name="AtlasY">Top of the source rectangle in the page, in pixels.</param>
/// <param name="AtlasWidth">Width of the source rectangle.</param>
/// <param name="AtlasHeight">Height of the source rectangle.</param>
/// <param name="X">Left of the screen rectangle, relative to the layout box's top-left, y down.</param>
/// <param name="Y">Top of the screen rectangle.</param>
/// <param name="Width">Width of the screen rectangle.</param>
/// <param name="Height">Height of the screen rectangle.</param>
/// <param name="Color">Tint: the glyph's coverage times this colour.</param>
public readonly record struct GlyphQuad(
    int Page,
    int AtlasX,
    int AtlasY,
    int AtlasWidth,
    int AtlasHeight,
    float X,
    float Y,
    float Width,
    float Height,
    Color Color);
