namespace Extensions;

/// <summary>A 2D integer vector (grid cells, chunk coordinates).</summary>
public readonly record struct Vector2Int(int X, int Y);
