using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Seeded random casts, checked against <see cref="CastReferee"/>. Every hit the engine reports must be a real touch
/// (the swept circle meets the shape at the distance, the point is on the surface, the normal is the surface's there);
/// and where the referee's answer is clear of float rounding (not a graze, not touching at the start or at the end of
/// the reach) hit or miss, distance, point and normal must agree with it.
/// </summary>
public sealed class CastCrossCheckTests : PhysicsFixture
{
    private const int CircleLayer = 1, BoxLayer = 2;
    private const int QueriesPerFamily = 1000;

    /// <summary>Allowed error in float units at the scale of a query's coordinates.</summary>
    private const double Ulps = 16;

    public enum Family
    {
        /// <summary>From afar toward a point on or near the target.</summary>
        Aimed,
        /// <summary>Along a line that touches the target's reach, or passes a hair inside or outside it.</summary>
        Grazing,
        /// <summary>Axis-aligned boxes and casts on a quarter-unit grid: slides along faces, corners met exactly.</summary>
        AlongAxes,
        /// <summary>From inside the target or its reach, or just outside.</summary>
        FromNearOrInside,
        /// <summary>No distance, a negative one, or no direction.</summary>
        NoLength,
        /// <summary>Points, segments, thin and huge shapes, nearly axis-aligned casts, tiny reaches, far out.</summary>
        Extremes,
    }

    private readonly CircleCollider2D _circle;
    private readonly BoxCollider2D _box;

    public CastCrossCheckTests()
    {
        _circle = Circle("circle", 0, 0, layer: CircleLayer);
        _box = Box("box", 0, 0, 1, 1, layer: BoxLayer);
    }

    [Theory]
    [InlineData(Family.Aimed, 101)]
    [InlineData(Family.Grazing, 202)]
    [InlineData(Family.AlongAxes, 303)]
    [InlineData(Family.FromNearOrInside, 404)]
    [InlineData(Family.NoLength, 505)]
    [InlineData(Family.Extremes, 606)]
    public void Casts_agree_with_the_double_precision_referee(Family family, int seed)
    {
        var maker = new QueryMaker(seed);
        var failures = new StringBuilder();
        int failed = 0;
        for (int i = 0; i < QueriesPerFamily; i++)
        {
            var query = maker.Make(family);
            string? fault = Check(query);
            if (fault == null) continue;
            if (++failed <= 5) failures.AppendLine($"#{i} {fault}\n    {query}");
        }
        Assert.True(failed == 0, $"{failed} of {QueriesPerFamily} casts disagree:\n{failures}");
    }

