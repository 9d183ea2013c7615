namespace Engine.UI;

/// <summary>Where a canvas lives.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole screen, scaled from a reference resolution.</summary>
    ScreenSpace,
    /// <summary>In the game world, seen through the canvas's world camera (health bars over characters).</summary>
    WorldSpace,
}
