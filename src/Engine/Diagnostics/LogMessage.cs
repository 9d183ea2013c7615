namespace Engine.Diagnostics;

/// <summary>One logged message: its level, its text exactly as the caller gave it, and the exception it reports, if any.</summary>
public readonly record struct LogMessage(LogLevel Level, string Text, Exception? Exception = null);
