/*
 * Starts the game through GameBootstrap and checks that the combat tables are published and that
 * the entry point itself moves bullets. Unlike a test that updates BulletsSystem by hand, this one
 * only steps the host, so any movement comes from the root object.
 */
using System.Numerics;
using Content;
using Engine.Objects;
using Engine.Physics;
using EntryPoints;
using Extensions;
using Game.Tests.Support;
using Systems.Bullets;
using Systems.Stats;
using Systems.Weapons.Bullets;
using Systems.Weapons.Data;

namespace Game.Tests.Core;

public sealed class EntryPointCombatTests : IDisposable
{
    private readonly GameFixture _game = new(fixedStep: 0.1);
    public void Dispose() => _game.Dispose();

    private static BaseBullet QueueBullet()
    {
        var bullet = new GameObject("bullet").AddComponent<BaseBullet>();
        // The hit callback does nothing and the release callback only calls OnPush, so the bullet
        // needs no pool or target.
        bullet.SetData(new RangeWeaponData { MaxShootDistance = 100f, SimulationSpeed = 1f, Mass = 1f }, LayerMask.FromLayer(3),
            static (_, _, _, _) => { }, static b => b.OnPush());
        bullet.AddForce(new Vector2(1f, 0f));
        BulletsSystem.AddBullet(bullet);
        return bullet;
    }

    [Fact]
    public void Start_up_publishes_the_combat_tables_and_the_root_moves_bullets_once_a_frame_on_the_applied_time_scale()
    {
        GameBootstrap.Start();
        // Start-up is spread over frames; the tables are read only after thirteen of them.
        _game.Host.Step(13);
        Assert.Equal(4, ProjectEntryPoint.WeaponsTable!.ItemsSettingsList.Count);
        Assert.Equal(5, ProjectEntryPoint.BulletsTable!.ItemsSettingsList.Count);
        Assert.NotNull(BulletsSystem.Instance);

        new StatsContainer().Initialize(ProjectEntryPoint.StatsTable!, new List<StatValue>(), null, null, null);

        // The world stands still until a run sets the time scale, then each frame moves a bullet by one step.
        var bullet = QueueBullet();
        _game.Host.Step(3);
        Assert.Equal(0f, bullet.Transform.Position.X);
        TimeExtensions.SetTimeScale(1f);
        _game.Host.Step(1);
        float afterOne = bullet.Transform.Position.X;
        _game.Host.Step(1);
        // At speed 1 a 0.1 s frame moves the bullet by 0.1; a second update in the same frame
        // would give 0.2.
        Assert.Equal(afterOne + 0.1f, bullet.Transform.Position.X, 4);
        Assert.Equal(1, BulletsSystem.LiveCount);

        // Destroying the root must also clear the bullets still in flight, checked one frame
        // later.
        ProjectEntryPoint.Instance!.GameObject.Destroy();
        _game.Host.Step(1);
        Assert.Equal(0, BulletsSystem.LiveCount);
    }
}
