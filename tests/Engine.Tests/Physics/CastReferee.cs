using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A vector in doubles, for the cast referee.</summary>
internal readonly record struct D2(double X, double Y)
{
    public static D2 Of(Vector2 v) => new(v.X, v.Y);
    public static D2 operator +(D2 a, D2 b) => new(a.X + b.X, a.Y + b.Y);
    public static D2 operator -(D2 a, D2 b) => new(a.X - b.X, a.Y - b.Y);
    public static D2 operator -(D2 a) => new(-a.X, -a.Y);
    public static D2 operator *(D2 a, double s) => new(a.X * s, a.Y * s);
    public double Dot(D2 b) => X * b.X + Y * b.Y;
    public double Length => Math.Sqrt(X * X + Y * Y);
    public D2 Normalized => this * (1 / Length);
    public override string ToString() => $"({X:R}, {Y:R})";
}

/// <summary>A circle, or a box of a size turned by an angle in degrees, in doubles.</summary>
internal readonly record struct RefereeShape(D2 Center, double Radius, D2 Half, D2 AxisX, bool IsBox)
{
    public static RefereeShape Circle(Vector2 centre, float radius) => new(D2.Of(centre), radius, default, new D2(1, 0), false);

    public static RefereeShape Box(Vector2 centre, Vector2 size, float angleDegrees)
    {
        double a = angleDegrees * Math.PI / 180;
        return new(D2.Of(centre), 0, new D2(size.X / 2.0, size.Y / 2.0), new D2(Math.Cos(a), Math.Sin(a)), true);
    }

    private D2 AxisY => new(-AxisX.Y, AxisX.X);

    /// <summary>How far the shape reaches from its centre.</summary>
    public double Extent => IsBox ? Half.Length : Radius;

    public D2 ToLocal(D2 p)
    {
        var d = p - Center;
        return new D2(d.Dot(AxisX), d.Dot(AxisY));
    }

    private D2 ToWorld(D2 local) => Center + AxisX * local.X + AxisY * local.Y;

    /// <summary>The distance from the shape, negative inside it.</summary>
    public double SignedDistance(D2 p)
    {
        if (!IsBox) return (p - Center).Length - Radius;
        var l = ToLocal(p);
        double dx = Math.Abs(l.X) - Half.X, dy = Math.Abs(l.Y) - Half.Y;
        if (dx <= 0 && dy <= 0) return Math.Max(dx, dy);
        return new D2(Math.Max(dx, 0), Math.Max(dy, 0)).Length;
    }

    /// <summary>The shape's point nearest to <paramref name="p"/>; the point itself inside.</summary>
    public D2 ClosestPoint(D2 p)
    {
        if (!IsBox)
        {
            var d = p - Center;
            double length = d.Length;
            return length <= Radius ? p : Center + d * (Radius / length);
        }
        var l = ToLocal(p);
        if (Math.Abs(l.X) <= Half.X && Math.Abs(l.Y) <= Half.Y) return p;
        return ToWorld(new D2(Math.Clamp(l.X, -Half.X, Half.X), Math.Clamp(l.Y, -Half.Y, Half.Y)));
    }

    /// <summary>The outward normal at a point on the surface: radial on a circle, the face nearest outside on a box.</summary>
    public D2 SurfaceNormal(D2 p)
    {
        if (!IsBox) return (p - Center).Normalized;
        var l = ToLocal(p);
        double dx = Math.Abs(l.X) - Half.X, dy = Math.Abs(l.Y) - Half.Y;
        return dx >= dy ? AxisX * Math.Sign(l.X) : AxisY * Math.Sign(l.Y);
    }

    /// <summary>Whether the surface near <paramref name="point"/> has this unit normal: the radial one on a circle; on a box
    /// a face's, or at a corner any between its two faces'.</summary>
    public bool HasNormalAt(D2 point, D2 normal, double positionTolerance, double angleTolerance)
    {
        if (!IsBox)
        {
            var radial = point - Center;
            double length = radial.Length;
            return length <= positionTolerance
                || (normal - radial * (1 / length)).Length <= angleTolerance + positionTolerance / length;
        }
        var l = ToLocal(point);
        return Fits(normal.Dot(AxisX), l.X, Half.X) && Fits(normal.Dot(AxisY), l.Y, Half.Y);

        bool Fits(double component, double at, double half) =>
            Math.Abs(component) <= angleTolerance || Math.Abs(at - Math.Sign(component) * half) <= positionTolerance;
    }

    /// <summary>Whether a point lies within a distance of one of the box's corners.</summary>
    public bool NearCorner(D2 point, double tolerance)
    {
        if (!IsBox) return false;
        var l = ToLocal(point);
        return Math.Abs(Math.Abs(l.X) - Half.X) <= tolerance && Math.Abs(Math.Abs(l.Y) - Half.Y) <= tolerance;
    }

    public override string ToString() => IsBox
        ? $"box at {Center} half {Half} axis {AxisX}"
        : $"circle at {Center} radius {Radius:R}";
}

