using System.Numerics;

namespace Systems.Damage;

/// <summary>One hit: its amount, its direction or push, whether it was critical and who caused it.</summary>
public struct DamageInfo
{
    public DamageInfo(float value, Vector2 damageVelocity, bool isCrit, DamageSourceType sourceType)
    {
        Value = value;
        DamageVelocity = damageVelocity;
        IsCrit = isCrit;
        SourceType = sourceType;
    }

    /// <summary>The damage amount; hits on the player ignore it.</summary>
    public float Value;

    /// <summary>The hit's direction or push.</summary>
    public Vector2 DamageVelocity;

    /// <summary>The hit was critical.</summary>
    public bool IsCrit;

    /// <summary>Who caused it.</summary>
    public DamageSourceType SourceType;
}
