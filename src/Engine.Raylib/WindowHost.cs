namespace Engine.Raylib;

/// <summary>The desktop host: a Raylib window driving the engine's frame loop.</summary>
public sealed class WindowHost
{
}
