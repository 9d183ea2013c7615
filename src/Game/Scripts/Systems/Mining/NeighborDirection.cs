namespace Systems.Mining;

/// <summary>The four neighbours of a cell as bits of an auto-tile mask.</summary>
[Flags]
public enum NeighborDirection
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 4,
    Left = 8,
}
