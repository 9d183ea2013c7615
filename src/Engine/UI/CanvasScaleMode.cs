namespace Engine.UI;

/// <summary>How a screen canvas turns canvas units into pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One fixed factor (<see cref="Canvas.ConstantScaleFactor"/>) whatever the screen.</summary>
    ConstantPixelSize,
    /// <summary>The screen is matched to <see cref="Canvas.ReferenceResolution"/> by width, height or a mix of both.</summary>
    ScaleWithScreenSize,
}
