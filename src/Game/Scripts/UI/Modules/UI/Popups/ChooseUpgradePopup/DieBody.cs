using System.Numerics;

namespace UI.Modules.UI.Popups.ChooseUpgradePopup;

/// <summary>One die in the tray as the tray moves it: where it is and how it turns (centre in tray units from the
/// tray's middle, angle in degrees), how fast, how long since its launch, and the face it counts.</summary>
public sealed class DieBody
{
    /// <summary>Makes a die of <paramref name="size"/> (full width and height), counting negative when
    /// <paramref name="isNegative"/>.</summary>
    public DieBody(Vector2 size, bool isNegative)
    {
        Size = size;
        IsNegative = isNegative;
    }

    /// <summary>Full width and height.</summary>
    public Vector2 Size { get; }

    /// <summary>Its weight in hits: its area.</summary>
    public float Mass => Size.X * Size.Y;

    /// <summary>Whether its face counts negative.</summary>
    public bool IsNegative { get; }

    /// <summary>The centre.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The turn in degrees.</summary>
    public float Angle { get; set; }

    /// <summary>Tray units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Its launch speed.</summary>
    public float CurrentSpeed { get; set; }

    /// <summary>Whether other dice hit it; false once it has left the tray.</summary>
    public bool IsMoving { get; set; } = true;

    /// <summary>Seconds since its launch.</summary>
    public float Elapsed { get; set; }

    /// <summary>The value it adds to the score: its face, negative for a negative die; 0 until a face is rolled.</summary>
    public int Value { get; private set; }

    /// <summary>Shows the face <paramref name="face"/> (1 to 6): the value counts at once.</summary>
    public void SetFace(int face) => Value = IsNegative ? -face : face;
}
