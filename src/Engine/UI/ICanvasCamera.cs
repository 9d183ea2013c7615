using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What a world-space canvas needs from the camera that sees it: world points to screen pixels (y down) and back onto
/// the world plane. The game's camera implements it.
/// </summary>
public interface ICanvasCamera
{
    /// <summary>The screen pixel (y down) a world point appears at.</summary>
    Vector2 WorldToScreen(Vector3 world);

    /// <summary>The world point on the canvas plane under a screen pixel (y down).</summary>
    Vector3 ScreenToWorld(Vector2 screen);
}
