/*
 * Follows experience orbs from their drop to the player: a spawner holds the lying ones in
 * Instances, the magnet or the super magnet takes them out and marks them Blocked, and a landing
 * orb adds its worth to the experience controller. The constructor builds the pools, the orb
 * template, the player at the origin and one object with the spawners and the experience
 * controller, then steps once so that they are initialized. Tests drop orbs through Drop and step
 * the host, so the distance to the player decides whether an orb stays.
 */
using System.Numerics;
using Characters;
using Containers;
using Content.Collectables;
using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Game.Tests.Characters;
using LevelController;
using LevelController.Survivors;
using Systems.Collectables;
using Systems.Damage;
using Systems.Stats;

namespace Game.Tests.Systems.Collectables;

public sealed class OrbTests : CharacterFixture
{
    private readonly PlayerProxy _player;
    private readonly CollectablesSpawner _orbs;
    private readonly ExpirienceController _experience;

    /// <summary>
    /// A multiplier of 1 credits an orb with exactly its own worth, and the magnet range of 2 is
    /// what the distances in the tests are chosen around.
    /// </summary>
    public OrbTests() : base((StatType.MagnetRange, 2f), (StatType.ExperienceMultiplier, 1f))
    {
        // The result is dropped because the pools are reached through the class itself; only the
        // construction matters.
        _ = new PoolsContainer(null);
        ExpOrb.Register();
        _player = new GameObject("player").AddComponent<PlayerProxy>();
        var go = new GameObject("Survivors");
        _orbs = go.AddComponent<CollectablesSpawner>();
        _orbs.RewardPrefab = ExpOrb.Id;
        var spawner = go.AddComponent<SpawnController>();
        spawner.CollectablesSpawner = _orbs;
        _experience = go.AddComponent<ExpirienceController>();
        Host.Step();
        Assert.True(_orbs.Initialized);
    }

    /// <summary>
    /// New orbs are appended to Instances, so the last entry is the one just dropped. Take it
    /// before stepping, since an attracted orb leaves that list.
    /// </summary>
    private ExpRewardView Drop(Vector3 at, float exp)
    {
        _orbs.SpawnReward(at, new EnemyInfo(EnemyType.Enemy, exp));
        return (ExpRewardView)_orbs.Instances[^1];
    }

