namespace Engine.Input;

/// <summary>Mouse buttons the game can read.</summary>
public enum MouseButton
{
    /// <summary>The primary (left) button.</summary>
    Left,
    /// <summary>The secondary (right) button.</summary>
    Right,
    /// <summary>The wheel button.</summary>
    Middle,
}
