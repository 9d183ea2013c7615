namespace Systems.Mining;

/// <summary>A mirrored variant of an auto-tile rule (authoring only).</summary>
public readonly record struct MirrorTileRule(NeighborDirection Direction, float Angle);
