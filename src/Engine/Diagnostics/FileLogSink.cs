using System.Text;

namespace Engine.Diagnostics;

/// <summary>Writes each message as one line, with time and level, to a log file. The file is opened on the first message;
/// at that moment an existing log is kept as the previous log (replacing an older one), so each run starts a fresh file.
/// Every line is flushed at once so a crash loses nothing. If the file cannot be opened the sink reports it once on the
/// console and drops messages from then on.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly string _path;
    private readonly string _previousPath;
    private StreamWriter? _writer;
    private bool _failed;

    /// <summary>A sink writing to <paramref name="path"/>, keeping the last run's log as <paramref name="previousPath"/>.</summary>
    public FileLogSink(string path, string previousPath)
    {
        _path = path;
        _previousPath = previousPath;
    }

    /// <inheritdoc/>
    public void Write(in LogMessage message)
    {
        StreamWriter? writer = _writer ?? Open();
        if (writer is null)
            return;
        try
        {
            writer.WriteLine(LogFormat.Line(message));
            writer.Flush();
        }
        catch (IOException exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        _writer?.Dispose();
        _writer = null;
    }

    private StreamWriter? Open()
    {
        if (_failed)
            return null;
        try
        {
            string? folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (File.Exists(_path))
                File.Move(_path, _previousPath, overwrite: true);
            _writer = new StreamWriter(new FileStream(_path, FileMode.Create, FileAccess.Write, FileShare.Read),
                new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            return _writer;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail(exception);
            return null;
        }
    }

    private void Fail(Exception exception)
    {
        _failed = true;
        _writer?.Dispose();
        _writer = null;
        Console.Error.WriteLine($"The log file '{_path}' cannot be written, file logging is off: {exception.Message}");
    }
}
