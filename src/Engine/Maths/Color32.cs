namespace Engine.Maths;

/// <summary>A colour with 8-bit red, green, blue and alpha channels, as images and the renderer store it.
/// Converts implicitly to and from <see cref="Color"/>.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);
