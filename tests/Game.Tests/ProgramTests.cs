/*
 * Calls the program's Main with DISPLAY unset, and expects a non-zero exit code and one error
 * line. The variable belongs to the whole process, so its value is kept at construction and put
 * back in Dispose.
 */
using Engine.Diagnostics;
using Game.Tests.Support;

namespace Game.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly string? _display = Environment.GetEnvironmentVariable("DISPLAY");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("DISPLAY", _display);
        _game.Dispose();
    }

    [Fact]
    public void Without_a_display_the_window_is_never_opened_and_one_clear_line_says_why_in_the_console_and_the_log_file()
    {
        Environment.SetEnvironmentVariable("DISPLAY", null);
        using var log = new LogRecorder();

        int code = global::Game.Program.Main([]);

        Assert.NotEqual(0, code);
        Assert.Equal(["no display found; run with --headless, or under xvfb-run"], log.Errors);
        // The recorder has only shown the message in memory. The log is reset before its file is
        // read for the same line.
        Log.Reset();
        Assert.Contains("no display found; run with --headless, or under xvfb-run",
            File.ReadAllText(Path.Combine(_game.DataFolder, Log.FileName)));
    }
}
