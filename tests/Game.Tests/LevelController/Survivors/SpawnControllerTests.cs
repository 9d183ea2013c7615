/*
 * Checks how SpawnController numbers enemies, keeps its list of the living and lets go of both
 * when it is destroyed. The constructor adds the spawner before a test creates any EnemyKit, so
 * that enemies find it through SpawnController.Instance.
 */
using System.Numerics;
using Characters;
using Engine.Objects;
using Game.Tests.Characters;
using LevelController.Survivors;
using Systems.Damage;

namespace Game.Tests.LevelController.Survivors;

public sealed class SpawnControllerTests : CharacterFixture
{
    private static readonly DamageInfo Kill = new(1000f, Vector2.Zero, false, DamageSourceType.PlayerDirect);

    private readonly SpawnController _spawner;

    public SpawnControllerTests() => _spawner = new GameObject("Spawner").AddComponent<SpawnController>();

    [Fact]
    public void Spawned_enemies_take_ids_in_order_and_a_kill_takes_only_the_victim_off_the_list()
    {
        // ToList runs the lazy query once and at once, so the three enemies exist, in order,
        // before anything is checked.
        var enemies = Enumerable.Range(0, 3).Select(i => new EnemyKit(new Vector3(i, 0f, 0f)).Spawn()).ToList();

        Assert.Same(_spawner, SpawnController.Instance);
        Assert.Equal(new[] { 0, 1, 2 }, enemies.Select(e => e.Proxy.ID));
        Assert.Equal(3, _spawner.IDCounter);

        enemies[1].Proxy.TakeDamage(Kill);

        Assert.Equal(new ICharacterProxy[] { enemies[0].Proxy, enemies[2].Proxy }, _spawner.SpawnedEnemies);
        Assert.Equal(2, _spawner.EnemiesCount);
        // Ids are never given twice, also after a death.
        Assert.Equal(3, new EnemyKit(Vector3.Zero).Spawn().Proxy.ID);
    }

    [Fact]
    public void A_destroyed_spawner_hears_no_more_kills_and_enemies_go_back_to_counting_alone()
    {
        var enemy = new EnemyKit(Vector3.Zero).Spawn();
        _spawner.GameObject.Destroy();
        Host.Step();

        enemy.Proxy.TakeDamage(Kill);

        Assert.Null(SpawnController.Instance);
        Assert.NotSame(_spawner, SpawnedCharacters.Current);
        // The dead enemy stays listed because the destroyed spawner no longer reacts to kills.
        Assert.Single(_spawner.SpawnedEnemies);
        Assert.Equal(0, new EnemyKit(Vector3.Zero).Spawn().Proxy.ID);
    }
}
