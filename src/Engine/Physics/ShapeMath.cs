using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Exact tests between circles and oriented boxes: overlap, nearest point and circle casts. Touching counts as overlapping.
/// </summary>
internal static class ShapeMath
{
    private const float Epsilon = 1e-6f;

    /// <summary>Whether two shapes overlap or touch.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Circle)
        {
            if (b.Kind == ShapeKind.Circle)
            {
                float r = a.Radius + b.Radius;
                return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
            }
            return CircleOverlapsBox(a.Center, a.Radius, b);
        }
        if (b.Kind == ShapeKind.Circle) return CircleOverlapsBox(b.Center, b.Radius, a);
        return BoxesOverlap(a, b);
    }

    private static bool CircleOverlapsBox(Vector2 center, float radius, in WorldShape box)
    {
        var closest = ClosestPoint(box, center);
        return Vector2.DistanceSquared(closest, center) <= radius * radius;
    }

    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        return !SeparatedOn(a.AxisX, a, b, d) && !SeparatedOn(a.AxisY, a, b, d)
            && !SeparatedOn(b.AxisX, a, b, d) && !SeparatedOn(b.AxisY, a, b, d);
    }

    private static bool SeparatedOn(Vector2 axis, in WorldShape a, in WorldShape b, Vector2 d)
    {
        float ra = a.HalfSize.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.HalfSize.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float rb = b.HalfSize.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.HalfSize.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }

    /// <summary>The point of a shape nearest to <paramref name="point"/> (the point itself when it lies inside).</summary>
    public static Vector2 ClosestPoint(in WorldShape shape, Vector2 point)
    {
        var d = point - shape.Center;
        if (shape.Kind == ShapeKind.Circle)
        {
            float lengthSquared = d.LengthSquared();
            if (lengthSquared <= shape.Radius * shape.Radius) return point;
            return shape.Center + d * (shape.Radius / MathF.Sqrt(lengthSquared));
        }
        var ax = shape.AxisX;
        var ay = shape.AxisY;
        float localX = Vector2.Dot(d, ax), localY = Vector2.Dot(d, ay);
        float x = Math.Clamp(localX, -shape.HalfSize.X, shape.HalfSize.X);
        float y = Math.Clamp(localY, -shape.HalfSize.Y, shape.HalfSize.Y);
        if (x == localX && y == localY) return point; // inside: exact, whatever the rounding of the turn
        return shape.Center + ax * x + ay * y;
    }

    /// <summary>
    /// The normal of a hit that starts overlapping: from the shape toward the caster's centre; when the centre lies inside
    /// the shape, from the shape's centre; when the centres coincide, against the direction (up for no direction).
    /// </summary>
    public static Vector2 StartNormal(in WorldShape shape, Vector2 origin, Vector2 direction)
    {
        var away = origin - ClosestPoint(shape, origin);
        if (away.LengthSquared() > Epsilon * Epsilon) return Vector2.Normalize(away);
        away = origin - shape.Center;
        if (away.LengthSquared() > Epsilon * Epsilon) return Vector2.Normalize(away);
        return direction == Vector2.Zero ? Vector2.UnitY : -direction;
    }

    /// <summary>
    /// Sweeps a circle from <paramref name="origin"/> along the unit <paramref name="direction"/> for up to
    /// <paramref name="maxDistance"/> and finds where it first touches the shape. The caller has already checked that the
    /// circle does not overlap the shape at the origin.
    /// </summary>
    public static bool CircleCast(in WorldShape shape, Vector2 origin, float radius, Vector2 direction, float maxDistance,
        out float distance, out Vector2 normal)
    {
        if (shape.Kind == ShapeKind.Circle)
            return RayCircle(origin, direction, shape.Center, shape.Radius + radius, maxDistance, out distance, out normal);

        // In the box's frame the swept circle's centre is a ray against the box grown by the radius: two crossed
        // rectangles and four corner circles.
        var ax = shape.AxisX;
        var ay = shape.AxisY;
        var rel = origin - shape.Center;
        var p = new Vector2(Vector2.Dot(rel, ax), Vector2.Dot(rel, ay));
        var u = new Vector2(Vector2.Dot(direction, ax), Vector2.Dot(direction, ay));
        var h = shape.HalfSize;

        // Each grown rectangle is the rounded box's surface only on the two sides the radius moved out; its other two lie
        // inside the rounded box (touching a corner circle at their ends), so a ray entering there has met a corner first.
        float best = float.PositiveInfinity;
        var localNormal = Vector2.Zero;
        bool rounded = radius > 0;
        if (RayRect(p, u, new Vector2(h.X + radius, h.Y), maxDistance, out float t, out var n) && (!rounded || n.Y == 0))
            Keep(ref best, ref localNormal, t, n);
        if (rounded)
        {
            if (RayRect(p, u, new Vector2(h.X, h.Y + radius), maxDistance, out t, out n) && n.X == 0)
                Keep(ref best, ref localNormal, t, n);
            for (int corner = 0; corner < 4; corner++)
            {
                var c = new Vector2((corner & 1) == 0 ? -h.X : h.X, (corner & 2) == 0 ? -h.Y : h.Y);
                if (RayCircle(p, u, c, radius, maxDistance, out t, out n)) Keep(ref best, ref localNormal, t, CornerNormal(p + u * t, h, n));
            }
        }
        bool found = best < float.PositiveInfinity; // an endless cast that finds nothing keeps best endless
        distance = found ? best : 0;
        normal = found ? ax * localNormal.X + ay * localNormal.Y : Vector2.Zero;
        return found;
    }

    /// <summary>
    /// The normal of a corner hit, from the box's point nearest the cast's centre there (<paramref name="at"/>, in the
    /// box's frame). Rounding can put a corner's hit a hair past its own quarter, where the surface is a face or, on a
    /// tiny box, the next corner; the nearest point gives the normal of whichever it is.
    /// </summary>
    private static Vector2 CornerNormal(Vector2 at, Vector2 half, Vector2 circleNormal)
    {
        var away = at - Vector2.Clamp(at, -half, half);
        return away.LengthSquared() > Epsilon * Epsilon ? Vector2.Normalize(away) : circleNormal;
    }

    private static void Keep(ref float best, ref Vector2 bestNormal, float distance, Vector2 normal)
    {
        if (distance >= best) return;
        best = distance;
        bestNormal = normal;
    }

    /// <summary>Where a ray along the unit <paramref name="direction"/> first meets a circle. The discriminant is taken
    /// from the ray's offset from the centre across the ray, not as a difference of squared lengths, which would cancel
    /// away a small circle's radius far from the origin.</summary>
    private static bool RayCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius, float maxDistance,
        out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = Vector2.Zero;
        var m = origin - center;
        float b = Vector2.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        if (c > 0 && b > 0) return false;
        var across = m - direction * b;
        float discriminant = radius * radius - across.LengthSquared();
        if (discriminant < 0) return false;
        float t = MathF.Max(0, -b - MathF.Sqrt(discriminant));
        if (t > maxDistance) return false;
        distance = t;
        var at = origin + direction * t - center;
        normal = at.LengthSquared() > Epsilon * Epsilon ? Vector2.Normalize(at) : -direction;
        return true;
    }

    private static bool RayRect(Vector2 p, Vector2 u, Vector2 half, float maxDistance, out float distance, out Vector2 normal)
    {
        float tMin = 0, tMax = maxDistance;
        normal = Vector2.Zero;
        distance = 0;
        for (int axis = 0; axis < 2; axis++)
        {
            float pi = axis == 0 ? p.X : p.Y;
            float ui = axis == 0 ? u.X : u.Y;
            float ei = axis == 0 ? half.X : half.Y;
            if (ui == 0) // only an exactly parallel ray stays in its slab; a nearly level one climbs into a thin box far out
            {
                if (MathF.Abs(pi) > ei) return false;
                continue;
            }
            float t1 = (-ei - pi) / ui, t2 = (ei - pi) / ui;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin)
            {
                tMin = t1;
                normal = axis == 0 ? new Vector2(-MathF.Sign(ui), 0) : new Vector2(0, -MathF.Sign(ui));
            }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (normal == Vector2.Zero) return false; // started inside: an overlap, handled by the caller
        distance = tMin;
        return true;
    }
}
