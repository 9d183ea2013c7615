namespace Engine.Rendering;

/// <summary>
/// A texture living on a graphics device. The default handle (id 0) means "no texture": devices draw it as plain white,
/// so untextured quads (lines, particles, panels) take their colour from the vertices alone.
/// </summary>
public readonly record struct TextureHandle(int Id)
{
    /// <summary>The "no texture" handle, drawn as white.</summary>
    public static TextureHandle None => default;

    /// <summary>True for a handle a device handed out.</summary>
    public bool IsValid => Id != 0;
}
