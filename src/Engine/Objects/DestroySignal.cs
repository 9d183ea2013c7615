using Engine.Diagnostics;

namespace Engine.Objects;

/// <summary>
/// The token an object or component hands out to code that must stop when it is destroyed; the source behind it is
/// made on first request, so owners nobody asks cost nothing.
/// </summary>
internal struct DestroySignal
{
    private CancellationTokenSource? _source;

    /// <summary>The token; already cancelled when asked for after <paramref name="destroyed"/>.</summary>
    public CancellationToken Token(bool destroyed)
    {
        if (_source == null)
        {
            _source = new CancellationTokenSource();
            if (destroyed) _source.Cancel();
        }
        return _source.Token;
    }

    /// <summary>Cancels the token, logging a callback that throws against <paramref name="owner"/>.</summary>
    public readonly void Fire(object owner)
    {
        if (_source == null) return;
        try { _source.Cancel(); }
        catch (AggregateException ex) { Log.Exception(ex, $"A destroy callback of {owner} threw."); }
    }
}
