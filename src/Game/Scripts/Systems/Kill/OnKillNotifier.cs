using Characters;

namespace Systems.Kill;

/// <summary>The kill bus: carries every death from the death handling to whoever reacts to it. Handlers run
/// synchronously, in the order they subscribed; an exception in one stops the send and reaches the sender.</summary>
public sealed class OnKillNotifier
{
    /// <summary>The live bus.</summary>
    public static OnKillNotifier? Instance { get; private set; }

    /// <summary>A character died.</summary>
    public event Action<KilledData>? OnKill;

    /// <summary>A character died; with its id.</summary>
    public event Action<int, KilledData>? OnKillWithKilledData;

    /// <summary>Makes a new bus and publishes it (dropping every subscription of the old one).</summary>
    public static void Activate() => Instance = new OnKillNotifier();

    /// <summary>Raises <see cref="OnKill"/> on the live bus.</summary>
    public static void SendOnKill(KilledData killedData) => Instance?.OnKill?.Invoke(killedData);

    /// <summary>Raises <see cref="OnKillWithKilledData"/> on the live bus.</summary>
    public static void SendOnKillWithKilledData(int id, KilledData killedData) =>
        Instance?.OnKillWithKilledData?.Invoke(id, killedData);

    internal static void Reset() => Instance = null;
}
