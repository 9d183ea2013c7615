/*
 * Captures log messages from construction until Dispose, so a test can read their text, list the
 * errors or count messages containing a fragment, matched with exact case.
 */
using Engine.Diagnostics;

namespace Game.Tests.Support;

/// <summary>Collects what the game logs until disposed.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly LogCapture _capture = Log.Capture();

    public string Text => string.Join("\n", _capture.Messages.Select(m => m.Text));

    public IReadOnlyList<string> Errors => _capture.TextsAt(LogLevel.Error);

    public int Count(string fragment) => _capture.Messages.Count(m => m.Text.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => _capture.Dispose();
}
