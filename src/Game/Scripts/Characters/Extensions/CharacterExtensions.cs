using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Systems.Velocity;

namespace Characters.Extensions;

/// <summary>Aiming helpers shared by the player and the weapon views.</summary>
public static class CharacterExtensions
{
    private const float MinDirectionSquared = 1e-10f;

    /// <summary>The direction from <paramref name="origin"/> to the nearest collider of <paramref name="layerMask"/>
    /// within <paramref name="maxDistance"/>, found with one overlap query into <paramref name="buffer"/>. Of colliders
    /// at the same distance the one the query lists first wins. False, with a zero direction, when nothing is in range
    /// or the nearest one sits on the origin.</summary>
    public static bool TryGetDirection(Vector2 origin, float maxDistance, LayerMask layerMask, Collider2D[] buffer,
        out Vector2 direction)
    {
        direction = Vector2.Zero;
        int count = Physics2D.OverlapCircle(origin, maxDistance, buffer, layerMask);
        if (count == 0)
            return false;
        float nearest = float.PositiveInfinity;
        Vector2 offset = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            Vector2 toTarget = buffer[i].Transform.Position2D - origin;
            float distance = toTarget.LengthSquared();
            if (distance < nearest)
            {
                nearest = distance;
                offset = toTarget;
            }
        }
        direction = BodyMath.Direction(offset);
        return direction.LengthSquared() >= MinDirectionSquared;
    }

    /// <summary>Turns <paramref name="transform"/> to <paramref name="direction"/> about z, mirroring its local y scale
    /// whenever the turn would show the sprite upside down.</summary>
    public static void RotateTowards2D(this Transform transform, Vector2 direction)
    {
        float worldScaleY = transform.LossyScale.Y;
        if ((worldScaleY > 0f && direction.X < 0f) || (worldScaleY <= 0f && direction.X >= 0f))
        {
            var scale = transform.LocalScale;
            transform.LocalScale = new Vector3(scale.X, -scale.Y, scale.Z);
        }
        transform.Angle = MathF.Atan2(direction.Y, direction.X) * Mathx.Rad2Deg;
    }
}
