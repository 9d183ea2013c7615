using Engine.Objects;
using System.Numerics;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>Starts camera shakes: from a position with a velocity, decaying over <see cref="Duration"/>.</summary>
public sealed class CameraImpulseSource : Component
{
    /// <summary>Seconds (game time) a shake lasts.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>Oscillations per second.</summary>
    public float Frequency { get; set; } = 12f;

    /// <summary>Listeners within this distance of the impulse's position feel it fully.</summary>
    public float Radius { get; set; } = 100f;

    /// <summary>Distance beyond <see cref="Radius"/> over which the shake fades out.</summary>
    public float Falloff { get; set; } = 100f;

    /// <summary>A shake from this object's position.</summary>
    public void GenerateImpulse(Vector3 velocity) => GenerateImpulseAt(Transform.Position, velocity);

    /// <summary>A shake from a position with a velocity (the direction and size of the first push).</summary>
    public void GenerateImpulseAt(Vector3 position, Vector3 velocity)
    {
        if (Duration <= 0f || velocity == Vector3.Zero) return;
        CameraImpulses.Add(new CameraImpulse(position, velocity, GameTime.Time, Duration, Frequency, Radius, Falloff));
    }
}
