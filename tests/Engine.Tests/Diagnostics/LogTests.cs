/*
 * Checks what the static Log passes to its captures and writes to its file. A capture records the
 * messages logged while it is open, and several can be open at once. The file tests work in a
 * temporary data folder, whose own capture shows that messages still arrive whatever happens to
 * the file. Log keeps its state for the whole process, so it is reset after each test.
 */
using Engine.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    public void Dispose() => Log.Reset();

    [Fact]
    public void Capture_records_levels_and_exact_texts_in_order()
    {
        using LogCapture capture = Log.Capture();
        // The trailing space in the second text and the bracketed prefix in the third must come
        // back as given, neither trimmed nor parsed.
        Log.Info("Loaded 3 tables");
        Log.Warning("Screen is not opened ");
        Log.Error("[ADS] failed: timeout");

        Assert.Equal(
            [
                new LogMessage(LogLevel.Info, "Loaded 3 tables"),
                new LogMessage(LogLevel.Warning, "Screen is not opened "),
                new LogMessage(LogLevel.Error, "[ADS] failed: timeout"),
            ],
            capture.Messages);
        Assert.Equal(["Screen is not opened "], capture.TextsAt(LogLevel.Warning));
    }

    [Theory]
    [InlineData(null, "disk full")]
    [InlineData("", "disk full")]
    [InlineData("Saving the profile", "Saving the profile: disk full")]
    public void Exception_is_an_error_with_optional_context(string? context, string expected)
    {
        using LogCapture capture = Log.Capture();
        var failure = new IOException("disk full");
        // A null or empty context leaves the exception's message alone; any other context is put
        // in front of it with a colon and a space.
        Log.Exception(failure, context);

        LogMessage message = Assert.Single(capture.Messages);
        Assert.Equal(LogLevel.Error, message.Level);
        Assert.Equal(expected, message.Text);
        Assert.Same(failure, message.Exception);
    }

    [Fact]
    public void Disposed_capture_stops_while_an_outer_one_goes_on()
    {
        using LogCapture outer = Log.Capture();
        // Has no using, because it must be closed halfway through, between the two messages.
        LogCapture inner = Log.Capture();
        Log.Info("both");
        inner.Dispose();
        Log.Info("outer only");

        // A closed capture can still be read and keeps what it recorded before it was disposed.
        Assert.Equal(["both"], inner.TextsAt(LogLevel.Info));
        Assert.Equal(["both", "outer only"], outer.TextsAt(LogLevel.Info));
    }

    [Fact]
    public void File_log_opens_lazily_keeps_the_previous_run_and_flushes_every_line()
    {
        using var folder = new TempDataFolder();
        File.WriteAllText(folder.File("log.txt"), "last run\n");

        Log.StartFileLog();
        // Starting the file log must leave the old file in place; it is moved aside only when the
        // first line is written.
        Assert.False(File.Exists(folder.File("log.prev.txt")));

        Log.Warning("first line");
        Log.Error("second line");

        Assert.Equal("last run\n", File.ReadAllText(folder.File("log.prev.txt")));
        // The log still has the file open here, so both lines can be found only if each was
        // flushed as it was written.
        string[] lines = ReadShared(folder.File("log.txt")).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // Level names are padded to five characters, hence two spaces after WARN and one after
        // ERROR. The optional \r accepts the line ending of either platform.
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} WARN  first line\r?$", lines[0]);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} ERROR second line\r?$", lines[1]);
        // The capture still sees the bare text.
        Assert.Equal(["second line"], folder.Log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void File_log_that_cannot_open_does_not_break_logging()
    {
        using var folder = new TempDataFolder();
        // A directory under this name makes opening the file fail. The failure must stay inside
        // the logger, and the message must still reach the capture.
        Directory.CreateDirectory(folder.File("log.txt")); // a folder where the file should be
        Log.StartFileLog();

        Log.Info("still logged");

        Assert.Equal(["still logged"], folder.Log.TextsAt(LogLevel.Info));
    }

    private static string ReadShared(string path)
    {
        // The log holds the file open for writing, so this reader has to allow shared writing; on
        // Windows File.ReadAllText would be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
