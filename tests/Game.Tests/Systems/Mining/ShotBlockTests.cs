/*
 * Fires one bullet per weapon in the shipped table at a block of its own and steps the bullet
 * system by hand until the bullet is given back, checking that the block lost a single point
 * despite a damage stat of 40.
 */
using System.Numerics;
using Content;
using Engine.Objects;
using Game.Tests.Combat;
using Systems.Bullets;
using Systems.Hit;
using Systems.Stats;
using Systems.Weapons.Bullets;
using Systems.Weapons.Settings;

namespace Game.Tests.Systems.Mining;

public sealed class ShotBlockTests : IDisposable
{
    private readonly MiningFixture _mining = new MiningFixture().Show(10, 10, 14, 14);

    public void Dispose() => _mining.Dispose();

    [Fact]
    public void Every_shipped_weapons_bullet_takes_one_point_off_the_block_it_hits_and_stops_there()
    {
        CombatFixture.UseStats((StatType.BulletSize, 1f), (StatType.BulletDamage, 40f));
        var weapons = WeaponsTable.Load(SettingsFiles.PathOf("WeaponsTable"))!;
        var system = new BulletsSystem();
        int row = 10;
        foreach (var weapon in weapons.ItemsSettingsList)
        {
            var bullet = new GameObject("bullet").AddComponent<BaseBullet>();
            bullet.BulletRadiusSetting = 0.1f;
            bullet.Transform.Position = new Vector3(8f, row + 0.5f, 0f);
            bool returned = false;
            // No pool stands behind this bullet, so the callback records the return and calls
            // OnPush itself.
            bullet.SetData(weapon.RangeWeaponData, weapon.CharactersMask, HitProcessor.ProcessHit, b => { returned = true; b.OnPush(); });
            bullet.AddForce(new Vector2(10f, 0f));
            BulletsSystem.AddBullet(bullet);
            // At most 20 steps of 0.05 s, one simulated second, so a bullet that misses ends the
            // loop and fails below.
            for (int i = 0; i < 20 && !returned; i++)
                system.Step(0.05f);

            Assert.True(returned, $"the {weapon.Name}'s bullet flew on");
            Assert.Equal(1f, _mining.View(10, row).Hp);
            // x = 11 is the far side of the struck cell.
            Assert.True(bullet.Transform.Position.X < 11f);
            row++;
        }
    }
}
