using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Maps between a canvas's world space and the screen. Screen canvases use screen pixels with y up as their world
/// space; world canvases go through their camera (without one, world units are taken as pixels, y up).
/// </summary>
internal static class CanvasProjection
{
    /// <summary>The camera a canvas is seen through: its root's camera when the root is a world canvas, else null.</summary>
    public static Camera? CameraOf(Canvas? canvas) =>
        canvas?.RootCanvas is { RenderMode: CanvasRenderMode.WorldSpace, WorldCamera: { } camera } ? camera : null;

    public static Vector2 WorldToScreen(Canvas? canvas, Vector3 world)
    {
        if (CameraOf(canvas) is { } camera) { Vector3 p = camera.WorldToScreenPoint(world); return new Vector2(p.X, p.Y); }
        return new Vector2(world.X, Screen.Height - world.Y);
    }

    public static bool TryScreenToWorld(Canvas canvas, Vector2 screen, out Vector3 world)
    {
        if (CameraOf(canvas) is { } camera)
        {
            world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
            return float.IsFinite(world.X) && float.IsFinite(world.Y);
        }
        world = new Vector3(screen.X, Screen.Height - screen.Y, 0f);
        return true;
    }
}
