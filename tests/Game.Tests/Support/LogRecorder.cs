namespace Game.Tests.Support;

/// <summary>Collects what the game logs (the console) until disposed.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly TextWriter _out = Console.Out;
    private readonly TextWriter _error = Console.Error;
    private readonly StringWriter _buffer = new();

    public LogRecorder()
    {
        Console.SetOut(_buffer);
        Console.SetError(_buffer);
    }

    public string Text => _buffer.ToString();

    public int Count(string fragment)
    {
        int count = 0;
        for (int i = Text.IndexOf(fragment, StringComparison.Ordinal); i >= 0; i = Text.IndexOf(fragment, i + 1, StringComparison.Ordinal))
            count++;
        return count;
    }

    public void Dispose()
    {
        Console.SetOut(_out);
        Console.SetError(_error);
    }
}
