namespace Content.Enemies;

/// <summary>The drawings an enemy template can wear; each is seen from above, facing right.</summary>
public enum EnemyLookKind
{
    /// <summary>A wobbling blob with two eyes.</summary>
    Slime,

    /// <summary>A shelled bug on six scuttling legs.</summary>
    Beetle,

    /// <summary>A round spider on eight long legs.</summary>
    Spider,

    /// <summary>A small body between two flapping wings.</summary>
    Bat,

    /// <summary>A heavy block of stone swinging two fists.</summary>
    Golem,

    /// <summary>A segmented body with claws ahead and a stinger curled behind.</summary>
    Scorpion,

    /// <summary>A round ribbed cactus with spines and a flower.</summary>
    Cactus,

    /// <summary>A wooden crate with braces.</summary>
    Crate,

    /// <summary>A horned giant in plate with a cape (a main boss).</summary>
    Warlord,

    /// <summary>A hooded caster with a glowing staff.</summary>
    Shaman,

    /// <summary>A plated charger with a great horn.</summary>
    Charger,

    /// <summary>A floating stone eye ringed by plates.</summary>
    Sentinel,

    /// <summary>A worm's head with its mandibles.</summary>
    WormHead,

    /// <summary>A worm's banded body segment.</summary>
    WormBody,

    /// <summary>A worm's tapering tail.</summary>
    WormTail,
}
