namespace Engine.Audio;

/// <summary>Where the audio code reports failures it recovers from (a bad file, a missing device).</summary>
public static class AudioLog
{
    private static Action<string>? s_sink;

    /// <summary>Receives every audio error line; the engine's log when unset.</summary>
    public static Action<string>? Sink
    {
        get => s_sink;
        set => s_sink = value;
    }

    internal static void Error(string message)
    {
        if (s_sink is null)
            Diagnostics.Log.Error(message);
        else
            s_sink(message);
    }

    internal static void Reset() => s_sink = null;
}
