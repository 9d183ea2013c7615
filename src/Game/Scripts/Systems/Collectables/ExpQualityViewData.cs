using Engine.Maths;
using Engine.Rendering;

namespace Systems.Collectables;

/// <summary>The look of experience orbs worth at least <see cref="ExpCountMin"/>: the orb's sprite and its trail's
/// colours.</summary>
public sealed record ExpQualityViewData(int ExpCountMin, Sprite Sprite, Gradient Gradient);
