namespace Engine.Rendering;

/// <summary>A value picked uniformly between two bounds for each particle (equal bounds give a constant).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    /// <summary>A constant.</summary>
    public static implicit operator ParticleRange(float value) => new(value, value);

    /// <summary>The value at a fraction between the bounds.</summary>
    public float At(float t) => Min + (Max - Min) * t;
}
