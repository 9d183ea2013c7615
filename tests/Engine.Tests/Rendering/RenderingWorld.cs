/*
 * Sets up the world that the rendering tests derive from, and offers helpers for textures, sprites
 * and single frames. The host comes first, then the device is installed in the static
 * Graphics.Device, then the camera is added; a device set before an engine reset would be replaced
 * by it.
 */
using System.Numerics;
using Engine.Art;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A headless host with a headless device of a chosen size and a camera at the origin.</summary>
public class RenderingWorld : IDisposable
{
    protected readonly HeadlessHost Host = new(fixedStep: 0.1);
    protected readonly HeadlessGraphicsDevice Device;
    protected readonly Camera Camera;

    protected RenderingWorld(int width = 800, int height = 600)
    {
        Device = new HeadlessGraphicsDevice(width, height);
        Graphics.Device = Device;
        var cameraObject = new GameObject("camera");
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 5f;
    }

    public virtual void Dispose() => Host.Dispose();

    protected static Texture SolidTexture(int size = 4)
    {
        var pixels = new PixelBuffer(size, size);
        pixels.Fill(Rgba.White);
        return new Texture(pixels);
    }

    /// <summary>
    /// At the default 4 pixels per unit, the default 4-pixel texture covers one world unit.
    /// </summary>
    protected static SpriteRenderer MakeSprite(Texture texture, Vector2 position, string name = "sprite", float pixelsPerUnit = 4f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(position, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(texture, pixelsPerUnit);
        return renderer;
    }

    /// <summary>Runs one frame and answers what the device was given in it.</summary>
    protected RenderStats DrawFrame()
    {
        // Counters add up across calls, so they are cleared before the step to leave this frame's
        // numbers alone.
        Device.ResetCounters();
        Host.Step();
        return RenderSystem.LastFrame;
    }
}