    private string? Check(in CastQuery q)
    {
        RaycastHit2D hit;
        RefereeShape shape;
        if (q.IsBox)
        {
            _box.Transform.Position2D = q.Centre;
            _box.Transform.Angle = q.Angle;
            _box.Size = q.Size;
            shape = RefereeShape.Box(q.Centre, q.Size, q.Angle);
        }
        else
        {
            _circle.Transform.Position2D = q.Centre;
            _circle.Radius = q.Radius;
            shape = RefereeShape.Circle(q.Centre, q.Radius);
        }
        Physics2D.SyncTransforms();
        var mask = LayerMask.FromLayer(q.IsBox ? BoxLayer : CircleLayer);
        hit = q.CastRadius == 0
            ? Physics2D.Raycast(q.Origin, q.Direction, q.Distance, mask)
            : Physics2D.CircleCast(q.Origin, q.CastRadius, q.Direction, q.Distance, mask);

        var origin = D2.Of(q.Origin);
        double r = q.CastRadius;
        var expected = CastReferee.Cast(shape, origin, r, D2.Of(q.Direction), q.Distance);
        var u = D2.Of(q.Direction).Length > 1e-6 ? D2.Of(q.Direction).Normalized : default;
        bool sweep = u != default && q.Distance > 0;

        // One float rounding at the size of the numbers the cast works with.
        double scale = Math.Max(1, Math.Max(Math.Max(Math.Abs(origin.X), Math.Abs(origin.Y)),
            Math.Max(Math.Abs(shape.Center.X), Math.Abs(shape.Center.Y))));
        scale = Math.Max(scale, (shape.Center - origin).Length + shape.Extent + r);
        double tol = Ulps * scale / (1 << 24);

        if (hit.IsHit)
        {
            string? wrong = CheckTouch(hit, shape, origin, r, u, sweep, q.Distance, tol);
            if (wrong != null) return wrong + $" (engine {Describe(hit)})";
        }

        // Where rounding may tip the answer either way, a real touch is all that is asked.
        if (Math.Abs(expected.Clearance) <= tol || Math.Abs(expected.StartGap) <= tol) return null;
        if (!expected.Hit) return hit.IsHit ? $"hit what the referee misses by {expected.Clearance:G4} (engine {Describe(hit)})" : null;

        double incidence = Math.Abs(expected.Normal.Dot(u));
        double distanceTol = tol * (1 + 1 / Math.Max(incidence, 1e-3));
        if (expected.Distance > 0 && q.Distance - expected.Distance <= distanceTol) return null; // touches as the reach ends
        if (!hit.IsHit) return $"missed what the referee hits at {expected.Distance:R} (overlap {-expected.Clearance:G4})";

        string referee = $"(engine {Describe(hit)}, referee {expected.Distance:R} at {expected.Point} normal {expected.Normal})";
        if (expected.Distance == 0)
        {
            if (hit.Distance != 0) return "missed the overlap at the start " + referee;
            if (Vector(hit.Point, expected.Point) > tol) return "start point off " + referee;
            double lever = shape.SignedDistance(origin) > 0
                ? (origin - shape.ClosestPoint(origin)).Length
                : (origin - shape.Center).Length;
            // from the centre itself the normal is the direction's, exactly; near a surface or a centre it turns fast
            double normalTurn = lever == 0 ? 0 : lever > 2 * tol ? 2 * tol / lever : double.PositiveInfinity;
            if (Vector(hit.Normal, expected.Normal) > 1e-4 + normalTurn) return "start normal off " + referee;
            return null;
        }
        if (Math.Abs(hit.Distance - expected.Distance) > distanceTol) return "distance off " + referee;
        if (Vector(hit.Point, expected.Point) > 2 * distanceTol + tol) return "point off " + referee;
        double curvature = r + (shape.IsBox ? 0 : shape.Radius);
        bool corner = curvature == 0 && shape.NearCorner(expected.Point, distanceTol + tol);
        double normalTol = curvature > 0 ? 1e-4 + 2 * (distanceTol + tol) / curvature : 1e-4;
        if (!corner && Vector(hit.Normal, expected.Normal) > normalTol) return "normal off " + referee;
        return null;
    }

    /// <summary>What makes any reported hit a real one, whatever the rounding.</summary>
    private static string? CheckTouch(in RaycastHit2D hit, in RefereeShape shape, D2 origin, double r, D2 u, bool sweep,
        float maxDistance, double tol)
    {
        double t = hit.Distance;
        if (!(t >= 0) || !double.IsFinite(t)) return "distance not a finite number of zero or more";
        if (!sweep && t != 0) return "a cast that goes nowhere moved";
        if (t > maxDistance && t > 0) return "hit beyond the reach";
        double fraction = sweep && float.IsFinite(maxDistance) ? t / maxDistance : 0;
        if (Math.Abs(hit.Fraction - fraction) > 1e-6) return "fraction is not distance over reach";
        var normal = D2.Of(hit.Normal);
        if (Math.Abs(normal.Length - 1) > 1e-4) return "normal not of unit length";
        var point = D2.Of(hit.Point);
        var centre = origin + u * t;
        double gap = shape.SignedDistance(centre) - r;
        if (t == 0) return gap > tol ? "overlap at the start that is not one" : shape.SignedDistance(point) > tol ? "start point off the shape" : null;
        if (Math.Abs(gap) > tol) return $"the swept circle is {gap:G4} from touching at the distance";
        if (Math.Abs(shape.SignedDistance(point)) > tol) return $"point {shape.SignedDistance(point):G4} from the surface";
        if ((point + normal * r - centre).Length > 2 * tol) return "point not on the cast's rim along the normal";
        // on a shape no bigger than the rounding, the normal can turn any way
        double curvature = r + (shape.IsBox ? 0 : shape.Radius);
        if (normal.Dot(u) > 1e-3 + (curvature > 0 ? 2 * tol / curvature : 0)) return "normal along the cast";
        if (!shape.HasNormalAt(point, normal, 2 * tol, 1e-3)) return "normal is not the surface's at the point";
        return null;
    }

