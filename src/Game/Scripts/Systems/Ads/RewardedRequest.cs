namespace Systems.Ads;

/// <summary>One rewarded request: gives its caller exactly one answer, a grant or a refusal, however many times the
/// ad network reports.</summary>
public sealed class RewardedRequest
{
    private Action? _onRewardGet;
    private Action? _onRewardNotGet;

    /// <summary>Wraps the caller's two callbacks.</summary>
    public RewardedRequest(Action? onRewardGet, Action? onRewardNotGet)
    {
        _onRewardGet = onRewardGet;
        _onRewardNotGet = onRewardNotGet;
    }

    /// <summary>Whether the answer has been given.</summary>
    public bool IsAnswered => _onRewardGet is null && _onRewardNotGet is null;

    /// <summary>Answers with the grant unless an answer was given or the grant was dropped.</summary>
    public void Grant() => Answer(granted: true);

    /// <summary>Answers with the refusal unless an answer was given.</summary>
    public void Refuse() => Answer(granted: false);

    /// <summary>Forgets the grant, so only a refusal can still answer.</summary>
    public void DropGrant() => _onRewardGet = null;

    private void Answer(bool granted)
    {
        var callback = granted ? _onRewardGet : _onRewardNotGet;
        if (callback is null)
            return;
        _onRewardGet = null;
        _onRewardNotGet = null;
        callback();
    }
}
