namespace Engine.UI;

/// <summary>
/// The listeners behind a <see cref="UIEvent"/> or <see cref="UIEvent{T}"/>, in the order added. Raising goes over a
/// snapshot, so listeners added or removed while it runs take effect from the next raise; the snapshot is only rebuilt
/// after a change, so raising allocates nothing.
/// </summary>
internal sealed class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> _listeners = new();
    private TListener[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void Add(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes the last addition of the listener, if any.</summary>
    public void Remove(TListener listener)
    {
        int at = _listeners.LastIndexOf(listener);
        if (at < 0) return;
        _listeners.RemoveAt(at);
        _changed = true;
    }

    public void Clear()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>The listeners as they are now, to call in order.</summary>
    public TListener[] Snapshot()
    {
        if (_changed) { _snapshot = _listeners.ToArray(); _changed = false; }
        return _snapshot;
    }
}
