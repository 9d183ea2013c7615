namespace Systems.Mining;

/// <summary>One square chunk of the mining field: the cells it holds and, while it is shown, the block object of each
/// solid cell. A cell's index is (x − min.x) + size × (y − min.y).</summary>
public struct ChunkData
{
    /// <summary>size² cells.</summary>
    public VoxelData[] Voxels;

    /// <summary>size² block objects (null for empty cells); null while the chunk is hidden.</summary>
    public TileView?[]? Tiles;

    /// <summary>A chunk of <paramref name="voxelsInChunk"/> cells with room for its block objects.</summary>
    public ChunkData(int voxelsInChunk)
    {
        Voxels = new VoxelData[voxelsInChunk];
        Tiles = new TileView?[voxelsInChunk];
    }
}
