namespace Engine.Text;

/// <summary>
/// Where the text code reports what it chose and what went wrong. Everything goes through <see cref="Write"/>,
/// which forwards to the engine's log.
/// </summary>
internal static class TextLog
{
    /// <summary>When set, receives every line instead of the engine's log (tests capture messages this way).</summary>
    internal static Action<string>? Sink;

    internal static void Info(string message) => Write("info", message);

    internal static void Warning(string message) => Write("warning", message);

    internal static void Error(string message) => Write("error", message);

    /// <summary>Restores the default destination.</summary>
    internal static void Reset() => Sink = null;

    private static void Write(string level, string message)
    {
        string line = $"[text] {level}: {message}";
        if (Sink is { } sink)
        {
            sink(line);
            return;
        }

        switch (level)
        {
            case "error": Diagnostics.Log.Error(message); break;
            case "warning": Diagnostics.Log.Warning(message); break;
            default: Diagnostics.Log.Info(message); break;
        }
    }
}
