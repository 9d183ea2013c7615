using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Randomness;
using Xunit.Sdk;

[assembly: Engine.Tests.Support.SeededRandom]

namespace Engine.Tests.Support;

/// <summary>The shared random starts from one seed for every test (from the assembly's load, then again after each test)
/// and at every engine reset (a test that starts a host again draws the same numbers too): a test draws the same
/// numbers in a full run as alone, whatever ran before, with or without a host.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class SeededRandom : BeforeAfterTestAttribute
{
    public const int Seed = 20270104;

    [ModuleInitializer]
    internal static void SeedFromTheStart()
    {
        GameRandom.SeedAtReset = Seed;
        GameRandom.UseSeed(Seed);
    }

    public override void After(MethodInfo methodUnderTest) => GameRandom.UseSeed(Seed);
}
