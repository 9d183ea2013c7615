namespace Content;

/// <summary>Registers the combat's assets: sounds, bullet templates, weapon views and the hit settings.</summary>
public static class CombatContent
{
    /// <summary>Registers everything the weapons and bullets tables name by asset id.</summary>
    public static void Register()
    {
        CombatAudio.Register();
        BulletTemplates.Register();
        WeaponViewTemplates.Register();
        HitEffects.Register();
    }
}
