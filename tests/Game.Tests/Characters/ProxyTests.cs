/*
 * Checks how a character proxy gets its id, how it compares by that id, and how hits and pushes
 * reach the rest of the character. EnemyKit builds an enemy, and its Spawn is the step that gives
 * the proxy an id. With a list set in SpawnedCharacters.Current the id comes from that list's
 * counter; with none set, ids count up from zero.
 */
using System.Numerics;
using Characters;
using Systems.Damage;

namespace Game.Tests.Characters;

public sealed class ProxyTests : CharacterFixture
{
    private sealed class SpawnList : ISpawnedCharacters
    {
        public List<ICharacterProxy> Spawned { get; } = new();
        /// <summary>
        /// Starts at 7 so that an id taken from this list can't be mistaken for one from the count
        /// that begins at zero.
        /// </summary>
        public int IDCounter { get; private set; } = 7;
        public void OnSpawned(ICharacterProxy character)
        {
            Spawned.Add(character);
            // The counter rises only on registration, so the second enemy gets 8 only if the first
            // one was announced here before it.
            IDCounter++;
        }
    }

    [Fact]
    public void Enemies_take_their_ids_from_the_spawned_list_and_register_with_it()
    {
        var list = new SpawnList();
        SpawnedCharacters.Current = list;
        var first = new EnemyKit(Vector3.Zero).Spawn();
        var second = new EnemyKit(Vector3.Zero).Spawn();

        Assert.Equal(new[] { 7, 8 }, new[] { first.Proxy.ID, second.Proxy.ID });
        Assert.Equal(new ICharacterProxy[] { first.Proxy, second.Proxy }, list.Spawned);
        Assert.Equal(8, second.Death.Id);
        Assert.Equal(8, second.Health.Id);
    }

    [Fact]
    public void Without_a_spawner_ids_still_count_up_from_zero()
    {
        var ids = Enumerable.Range(0, 3).Select(_ => new EnemyKit(Vector3.Zero).Spawn().Proxy.ID);
        Assert.Equal(new[] { 0, 1, 2 }, ids);
    }

    [Fact]
    public void Proxies_are_equal_by_id_and_hash_to_it()
    {
        var a = new EnemyKit(Vector3.Zero).Spawn().Proxy;
        var b = new EnemyKit(Vector3.Zero).Spawn().Proxy;
        Assert.NotEqual(a, b);
        // The later proxy is used because its id is not 0, so a hash left at its default would
        // fail.
        Assert.Equal(b.ID, b.GetHashCode());
        // Two proxies that were never given an id both carry 0.
        Assert.Equal(new EnemyKit(Vector3.Zero).Proxy, new EnemyKit(Vector3.Zero).Proxy);
    }

    [Fact]
    public void A_hit_is_announced_with_its_value_before_it_lands_and_a_push_moves_the_body()
    {
        var enemy = new EnemyKit(Vector3.Zero).Spawn(hp: 10f);
        var seen = new List<(float Value, float HpBefore)>();
        // Reading the health inside the handler proves the order: it still sees 10, and only
        // afterwards does the hit of 4 leave 6.
        enemy.Proxy.OnTakeDamage += value => seen.Add((value, enemy.Health.CurrentHP));
        enemy.Proxy.TakeDamage(new DamageInfo(4f, default, false, DamageSourceType.PlayerDirect));
        enemy.Proxy.Push(new Vector3(3f, -2f, 9f));

        Assert.Equal(new[] { (4f, 10f) }, seen);
        Assert.Equal(6f, enemy.Health.CurrentHP);
        Assert.Equal(new Vector2(3f, -2f), enemy.Body.Velocity);
    }
}
