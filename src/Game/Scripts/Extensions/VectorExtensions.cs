using System.Numerics;
using Engine.Maths;

namespace Extensions;

/// <summary>Vector conversions and small 2D geometry.</summary>
public static class VectorExtensions
{
    /// <summary>The same integer pair.</summary>
    public static Vector2Int To_int2(this Vector2Int vector) => vector;

    /// <summary>The components cut toward zero.</summary>
    public static Vector2Int To_int2(this Vector2 vector) => new((int)vector.X, (int)vector.Y);

    /// <summary>x and y cut toward zero; z is dropped.</summary>
    public static Vector2Int To_int2(this Vector3 vector) => new((int)vector.X, (int)vector.Y);

    /// <summary>x and y cut toward zero; z is dropped.</summary>
    public static Vector2Int ToVector2Int(this Vector3 vector) => new((int)vector.X, (int)vector.Y);

    /// <summary>The vector rotated counter-clockwise by <paramref name="angleDegrees"/>.</summary>
    public static Vector2 RotateVector2(this Vector2 vector, float angleDegrees) => vector.RotateDegrees(angleDegrees);

    /// <summary>The Euclidean distance of two points.</summary>
    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    /// <summary>The largest absolute component.</summary>
    public static float GetMaxLenght(this Vector2 vector) => MathF.Max(MathF.Abs(vector.X), MathF.Abs(vector.Y));

    /// <summary>The largest absolute component.</summary>
    public static float GetMaxLenght(this Vector3 vector) =>
        MathF.Max(MathF.Abs(vector.X), MathF.Max(MathF.Abs(vector.Y), MathF.Abs(vector.Z)));

    /// <summary>Where <paramref name="value"/> projects on the segment from a to b, as a share of its length.</summary>
    public static float InverseLerpVector3(Vector3 a, Vector3 b, Vector3 value)
    {
        Vector3 ab = b - a;
        return Vector3.Dot(value - a, ab) / Vector3.Dot(ab, ab);
    }

    /// <summary>Whether the circle reaches the integer box (the squared distance from the centre to the box, 0 inside,
    /// is at most the squared radius).</summary>
    public static bool BoxIntersectsSphere(Vector2Int boxMin, Vector2Int boxMax, Vector2 sphereCenter, float radius)
    {
        float distance = 0f;
        distance += AxisDistanceSquared(sphereCenter.X, boxMin.X, boxMax.X);
        distance += AxisDistanceSquared(sphereCenter.Y, boxMin.Y, boxMax.Y);
        return distance <= radius * radius;
    }

    private static float AxisDistanceSquared(float value, float min, float max)
    {
        if (value < min)
            return (min - value) * (min - value);
        if (value > max)
            return (value - max) * (value - max);
        return 0f;
    }
}
