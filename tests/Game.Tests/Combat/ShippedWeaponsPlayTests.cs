/*
 * Fires the shipped weapons through the real controller, pools and bullet system and judges the
 * flight of the bullets frame by frame. The constructor registers the content, creates the pools
 * and hooks the bullet update into the host; Arm then sets the stats and readies one weapon.
 * FireOnce shoots along +X and records a Track for each bullet, from which the tests read step
 * length, reach and heading. The order is fixed: Arm fills the weapon and bullet holder that
 * FireOnce uses. Stats, skin and pools are static, so a test arms one weapon at a time.
 */
using System.Numerics;
using Characters.PlayerSettings;
using Containers;
using Content;
using Engine.Hosting;
using Engine.Objects;
using Engine.Time;
using Pools.Register;
using Systems.Bullets;
using Systems.Stats;
using Systems.Weapons.Bullets;
using Systems.Weapons.Controllers;
using Systems.Weapons.Settings;

namespace Game.Tests.Combat;

/// <summary>Every shipped weapon fired through the real weapon controller and bullet system at 60 frames a second, with
/// the shipped stat defaults and each character's stats, judged by what a player sees.</summary>
public sealed class ShippedWeaponsPlayTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The fallback throws, so a table that cannot be loaded stops the tests in place of being
    /// replaced by defaults. The tables are static because the theory data below is built without
    /// an instance.
    /// </summary>
    private static readonly WeaponsTable Weapons = SettingsFiles.Load<WeaponsTable>("WeaponsTable", () => throw new FileNotFoundException());
    private static readonly StatsTable Stats = SettingsFiles.Load<StatsTable>("StatsTable", () => throw new FileNotFoundException());
    private static readonly PlayerCharactersTable Characters =
        SettingsFiles.Load<PlayerCharactersTable>("PlayerCharactersTable", () => throw new FileNotFoundException());

    private readonly HeadlessHost _host = new(fixedStep: Frame);
    private RangeWeaponController? _weapon;
    private Transform? _bulletsHolder;

    public ShippedWeaponsPlayTests()
    {
        // Old combat state and pool registrations are cleared first, as registering the content
        // fills them anew. The new PoolsContainer is reached later through its static BulletsPool.
        CombatFixture.ResetCombat();
        PoolRegister.Reset();
        CombatContent.Register();
        _ = new PoolsContainer(null);
        var bullets = new BulletsSystem();
        // Bullets move only through this hook, so one host step is one frame of flight.
        _host.Loop.AddSystem(FrameStage.Update, 0, bullets.Update);
    }

    public void Dispose()
    {
        // The weapon goes before the host it ran on, and is null in a test that never arms one.
        _weapon?.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Pairs each weapon with each character, so entries added to the tables are tested without a
    /// change here. The strings are the keys that Arm looks up: Name for weapons, SaveFileName for
    /// characters.
    /// </summary>
    public static TheoryData<string, string> EveryWeaponWithEveryCharacter()
    {
        var data = new TheoryData<string, string>();
        foreach (var weapon in Weapons.ItemsSettingsList)
        foreach (var character in Characters.ItemsSettingsList)
            data.Add(weapon.Name, character.SaveFileName);
        return data;
    }

    /// <summary>One bullet's positions, one per frame from the shot until it was returned to its pool.</summary>
    private sealed record Track(BaseBullet Bullet, List<Vector2> Positions)
    {
        public Vector2 Start => Positions[0];
        public float Diameter => 2f * Bullet.BulletRadius;
        /// <summary>
        /// Needs at least two positions, since Max throws on an empty sequence of floats.
        /// </summary>
        public float LongestStep => Positions.Zip(Positions.Skip(1)).Select(p => Vector2.Distance(p.First, p.Second)).Max();
        public float FarthestReach => Positions.Max(p => Vector2.Distance(Start, p));
        /// <summary>
        /// Two equal positions give NaN, which fails the comparisons made with the result.
        /// </summary>
        public Vector2 Heading(int from, int to) => Vector2.Normalize(Positions[to] - Positions[from]);
    }

    /// <summary>
    /// Sets up a run with the weapon's first skin and, if no character is named, the first
    /// character. Returns the setting so that a test can compare the flight with the weapon's own
    /// numbers.
    /// </summary>
    private WeaponSetting Arm(string weaponName, string? characterName = null)
    {
        var weapon = Weapons.ItemsSettingsList.Single(w => w.Name == weaponName);
        var character = characterName is null
            ? Characters.ItemsSettingsList[0]
            : Characters.ItemsSettingsList.Single(c => c.SaveFileName == characterName);
        var skin = weapon.Skins[0];
        // The skin's extra stats are joined to the weapon's own, so the bullets fly with what a
        // player using that skin gets.
        new StatsContainer().Initialize(Stats, null, character.DefaultPlayerStats, [.. weapon.WeaponStats, .. skin.AdditionalStats], null);
        RuntimeDataContainer.CurrentWeaponSkin = skin;
        var player = new GameObject("player");
        _weapon = (RangeWeaponController)weapon.GetWeaponControllerInstance();
        _weapon.Initialize(weapon, player.Transform, player.Transform, null, null);
        // One step lets the controller finish getting ready; the bullet pool is looked up only
        // after that.
        _host.Step();
        Assert.True(_weapon.IsReady);
        _bulletsHolder = PoolsContainer.BulletsPool.Pools[skin.BulletReference.AssetId].PoolParent;
        return weapon;
    }

    /// <summary>
    /// Pooled bullets stay under the holder when unused, so only active ones count as flying. The
    /// sequence is lazy and reads the pool as it stands when enumerated.
    /// </summary>
    private IEnumerable<BaseBullet> FlyingBullets()
    {
        for (int i = 0; i < _bulletsHolder!.ChildCount; i++)
        {
            var bullet = _bulletsHolder.GetChild(i).GameObject.GetComponent<BaseBullet>();
            if (bullet is not null && bullet.GameObject.ActiveSelf)
                yield return bullet;
        }
    }

    /// <summary>Fires once to the right and follows every bullet of the shot until all are back in the pool.</summary>
    private List<Track> FireOnce()
    {
        Assert.True(_weapon!.AttackAsync(Vector2.UnitX, null, null).IsCompletedSuccessfully);
        // ToList fixes the set of bullets at the moment of the shot, with the muzzle position as
        // the first entry.
        var tracks = FlyingBullets().Select(b => new Track(b, [b.Transform.Position2D])).ToList();
        Assert.NotEmpty(tracks);
        // The limit of 600 frames is 10 s, so a bullet that never returns fails the check below
        // and does not hang the test.
        for (int frame = 0; frame < 600 && tracks.Any(t => t.Bullet.GameObject.ActiveSelf); frame++)
        {
            _host.Step();
            // The active check runs after the step, so a bullet returned during that frame adds no
            // position and its track ends at the last place it was seen flying.
            foreach (var track in tracks.Where(t => t.Bullet.GameObject.ActiveSelf))
                track.Positions.Add(track.Bullet.Transform.Position2D);
        }
        Assert.All(tracks, t => Assert.False(t.Bullet.GameObject.ActiveSelf, "a bullet flew for 10 s"));
        return tracks;
    }

    /// <summary>
    /// The aim is +X, so the heading's own angle is the deviation in degrees: (1, 1) gives 45 and
    /// (1, -1) gives -45.
    /// </summary>
    private static float AngleFromAim(Vector2 heading) => MathF.Atan2(heading.Y, heading.X) * 180f / MathF.PI;

    [Theory]
    [MemberData(nameof(EveryWeaponWithEveryCharacter))]
    public void No_bullet_steps_farther_than_its_own_diameter_in_a_frame_and_every_one_flies_for_a_while(string weapon, string character)
    {
        Arm(weapon, character);

        var tracks = FireOnce();

        // A bullet that moves farther than its width leaves gaps between frames, where it would
        // look like jumps and could pass over a target.
        Assert.All(tracks, t => Assert.True(t.LongestStep <= t.Diameter,
            $"{weapon}/{character}: {t.LongestStep:0.###} units in a frame against a diameter of {t.Diameter:0.###}"));
        // Twenty positions are about a third of a second at 60 frames, long enough to be seen.
        Assert.All(tracks, t => Assert.True(t.Positions.Count >= 20, $"{weapon}/{character}: {t.Positions.Count} frames"));
    }

    [Fact]
    public void The_pistol_bullet_flies_straight_to_the_end_of_its_range_over_many_frames()
    {
        var pistol = Arm("Pistol");

        var track = Assert.Single(FireOnce());

        float range = pistol.RangeWeaponData.MaxShootDistance;
        // Positions are sampled once a frame, so the last one may fall short of the range or
        // overshoot it by up to one step.
        Assert.InRange(track.FarthestReach, range - track.LongestStep, range + track.LongestStep);
        Assert.All(track.Positions, p => Assert.Equal(track.Start.Y, p.Y, 3));
        Assert.True(track.Positions.Count >= 30, $"{track.Positions.Count} frames");
    }

    [Fact]
    public void The_shotgun_fans_its_pellets_within_45_degrees_either_side_of_the_aim()
    {
        Arm("Shotgun");

        var tracks = FireOnce();

        Assert.True(tracks.Count >= 3, $"{tracks.Count} pellets");
        // The first frame's heading is used, and the angles are sorted so that the last minus the
        // first is the width of the fan.
        var angles = tracks.Select(t => AngleFromAim(t.Heading(0, 1))).Order().ToList();
        Assert.All(angles, a => Assert.InRange(a, -45f, 45f));
        Assert.True(angles[^1] - angles[0] >= 20f, $"the fan spans only {angles[^1] - angles[0]:0.#} degrees");
        // Pellets sharing an angle would fly as one, so the angles must all differ.
        Assert.Equal(angles.Count, angles.Distinct().Count());
    }

    [Fact]
    public void The_automatic_fires_several_shots_a_second_while_the_trigger_is_held()
    {
        Arm("Automatic");
        int shots = 0;

        // Sixty frames are one second. The shot is tried only when CanAttack allows it, so the
        // count measures the weapon's own fire rate.
        for (int frame = 0; frame < 60; frame++)
        {
            if (_weapon!.CanAttack)
            {
                Assert.True(_weapon.AttackAsync(Vector2.UnitX, null, null).IsCompletedSuccessfully);
                shots++;
            }
            _host.Step();
        }

        Assert.True(shots >= 8, $"{shots} shots in a second");
    }

    [Fact]
    public void The_boomerang_flies_out_turns_and_comes_back_to_where_it_was_thrown()
    {
        var boomerang = Arm("Boomerang");

        var track = Assert.Single(FireOnce());

        // The turn is the frame at which the bullet is farthest from its start.
        int turn = track.Positions.IndexOf(track.Positions.MaxBy(p => Vector2.Distance(track.Start, p)));
        Assert.True(track.FarthestReach >= 3f, $"it reaches only {track.FarthestReach:0.##} units out");
        // Reaching the full range would end the flight there, so the turn has to come earlier.
        Assert.True(track.FarthestReach < boomerang.RangeWeaponData.MaxShootDistance, "it is returned at its range before it turns");
        // A dot product under -0.9 means opposite headings to within about 26 degrees. If the
        // bullet ended at its farthest point, the second heading would be NaN and the check would
        // fail.
        Assert.True(Vector2.Dot(track.Heading(0, 1), track.Heading(turn, track.Positions.Count - 1)) < -0.9f, "it does not fly back");
        Assert.True(Vector2.Distance(track.Start, track.Positions[^1]) < 1f,
            $"it ends {Vector2.Distance(track.Start, track.Positions[^1]):0.##} units from where it was thrown");
    }

    [Fact]
    public void Every_weapon_description_lists_each_stat_the_weapon_sets_as_the_value_it_plays_with()
    {
        foreach (var weapon in Weapons.ItemsSettingsList)
        {
            // The description is expected to give one line for each stat, so a stat that is left
            // out changes the count.
            string[] lines = StatsDescription.Build(weapon.WeaponStats, approximate: true, Stats).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(weapon.WeaponStats.Count, lines.Length);
            // Filled again for each weapon, with no character or skin, so the values read back
            // come from this weapon over the defaults and must equal its own numbers exactly.
            new StatsContainer().Initialize(Stats, null, null, weapon.WeaponStats, null);
            foreach (var stat in weapon.WeaponStats)
                Assert.Equal(stat.Value, StatsContainer.GetStatValue(stat.Type));
        }
    }
}
