/*
 * Runs the weapon views and the charges strip at 60 frames a second and checks what they show.
 * Some tests call a view or the strip directly, and others fire through a weapon controller so
 * that its own calls drive them. Fixture must come before View or a bullet template is used,
 * because it registers the combat content they are looked up in. The last test goes through a
 * whole player from PlayerFixture instead, to check the range that the player hands to its weapon.
 */
using System.Numerics;
using Characters;
using Containers;
using Content;
using Content.Characters;
using Engine.Assets;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Characters;
using Game.Tests.Support;
using Systems.Bullets;
using Systems.Stats;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;
using Systems.Weapons.Views;

namespace Game.Tests.Combat;

/// <summary>The shipped weapon views and the charges strip, driven as the weapon controller drives them.</summary>
public sealed class WeaponViewsTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Sets the frame length after construction, replacing the fixture's own step, since the views'
    /// short effects are counted in sixtieths of a second. The caller owns the result and disposes
    /// it.
    /// </summary>
    private static CombatFixture Fixture(params (StatType Type, float Value)[] stats)
    {
        var fixture = new CombatFixture(stats);
        fixture.Host.FixedStep = Frame;
        CombatContent.Register();
        return fixture;
    }

    /// <summary>
    /// Takes the skin name without the prefix. The component is looked up on the instantiated
    /// object, and a T that does not match the skin gives null, which shows only at the first use.
    /// </summary>
    private static T View<T>(string skin) where T : BaseWeaponView =>
        AssetRegistry.Get<Template>(WeaponViewTemplates.Prefix + skin).Instantiate().GetComponent<T>()!;

    private static float[] Fills(WeaponChargesPreview preview) =>
        preview.SpawnedElements.Select(pip => pip.FillImage!.FillAmount).ToArray();

    [Theory]
    // Pips already there before showing 2 of 5 charges: fewer than the charges rebuilds the strip first.
    [InlineData(5)]
    [InlineData(3)]
    public void The_strip_fills_the_charges_left_and_hides_the_reload_marker(int pipsBefore)
    {
        using var fixture = Fixture();
        var preview = ChargesPreviewTemplate.AddTo(new GameObject("player"));
        preview.InitializeView(pipsBefore);
        preview.UpdateReload(0.5f);
        Assert.True(preview.ReloadPointer!.GameObject.ActiveSelf);
        // Halfway through the reload the marker stands at 1 with three pips as well as with five,
        // so its midpoint does not depend on the magazine.
        Assert.Equal(1f, preview.ReloadPointer.AnchoredPosition.X, 5);

        preview.UpdateVisual(2, 5);

        Assert.Equal(new[] { 1f, 1f, 0f, 0f, 0f }, Fills(preview));
        Assert.False(preview.ReloadPointer.GameObject.ActiveSelf);
        fixture.Host.Step();
        // Counts the objects under the strip and not its own list, so that pips left over from the
        // rebuild of three into five would show.
        Assert.Equal(5, preview.ElementsContent!.Transform.ChildCount);
    }

    [Fact]
    public void A_swapped_weapon_shows_its_own_magazine_only_and_shots_empty_its_pips()
    {
        // The 5 s reload is far longer than the few frames of this test, so the spent pip cannot
        // fill up again before it is checked.
        using var fixture = Fixture((StatType.AmmoMagSize, 4f), (StatType.ShootTime, 0.05f), (StatType.ReloadTime, 5f),
            (StatType.BulletsCount, 1f), (StatType.BulletSpeed, 1f), (StatType.BulletSize, 1f));
        _ = new PoolsContainer(null);
        _ = new BulletsSystem();
        var skin = new WeaponSkinSetting("Test", "", BulletTemplates.Round);
        RuntimeDataContainer.CurrentWeaponSkin = skin;
        var data = new RangeWeaponData { MaxShootDistance = 5f, SimulationSpeed = 1f, Mass = 1f };
        data.AddForceDatas.Add(new AddForceData { Force = 5f });
        var setting = new WeaponSetting("Test", WeaponType.Range, data, LayerMask.FromLayer(3), skin);
        var player = new GameObject("player");
        var preview = ChargesPreviewTemplate.AddTo(player);
        IWeaponController weapon = setting.GetWeaponControllerInstance();
        weapon.Initialize(setting, player.Transform, player.Transform, null, preview);
        fixture.Host.Step(2);
        _ = weapon.AttackAsync(Vector2.UnitX, null, null);
        fixture.Host.Step(2);
        Assert.Equal(new[] { 1f, 1f, 1f, 0f }, Fills(preview));

        // The new magazine size is in place before the replacement is made, so the replacement
        // reads 6 while the old weapon had 4.
        CombatFixture.UseStats((StatType.AmmoMagSize, 6f), (StatType.ReloadTime, 5f));
        weapon.Dispose();
        // Only the old controller was given the strip, so the replacement has to take it over from
        // there to redraw it.
        weapon.ReplaceToNew(setting, out var replacement);
        fixture.Host.Step();

        Assert.Equal(6, preview.SpawnedElements.Count);
        // The old four pips must be gone from the hierarchy too; had they stayed, there would be
        // ten children.
        Assert.Equal(6, preview.ElementsContent!.Transform.ChildCount);
        Assert.All(Fills(preview), fill => Assert.Equal(1f, fill));
        replacement.Dispose();
    }

    /// <summary>
    /// A wall is one unit wide, so its near face lies 0.5 before its centre: 3 gives 2.5 and 6
    /// gives 5.5. The farther wall is listed first, so taking the first one made would fail.
    /// </summary>
    [Theory]
    // Walls across the aim (their centres' x), the aim, and where the beam ends along x.
    [InlineData(new float[] { 6f, 3f }, 1f, 2.5f)]
    [InlineData(new float[] { 6f }, 1f, 5.5f)]
    [InlineData(new float[0], 2f, 9f)]
    public void The_laser_sight_stops_at_the_nearest_wall_or_reaches_its_range_along_the_aim(float[] walls, float aimLength, float endX)
    {
        using var fixture = Fixture();
        foreach (float x in walls)
        {
            var wall = new GameObject("wall") { Layer = LayerMask.NameToLayer("Obstacles") };
            wall.Transform.Position = new Vector3(x, 0f, 0f);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 4f);
        }
        var laser = View<LaserWeaponView>("AutomaticNight");
        var muzzle = laser.WeaponEnd!.Position;
        var from = new GameObject("from").Transform;
        fixture.Host.Step();
        // The line is off until AimStart, even after the view has had a frame to run.
        Assert.False(laser.LaserLineRenderer!.Enabled);

        laser.AimStart(new Vector2(aimLength, 0f), from, true, 8f);
        fixture.Host.Step();

        Assert.True(laser.LaserLineRenderer.Enabled);
        Assert.Equal(muzzle, laser.LaserLineRenderer.GetPosition(0));
        var end = laser.LaserLineRenderer.GetPosition(1);
        // Without a wall the beam is measured from the muzzle and not from the aim's origin. The
        // aim there has length 2 and the reach is still 8, so only its direction counts.
        Assert.Equal(walls.Length == 0 ? muzzle.X + 8f : endX, end.X, 3);
        Assert.Equal(0f, end.Y, 3);
    }

    [Fact]
    public void A_swing_spans_the_aim_runs_its_tail_to_the_middle_while_it_fades_then_hides_and_its_dust_finishes()
    {
        using var fixture = Fixture();
        var swing = View<MeleeWeaponView>("BoomerangWood");
        var line = swing.PrepareLineRenderer!;
        var from = new GameObject("from").Transform;
        from.Position = new Vector3(1f, 2f, 0f);
        // From x = 1 with a range of 4 the swing ends at x = 5, and its middle is x = 3.
        swing.AimStart(Vector2.UnitX, from, true, 4f);
        // Read before the swing starts, as the fade lowers this alpha and the later check needs
        // the full value.
        float fullAlpha = line.EndColor.A;
        Assert.False(line.GameObject.ActiveSelf);

        // As the controller does: wind-up and swing in the same frame.
        swing.OnPrepareAttack();
        swing.OnAttack();
        fixture.Host.Step();
        Assert.True(line.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(5f, 2f, 0f), line.GetPosition(1));

        fixture.Host.Step(7);
        // Eight frames have run. The tail covers twice the range per second: 2 * 8 / 60 * 4 is
        // about 1.07, which puts it near x = 2.07.
        Assert.Equal(1f + 2f * 8f / 60f * 4f, line.GetPosition(0).X, 2);
        Assert.InRange(line.EndColor.A, fullAlpha * 0.6f, fullAlpha * 0.8f);
        Assert.True(swing.ParticleSystemOnAttack!.IsPlaying);

        // Sixteen frames, about 0.27 s, are just past the 0.25 s the tail takes to reach the
        // middle, so the line is hidden with its tail at 3.
        fixture.Host.Step(8);
        Assert.False(line.GameObject.ActiveSelf);
        Assert.Equal(3f, line.GetPosition(0).X, 1);
        // The dust is no longer looping but has not been cut off; the next thirty frames let its
        // last particles run out.
        Assert.False(swing.ParticleSystemOnAttack.Loop);
        fixture.Host.Step(30);
        Assert.False(swing.ParticleSystemOnAttack.IsActive);
    }

    [Theory]
    // Every shipped look; the bare view has no flip-books for a shot and still fires.
    [InlineData("PistolClassic")]
    [InlineData("AutomaticNight")]
    [InlineData("BoomerangBone")]
    [InlineData("")]
    public void A_shot_flashes_at_the_muzzle_and_a_reload_shows_its_spinner_until_the_magazine_is_full(string skinName)
    {
        // With a single charge the shot empties the magazine, so the reload follows as soon as the
        // 0.05 s interval ends.
        using var fixture = Fixture((StatType.AmmoMagSize, 1f), (StatType.ShootTime, 0.05f), (StatType.ReloadTime, 0.5f),
            (StatType.BulletsCount, 1f), (StatType.BulletSpeed, 1f), (StatType.BulletSize, 1f));
        _ = new PoolsContainer(null);
        _ = new BulletsSystem();
        var skin = new WeaponSkinSetting(skinName, skinName == "" ? "" : WeaponViewTemplates.Prefix + skinName, BulletTemplates.Round);
        RuntimeDataContainer.CurrentWeaponSkin = skin;
        var data = new RangeWeaponData { MaxShootDistance = 5f, SimulationSpeed = 1f, Mass = 1f };
        data.AddForceDatas.Add(new AddForceData { Force = 5f });
        var setting = new WeaponSetting("Test", WeaponType.Range, data, LayerMask.FromLayer(3), skin);
        var player = new GameObject("player");
        var weapon = (RangeWeaponController)setting.GetWeaponControllerInstance();
        weapon.Initialize(setting, player.Transform, player.Transform, null, null);
        fixture.Host.Step(2);
        var view = weapon.View!;

        var shot = weapon.AttackAsync(Vector2.UnitX, null, null);
        fixture.Host.Step();
        Assert.True(shot.IsCompletedSuccessfully);
        // The bare view has no animation object, and the null fallback turns that into false, the
        // value expected for the empty skin name.
        Assert.Equal(skinName != "", view.OnShootAnimation?.GameObject.ActiveSelf ?? false);
        // Seven frames after the shot the three-frame interval is over and the thirty-frame reload
        // is under way. Thirty more bring the total to 37, past the 33 that both take together.
        fixture.Host.Step(6);
        Assert.Equal(skinName != "", view.ReloadAnimation?.GameObject.ActiveSelf ?? false);
        fixture.Host.Step(30);
        Assert.False(view.ReloadAnimation?.GameObject.ActiveSelf ?? false);
        Assert.True(weapon.CanAttack);
        weapon.Dispose();
    }

    [Fact]
    public void The_players_aim_carries_its_weapons_range_so_the_laser_sight_reaches_it()
    {
        using var game = new PlayerFixture(isPC: false);
        ShippedItems.Publish();
        var automatic = ShippedItems.Weapon("Weapon_Automatic");
        // The weapon, its skin and its stats are all published before the player is instantiated
        // and handed the weapon.
        RuntimeDataContainer.CurrentWeaponSettings = automatic;
        RuntimeDataContainer.CurrentWeaponSkin = ShippedItems.Skin("Weapon_Automatic", "AutomaticNight");
        new StatsContainer().Initialize(game.Stats, null, null, automatic.WeaponStats, null);
        var player = AssetRegistry.Get<Template>("Player_Ranger").Instantiate(Vector3.Zero).GetComponent<PlayerProxy>()!;
        player.SetWeapon(automatic);
        game.Feed(look: new Vector2(0f, 1f));
        game.Host.Step(3);

        var laser = (LaserWeaponView)((BaseWeaponController)player.Shooting!.WeaponController!).View!;
        var beam = laser.LaserLineRenderer!;
        float length = Vector3.Distance(beam.GetPosition(0), beam.GetPosition(1));
        // No wall is placed, so the beam runs its full length, which must equal the weapon's own
        // shooting distance. The look input points up, hence the check on Y.
        Assert.Equal(automatic.RangeWeaponData.MaxShootDistance, length, 3);
        Assert.True(beam.GetPosition(1).Y > beam.GetPosition(0).Y);
    }
}
