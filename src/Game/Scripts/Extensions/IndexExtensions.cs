using System.Numerics;

namespace Extensions;

/// <summary>Grid index arithmetic.</summary>
public static class IndexExtensions
{
    /// <summary>x + y × width.</summary>
    public static int GetFlatIndex(Vector2Int position, int width) => position.X + position.Y * width;

    /// <summary>x + y × width.</summary>
    public static int GetFlatIndex(int x, int y, int width) => x + y * width;

    /// <summary>(index mod width, index div width).</summary>
    public static Vector2Int GetCoordinatesFromIndex(int index, int width) => new(index % width, index / width);

    /// <summary>Per axis, the floor of position / chunk size.</summary>
    public static Vector2Int WorldPositionToCoordinate(Vector2 worldPosition, Vector2Int chunkSize) =>
        new((int)MathF.Floor(worldPosition.X / chunkSize.X), (int)MathF.Floor(worldPosition.Y / chunkSize.Y));

    /// <summary>Per axis, floor(n / x) × x.</summary>
    public static Vector2Int FloorToMultipleOfX(Vector2 n, Vector2Int x) =>
        new((int)MathF.Floor(n.X / x.X) * x.X, (int)MathF.Floor(n.Y / x.Y) * x.Y);

    /// <summary>Per axis, floor(n / x) × x.</summary>
    public static Vector2Int FloorToMultipleOfX(Vector2Int n, Vector2Int x) =>
        new(FloorDiv(n.X, x.X) * x.X, FloorDiv(n.Y, x.Y) * x.Y);

    private static int FloorDiv(int a, int b)
    {
        int q = a / b;
        return (a % b != 0 && (a < 0) != (b < 0)) ? q - 1 : q;
    }
}
