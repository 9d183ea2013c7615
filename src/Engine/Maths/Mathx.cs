namespace Engine.Maths;

/// <summary>Scalar maths helpers used across the engine and the game: clamping, interpolation, wrapping and angles.</summary>
public static class Mathx
{
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Whether two floats are equal within a relative tolerance of one millionth of the larger magnitude
    /// (or a few of the smallest float steps near zero). Exactly equal values, infinities included, always match.</summary>
    public static bool Approximately(float a, float b)
    {
        if (a == b)
            return true;
        float tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);
        return MathF.Abs(a - b) < tolerance;
    }

    /// <summary>Limits <paramref name="value"/> to the range [min, max].</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Limits <paramref name="value"/> to the range [min, max].</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>Limits <paramref name="value"/> to the range [0, 1].</summary>
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/> clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/> by <paramref name="t"/>, extrapolating outside [0, 1].
    /// Returns exactly <paramref name="a"/> at 0 and exactly <paramref name="b"/> at 1.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a * (1f - t) + b * t;

    /// <summary>Where <paramref name="value"/> lies between <paramref name="a"/> and <paramref name="b"/>, clamped to [0, 1];
    /// 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Moves <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxDelta"/>
    /// without overshooting.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float difference = target - current;
        return MathF.Abs(difference) <= maxDelta ? target : current + MathF.Sign(difference) * maxDelta;
    }

    /// <summary>Eases <paramref name="current"/> towards <paramref name="target"/> like a critically damped spring that arrives
    /// in about <paramref name="smoothTime"/> seconds. <paramref name="velocity"/> carries state between calls; the result never
    /// overshoots the target. A <paramref name="deltaTime"/> of 0 or less leaves the value unchanged.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
            return current;

        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        float finalTarget = target;
        float maxChange = maxSpeed * smoothTime;
        float change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;

        if (finalTarget - current > 0f == result > finalTarget)
        {
            result = finalTarget;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>Wraps <paramref name="t"/> into [0, length): like a modulo that stays positive for negative input.</summary>
    public static float Repeat(float t, float length)
    {
        if (length <= 0f)
            return 0f;
        float result = t - MathF.Floor(t / length) * length;
        return result >= length ? 0f : result;
    }

    /// <summary>Bounces <paramref name="t"/> back and forth between 0 and <paramref name="length"/>.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f)
            return 0f;
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest signed difference from angle <paramref name="current"/> to angle <paramref name="target"/>,
    /// in degrees, in the range (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }
}
