using Engine.Storage;

namespace Engine.Diagnostics;

/// <summary>The engine's log. Messages go to every attached sink exactly as given; the console sink is attached from the
/// start, the file sink once <see cref="StartFileLog"/> is called, and tests attach a <see cref="Log.Capture"/>.</summary>
public static class Log
{
    /// <summary>The log file's name in the persistent-data folder.</summary>
    public const string FileName = "log.txt";

    /// <summary>The previous run's log file's name in the persistent-data folder.</summary>
    public const string PreviousFileName = "log.prev.txt";

    private static readonly List<ILogSink> Sinks = [new ConsoleLogSink()];
    private static FileLogSink? _fileSink;

    /// <summary>Logs normal progress.</summary>
    public static void Info(string message) => Write(new LogMessage(LogLevel.Info, message));

    /// <summary>Logs something odd that the game recovers from.</summary>
    public static void Warning(string message) => Write(new LogMessage(LogLevel.Warning, message));

    /// <summary>Logs a failure.</summary>
    public static void Error(string message) => Write(new LogMessage(LogLevel.Error, message));

    /// <summary>Logs <paramref name="exception"/> as an error. The text is the exception's message, after
    /// "<paramref name="context"/>: " when a context is given; the full exception travels with the message.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        string text = string.IsNullOrEmpty(context) ? exception.Message : $"{context}: {exception.Message}";
        Write(new LogMessage(LogLevel.Error, text, exception));
    }

    /// <summary>Starts collecting every message until the returned capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        Sinks.Add(capture);
        return capture;
    }

    /// <summary>Also writes messages to "log.txt" in the persistent-data folder (opened with the first message, the previous
    /// run's log kept as "log.prev.txt"). Calling it again does nothing.</summary>
    public static void StartFileLog()
    {
        if (_fileSink is not null)
            return;
        _fileSink = new FileLogSink(PersistentData.GetPath(FileName), PersistentData.GetPath(PreviousFileName));
        Sinks.Add(_fileSink);
    }

    /// <summary>Attaches another sink.</summary>
    public static void AddSink(ILogSink sink) => Sinks.Add(sink);

    /// <summary>Detaches a sink; nothing happens when it is not attached.</summary>
    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    /// <summary>Back to the console sink only, closing the log file.</summary>
    internal static void Reset()
    {
        _fileSink?.Dispose();
        _fileSink = null;
        Sinks.Clear();
        Sinks.Add(new ConsoleLogSink());
    }

    private static void Write(in LogMessage message)
    {
        // Index loop: a sink may detach itself (or others) while messages are going out.
        for (int i = 0; i < Sinks.Count; i++)
            Sinks[i].Write(message);
    }
}
