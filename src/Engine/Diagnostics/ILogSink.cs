namespace Engine.Diagnostics;

/// <summary>Somewhere log messages go: the console, the log file, a test's capture.</summary>
public interface ILogSink
{
    /// <summary>Records one message. Must not throw and must not log.</summary>
    void Write(in LogMessage message);
}
