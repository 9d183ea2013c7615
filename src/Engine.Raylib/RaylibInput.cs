namespace Engine.Raylib;

/// <summary>Copies Raylib's keyboard, mouse and touch state into the engine's input state once per frame.</summary>
internal static class RaylibInput
{
    public static void Poll()
    {
    }
}
