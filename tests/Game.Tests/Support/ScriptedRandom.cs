using Engine.Randomness;

namespace Game.Tests.Support;

/// <summary>A random source that hands out a fixed list of float draws (then 0.99) and records how many were taken;
/// whole numbers are the minimum unless a list of them is given (<see cref="Whole"/>).</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<float> _draws;
    private readonly Queue<int> _wholeDraws = new();

    public ScriptedRandom(params float[] draws) => _draws = new Queue<float>(draws);

    /// <summary>A source of fixed whole-number draws, each kept inside the asked range, then the minimum.</summary>
    public static ScriptedRandom Whole(params int[] draws)
    {
        var random = new ScriptedRandom();
        foreach (int draw in draws)
            random._wholeDraws.Enqueue(draw);
        return random;
    }

    public int Taken { get; private set; }

    public float NextFloat()
    {
        Taken++;
        return _draws.Count > 0 ? _draws.Dequeue() : 0.99f;
    }

    public int NextInt(int min, int maxExclusive) =>
        _wholeDraws.TryDequeue(out int draw) ? Math.Clamp(draw, min, maxExclusive - 1) : min;
}
