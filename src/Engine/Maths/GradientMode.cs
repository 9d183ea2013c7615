namespace Engine.Maths;

/// <summary>How a <see cref="Gradient"/> fills the space between keys.</summary>
public enum GradientMode
{
    /// <summary>Interpolates linearly between neighbouring keys.</summary>
    Blend,
    /// <summary>Holds each key's value until the next key's time.</summary>
    Fixed,
}
