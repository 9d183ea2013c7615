namespace Engine.Physics;

/// <summary>How the game treats a body: moved by forces, moved by code only, or never moved.</summary>
public enum BodyType2D
{
    /// <summary>Moved by the game's own integration of its velocity.</summary>
    Dynamic,
    /// <summary>Moved directly by code.</summary>
    Kinematic,
    /// <summary>Never moves.</summary>
    Static,
}
