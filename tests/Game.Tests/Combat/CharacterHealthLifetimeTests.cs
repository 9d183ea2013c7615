/*
 * Destroys characters in a headless host and checks two sides of their death token: the token
 * reads cancelled, and its source can be garbage collected. The first test reaches the private
 * source by reflection and keeps it only through a weak reference.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Objects;
using Systems.Health;
using Systems.Stats;

namespace Game.Tests.Combat;

/// <summary>What a character's health leaves behind once the character is gone.</summary>
public sealed class CharacterHealthLifetimeTests : IDisposable
{
    private readonly CombatFixture _fixture = new((StatType.Luck, 0f));

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_destroyed_character_lets_go_of_its_death_token_so_no_run_leaves_it_registered_with_the_exit()
    {
        var source = DestroyedCharactersSource();
        _fixture.Host.Step();
        // The second collection takes what finalizers let go of during the wait, so a source still
        // alive afterwards is held by a live reference.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(source.IsAlive, "the death token's source is still held (by the application's exit token)");
    }

    [Fact]
    public void A_destroyed_characters_death_token_reads_cancelled()
    {
        var character = new GameObject("enemy");
        var health = character.AddComponent<CharacterHealth>();
        health.Initialize(1);
        var before = health.DeadCancellationToken;

        character.Destroy();
        _fixture.Host.Step();

        Assert.True(before.IsCancellationRequested);
        Assert.True(health.DeadCancellationToken.IsCancellationRequested);
    }

    /// <summary>
    /// Without inlining, the strong locals end with this frame; inlined into the test, they could
    /// keep the source alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DestroyedCharactersSource()
    {
        var character = new GameObject("enemy");
        var health = character.AddComponent<CharacterHealth>();
        health.Initialize(1);
        var source = typeof(CharacterHealth).GetField("_deadCancellationTokenSource", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(health)!;
        character.Destroy();
        return new WeakReference(source);
    }
}
