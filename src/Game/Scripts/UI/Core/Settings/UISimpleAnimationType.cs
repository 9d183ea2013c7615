namespace UI.Core.Settings;

/// <summary>How a screen enters and leaves, or what a button's pointer animation changes.</summary>
public enum UISimpleAnimationType
{
    /// <summary>The alpha of the whole screen (or the button image).</summary>
    Fade = 0,
    /// <summary>The uniform scale of the main panel (or the button image).</summary>
    Scale = 1,
    /// <summary>The vertical anchored position of the main panel.</summary>
    MoveY = 2,
    /// <summary>A fade of the screen joined with a scale of the panel.</summary>
    FadeScale = 3,
}
