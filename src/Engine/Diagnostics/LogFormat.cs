using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>The line layout the console and file sinks share: time, level, text, then the exception's details.</summary>
internal static class LogFormat
{
    public static string Line(in LogMessage message)
    {
        string time = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string level = message.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        string line = $"{time} {level} {message.Text}";
        return message.Exception is null ? line : line + Environment.NewLine + message.Exception;
    }
}
