namespace Engine.UI;

/// <summary>What a control looks like right now.</summary>
public enum SelectionState
{
    /// <summary>Ready to use.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>Held down.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}
