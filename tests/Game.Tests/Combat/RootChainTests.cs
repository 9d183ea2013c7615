/*
 * Checks how roots spread from a rooted enemy to its neighbours, and how a hit then travels along
 * the lines between them. Enemy builds a character whose roots object holds a RootChainer, and
 * RootFirst roots it and steps the host until the spreading is done. Tests then read the chainer's
 * Targets and ChainLines, which match by index, and the neighbours' statuses and hit points.
 * Stats, upgrades and RootChainer.HitChainTargets are static, so the constructor resets the combat
 * state before each test. A step of the host is 0.05 s.
 */
using System.Numerics;
using Characters;
using Engine.Hosting;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Characters;
using Game.Tests.Combat;
using Game.Tests.Support;
using Systems.Damage;
using Systems.Statuses;
using Systems.Stats;
using Systems.Upgrades;

namespace Game.Tests.Combat;

/// <summary>Roots spreading from a rooted enemy along thorny lines, and hits shared along them.</summary>
public sealed class RootChainTests : GameTestHost
{
    /// <summary>
    /// Enemies are put on this layer and the chainers search it through their mask; if the two
    /// differed, no neighbour would be found.
    /// </summary>
    private const int Layer = 9;
    private const int Lines = 3;
    /// <summary>
    /// Start and end differ, so a flash that put back one colour for both ends, or swapped them,
    /// would fail the colour checks.
    /// </summary>
    private static readonly Color LineStart = new(0.3f, 0.2f, 0.1f);
    private static readonly Color LineEnd = new(0.4f, 0.7f, 0.2f);

    public RootChainTests()
        : base(() => new HeadlessHost(fixedStep: 0.05))
    {
        CombatFixture.ResetCombat();
        Stats(roots: 3);
    }

    /// <summary>
    /// The random source is static and outlives the host, so it is put back before the host goes.
    /// </summary>
    public override void Dispose()
    {
        Engine.Randomness.GameRandom.Reset();
        base.Dispose();
    }

    /// <summary>
    /// A chance of 100 makes the spreading certain, which keeps the tests free of random results
    /// unless one asks for less.
    /// </summary>
    private static void Stats(float roots, float chance = 100f) =>
        CombatFixture.UseStats((StatType.RootChainChance, chance), (StatType.RootsCount, roots), (StatType.DamageAreaRange, 1f),
            (StatType.RootTime, 5f));

    private sealed record Rooted(EnemyKit Kit, RootChainer Chainer)
    {
        public float Hp => Kit.Health.CurrentHP;
        public bool IsRooted => Kit.Statuses.IsHaveStatus(StatusType.Root);
    }

    // An enemy at (x, y) with 100 hit points whose roots object carries a chainer with three lines.
    private static Rooted Enemy(float x, float y = 0f)
    {
        var kit = new EnemyKit(new Vector3(x, y, 0f)).Spawn(hp: 100f);
        kit.Root.Layer = Layer;
        var roots = new GameObject("Roots", kit.Root.Transform);
        // Wired by hand to the enemy's own proxy and body: the first links it to the character's
        // damage, the second is the body it holds still.
        var chainer = roots.AddComponent<RootChainer>();
        chainer.CharacterProxy = kit.Proxy;
        chainer.VelocityController = kit.Body;
        chainer.TargetLayerMask = LayerMask.FromLayer(Layer);
        for (int i = 0; i < Lines; i++)
        {
            var line = new GameObject("Chain " + i, roots.Transform).AddComponent<LineRenderer>();
            line.StartColor = LineStart;
            line.EndColor = LineEnd;
            // Lines start hidden, so a visible one must have been switched on by the chainer.
            line.GameObject.SetActive(false);
            chainer.ChainLines.Add(line);
        }
        // The roots object stays off until the Root status switches it on, and that enabling
        // starts the spreading. The status entry below ties the two together.
        roots.SetActive(false);
        kit.Statuses.StatusEffects.Add(new StatusEffectData(StatusType.Root, roots));
        return new Rooted(kit, chainer);
    }

    /// <summary>
    /// Roots the given enemy and waits 0.3 s, twice the 0.15 s the lines take to grow. Build the
    /// neighbours before calling this, as the search happens during these steps.
    /// </summary>
    private Rooted RootFirst(Rooted enemy)
    {
        // Enemies were placed by their transforms with no physics step since, so their colliders
        // must be moved along before the chainer searches for them.
        Physics2D.SyncTransforms();
        enemy.Kit.Statuses.AddStatus(StatusType.Root, 5f);
        Host.Step(6);
        return enemy;
    }

