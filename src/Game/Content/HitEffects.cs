using Engine.Art;
using Engine.Assets;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Systems.Audio;
using Systems.Hit;
using Content.Audio;

namespace Content;

/// <summary>The battle scene's hit settings: the knockback and blood drift factors, the enemy layers, the blood splash
/// (a red burst that switches itself off when it has played, dropping splats on the ground as it drifts), the hit effects' templates, and the hit, death and
/// explosion sounds. The template
/// "HitProcessor" builds a configured processor for a battle scene.</summary>
public static class HitEffects
{
    /// <summary>The processor template's asset id.</summary>
    public const string ProcessorId = "HitProcessor";

    /// <summary>The blood splash template's asset id.</summary>
    public const string BloodId = "Vfx_HitBlood";

    /// <summary>The layer enemies live on (named in the layers table).</summary>
    public static int EnemyLayer => LayerMask.NameToLayer("Enemies");

    /// <summary>Knockback multiplier.</summary>
    public const float KnockbackForceFactor = 10f;

    /// <summary>Share of the hit force the blood drifts with.</summary>
    public const float BloodBulletSpeedFactor = 0.33f;

    /// <summary>Seconds the blood splash shows.</summary>
    public const float BloodLifetime = 0.3f;

    /// <summary>Registers the blood splash and the processor template (after <see cref="GameAudio.Register"/>).</summary>
    public static void Register()
    {
        int effects = SortingLayers.Add("Effects");
        var splash = new PixelBuffer(16, 16);
        splash.FillCircle(8f, 8f, 4f, Color32.FromHex(0xB3001B));
        splash.FillCircle(12f, 6f, 2f, Color32.FromHex(0x8A0015));
        splash.FillCircle(4f, 11f, 1.5f, Color32.FromHex(0x8A0015));
        splash.FillCircle(13f, 11f, 1.2f, Color32.FromHex(0xD7263D));
        var sprite = Sprite.Create(new Texture(splash, TextureFilter.Point, BloodId), 32f, BloodId);
        var blood = AssetRegistry.Register(new Template(BloodId, root =>
        {
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingLayerId = effects;
            root.AddComponent<TimedDeactivation>().Lifetime = BloodLifetime;
            Effects.BloodTemplates.AddTrail(root, Effects.BloodTemplates.Settings.HitTrail);
        }));
        Effects.HitEffectTemplates.Register();
        var pushAway = AssetRegistry.Get<Template>(Effects.HitEffectTemplates.PushAwayRingId);
        AssetRegistry.Register(new Template(ProcessorId, root => Configure(root.AddComponent<HitProcessor>(), blood, pushAway)));
    }

    /// <summary>Gives <paramref name="processor"/> the shipped settings.</summary>
    public static void Configure(HitProcessor processor, Template? blood, Template? pushAway = null)
    {
        processor.ExplodeControllerReference = new AssetReference(Effects.HitEffectTemplates.ExplosionId);
        processor.BanjoJumpControllerReference = new AssetReference(Effects.HitEffectTemplates.ChainStrikeId);
        processor.FuelExplodeControllerReference = new AssetReference(Effects.HitEffectTemplates.FuelBurstId);
        processor.BlackHoleReference = new AssetReference(Effects.HitEffectTemplates.BlackHoleId);
        processor.PushAwayOnReloadPrefab = pushAway;
        processor.KnockbackForceFactor = KnockbackForceFactor;
        processor.BloodBulletSpeedFactor = BloodBulletSpeedFactor;
        processor.EnemyLayerMask = LayerMask.FromLayer(EnemyLayer);
        processor.OnHitVfxBlood = blood;
        processor.HitAudioData = Sound(HitSounds.Hit);
        processor.DeadAudioData = Sound(HitSounds.Death);
        processor.ExplodeAudioData = Sound(HitSounds.Explode);
    }

    private static AudioData? Sound(string id) => AssetRegistry.TryGet<AudioData>(id, out var data) ? data : null;
}
