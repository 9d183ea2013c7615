using System.Runtime.CompilerServices;
using Engine.Randomness;

namespace Engine.Tests.Support;

/// <summary>From the test assembly's load on, the shared random starts from one seed at every engine reset (and right
/// away, for tests without a host), so a test draws the same numbers in a full run as alone, whatever ran before.</summary>
public static class SeededRandom
{
    public const int Seed = 20270104;

    [ModuleInitializer]
    internal static void SeedTheSharedRandom()
    {
        GameRandom.SeedAtReset = Seed;
        GameRandom.UseSeed(Seed);
    }
}
