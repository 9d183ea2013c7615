/*
 * Checks the bullet skill on a boss standing at the origin: how volleys are timed, sized, aimed,
 * cut short and queued. Most tests build the boss with NewBoss, whose bullet template adds what it
 * makes to a shared list, then step the host and read that list. The pattern tests call the static
 * VolleyDirections directly and need no boss. Tests that want a single use start with no cooldown
 * and raise it to 100 s once the first use has begun.
 */
using System.Numerics;
using Characters;
using Engine.Maths;
using Engine.Objects;
using Game.Tests.Characters;
using Game.Tests.Support;
using Systems.Boss;
using Systems.Damage;
using Systems.Statuses;

namespace Game.Tests.Systems.Boss;

public sealed class BulletsSkillTests : CharacterFixture
{
    private readonly List<GameObject> _bullets = new();

    /// <summary>
    /// Root is the status that blocks the skill, and death stops it too; the interrupted volley
    /// test relies on both. With a cooldown of 0 the skill starts on the first step.
    /// </summary>
    private (EnemyKit Enemy, CharacterBulletsSkill Skill) NewBoss(float cooldown, params BossShootData[] patterns) =>
        BossKit.NewBoss<CharacterBulletsSkill>(Vector3.Zero, s =>
        {
            s.Cooldown = cooldown;
            s.BlockStatusesMask = StatusType.Root;
            s.InvokeStopOnDeath = true;
            s.CanHitLayers = BossKit.TargetMask;
            s.BulletPrefab = BossKit.BulletTemplate(_bullets);
            s.ShootDatas.AddRange(patterns);
        });

    private static void PlacePlayer(Vector3 position) =>
        new GameObject("player") { Transform = { Position = position } }.AddComponent<PlayerProxy>();

    [Fact]
    public void The_bullets_shrink_over_the_volleys_from_the_larger_radius_to_one_third_of_the_way_at_the_third()
    {
        // One bullet per volley keeps the list in volley order. The radius drops by about 0.467 a
        // volley: 2, 1.533, 1.067.
        var (_, skill) = NewBoss(0f, new BossShootData(BossShootType.EveryDirection, Shoots: 3, DelayBetweenShots: 0.5f, CustomValue: 1f));
        Host.Step(1);
        // Keeps a second use from adding bullets to the list while the test runs on.
        skill.Cooldown = 100f;

        Run(1.3f);

        // The scale is a diameter, so half of it is the radius.
        var radii = _bullets.Select(b => b.Transform.LocalScale.X / 2f).ToArray();
        Assert.Equal(new[] { 2f, 1.533f, 1.067f }, radii.Select(r => MathF.Round(r, 3)));
    }

    [Fact]
    public void A_bullet_touching_two_characters_hits_only_the_first_and_then_shrinks_away()
    {
        PlacePlayer(new Vector3(3f, 0f, 0f));
        var first = BossKit.NewTarget(new Vector2(3f, 0f));
        // Both targets share one spot, so the bullet meets them together. Which one it takes is
        // left open, hence the joined hit lists below.
        var second = BossKit.NewTarget(new Vector2(3f, 0f));
        var (_, skill) = NewBoss(0f, new BossShootData(BossShootType.ToTargetSplit, Shoots: 1, DelayBetweenShots: 0.1f, CustomValue: 1f));
        Host.Step(1);
        skill.Cooldown = 100f;

        Run(1f);

        var hit = Assert.Single(first.Hits.Concat(second.Hits));
        // The push points along +X, the line of flight from the boss to the player.
        Assert.Equal(new DamageInfo(CharacterBulletsSkill.BulletDamage, new Vector2(1.5f, 0f), false, DamageSourceType.Enemy), hit);
        Run(0.3f);
        Assert.False(Assert.Single(_bullets).IsAlive);
    }

