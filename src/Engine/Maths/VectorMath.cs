using System.Numerics;

namespace Engine.Maths;

/// <summary>Small geometry helpers on <see cref="Vector2"/> and <see cref="Vector3"/>, angles in degrees.</summary>
public static class VectorMath
{
    /// <summary>The direction of <paramref name="vector"/> in degrees, counter-clockwise from the +x axis, in (-180, 180].
    /// The zero vector gives 0.</summary>
    public static float AngleDegrees(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * Mathx.Rad2Deg;

    /// <summary>The unit vector pointing <paramref name="degrees"/> counter-clockwise from the +x axis.</summary>
    public static Vector2 FromAngleDegrees(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Mathx.Deg2Rad);
        return new Vector2(cos, sin);
    }

    /// <summary>Rotates <paramref name="vector"/> counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 RotateDegrees(this Vector2 vector, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Mathx.Deg2Rad);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>Moves <paramref name="current"/> in a straight line towards <paramref name="target"/> by at most
    /// <paramref name="maxDistance"/>, without overshooting.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        Vector2 offset = target - current;
        float distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? target : current + offset / distance * maxDistance;
    }

    /// <summary>Moves <paramref name="current"/> in a straight line towards <paramref name="target"/> by at most
    /// <paramref name="maxDistance"/>, without overshooting.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 offset = target - current;
        float distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? target : current + offset / distance * maxDistance;
    }

    /// <summary><paramref name="vector"/> shortened to at most <paramref name="maxLength"/>, direction kept.</summary>
    public static Vector2 ClampLength(this Vector2 vector, float maxLength)
    {
        float lengthSquared = vector.LengthSquared();
        return lengthSquared > maxLength * maxLength ? vector * (maxLength / MathF.Sqrt(lengthSquared)) : vector;
    }
}
