using System.Numerics;
using Extensions;

namespace Characters;

/// <summary>A cell waiting in the path search, with its straight-line distance to the goal cell.</summary>
public readonly record struct FreeNode(Vector2 Correct, Vector2Int Position, float Distance);
