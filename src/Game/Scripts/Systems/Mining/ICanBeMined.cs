using Engine.Maths;
using Systems.Damage;

namespace Systems.Mining;

/// <summary>Something a pickaxe can dig: a block of the mining field.</summary>
public interface ICanBeMined
{
    /// <summary>Takes <paramref name="strength"/> hit points off, caused by <paramref name="source"/>.</summary>
    void Mine(float strength, DamageSourceType source);

    /// <summary>Hit points left.</summary>
    float Hp { get; }

    /// <summary>The block's colour (the pickaxe's chips take it).</summary>
    Color Color { get; }
}
