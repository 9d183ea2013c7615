/*
 * Checks what PlayerProxy publishes statically about the player: the instance, its position, the
 * point shots start from and whether it is dead. That state outlives a test, so it is reset before
 * and after each one. Spawn builds a player from its components, and a frame has to run before the
 * proxy's values are read.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Game.Tests.Combat;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;

namespace Game.Tests.Characters;

public sealed class PlayerProxyTests : IDisposable
{
    /// <summary>
    /// Two hearts with no invincibility time let two hits in the same frame both count.
    /// </summary>
    private readonly CombatFixture _fixture = new((StatType.HealthPoints, 2f), (StatType.InvincibilityTime, 0f));

    public PlayerProxyTests() => PlayerProxy.Reset();

    public void Dispose()
    {
        PlayerProxy.Reset();
        _fixture.Dispose();
    }

    private static PlayerProxy Spawn(Vector3 position)
    {
        var go = new GameObject("Player");
        go.Transform.Position = position;
        var shooting = go.AddComponent<PlayerShooting>();
        shooting.HandOriginPoint = new Vector2(0.3f, 0.5f);
        var health = go.AddComponent<PlayerHealth>();
        var proxy = go.AddComponent<PlayerProxy>();
        proxy.Shooting = shooting;
        proxy.PlayerHealth = health;
        return proxy;
    }

    [Fact]
    public void Without_a_player_it_counts_as_dead_and_shots_start_at_the_last_position()
    {
        Assert.Null(PlayerProxy.Instance);
        Assert.True(PlayerProxy.IsDead);
        Assert.Equal(Vector3.Zero, PlayerProxy.HandOrigin);
    }

    [Fact]
    public void A_live_player_publishes_its_position_and_the_shoulder_height_it_shoots_from()
    {
        var player = Spawn(new Vector3(2f, 3f, 0f));
        _fixture.Host.Step();
        player.Transform.Position = new Vector3(-1f, 4f, 0.5f);
        _fixture.Host.Step();

        Assert.Same(player, PlayerProxy.Instance);
        Assert.False(PlayerProxy.IsDead);
        Assert.Equal(2, PlayerHealth.Hp);
        Assert.Equal(new Vector3(-1f, 4f, 0.5f), PlayerProxy.Position);
        // Only the height of the hand origin point is used: y is 4 + 0.5, while its x of 0.3 and
        // the player's z of 0.5 are left out.
        Assert.Equal(new Vector3(-1f, 4.5f, 0f), PlayerProxy.HandOrigin);
    }

    [Fact]
    public void A_destroyed_player_leaves_it_dead_at_its_last_position_and_is_not_kept()
    {
        var player = Spawn(new Vector3(2f, 3f, 0f));
        _fixture.Host.Step();
        player.Transform.Position = new Vector3(5f, -2f, 0f);
        // The object is moved and destroyed without a frame between, so the position kept must be
        // the one at its end and not that of the last frame.
        player.GameObject.Destroy();
        _fixture.Host.Step();

        Assert.Null(PlayerProxy.Instance);
        Assert.True(PlayerProxy.IsDead);
        Assert.Equal(new Vector3(5f, -2f, 0f), PlayerProxy.Position);
        // With no player left there is no shoulder height to add, so both points coincide.
        Assert.Equal(PlayerProxy.Position, PlayerProxy.HandOrigin);
    }

    [Fact]
    public void The_player_is_dead_once_its_last_heart_is_lost()
    {
        Spawn(Vector3.Zero);
        _fixture.Host.Step();

        PlayerHealth.TakeDamageStatic(new DamageInfo(1f, Vector2.Zero, false, DamageSourceType.Enemy));
        Assert.False(PlayerProxy.IsDead);
        PlayerHealth.TakeDamageStatic(new DamageInfo(1f, Vector2.Zero, false, DamageSourceType.Enemy));

        Assert.True(PlayerProxy.IsDead);
        // Death by damage leaves the instance in place, so a null check on it does not tell
        // whether the player is alive.
        Assert.NotNull(PlayerProxy.Instance);
    }
}
