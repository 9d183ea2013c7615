using Engine.Maths;

namespace Systems.Weapons.Settings;

/// <summary>One shader value a bullet colour writes: a colour when <see cref="IsColor"/>, else a number.</summary>
public struct ShaderPropertyData
{
    public string PropertyKey { get; set; }
    public bool IsColor { get; set; }
    public Color Color { get; set; }
    public float Value { get; set; }
}
