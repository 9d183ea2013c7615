using Engine.Objects;
using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// An orthographic 2D camera looking down the z axis from its transform's position. The screen shows
/// 2 × <see cref="OrthographicSize"/> world units top to bottom; screen points are pixels with y down, like the mouse.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Cameras = new();
    private float _orthographicSize = 5f;

    static Camera() => EngineRuntime.OnReset(Cameras.Clear);

    /// <summary>The camera the world is drawn with: the first enabled camera, or null.</summary>
    public static Camera? Main => Cameras.Count > 0 ? Cameras[0] : null;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "The orthographic size must be positive.");
    }

    /// <summary>Colour the screen is cleared to before the world is drawn.</summary>
    public Color BackgroundColor { get; set; } = new(0.08f, 0.09f, 0.12f);

    /// <summary>World offset added to the transform's position when viewing (screen shake); set by an impulse listener.</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>The world point at the centre of the screen: the transform's position plus the shake.</summary>
    public Vector2 ViewCenter => Transform.Position2D + ShakeOffset;

    /// <summary>Screen width over height.</summary>
    public static float Aspect
    {
        get
        {
            var device = Graphics.Device;
            return AspectOf(device.Width, device.Height);
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelsPerUnitOn(Graphics.Device.Height);

    /// <summary>The world rectangle the screen shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var device = Graphics.Device;
            return ViewRectOn(device.Width, device.Height);
        }
    }

    /// <summary>A world point in screen pixels (y down); z is the point's depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var device = Graphics.Device;
        float ppu = PixelsPerUnitOn(device.Height);
        var c = ViewCenter;
        return new Vector3((world.X - c.X) * ppu + device.Width * 0.5f, device.Height * 0.5f - (world.Y - c.Y) * ppu,
            world.Z - Transform.Position.Z);
    }

    /// <summary>A world point in screen pixels (y down).</summary>
    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var p = WorldToScreenPoint(new Vector3(world, Transform.Position.Z));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A screen point (pixels, y down) in the world; z is the depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var device = Graphics.Device;
        float ppu = PixelsPerUnitOn(device.Height);
        var c = ViewCenter;
        return new Vector3((screen.X - device.Width * 0.5f) / ppu + c.X, (device.Height * 0.5f - screen.Y) / ppu + c.Y,
            Transform.Position.Z + screen.Z);
    }

    /// <summary>A screen point (pixels, y down) in the world plane of the camera.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var p = ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Screen pixels per world unit on a screen of that height.</summary>
    internal float PixelsPerUnitOn(int screenHeight) => screenHeight / (2f * _orthographicSize);

    /// <summary>The world rectangle a screen of that size shows.</summary>
    internal Rect ViewRectOn(int screenWidth, int screenHeight)
    {
        float halfHeight = _orthographicSize, halfWidth = halfHeight * AspectOf(screenWidth, screenHeight);
        var c = ViewCenter;
        return new Rect(c.X - halfWidth, c.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
    }

    private static float AspectOf(int width, int height) => height > 0 ? (float)width / height : 1f;

    /// <inheritdoc />
    protected internal override void OnEnable() => Cameras.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Cameras.Remove(this);
}