/// <summary>
/// What a cast should report, worked out in doubles by a route of its own: the gap between the swept circle and the
/// shape is convex along the cast, so its least value over the reach (the clearance) settles hit or miss, and the first
/// touch is found by halving between the start and a point where they overlap.
/// </summary>
internal readonly record struct RefereeCast(bool Hit, double Distance, D2 Point, D2 Normal, double StartGap, double Clearance);

internal static class CastReferee
{
    private const double MinDirection = 1e-6;

    public static RefereeCast Cast(in RefereeShape shape, D2 origin, double radius, D2 direction, double maxDistance)
    {
        double startGap = shape.SignedDistance(origin) - radius;
        double length = direction.Length;
        var u = length > MinDirection ? direction * (1 / length) : default;
        if (startGap <= 0)
            return new(true, 0, shape.ClosestPoint(origin), StartNormal(shape, origin, u), startGap, startGap);
        if (!(length > MinDirection) || !(maxDistance > 0)) return new(false, 0, default, default, startGap, startGap);

        // Past this the swept circle only draws away from the shape.
        double reach = Math.Min(maxDistance, (shape.Center - origin).Length + shape.Extent + radius + 1);
        var s = shape;
        double Gap(double t) => s.SignedDistance(origin + u * t) - radius;

        const double golden = 0.6180339887498949;
        double lo = 0, hi = reach;
        double a = hi - golden * (hi - lo), b = lo + golden * (hi - lo), fa = Gap(a), fb = Gap(b);
        for (int i = 0; i < 300 && hi - lo > 1e-15 * reach; i++)
        {
            if (fa < fb)
            {
                hi = b; b = a; fb = fa;
                a = hi - golden * (hi - lo); fa = Gap(a);
            }
            else
            {
                lo = a; a = b; fa = fb;
                b = lo + golden * (hi - lo); fb = Gap(b);
            }
        }
        double deepest = fa < fb ? a : b, least = Math.Min(fa, fb);
        double atEnd = Gap(reach);
        if (atEnd < least) (deepest, least) = (reach, atEnd);
        if (least > 0) return new(false, 0, default, default, startGap, least);

        double outside = 0, inside = deepest;
        for (int i = 0; i < 300; i++)
        {
            double mid = (outside + inside) / 2;
            if (mid <= outside || mid >= inside) break;
            if (Gap(mid) <= 0) inside = mid;
            else outside = mid;
        }
        var centre = origin + u * inside;
        D2 normal, point;
        if (!shape.IsBox)
        {
            normal = (centre - shape.Center).Normalized;
            point = shape.Center + normal * shape.Radius;
        }
        else
        {
            point = shape.ClosestPoint(centre);
            normal = radius > 0 ? (centre - point).Normalized : shape.SurfaceNormal(centre);
        }
        return new(true, inside, point, normal, startGap, least);
    }

    /// <summary>The normal of a hit that starts overlapping: from the shape toward the origin, from the shape's centre when
    /// the origin is inside, against the direction when the origin is the centre (up for no direction).</summary>
    private static D2 StartNormal(in RefereeShape shape, D2 origin, D2 u)
    {
        var away = origin - shape.ClosestPoint(origin);
        if (away.Length > MinDirection) return away.Normalized;
        away = origin - shape.Center;
        if (away.Length > MinDirection) return away.Normalized;
        return u == default ? new D2(0, 1) : -u;
    }
}
