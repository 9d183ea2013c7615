using System.Numerics;
using Cameras;
using Engine.Objects;
using Engine.Rendering;

namespace Systems.ScreenInfoController;

/// <summary>Keeps the world rectangle the battle camera shows, in late update, for on-screen tests.</summary>
public sealed class ScreenProvider : Component
{
    private static ScreenBounds _screenBounds;
    private Camera? _camera;
    private FollowCamera? _virtCamera;
    private Vector2 _camBoundsExtents;
    private float _screenAspect;

    /// <summary>The rectangle as last placed.</summary>
    public static ScreenBounds Bounds => _screenBounds;

    /// <summary>Half the visible width and height, as measured when the provider started.</summary>
    public Vector2 CamBoundsExtents => _camBoundsExtents;

    /// <summary>See <see cref="ScreenBounds.IsOutOfScreen"/>.</summary>
    public static bool IsOutOfScreen(Vector2 position, float error) => _screenBounds.IsOutOfScreen(position, error);

    /// <inheritdoc />
    protected override void Start()
    {
        _camera = CameraController.Instance?.Camera;
        _virtCamera = CameraController.Instance?.VirtualCamera;
        _screenAspect = Camera.Aspect;
        float size = _virtCamera?.OrthographicSize ?? _camera?.OrthographicSize ?? 0f;
        _camBoundsExtents = new Vector2(size * _screenAspect, size);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_camera is not { IsAlive: true } camera)
            return;
        float size = camera.OrthographicSize;
        var extents = new Vector2(size * Camera.Aspect, size);
        var center = camera.ViewCenter;
        _screenBounds = new ScreenBounds(center - extents, center + extents);
    }

    internal static void Reset() => _screenBounds = default;
}
