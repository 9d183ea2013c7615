/*
 * Checks when an enemy's touch costs the player a heart. The constructor gives the player 3
 * hearts, NewBiter puts an enemy at a chosen distance on the X axis, and a single frame lets the
 * contact controller decide. The result is read from the static PlayerHealth.Hp.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Systems.Health;
using Systems.Stats;
using Systems.Statuses;

namespace Game.Tests.Characters;

public sealed class ContactDamageTests : CharacterFixture
{
    public ContactDamageTests() : base((StatType.InvincibilityTime, 1f))
    {
        var player = new GameObject("player");
        player.AddComponent<PlayerProxy>();
        player.AddComponent<PlayerHealth>().Initialize(3);
    }

    /// <summary>
    /// The controller is wired after it is added to a live object, so the caller must not step the
    /// host before this returns.
    /// </summary>
    private static (EnemyKit Enemy, DamageToPlayerController Contact) NewBiter(float distance, StatusType blockedBy = StatusType.None)
    {
        var enemy = new EnemyKit(new Vector3(distance, 0f, 0f)).Spawn();
        enemy.Body.BaseRadius = 1f;
        var contact = enemy.Root.AddComponent<DamageToPlayerController>();
        contact.VelocityController = enemy.Body;
        contact.StatusesController = enemy.Statuses;
        contact.CharacterHealth = enemy.Health;
        contact.BlockAttackStatuses = blockedBy;
        return (enemy, contact);
    }

    [Theory]
    // 2 − 0.85 = 1.15 is not below the radius 1; 1.8 − 0.85 = 0.95 is.
    [InlineData(2f, 1f, 3)]
    [InlineData(1.8f, 1f, 2)]
    // The reach grows with the radius factor.
    [InlineData(2f, 1.2f, 2)]
    public void The_player_is_hurt_once_its_body_overlaps_the_enemys_reach(float distance, float radiusFactor, int heartsLeft)
    {
        // With factor 1.2 the reach is 1.2, so the same 1.15 that misses at factor 1 now hurts.
        NewBiter(distance).Contact.RadiusFactor = radiusFactor;
        Host.Step();
        Assert.Equal(heartsLeft, PlayerHealth.Hp);
    }

    /// <summary>
    /// The blocking statuses are a bit mask: Fire does not match the Root the enemy carries, while
    /// a mask of Root and BlackHoleSuck blocks on Root alone.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Root, 3)]
    [InlineData(StatusType.Fire, 2)]
    [InlineData(StatusType.Root | StatusType.BlackHoleSuck, 3)]
    public void A_rooted_enemy_bites_only_when_root_does_not_block_it(StatusType blockedBy, int heartsLeft)
    {
        NewBiter(1f, blockedBy).Enemy.Statuses.AddStatus(StatusType.Root, 5f);
        Host.Step();
        Assert.Equal(heartsLeft, PlayerHealth.Hp);
    }

    [Fact]
    public void A_dead_enemy_does_not_bite()
    {
        var (enemy, _) = NewBiter(1f);
        // At distance 1 a living enemy would bite, since 1 − 0.85 = 0.15 is well inside its reach.
        enemy.Health.Death(default);
        Host.Step();
        Assert.Equal(3, PlayerHealth.Hp);
    }
}
