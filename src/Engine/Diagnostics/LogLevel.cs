namespace Engine.Diagnostics;

/// <summary>How serious a log message is.</summary>
public enum LogLevel
{
    /// <summary>Normal progress.</summary>
    Info,
    /// <summary>Something odd the game recovers from.</summary>
    Warning,
    /// <summary>A failure.</summary>
    Error,
}