    [Theory]
    [InlineData("blocked")]
    [InlineData("killed")]
    public void A_volley_stopped_midway_fires_no_more_bullets(string how)
    {
        var (enemy, skill) = NewBoss(0f, new BossShootData(BossShootType.EveryDirection, Shoots: 5, DelayBetweenShots: 0.5f, CustomValue: 1f));
        Host.Step(1);
        skill.Cooldown = 100f;
        // Volleys leave at about 0 and 0.5 s, so two of the five are out by now.
        Run(0.6f);
        Assert.Equal(2, _bullets.Count);

        if (how == "blocked")
            enemy.Statuses.AddStatus(StatusType.Root, 0.5f);
        else
            enemy.Proxy.TakeDamage(new DamageInfo(1000f, Vector2.Zero, false, DamageSourceType.PlayerDirect));
        // Runs well past the 0.5 s of the Root status, so a volley that merely paused would fire
        // again and be caught.
        Run(3f);

        Assert.Equal(2, _bullets.Count);
        Assert.False(skill.Processing);
        Assert.Single(skill.Queue); // the pattern cut short takes its turn again
    }

    [Fact]
    public void Patterns_take_turns_one_per_use()
    {
        NewBoss(0.5f,
            new BossShootData(BossShootType.EveryDirection, Shoots: 1, DelayBetweenShots: 0.1f, CustomValue: 2f),
            new BossShootData(BossShootType.EveryDirection, Shoots: 1, DelayBetweenShots: 0.1f, CustomValue: 3f));
        var perUse = new List<int>();
        int seen = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            Host.Step(1);
            // A use here is one volley, whose bullets appear in the same frame, so the growth of
            // the list in a frame is the size of that use.
            if (_bullets.Count > seen)
            {
                perUse.Add(_bullets.Count - seen);
                seen = _bullets.Count;
            }
        }

        Assert.Equal(new[] { 2, 3, 2, 3 }, perUse.Take(4));
    }

    [Fact]
    public void A_skill_without_patterns_does_nothing_and_goes_back_to_its_cooldown()
    {
        using var log = new LogRecorder();
        var (enemy, skill) = NewBoss(0.5f);

        // Long enough for the 0.5 s cooldown to run out several times, so the empty use is
        // reached.
        Run(3f);

        Assert.Empty(_bullets);
        Assert.Empty(log.Errors);
        Assert.False(skill.Processing);
        Assert.False(enemy.Statuses.IsHaveStatus(StatusType.Skill));
    }

    /// <summary>
    /// Columns are pattern, custom value, clock time and expected degrees. A fan of three cuts 180
    /// degrees into slices of 60 and fires through their middles: 30, 90, 150. The sine row gives
    /// 90 + 45 x 0.087, about 93.9.
    /// </summary>
    public static TheoryData<BossShootType, float, double, float[]> Patterns => new()
    {
        // A ring of four, turned by the game clock in radians.
        { BossShootType.EveryDirection, 4f, 0.0, new[] { 0f, 90f, 180f, -90f } },
        { BossShootType.EveryDirection, 2f, Math.PI / 2, new[] { 90f, -90f } },
        // A fan of three across the half turn facing the player (who is straight up).
        { BossShootType.ToTargetSplit, 3f, 0.0, new[] { 30f, 90f, 150f } },
        // One bullet, swung by a quarter turn times the sine of the clock; at time 0 the sine of 5 degrees.
        { BossShootType.ToTargetSineWave, 2f, 0.0, new[] { 90f + 45f * MathF.Sin(5f * Mathx.Deg2Rad) } },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_volley_goes_out_in_its_pattern(BossShootType type, float value, double time, float[] degrees)
    {
        var directions = new List<Vector2>();
        CharacterBulletsSkill.VolleyDirections(type, Vector2.UnitY, value, time, directions);

        Assert.Equal(degrees.Length, directions.Count);
        // Compared as a turn between angles, so that -90 and 270 count as the same direction.
        for (int i = 0; i < degrees.Length; i++)
            Assert.True(MathF.Abs(Mathx.DeltaAngle(degrees[i], directions[i].AngleDegrees())) < 0.01f, $"{i}: {directions[i].AngleDegrees()}");
    }

    [Fact]
    public void An_unknown_pattern_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CharacterBulletsSkill.VolleyDirections((BossShootType)7, Vector2.UnitX, 1f, 0, new List<Vector2>()));
}