    private static double Vector(Vector2 actual, D2 expected) => (D2.Of(actual) - expected).Length;

    private static string Describe(in RaycastHit2D hit) =>
        $"{hit.Distance:R} at {D2.Of(hit.Point)} normal {D2.Of(hit.Normal)}";

    /// <summary>One cast against one target, kept in floats as the engine gets it.</summary>
    public readonly record struct CastQuery(bool IsBox, Vector2 Centre, float Radius, Vector2 Size, float Angle,
        Vector2 Origin, float CastRadius, Vector2 Direction, float Distance)
    {
        public override string ToString()
        {
            string target = IsBox ? $"box {F(Size.X)} x {F(Size.Y)} turned {F(Angle)}" : $"circle radius {F(Radius)}";
            return $"{target} at ({F(Centre.X)}, {F(Centre.Y)}); cast radius {F(CastRadius)} from ({F(Origin.X)}, {F(Origin.Y)}) " +
                $"along ({F(Direction.X)}, {F(Direction.Y)}) for {F(Distance)}";
        }

        private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
    }

    private sealed class QueryMaker(int seed)
    {
        private readonly Random _random = new(seed);

        public CastQuery Make(Family family)
        {
            float spread = Pick(0f, 10f, 200f, 3000f);
            var centre = new Vector2(Uniform(-spread, spread), Uniform(-spread, spread));
            bool box = _random.Next(2) == 0;
            float radius = LogUniform(0.02f, 5);
            var size = new Vector2(LogUniform(0.02f, 8), LogUniform(0.02f, 8));
            float angle = Pick(0f, 45f, Uniform(0, 360), Uniform(0, 360));
            float castRadius = _random.NextDouble() < 0.4 ? 0 : LogUniform(0.01f, 3);
            float extent = box ? size.Length() / 2 : radius;
            float reach = extent + castRadius;
            Vector2 origin, direction;
            float distance;
            switch (family)
            {
                case Family.Aimed:
                {
                    origin = centre + UnitVector() * LogUniform(reach + 0.05f, 400);
                    var aim = centre + UnitVector() * Uniform(0, 1.5f * reach);
                    direction = aim - origin;
                    distance = Reach(direction.Length());
                    break;
                }
                case Family.Grazing:
                {
                    var u = UnitVector();
                    var across = new Vector2(-u.Y, u.X);
                    float axisX = MathF.Cos(angle * MathF.PI / 180), axisY = MathF.Sin(angle * MathF.PI / 180);
                    float support = castRadius + (box
                        ? size.X / 2 * MathF.Abs(across.X * axisX + across.Y * axisY) + size.Y / 2 * MathF.Abs(across.Y * axisX - across.X * axisY)
                        : radius);
                    float miss = Pick(0f, 1e-6f, 1e-4f, 1e-2f) * Uniform(-1, 1);
                    float travel = LogUniform(1, 400);
                    origin = centre - u * travel + across * (support * (1 + miss) * Pick(1f, -1f));
                    direction = u;
                    distance = Reach(travel);
                    break;
                }
                case Family.AlongAxes:
                {
                    centre = new Vector2(Quarter(centre.X), Quarter(centre.Y));
                    size = new Vector2(Quarter(Uniform(0.25f, 8)), Quarter(Uniform(0.25f, 8)));
                    radius = Quarter(Uniform(0.25f, 5));
                    castRadius = Pick(0f, Quarter(Uniform(0.25f, 3)));
                    angle = Pick(0f, 0f, 0f, 90f);
                    var half = box ? size * 0.5f : new Vector2(radius);
                    bool alongX = _random.Next(2) == 0;
                    float sign = Pick(1f, -1f), side = Pick(1f, -1f);
                    float halfAlong = alongX ? half.X : half.Y, halfAcross = alongX ? half.Y : half.X;
                    // exactly on the face line, on the corner's line, or somewhere across the band
                    float acrossOffset = Pick(halfAcross + castRadius, halfAcross, Quarter(Uniform(0, halfAcross + castRadius + 1)));
                    float back = halfAlong + castRadius + Quarter(Uniform(0.25f, 200));
                    var along = alongX ? new Vector2(sign, 0) : new Vector2(0, sign);
                    var acrossAxis = alongX ? new Vector2(0, side) : new Vector2(side, 0);
                    origin = centre - along * back + acrossAxis * acrossOffset;
                    direction = along;
                    distance = Pick(back - halfAlong - castRadius, back, Quarter(Uniform(0.25f, 400)), float.PositiveInfinity);
                    break;
                }
                case Family.FromNearOrInside:
                    origin = centre + UnitVector() * (reach * Uniform(0, 1.3f));
                    direction = UnitVector();
                    distance = Pick(Uniform(0.01f, 10), float.PositiveInfinity, 0.5f * reach);
                    break;
                case Family.Extremes:
                {
                    spread = Pick(0f, 1e4f, 6e4f);
                    centre = new Vector2(Uniform(-spread, spread), Uniform(-spread, spread));
                    size = new Vector2(Pick(0f, 1e-3f, LogUniform(1e-3f, 300)), Pick(0f, 1e-3f, LogUniform(1e-3f, 300)));
                    radius = Pick(0f, 1e-3f, LogUniform(1e-3f, 300));
                    castRadius = Pick(0f, 0f, 1e-3f, LogUniform(1e-3f, 60));
                    angle = Pick(0f, 90f, 1e-4f, Uniform(0, 360));
                    extent = box ? size.Length() / 2 : radius;
                    reach = extent + castRadius;
                    origin = centre + UnitVector() * LogUniform(reach + 1e-3f, 3000);
                    var aim = centre + UnitVector() * Uniform(0, 1.2f * reach);
                    direction = aim - origin;
                    if (_random.Next(3) == 0)
                    {
                        // nearly along an axis
                        float length = direction.Length();
                        direction = MathF.Abs(direction.X) > MathF.Abs(direction.Y)
                            ? new Vector2(MathF.Sign(direction.X), direction.Y / length) : new Vector2(direction.X / length, MathF.Sign(direction.Y));
                    }
                    distance = Pick(Reach((aim - origin).Length()), 1e-3f, 1e-6f);
                    break;
                }
                default:
                    origin = centre + UnitVector() * (reach * Uniform(0, 2));
                    direction = Pick(Vector2.Zero, UnitVector());
                    distance = direction == Vector2.Zero ? Uniform(0, 10) : Pick(0f, -1f);
                    if (_random.Next(4) == 0) origin = centre; // from the centre: the normal falls back on the direction
                    break;
            }
            if (direction != Vector2.Zero && family != Family.AlongAxes) direction *= Pick(1f, 0.01f, 37.5f);
            return new CastQuery(box, centre, radius, size, angle, origin, castRadius, direction, distance);
        }

        /// <summary>A reach for a cast whose target lies about <paramref name="toTarget"/> away: short of it, past it,
        /// endless or very long.</summary>
        private float Reach(float toTarget) =>
            Pick(toTarget * Uniform(0.3f, 1.5f), toTarget * Uniform(0.3f, 1.5f), float.PositiveInfinity, 1e6f);

        private float Uniform(float low, float high) => (float)(low + (high - low) * _random.NextDouble());

        private float LogUniform(float low, float high) => MathF.Exp(Uniform(MathF.Log(low), MathF.Log(high)));

        private static float Quarter(float v) => MathF.Round(v * 4) / 4;

        private Vector2 UnitVector()
        {
            float a = Uniform(0, MathF.Tau);
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        private T Pick<T>(params T[] options) => options[_random.Next(options.Length)];
    }
}
