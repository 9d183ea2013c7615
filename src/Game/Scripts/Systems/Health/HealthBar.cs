using Engine.Objects;

namespace Systems.Health;

/// <summary>The world-space bar over a character: its fill is current over maximum hit points.</summary>
public sealed class HealthBar : Component
{
    /// <summary>The shown fill, 0 to 1.</summary>
    public float Fill { get; private set; } = 1f;

    /// <summary>Shows <paramref name="current"/> out of <paramref name="max"/>.</summary>
    public void SetValue(float current, float max) => Fill = max > 0f ? Math.Clamp(current / max, 0f, 1f) : 0f;
}
