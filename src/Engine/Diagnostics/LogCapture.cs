namespace Engine.Diagnostics;

/// <summary>Collects every message logged while it is attached, for tests to assert on; dispose it to detach.
/// Made by <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogMessage> _messages = [];

    internal LogCapture()
    {
    }

    /// <summary>The messages captured so far, oldest first.</summary>
    public IReadOnlyList<LogMessage> Messages => _messages;

    /// <summary>The texts of the captured messages of one level, oldest first.</summary>
    public IReadOnlyList<string> TextsAt(LogLevel level)
    {
        var texts = new List<string>();
        foreach (LogMessage message in _messages)
        {
            if (message.Level == level)
                texts.Add(message.Text);
        }
        return texts;
    }

    /// <summary>Forgets the messages captured so far.</summary>
    public void Clear() => _messages.Clear();

    void ILogSink.Write(in LogMessage message) => _messages.Add(message);

    /// <summary>Stops capturing; the messages stay readable.</summary>
    public void Dispose() => Log.RemoveSink(this);
}
