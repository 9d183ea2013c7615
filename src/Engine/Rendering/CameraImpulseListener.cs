using Engine.Objects;
using System.Numerics;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// Shakes the <see cref="Camera"/> on its object by the impulses in progress. The camera's transform is left alone;
/// the shake goes into <see cref="Camera.ShakeOffset"/>, so following and shaking do not fight.
/// </summary>
public sealed class CameraImpulseListener : Component
{
    private Camera? _camera;

    /// <summary>Multiplies every impulse felt.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>The displacement applied this frame.</summary>
    public Vector3 Displacement { get; private set; }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        _camera ??= GetComponent<Camera>();
        Displacement = CameraImpulses.DisplacementAt(GameTime.Time, Transform.Position) * Gain;
        if (_camera != null) _camera.ShakeOffset = new Vector2(Displacement.X, Displacement.Y);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Displacement = Vector3.Zero;
        if (_camera != null) _camera.ShakeOffset = Vector2.Zero;
    }
}
