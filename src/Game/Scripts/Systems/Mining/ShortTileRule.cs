using Engine.Rendering;

namespace Systems.Mining;

/// <summary>What the auto-tiler draws for one neighbour mask: a sprite number drawn from <see cref="Indexes"/>, turned by
/// <see cref="Angle"/> degrees.</summary>
public readonly record struct ShortTileRule(int[] Indexes, Sprite[] Sprites, float Angle);
