using System.Numerics;

namespace UI.Modules.UI.Screens.JoysticksScreen;

/// <summary>One frame's gameplay input: where to move and where to look (x and y carry the input, z is 0).</summary>
public readonly struct InputData
{
    private const float ZeroSquared = 1e-10f;

    /// <summary>Makes a record.</summary>
    public InputData(Vector3 movementVector, Vector3 lookVector)
    {
        MovementVector = movementVector;
        LookVector = lookVector;
    }

    /// <summary>The movement input, not normalised.</summary>
    public Vector3 MovementVector { get; }

    /// <summary>The aiming input, not normalised.</summary>
    public Vector3 LookVector { get; }

    /// <summary>True unless the movement vector is zero (squared length below 1e-10).</summary>
    public bool IsMoving => MovementVector.LengthSquared() >= ZeroSquared;

    /// <summary>True unless the look vector is zero (squared length below 1e-10).</summary>
    public bool IsAimning => LookVector.LengthSquared() >= ZeroSquared;
}
