using System.Numerics;

namespace Engine.Rendering;

/// <summary>One shake started by a <see cref="CameraImpulseSource"/>: where, how hard, and when.</summary>
public readonly record struct CameraImpulse(Vector3 Position, Vector3 Velocity, double StartTime, float Duration,
    float Frequency, float Radius, float Falloff)
{
    /// <summary>
    /// Displacement at a time for a listener at a distance: the velocity times an oscillation that dies away
    /// by the square of the remaining time, full strength within <see cref="Radius"/>, fading to nothing over
    /// <see cref="Falloff"/> beyond it.
    /// </summary>
    public Vector3 DisplacementAt(double time, float distance)
    {
        float t = (float)(time - StartTime);
        if (t < 0f || t >= Duration) return Vector3.Zero;
        float envelope = 1f - t / Duration;
        envelope *= envelope;
        float gain = distance <= Radius ? 1f : Falloff > 0f ? MathF.Max(0f, 1f - (distance - Radius) / Falloff) : 0f;
        return Velocity * (MathF.Sin(2f * MathF.PI * Frequency * t + MathF.PI * 0.5f) * envelope * gain);
    }
}
