/*
 * Covers bullets from setup to pool return, and the damage areas, spread and item tables around
 * them. In the flight tests the CombatFixture supplies the stats, a BulletsSystem is created, and
 * NewBullet queues bullets through the static AddBullet. Nothing flies until the system's Step is
 * called by hand; Step admits the queued bullets, moves them and reports hits and returns through
 * the callbacks given to SetData. Targets must be placed and Physics2D.SyncTransforms called
 * before that step.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Bullets;
using Systems.Damage;
using Systems.Health;
using Systems.Stats;
using Systems.Weapons.Bullets;
using Systems.Weapons.Controllers;
using Systems.Weapons.Data;
using Systems.Weapons.Settings;

namespace Game.Tests.Combat;

public sealed class BulletsTests
{
    /// <summary>
    /// Stands in for a character and only counts its hits. It never dies, so a repeated hit shows
    /// up in the count.
    /// </summary>
    private sealed class Target : Component, IHealthController
    {
        public int Hits;
        public int Id;
        public bool CanPass = true;
        public CancellationToken DeadCancellationToken => CancellationToken.None;
        public bool IsDead => false;
        public void Heal(float value) { }
        public void TakeDamage(DamageInfo info) => Hits++;
        public int ID => Id;
        public bool Penetratible => CanPass;
        public bool HasBlood => false;
    }

    /// <summary>
    /// Each target needs its own id and sits on layer 3, the only layer NewBullet aims at. With
    /// penetratible false it stops a bullet whatever the penetration stat says.
    /// </summary>
    private static Target NewTarget(int id, Vector2 at, bool penetratible = true)
    {
        var go = new GameObject("target" + id) { Layer = 3 };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var target = go.AddComponent<Target>();
        target.Id = id;
        target.CanPass = penetratible;
        return target;
    }

    /// <summary>
    /// Builds a bullet and leaves it queued, not yet live. The return callback records the bullet
    /// and then calls OnPush, as a pool would, so a test can count returns and check the reset
    /// state. Pass the same list to several calls to see their returns in order.
    /// </summary>
    private static (BaseBullet Bullet, List<BaseBullet> Returned) NewBullet(RangeWeaponData data, Vector2 velocity, List<BaseBullet>? returned = null)
    {
        returned ??= new List<BaseBullet>();
        var bullet = new GameObject("bullet").AddComponent<BaseBullet>();
        bullet.BulletRadiusSetting = 0.1f;
        var list = returned;
        bullet.SetData(data, LayerMask.FromLayer(3), (t, d, p, f) => t.TakeDamage(new DamageInfo(d, f, false, DamageSourceType.PlayerDirect)),
            b => { list.Add(b); b.OnPush(); });
        bullet.AddForce(velocity);
        BulletsSystem.AddBullet(bullet);
        return (bullet, returned);
    }

    /// <summary>
    /// The gap between neighbours fits 180 × spreading / count, centred on the aim. Three bullets
    /// at 0.5 are 30 degrees apart, and two at 1 are 90 apart, at -45 and 45.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, new float[] { -30f, 0f, 30f })]
    [InlineData(3f, 0f, new float[] { 0f, 0f, 0f })]
    [InlineData(2f, 1f, new float[] { -45f, 45f })]
    public void A_spread_fans_evenly_around_the_shot(float count, float spreading, float[] expected)
    {
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], RangeWeaponController.SpreadAngle(i, count, spreading), 3);
    }

    [Fact]
    public void Bullets_registered_in_one_frame_both_move_in_the_next_step_and_a_return_mid_step_skips_nobody()
    {
        using var fixture = new CombatFixture((StatType.BulletSize, 1f));
        var system = new BulletsSystem();
        var data = new RangeWeaponData { MaxShootDistance = 0.5f };
        var returned = new List<BaseBullet>();
        var first = NewBullet(data, new Vector2(10f, 0f), returned).Bullet;
        var second = NewBullet(data, new Vector2(1f, 0f), returned).Bullet;
        var third = NewBullet(data, new Vector2(0f, 1f), returned).Bullet;
        // Adding only queues a bullet, so the live count stays at zero until the next step admits
        // all three.
        Assert.Equal(0, BulletsSystem.LiveCount);

        // The first bullet covers 10 × 0.1 = 1, past its reach of 0.5, and leaves the live set
        // while the others still wait for their turn. The removal must not make the loop jump over
        // one of them.
        system.Step(0.1f);
        // The first flew past its reach and went back once; the other two still moved.
        Assert.Equal(new[] { first }, returned);
        // The return put the life time back to zero, ready for reuse.
        Assert.Equal(0f, first.LifeTime);
        Assert.Equal(0.1f, second.Transform.Position.X, 4);
        Assert.Equal(0.1f, third.Transform.Position.Y, 4);
        Assert.Equal(2, BulletsSystem.LiveCount);
    }

    [Fact]
    public void A_bullet_pooled_while_queued_is_not_admitted()
    {
        using var fixture = new CombatFixture((StatType.BulletSize, 1f));
        var system = new BulletsSystem();
        var (bullet, _) = NewBullet(new RangeWeaponData(), Vector2.UnitX);
        // Sent back to the pool before it was ever admitted. The queue still holds it, so the step
        // has to notice and drop it, or a pooled bullet would fly.
        bullet.OnPush();
        system.Step(0.1f);
        Assert.Equal(0, BulletsSystem.LiveCount);
        Assert.Equal(0f, bullet.Transform.Position.X);
    }

    [Fact]
    public void A_bullet_out_of_life_returns_once_and_starts_its_next_life_at_zero()
    {
        using var fixture = new CombatFixture((StatType.BulletSize, 1f));
        var system = new BulletsSystem();
        // With a life of 0.15 the bullet survives the first step of 0.1 and ends in the second.
        // The third step is there to catch a second return.
        var (bullet, returned) = NewBullet(new RangeWeaponData { HasLifeTime = true, BulletLifeTime = 0.15f }, Vector2.UnitX);
        system.Step(0.1f);
        system.Step(0.1f);
        system.Step(0.1f);
        Assert.Single(returned);
        Assert.Equal(0f, bullet.LifeTime);
    }

    /// <summary>
    /// A bullet hits one target plus one more for each point of penetration. A target that can't be
    /// penetrated stops it at the first hit, even with 5 points left.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1)]
    [InlineData(1f, true, 2)]
    [InlineData(5f, false, 1)]
    public void Penetration_decides_how_many_overlapping_targets_are_hit(float penetration, bool penetratible, int hit)
    {
        using var fixture = new CombatFixture((StatType.BulletSize, 1f), (StatType.Penetration, penetration), (StatType.BulletDamage, 1f));
        var system = new BulletsSystem();
        // The bullet ends its step at x 0.2, inside all three circles at once, so penetration and
        // not distance limits the hits.
        var targets = new[] { NewTarget(1, new Vector2(0.3f, 0f), penetratible), NewTarget(2, new Vector2(0.3f, 0.1f), penetratible), NewTarget(3, new Vector2(0.3f, -0.1f), penetratible) };
        Physics2D.SyncTransforms();
        NewBullet(new RangeWeaponData(), new Vector2(2f, 0f));
        system.Step(0.1f);
        // Only the total is checked, because which of the overlapping targets is struck first
        // doesn't matter here.
        int total = 0;
        foreach (var t in targets)
            total += t.Hits;
        Assert.Equal(hit, total);
    }

    /// <summary>
    /// One step carries the bullet 10 × 0.1 = 1, right onto the target. With a reach of 0.5 it is
    /// returned before the hit check, and with 5 it hits.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(5f, 1)]
    public void A_bullet_past_its_reach_goes_back_without_checking_hits(float reach, int hits)
    {
        using var fixture = new CombatFixture((StatType.BulletSize, 1f), (StatType.BulletDamage, 1f));
        var system = new BulletsSystem();
        var target = NewTarget(1, new Vector2(1f, 0f));
        Physics2D.SyncTransforms();
        var (_, returned) = NewBullet(new RangeWeaponData { MaxShootDistance = reach }, new Vector2(10f, 0f));
        system.Step(0.1f);
        // Back in the pool either way: past its reach, or stopped by the hit.
        Assert.Single(returned);
        Assert.Equal(hits, target.Hits);
    }

    [Fact]
    public void A_boomerang_turns_back_and_hits_the_same_target_again()
    {
        // Ample penetration lets the bullet pass through the target on the way out, so it is still
        // flying when it turns.
        using var fixture = new CombatFixture((StatType.BulletSize, 1f), (StatType.Penetration, 10f), (StatType.BulletDamage, 1f));
        var system = new BulletsSystem();
        var target = NewTarget(1, new Vector2(1f, 0f));
        Physics2D.SyncTransforms();
        var data = new RangeWeaponData
        {
            MaxShootDistance = 100f, Bumerang = true, HasLifeTime = true, BulletLifeTime = 2f,
            BumerangCurve = AnimationCurve.Linear(0f, 1f, 1f, -1f),
        };
        var (bullet, _) = NewBullet(data, new Vector2(4f, 0f));
        // Ends when the bullet is pooled and switched off, or after 100 steps of 0.02, which add
        // up to its life time of 2.
        for (int i = 0; i < 100 && bullet.GameObject.ActiveSelf; i++)
            system.Step(0.02f);
        Assert.True(bullet.RuntimeData.BumerangInvertHappen);
        // Once per direction: the many small steps spent inside the target on one pass count as
        // one hit, and the turn allows it to be hit again.
        Assert.Equal(2, target.Hits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bullet_takes_the_selected_colour_with_its_sprite_texture_and_the_trail_takes_the_tint(bool customProperties)
    {
        using var fixture = new CombatFixture((StatType.BulletSize, 1f));
        var red = new Color(1f, 0f, 0f, 1f);
        var glow = new ShaderPropertyData { PropertyKey = "_Glow", Value = 3f };
        // A colour setting with shader properties of its own replaces the plain tint on the
        // sprite, while the trail gets the tint in both cases and the extra property as well if
        // there is one.
        global::Containers.RuntimeDataContainer.BulletsColor = customProperties
            ? new BulletColorSetting("Red", red, null, glow)
            : new BulletColorSetting("Red", red);
        var go = new GameObject("bullet");
        var bullet = go.AddComponent<BaseBullet>();
        var texture = new Texture(new global::Engine.Art.PixelBuffer(2, 2));
        bullet.Renderer = go.AddComponent<SpriteRenderer>();
        bullet.Renderer.Sprite = Sprite.Create(texture);
        bullet.TrailRenderer = new GameObject("trail", go.Transform).AddComponent<TrailRenderer>();

        bullet.SetData(new RangeWeaponData(), LayerMask.FromLayer(3), (t, d, p, f) => { }, b => { });

        var sprite = new MaterialPropertyBlock();
        bullet.Renderer.GetPropertyBlock(sprite);
        Assert.Same(texture, sprite.GetTexture(BaseBullet.TextureID));
        // With custom properties the tint must be absent from the block altogether, not merely
        // white, so presence is tested and not a value.
        Assert.Equal(!customProperties, sprite.TryGetColor(BaseBullet.ColorID, out _));
        // An unset float reads as 0, which shows that the plain colour wrote no glow.
        Assert.Equal(customProperties ? 3f : 0f, sprite.GetFloat(Shader.PropertyToId("_Glow")));
        var trail = new MaterialPropertyBlock();
        bullet.TrailRenderer.GetPropertyBlock(trail);
        Assert.Equal(red, trail.GetColor(BaseBullet.ColorID));
        Assert.Equal(customProperties ? 3f : 0f, trail.GetFloat(Shader.PropertyToId("_Glow")));
        // The chosen colour is static, so it is cleared to keep it from tinting bullets in other
        // tests.
        global::Containers.RuntimeDataContainer.BulletsColor = null;
    }

    /// <summary>
    /// The area hits on every fifth host step, so four steps give nothing, the fifth gives one hit
    /// and the tenth a second. The near target lies within reach and the far one, at 4, stays
    /// outside throughout.
    /// </summary>
    [Fact]
    public void A_damage_area_hits_what_is_in_reach_every_period_and_resizes_only_past_a_hundredth()
    {
        using var fixture = new CombatFixture((StatType.BulletSize, 1f), (StatType.DamageAreaRange, 2f), (StatType.BulletDamage, 3f));
        var inside = NewTarget(1, new Vector2(2f, 0f));
        var outside = NewTarget(2, new Vector2(4f, 0f));
        var go = new GameObject("area");
        var model = new GameObject("model", go.Transform).Transform;
        var area = go.AddComponent<DamageOverTime>();
        area.TargetLayers = LayerMask.FromLayer(3);
        area.Model = model;

        fixture.Host.Step(4);
        Assert.Equal(0, inside.Hits);
        Assert.Equal(2f, model.LocalScale.X);
        fixture.Host.Step(1);
        Assert.Equal(1, inside.Hits);
        fixture.Host.Step(5);
        Assert.Equal((2, 0), (inside.Hits, outside.Hits));

        // A change of 0.004 is under the hundredth that triggers a resize, so the model keeps its
        // scale of 2 and doesn't go to 2.008. At 1.5 the change is large enough and the scale
        // becomes 3.
        area.DamageRadius = 1.004f;
        fixture.Host.Step(1);
        Assert.Equal(2f, model.LocalScale.X);
        area.DamageRadius = 1.5f;
        fixture.Host.Step(1);
        Assert.Equal(3f, model.LocalScale.X);
    }

    /// <summary>
    /// A laser has no controller, and asking for one throws, as the last assertion shows. The table
    /// therefore drops such an entry while parsing and logs its name, and the rest of the table
    /// still loads.
    /// </summary>
    [Fact]
    public void A_laser_in_a_loaded_weapons_table_is_reported_by_name_and_left_out()
    {
        using var log = Log.Capture();
        const string json = """
        { "_weaponSettings": [
            { "_name": "Pistol", "_weaponType": 0 },
            { "_name": "Beam", "_weaponType": 1 } ] }
        """;
        var table = WeaponsTable.Parse(json, "Weapons.json");
        Assert.NotNull(table);
        var weapon = Assert.Single(table!.ItemsSettingsList);
        // The save name is the item's name with a prefix for its kind, not the bare name from the
        // json.
        Assert.Equal("Weapon_Pistol", weapon.SaveFileName);
        Assert.Contains(log.Messages, m => m.Level == LogLevel.Error && m.Text.Contains("\"Beam\""));
        Assert.Throws<NotImplementedException>(() => new WeaponSetting("Beam", WeaponType.Laser, new RangeWeaponData(), default).GetWeaponControllerInstance());
    }

    [Fact]
    public void An_unknown_save_name_falls_back_to_the_first_owned_unlocked_item()
    {
        var owned = new BulletColorSetting("Red", Color.White);
        var locked = new BulletColorSetting("Blue", Color.White, new global::Systems.Progression.PurchasableItem(global::Systems.Currency.CurrencyType.Gold, 10, false));
        // The locked item comes first, so a fallback that simply took the first entry would be
        // caught.
        var table = new BulletsTable(locked, owned);
        // False means the name wasn't found, yet the out value can still hold a usable item.
        // Callers have to look at both.
        Assert.False(table.TryGetItemSettingsBySaveFileName("Green", out var fallback));
        Assert.Same(owned, fallback);
        // An exact name match wins even when the item is locked; ownership matters only for the
        // fallback.
        Assert.True(table.TryGetItemSettingsBySaveFileName("Blue", out var found));
        Assert.Same(locked, found);

        // With nothing owned there is nothing to fall back to, and the out value is null.
        Assert.False(new BulletsTable(locked).TryGetItemSettingsBySaveFileName("Green", out var none));
        Assert.Null(none);
    }
}
