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
}
