using System.Numerics;

namespace Engine.Input;

/// <summary>One finger on the screen: its id (stable while it stays down), position in window pixels (y down) and phase.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
