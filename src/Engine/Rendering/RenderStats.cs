namespace Engine.Rendering;

/// <summary>What the last world draw did.</summary>
public readonly record struct RenderStats(int Renderers, int Drawn, int Culled, int Batches, int Quads);