    [Fact]
    public void A_kill_drops_an_orb_worth_the_victims_experience_where_it_died()
    {
        // About 7.2 units from the player, so the orb lies outside the magnet's range.
        var enemy = new EnemyKit(new Vector3(6f, -4f, 0f)).Spawn(reward: new EnemyRewardData(3f, 0f, 0f));

        enemy.Proxy.TakeDamage(new DamageInfo(100f, Vector2.Zero, false, DamageSourceType.PlayerDirect));

        var orb = Assert.IsType<ExpRewardView>(Assert.Single(_orbs.Instances));
        Assert.Equal(3f, orb.ExpReward);
        Assert.Equal(new Vector3(6f, -4f, 0f), orb.Transform.Position);
        Assert.True(orb.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    public void The_magnet_takes_only_orbs_closer_than_its_range(float distance, bool attracted)
    {
        var orb = Drop(new Vector3(0f, distance, 0f), 1f);

        // The limit is exclusive: at 1.99 the orb is taken and leaves the list, at exactly 2 it
        // stays.
        Host.Step();

        Assert.Equal(attracted, orb.Blocked);
        Assert.Equal(attracted ? 0 : 1, _orbs.Instances.Count);
    }

    [Fact]
    public void While_the_super_magnet_runs_every_lying_orb_flies_in_the_same_frame()
    {
        // The nearest orb is about 31.6 units away, so the ordinary magnet could not reach any of
        // them.
        var orbs = Enumerable.Range(0, 5).Select(i => Drop(new Vector3(10f + i * 20f, -30f, 0f), 1f)).ToList();
        RuntimeDataContainer.SuperMagnetTimer = 5f;

        Host.Step();

        Assert.Empty(_orbs.Instances);
        Assert.All(orbs, orb => Assert.True(orb.Blocked));
    }

    [Fact]
    public void A_flying_orb_closes_in_without_overshooting_and_lands_on_the_player_with_its_experience()
    {
        var orb = Drop(new Vector3(1.5f, 0f, 0f), 40f);
        orb.MoveSpeed = 12f;
        var distances = new List<float>();
        // The loop ends when the orb is switched off on landing, so exactly two positions are
        // recorded; the cap of 4 keeps a stuck orb from looping on.
        for (int i = 0; i < 4 && orb.GameObject.ActiveSelf; i++)
        {
            Host.Step();
            distances.Add(orb.Transform.Position.X);
        }

        // The first step covers 1.2 units, from 1.5 to 0.3. The same stride again would end at
        // -0.9, so 0 shows that the last one is cut short at the player.
        Assert.Equal(new[] { 0.3f, 0f }, distances.Select(d => MathF.Round(d, 4)));
        Assert.Equal(40f, _experience.CurrentExpirience);
        Assert.False(orb.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_orb_that_cannot_catch_the_player_arrives_after_its_longest_flight()
    {
        var orb = Drop(new Vector3(1f, 0f, 0f), 7f);
        orb.MoveSpeed = 5f;
        Host.Step();

        // Together with the step above these make 30 steps in flight without a landing, the player
        // staying ahead by moving 2 units before each one. The steps after the loop then bring the
        // experience although the orb has not caught up.
        for (int frame = 0; frame < 29; frame++)
        {
            _player.Transform.Position += new Vector3(-2f, 0f, 0f);
            Host.Step();
        }
        Assert.Equal(0f, _experience.CurrentExpirience);
        _player.Transform.Position += new Vector3(-2f, 0f, 0f);
        Host.Step(2);

        Assert.Equal(7f, _experience.CurrentExpirience);
    }

    [Fact]
    public void An_orb_whose_player_dies_on_the_way_gives_its_experience_at_once()
    {
        var orb = Drop(new Vector3(1.5f, 0f, 0f), 9f);
        // Slow enough that the orb is still on its way when the player is destroyed, so the
        // experience cannot come from a normal landing.
        orb.MoveSpeed = 1f;
        Host.Step();
        Assert.True(orb.Blocked);

        _player.GameObject.Destroy();
        Host.Step(2);

        Assert.Equal(9f, _experience.CurrentExpirience);
        // Nothing more is attracted while the player is dead.
        var lying = Drop(new Vector3(0.5f, 0f, 0f), 1f);
        Host.Step();
        Assert.False(lying.Blocked);
    }

    [Theory]
    [InlineData(1f, "template")]
    [InlineData(2f, "two")]
    [InlineData(4.9f, "two")]
    [InlineData(5f, "five")]
    [InlineData(80f, "five")]
    public void An_orb_takes_the_look_of_the_last_quality_its_experience_reaches(float exp, string look)
    {
        var orb = Drop(new Vector3(50f, 50f, 0f), 1f);
        Sprite Named(string name) => Sprite.Create(new Texture(new PixelBuffer(2, 2), name: name), name: name);
        var template = Named("template");
        // Set before Initialize, which leaves this sprite in place when the experience is below
        // the first threshold. With thresholds 2 and 5, a worth of 1 keeps it, 2 and 4.9 give
        // "two", and 5 and 80 give "five".
        orb.SpriteRenderer!.Sprite = template;
        orb.ExpQualityViewDatas = [new(2, Named("two"), Gradient.Between(Color.White, Color.White)), new(5, Named("five"), Gradient.Between(Color.White, Color.White))];

        orb.Initialize(exp, _ => { });

        Assert.Equal(look, orb.SpriteRenderer.Sprite!.Name);
    }

    [Fact]
    public void The_shipped_orb_grows_in_size_and_changes_colour_with_its_experience()
    {
        var small = Drop(new Vector3(50f, 50f, 0f), 1f);
        var big = Drop(new Vector3(60f, 50f, 0f), 20f);

        Assert.True(big.SpriteRenderer!.Sprite!.Texture.Width > small.SpriteRenderer!.Sprite!.Texture.Width);
        Assert.NotEqual(small.TrailRenderer!.ColorGradient.Evaluate(0f), big.TrailRenderer!.ColorGradient.Evaluate(0f));
    }

    [Fact]
    public void Orbs_near_a_point_are_listed_and_a_spawner_that_ends_takes_its_lying_orbs_back()
    {
        var near = Drop(new Vector3(30f, 30f, 0f), 1f);
        Drop(new Vector3(40f, 30f, 0f), 1f);
        var found = new List<CollectableView>();

        // Exactly 1 unit away in the plane, so this range includes its limit, unlike the magnet's.
        // The height of 5 must be ignored: counted in, the distance would be about 5.1.
        CollectablesSpawner.GetCollectablesInRange(new Vector3(31f, 30f, 5f), 1f, found);
        Assert.Equal(new CollectableView[] { near }, found);

        _orbs.GameObject.Destroy();
        Host.Step();
        Assert.False(near.GameObject.ActiveSelf);
        Assert.Null(CollectablesSpawner.Instance);
    }
}
