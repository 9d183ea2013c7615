using Engine.Randomness;

namespace Game.Tests.Support;

/// <summary>A random source that hands out a fixed list of float draws (then 0.99) and records how many were taken;
/// whole numbers are always the minimum.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<float> _draws;

    public ScriptedRandom(params float[] draws) => _draws = new Queue<float>(draws);

    public int Taken { get; private set; }

    public float NextFloat()
    {
        Taken++;
        return _draws.Count > 0 ? _draws.Dequeue() : 0.99f;
    }

    public int NextInt(int min, int maxExclusive) => min;
}
