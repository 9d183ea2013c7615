using Engine.Maths;

namespace Engine.Input;

/// <summary>
/// A keyboard axis: two keys for each direction, and a value that moves toward the pressed direction at
/// <see cref="Sensitivity"/> units a second and back to rest at <see cref="Gravity"/> units a second.
/// With <see cref="Snap"/>, pressing the opposite direction first jumps the value to 0.
/// </summary>
internal struct InputAxis
{
    public string Name;
    public Key Negative, AlternativeNegative, Positive, AlternativePositive;
    public float Sensitivity, Gravity;
    public bool Snap;
    public float Value;

    public static InputAxis Keys(string name, Key negative, Key alternativeNegative, Key positive, Key alternativePositive) => new()
    {
        Name = name,
        Negative = negative,
        AlternativeNegative = alternativeNegative,
        Positive = positive,
        AlternativePositive = alternativePositive,
        Sensitivity = 3f,
        Gravity = 3f,
        Snap = true,
    };

    /// <summary>The value the keys ask for: −1, 0 or 1 (both directions held cancel out).</summary>
    public readonly float Target(InputState state)
    {
        float target = 0f;
        if (state.GetKey(Positive) || state.GetKey(AlternativePositive)) target += 1f;
        if (state.GetKey(Negative) || state.GetKey(AlternativeNegative)) target -= 1f;
        return target;
    }

    /// <summary>Moves the value toward the target over <paramref name="deltaSeconds"/>.</summary>
    public void Advance(float target, float deltaSeconds)
    {
        if (target == 0f)
        {
            Value = Mathx.MoveTowards(Value, 0f, Gravity * deltaSeconds);
            return;
        }
        if (Snap && Value != 0f && MathF.Sign(Value) != MathF.Sign(target)) Value = 0f;
        Value = Mathx.MoveTowards(Value, target, Sensitivity * deltaSeconds);
    }
}
