using Content.Audio;
using Content.Enemies;
using Engine.Assets;
using Engine.Physics;

namespace Content;

/// <summary>Registers the combat's assets: sounds, bullet templates, weapon views, the player characters, the blood, the hit
/// settings, the enemies, the worms, the bosses and the elites.</summary>
public static class CombatContent
{
    /// <summary>The game's named physics layers.</summary>
    public const string LayersFile = "PhysicsLayers.json";

    /// <summary>Registers everything the weapons and bullets tables name by asset id.</summary>
    public static void Register()
    {
        // Combat reads its masks by layer name, so the names come first.
        PhysicsLayers.LoadFile(Path.Combine(AssetRegistry.AssetsFolder, "Settings", LayersFile));
        GameAudio.Register();
        BulletTemplates.Register();
        WeaponViewTemplates.Register();
        Characters.PlayerTemplates.Register();
        Effects.BloodTemplates.Register();
        HitEffects.Register();
        EnemyTemplates.Register();
        Bosses.WormTemplates.Register();
        Bosses.BossTemplates.Register();
    }
}
