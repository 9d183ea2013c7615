using System.Numerics;

namespace Extensions;

/// <summary>One line of the debug view, in world units.</summary>
public readonly record struct DebugLine(Vector2 From, Vector2 To);