    private static IEnumerable<LineRenderer> Shown(Rooted enemy) => enemy.Chainer.ChainLines.Where(l => l.GameObject.ActiveSelf);

    /// <summary>
    /// The number taken is the smallest of the count, the neighbours and the lines, with the count
    /// raised to at least 1. For a count of 9 with five neighbours and three lines that gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, 1)]  // a count of 0 still takes the first neighbour
    [InlineData(3f, 5, 3)]
    [InlineData(2f, 1, 1)]
    [InlineData(9f, 5, Lines)] // never more than the lines
    public void A_rooted_enemy_roots_as_many_neighbours_as_its_count_and_lines_allow_and_never_itself(float count, int neighbours, int taken)
    {
        Stats(roots: count);
        var first = Enemy(0f);
        // Neighbours stand 0.8 apart in a row, at 0.8, 1.6, 2.4 and so on.
        var others = Enumerable.Range(1, neighbours).Select(i => Enemy(i * 0.8f)).ToList();

        RootFirst(first);

        Assert.Equal(taken, first.Chainer.Targets.Count);
        Assert.DoesNotContain(first.Kit.Statuses, first.Chainer.Targets);
        Assert.Equal(taken, first.Chainer.Targets.Distinct().Count());
        Assert.Equal(taken, Shown(first).Count());
        // Which neighbours get chosen is left open; whichever they are, they must be rooted and
        // point back to the first chainer as their parent.
        var reached = others.Where(o => first.Chainer.Targets.Contains(o.Kit.Statuses)).ToList();
        Assert.All(reached, o => Assert.True(o.IsRooted && o.Chainer.ConnectionParent == first.Chainer));
        // Point 1 is the far end of a line, so line i has to end on target i.
        for (int i = 0; i < taken; i++)
            Assert.Equal(first.Chainer.Targets[i].Transform.Position, first.Chainer.ChainLines[i].GetPosition(1));
    }

    /// <summary>
    /// Uses the registered slime in place of the hand-made kit, whose lines are filled in
    /// beforehand. Here the list is empty until the first spreading builds it.
    /// </summary>
    [Fact]
    public void A_shipped_enemy_makes_its_lines_the_first_time_it_spreads_and_roots_its_neighbour()
    {
        Content.CombatContent.Register();
        CharacterProxy Slime(float x)
        {
            var setting = Engine.Assets.AssetRegistry.Get<EnemySetting>("EnemySetting_Slime");
            var proxy = Engine.Assets.AssetRegistry.Get<Template>(setting.CharacterReference.AssetId).Instantiate(new Vector3(x, 50f, 0f))
                .GetComponent<CharacterProxy>()!;
            proxy.SetHp(100f);
            proxy.Initialize(setting.RewardData);
            return proxy;
        }
        var first = Slime(0f);
        var other = Slime(1f);
        // The roots object is off until the enemy is rooted, so the search has to include inactive
        // children.
        var chainer = first.GameObject.GetComponentInChildren<RootChainer>(includeInactive: true)!;
        Assert.Empty(chainer.ChainLines);

        Physics2D.SyncTransforms();
        first.Statuses.AddStatus(StatusType.Root, 5f);
        Host.Step(6);

        Assert.Equal(Content.Effects.RootChainContent.Settings.Lines, chainer.ChainLines.Count);
        Assert.Equal(new[] { other.Statuses }, chainer.Targets);
        Assert.True(other.Statuses.IsHaveStatus(StatusType.Root));
        // Shown reads only the chainer, so the kit may be null here; Hp and IsRooted would fail on
        // such a record.
        Assert.Single(Shown(new Rooted(null!, chainer)));
    }

    /// <summary>
    /// The roll decides only about the spreading. The body is held as long as the root lasts and is
    /// let go on the step after the status is removed.
    /// </summary>
    [Fact]
    public void A_lost_roll_spreads_nothing_but_still_holds_the_body()
    {
        Stats(roots: 3, chance: 0f);
        var first = Enemy(0f);
        var other = Enemy(1f);

        RootFirst(first);

        Assert.Empty(first.Chainer.Targets);
        Assert.False(other.IsRooted);
        Assert.True(first.Kit.Body.TemporaryStatic);
        first.Kit.Statuses.RemoveStatus(StatusType.Root);
        Host.Step();
        Assert.False(first.Kit.Body.TemporaryStatic);
    }

