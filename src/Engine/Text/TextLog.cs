namespace Engine.Text;

/// <summary>
/// Where the text code reports what it chose and what went wrong. Everything goes through <see cref="Write"/>,
/// the one place to point at the engine's log once it exists.
/// </summary>
internal static class TextLog
{
    /// <summary>When set, receives every line instead of standard error (tests capture messages this way).</summary>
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

        Console.Error.WriteLine(line);
    }
}
