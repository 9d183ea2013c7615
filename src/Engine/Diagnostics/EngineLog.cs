namespace Engine.Diagnostics;

/// <summary>Where engine internals report failures; forwards to <see cref="Log"/>.</summary>
internal static class EngineLog
{
    public static void Exception(Exception ex, string context) => Log.Exception(ex, context);
    public static void Error(string message) => Log.Error(message);
    public static void Warning(string message) => Log.Warning(message);
}
