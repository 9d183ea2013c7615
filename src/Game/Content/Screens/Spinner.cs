using Engine.Objects;
using Engine.Time;

namespace Content.Screens;

/// <summary>Turns its object at a steady rate on real time, so it keeps turning while the world is stopped: the
/// loading marks.</summary>
internal sealed class Spinner : Component
{
    /// <summary>Degrees per second; negative turns clockwise.</summary>
    public float DegreesPerSecond { get; set; } = -180f;

    protected override void Update() =>
        Transform.LocalAngle = (Transform.LocalAngle + DegreesPerSecond * GameTime.UnscaledDeltaTime) % 360f;
}