    /// <summary>
    /// The struck enemy loses the full 50 and gets nothing back from the net, while each linked one
    /// loses 1, not a share of the 50.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_upgrade_a_hit_runs_along_the_net_and_every_linked_enemy_takes_exactly_one(bool shared)
    {
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.RootsShareDamage, shared);
        var first = Enemy(0f);
        var a = Enemy(1f);
        var b = Enemy(-1f);
        RootFirst(first);
        // Neighbours carry chainers with a sure chance as well, so they get another 0.3 s to
        // spread in turn before the hit.
        Host.Step(6);

        first.Kit.Proxy.TakeDamage(new DamageInfo(50f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        Host.Step(20);

        Assert.Equal(50f, 100f - first.Hp);
        float each = shared ? 1f : 0f;
        Assert.Equal((each, each), (100f - a.Hp, 100f - b.Hp));
        // This list belongs to the type and is shared by the chainers; an entry left in it would
        // still be there for the next chain.
        Assert.Empty(RootChainer.HitChainTargets);
        Assert.All(new[] { first, a, b }.SelectMany(e => e.Chainer.ChainLines), line => Assert.Equal((LineStart, LineEnd), (line.StartColor, line.EndColor)));
    }

    /// <summary>
    /// The second hit lands while the line still shows the flash colour. A flash that took the
    /// current colour as the one to restore would leave the line tinted for good.
    /// </summary>
    [Fact]
    public void Two_chains_flashing_one_line_leave_it_in_its_own_colours()
    {
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.RootsShareDamage);
        var first = Enemy(0f);
        Enemy(1f);
        RootFirst(first);

        first.Kit.Proxy.TakeDamage(new DamageInfo(5f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        Host.Step();
        Assert.NotEqual(LineStart, first.Chainer.ChainLines[0].StartColor);
        first.Kit.Proxy.TakeDamage(new DamageInfo(5f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        Host.Step(20);

        Assert.Equal((LineStart, LineEnd), (first.Chainer.ChainLines[0].StartColor, first.Chainer.ChainLines[0].EndColor));
    }

    /// <summary>
    /// The chain is cut between the hit and its arrival: one step in, an entry is listed but the
    /// neighbour is unhurt. Destroying the source must clear the entry and drop the damage.
    /// </summary>
    [Fact]
    public void A_chainer_destroyed_in_the_middle_of_a_chain_leaves_no_chain_behind()
    {
        PlayerUpgrades.SwitchOn(SpecialUpgradesType.RootsShareDamage);
        var first = Enemy(0f);
        var other = Enemy(1f);
        RootFirst(first);

        first.Kit.Proxy.TakeDamage(new DamageInfo(5f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        Host.Step();
        Assert.Single(RootChainer.HitChainTargets);
        first.Kit.Root.Destroy();
        Host.Step(20);

        Assert.Empty(RootChainer.HitChainTargets);
        Assert.Equal(100f, other.Hp);
    }

    /// <summary>
    /// Toggling the object at two of three growth frames leaves two spreadings to tell apart. Two
    /// steps later the old one would have finished, at its fourth frame, while the new one is still
    /// growing.
    /// </summary>
    [Fact]
    public void Enabling_again_starts_a_new_spreading_and_stops_the_one_before()
    {
        var first = Enemy(0f);
        var other = Enemy(1f);
        Physics2D.SyncTransforms();
        first.Kit.Statuses.AddStatus(StatusType.Root, 5f);
        Host.Step(2); // the growth takes 0.15 s, three frames; two have run
        var roots = first.Chainer.GameObject;
        roots.SetActive(false);
        roots.SetActive(true);

        Host.Step(2);
        Assert.False(other.IsRooted, "the first spreading ran on and rooted the neighbour before the new lines reached it");
        Host.Step(2);
        Assert.True(other.IsRooted);
        Assert.Equal(new[] { other.Kit.Statuses }, first.Chainer.Targets);
    }

    [Fact]
    public void A_neighbour_that_dies_loses_its_line_and_the_others_keep_theirs()
    {
        var first = Enemy(0f);
        var a = Enemy(1f);
        var b = Enemy(-1f);
        RootFirst(first);
        // Read from Targets because the chainer picks the order, and saved now because the list
        // shrinks when one dies.
        var dying = first.Chainer.Targets[0];
        var staying = first.Chainer.Targets[1];

        dying.AddStatus(StatusType.Dead, 1000f);
        Host.Step();

        Assert.Equal(new[] { staying }, first.Chainer.Targets);
        // The line still shown has to end on the survivor, so removing a target must keep targets
        // and lines paired.
        var line = Assert.Single(Shown(first));
        Assert.Equal(staying.Transform.Position, line.GetPosition(1));
    }
}
