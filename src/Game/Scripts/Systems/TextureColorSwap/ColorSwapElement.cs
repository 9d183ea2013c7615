using Engine.Maths;

namespace Systems.TextureColorSwap;

/// <summary>One colour and the colour it becomes.</summary>
public readonly record struct ColorSwapElement(Color SourceColor, Color TargetColor);
