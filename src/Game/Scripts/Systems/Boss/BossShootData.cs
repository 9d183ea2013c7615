namespace Systems.Boss;

/// <summary>One bullet pattern of a boss: its kind, how many volleys it fires with what pause between them, and its
/// pattern value (bullets per volley, or the swing's frequency for the sine wave).</summary>
public record struct BossShootData(BossShootType Type, int Shoots, float DelayBetweenShots, float CustomValue);
