using System.Numerics;
using Engine.Objects;
using Engine.Time;

namespace Engine.Rendering;

/// <summary>
/// Moves its object (normally the one holding the <see cref="Camera"/>) after a target in late update, easing in
/// with <see cref="Damping"/>, and hands its <see cref="OrthographicSize"/> to the camera every frame.
/// </summary>
public sealed class FollowCamera : Component
{
    private Camera? _camera;
    private float _orthographicSize = 5f;

    /// <summary>What is followed; nothing moves while it is null or destroyed.</summary>
    public Transform? Target { get; set; }

    /// <summary>
    /// Seconds (game time) for the camera to cover about 63% of the way to the target; 0 keeps it exactly on the target.
    /// </summary>
    public float Damping { get; set; } = 0.3f;

    /// <summary>Offset from the target's position in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Half the visible height given to the camera; may be changed every frame.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "The orthographic size must be positive.");
    }

    /// <summary>The camera driven; the one on this object unless set.</summary>
    public Camera? Camera
    {
        get => _camera ??= GetComponent<Camera>();
        set => _camera = value;
    }

    /// <summary>Jumps straight onto the target.</summary>
    public void SnapToTarget()
    {
        if (Target is { GameObject.IsAlive: true } target) Place(target.Position2D + Offset);
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (Camera is { } camera) _orthographicSize = camera.OrthographicSize;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (Camera is { IsAlive: true } camera) camera.OrthographicSize = _orthographicSize;
        if (Target is not { GameObject.IsAlive: true } target) return;
        var goal = target.Position2D + Offset;
        float dt = GameTime.DeltaTime;
        if (Damping <= 0f) { Place(goal); return; }
        float k = 1f - MathF.Exp(-dt / Damping);
        Place(Vector2.Lerp(Transform.Position2D, goal, k));
    }

    private void Place(Vector2 point)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(point, p.Z);
    }
}
