/*
 * Loads the shipped weapons table and instantiates the templates it names, checking the parts that
 * weapons, bullets and hit effects need. The constructor clears the hit processor's static state
 * and registers the content, which has to come before the first registry lookup. As xUnit builds a
 * new instance for each test, that setup runs again each time.
 */
using Content;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Systems.Audio;
using Systems.Hit;
using Systems.Weapons.Bullets;
using Systems.Weapons.Settings;
using Systems.Weapons.Views;

namespace Game.Tests.Combat;

/// <summary>Every asset id the shipped tables name resolves to a working template or sound.</summary>
public sealed class CombatContentTests : IDisposable
{
    private readonly HeadlessHost _host = new(fixedStep: 0.1);

    public CombatContentTests()
    {
        HitProcessor.Reset();
        CombatContent.Register();
    }

    public void Dispose() => _host.Dispose();

    private static WeaponsTable Weapons()
    {
        var table = WeaponsTable.Load(Path.Combine(AppContext.BaseDirectory, "Assets", "Settings", "WeaponsTable.json"));
        Assert.NotNull(table);
        return table!;
    }

    [Fact]
    public void Every_skin_names_a_view_with_muzzle_and_grip_and_a_bullet_with_radius_model_and_trail()
    {
        // Capture starts before the table loads, so errors logged while loading or instantiating
        // also fail the test at the end.
        using var log = Log.Capture();
        foreach (var weapon in Weapons().ItemsSettingsList)
        foreach (var skin in weapon.Skins)
        {
            var view = AssetRegistry.Get<Template>(skin.WeaponView.AssetId).Instantiate(default, 0f, null).GetComponent<BaseWeaponView>();
            Assert.NotNull(view);
            Assert.NotNull(view!.WeaponEnd);
            Assert.NotNull(view.WeaponHand);
            Assert.NotNull(view.RotateModelTransform!.GameObject.GetComponent<SpriteRenderer>()?.Sprite);

            var bullet = AssetRegistry.Get<Template>(skin.BulletReference.AssetId).Instantiate(default, 0f, null).GetComponent<BaseBullet>();
            Assert.NotNull(bullet);
            // The skin's save name is the failure message, to tell which of the looped skins has
            // no radius.
            Assert.True(bullet!.BulletRadiusSetting > 0f, skin.SaveFileName);
            Assert.NotNull(bullet.Renderer?.Sprite);
            Assert.NotNull(bullet.TrailRenderer);
            // The model has to be a transform of its own, not the bullet's root.
            Assert.NotSame(bullet.Transform, bullet.Model);
        }
        Assert.Empty(log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Every_weapon_and_the_hit_processor_have_audible_sounds()
    {
        // The list admits null so that a weapon without shoot audio fails at the assertion below
        // instead of here.
        var sounds = new List<AudioData?>();
        foreach (var weapon in Weapons().ItemsSettingsList)
            sounds.Add(weapon.ShootAudioData);
        var processor = AssetRegistry.Get<Template>(HitEffects.ProcessorId).Instantiate(default, 0f, null).GetComponent<HitProcessor>()!;
        sounds.Add(processor.HitAudioData);
        sounds.Add(processor.DeadAudioData);
        sounds.Add(processor.ExplodeAudioData);
        foreach (var sound in sounds)
        {
            Assert.NotNull(sound?.Clip);
            Assert.True(sound!.Volume > 0f && sound.Lenght > 0f, sound.Clip!.Name);
        }
        Assert.NotNull(processor.OnHitVfxBlood);
    }

    [Fact]
    public void The_blood_splash_switches_itself_off_after_it_has_played()
    {
        var splash = AssetRegistry.Get<Template>(HitEffects.BloodId).Instantiate(default, 0f, null);
        // With steps of 0.1 seconds the splash must still be active at 0.2 and be off by 0.5.
        _host.Step(2);
        Assert.True(splash.ActiveSelf);
        _host.Step(3);
        Assert.False(splash.ActiveSelf);
    }
}
