namespace Systems.Mining;

/// <summary>What one cell of the mining field holds, in two bytes. A cell is solid when <see cref="Type"/> is not 0;
/// bit 1 of <see cref="Type"/> marks ore. <see cref="Layer"/> holds the drawing layers the cell shows (bit 0 ground,
/// bit 1 ore), which the auto-tiler reads.</summary>
public readonly record struct VoxelData(byte Type, byte Layer)
{
    /// <summary>Bit of <see cref="Type"/> that marks ore.</summary>
    public const byte OreTypeBit = 2;

    /// <summary>The empty cell.</summary>
    public static VoxelData Empty => default;

    /// <summary>A plain block: type 1 on the ground layer.</summary>
    public static VoxelData Ground => new(1, 1);

    /// <summary>An ore block: type 3 on the ground and ore layers.</summary>
    public static VoxelData Ore => new(3, 3);

    /// <summary>The cell holds a block.</summary>
    public bool IsSolid => Type != 0;

    /// <summary>The block is ore (counts for the run's ore report).</summary>
    public bool IsOre => (Type & OreTypeBit) != 0;

    /// <summary>The cell shows drawing layer <paramref name="layer"/> (0 ground, 1 ore, 2 spare).</summary>
    public bool HasLayer(int layer) => (Layer & (1 << layer)) != 0;
}
