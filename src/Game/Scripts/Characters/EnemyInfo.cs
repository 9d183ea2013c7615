namespace Characters;

/// <summary>What a kill is worth: the victim's kind and the experience of the orb it drops.</summary>
public readonly record struct EnemyInfo(EnemyType Type, float Expirience);
