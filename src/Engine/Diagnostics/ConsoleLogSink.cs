namespace Engine.Diagnostics;

/// <summary>Writes each message as one line on standard output (errors on standard error), with time and level.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(in LogMessage message)
    {
        try
        {
            TextWriter writer = message.Level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(LogFormat.Line(message));
        }
        catch (IOException)
        {
            // A closed console must not take the game down.
        }
    }
}
