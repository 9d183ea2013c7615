namespace Engine.Input;

/// <summary>The mouse cursor's settings; the window host reads them every frame.</summary>
public static class Cursor
{
    /// <summary>Whether the host shows the system cursor over the window. On by default.</summary>
    public static bool Visible { get; set; } = true;

    /// <summary>Restores the defaults.</summary>
    internal static void Reset() => Visible = true;
}
