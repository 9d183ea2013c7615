using System.Numerics;

namespace Systems.Weapons.Data;

/// <summary>An impulse given to every new bullet: <see cref="Force"/> × <see cref="ForceVector"/> when
/// <see cref="UseVectorForce"/> is set, otherwise <see cref="Force"/> × the shot direction.</summary>
public struct AddForceData
{
    public float Force { get; set; }
    public bool UseVectorForce { get; set; }
    public Vector2 ForceVector { get; set; }
}
