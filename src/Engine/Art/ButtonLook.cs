namespace Engine.Art;

/// <summary>The state a button texture is drawn for.</summary>
public enum ButtonLook
{
    /// <summary>Raised, ready to press.</summary>
    Normal,
    /// <summary>Pushed down: the face sits lower and darker.</summary>
    Pressed,
    /// <summary>Greyed out and faded.</summary>
    Disabled,
}
