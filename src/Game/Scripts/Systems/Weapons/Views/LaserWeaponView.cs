using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Velocity;

namespace Systems.Weapons.Views;

/// <summary>A weapon view with an aiming beam: once the weapon has been aimed, every late update (after the aim of the
/// frame) a ray from the muzzle along the aim, as long as the aim's range, stops at the nearest thing of
/// <see cref="LaserStopLayerMask"/>; the beam is drawn to it, or to the full range along the aim when nothing is
/// hit.</summary>
public sealed class LaserWeaponView : BaseWeaponView
{
    private const int HitCapacity = 10;

    private readonly RaycastHit2D[] _hits = new RaycastHit2D[HitCapacity];
    private bool _aimActive;

    /// <summary>What stops the beam.</summary>
    public LayerMask LaserStopLayerMask { get; set; }

    /// <summary>The beam: a line of two points.</summary>
    public LineRenderer? LaserLineRenderer { get; set; }

    /// <inheritdoc />
    public override void AimStart(Vector2 direction, Transform fromTransform, bool isPlayer, float maxDistance)
    {
        base.AimStart(direction, fromTransform, isPlayer, maxDistance);
        _aimActive = true;
        if (LaserLineRenderer != null)
            LaserLineRenderer.Enabled = true;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!_aimActive || LaserLineRenderer == null)
            return;
        var origin = (WeaponEnd ?? Transform).Position;
        var start = new Vector2(origin.X, origin.Y);
        LaserLineRenderer.PositionCount = 2;
        LaserLineRenderer.SetPosition(0, origin);
        LaserLineRenderer.SetPosition(1, new Vector3(BeamEnd(start, Direction, MaxDistance, LaserStopLayerMask, _hits), origin.Z));
    }

    /// <summary>Where a beam from <paramref name="start"/> along <paramref name="direction"/> (normalised; a direction too
    /// short to have one gives no beam) ends within <paramref name="maxDistance"/>: at the nearest hit of
    /// <paramref name="mask"/>, else at the full range.</summary>
    public static Vector2 BeamEnd(Vector2 start, Vector2 direction, float maxDistance, LayerMask mask, RaycastHit2D[] hits)
    {
        Vector2 unit = BodyMath.Direction(direction);
        if (unit == Vector2.Zero || !(maxDistance > 0f))
            return start;
        int count = Physics2D.Raycast(start, unit, maxDistance, hits, mask);
        float nearest = maxDistance;
        Vector2 end = start + unit * maxDistance;
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Distance < nearest)
            {
                nearest = hits[i].Distance;
                end = hits[i].Point;
            }
        }
        return end;
    }
}
