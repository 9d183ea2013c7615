using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Systems.Stats;

namespace Cameras;

/// <summary>The battle camera rig: the follow camera that keeps the player in view, the shake source, and the camera
/// that draws the world. In update it sets the follow camera's size to the authored size times the
/// <see cref="StatType.ViewRange"/> stat, so a larger view range shows more of the arena; the follow camera hands it
/// to the camera in late update.</summary>
public sealed class CameraController : Component
{
    /// <summary>The shake divider unless one is authored.</summary>
    public const float DefaultForceDivider = 5f;

    private float _defaultOrthographicSize;

    /// <summary>The live rig; the newest one when a new battle scene makes another.</summary>
    public static CameraController? Instance { get; private set; }

    /// <summary>The camera that draws the world: world and screen positions convert through it.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The follow camera.</summary>
    public FollowCamera? VirtualCamera { get; set; }

    /// <summary>Where shakes start.</summary>
    public CameraImpulseSource? ImpulseSource { get; set; }

    /// <summary>Divides every shake velocity.</summary>
    public float ForceDivider { get; set; } = DefaultForceDivider;

    /// <summary>The follow camera's size when the rig woke: the size at a view range of 1.</summary>
    public float DefaultOrthographicSize => _defaultOrthographicSize;

    /// <summary>Makes the follow camera follow <paramref name="target"/>, starting on it.</summary>
    public static void SetFollowTarget(Transform target)
    {
        if (Instance?.VirtualCamera is not { } follow)
            return;
        follow.Target = target;
        follow.SnapToTarget();
    }

    /// <summary>Starts a shake at <paramref name="position"/> with <paramref name="velocity"/> divided by the divider;
    /// nothing without a rig.</summary>
    public static void Shake(Vector3 velocity, Vector3 position)
    {
        if (Instance is not { ImpulseSource: { } source } rig || rig.ForceDivider == 0f)
            return;
        source.GenerateImpulseAt(position, velocity / rig.ForceDivider);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        _defaultOrthographicSize = VirtualCamera?.OrthographicSize ?? Camera?.OrthographicSize ?? 5f;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (VirtualCamera is not { IsAlive: true } follow || !StatsContainer.IsBuilt)
            return;
        float size = _defaultOrthographicSize * StatsContainer.GetStatValue(StatType.ViewRange);
        if (size > 0f && float.IsFinite(size))
            follow.OrthographicSize = size;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    internal static void Reset() => Instance = null;
}
